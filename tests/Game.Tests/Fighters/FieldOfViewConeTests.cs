/*
 * Covers the shape and colour of the drawn view cone. Most tests set walls or view settings, call
 * DrawFieldOfView and read the mesh back as plain triangles; the colour test runs whole frames,
 * since targets are looked for there. Expected points come from geometry: the radius is 5, the
 * view stands at the origin unless moved, and a wall's corner gives the angle at which the outline
 * must break. Rim reduces the triangles to that outline.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Game.Tests.Fighters;

public sealed class FieldOfViewConeTests : IDisposable
{
    // A 90° cone of nine 10° steps: rays at -45, -35, ... 45 degrees.
    private const float EdgeYaw = 19.025606f; // atan(1 / 2.9): the corner of the wall's face seen from the view

    private readonly FieldOfViewScene scene = new(Vector3.Zero);

    public void Dispose() => scene.Dispose();

    private FieldOfView View => scene.View;

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, -3f, 90f)]
    [InlineData(-2f, 7f, 215f)]
    public void Without_obstacles_the_cone_is_a_fan_of_every_ray_on_the_circle(float x, float z, float yaw)
    {
        // The mesh is in the view's own space, so moving and turning the root must leave the
        // expected corners as they are.
        View.Transform.Root.SetPositionAndRotation(new Vector3(x, 0f, z), MathUtil.Euler(0f, yaw, 0f));

        View.DrawFieldOfView();

        var corners = View.viewMesh!.Positions;
        Assert.Equal(View.StepCount, View.viewMesh.TriangleCount);
        // Corners come in threes, centre first: triangle 0 spans -45° to -35°, triangle 8 spans
        // 35° to 45°.
        for (var i = 0; i < corners.Length; i += 3)
        {
            Assert.Equal(Vector3.Zero, corners[i]);
            AssertOnCircle(corners[i + 1], -45f + (10f * (i / 3)));
            AssertOnCircle(corners[i + 2], -35f + (10f * (i / 3)));
        }
    }

    [Fact]
    public void The_outline_stops_at_a_wall_and_bends_round_its_edge()
    {
        scene.Wall(-10f, 1f, 2.9f, 3.1f);

        View.DrawFieldOfView();

        var rim = Rim();
        // Ten rays and the two edge points found between the rays at 15° and 25°.
        Assert.Equal(12, rim.Count);
        // The seven rays from -45° to 15° end on the wall's face. The one at 15° meets it at x =
        // 0.78, short of the corner at 1; the one at 25° would need x = 1.35 and passes.
        Assert.All(rim.Take(7), p => Assert.Equal(2.9f, p.Z, 3));
        var nearSide = rim[7];
        var farSide = rim[8];
        // Eight halvings of 10° leave the two sides less than 0.04° apart, astride the edge.
        Assert.InRange(MathUtil.YawOf(nearSide), EdgeYaw - 0.04f, EdgeYaw);
        Assert.InRange(MathUtil.YawOf(farSide), EdgeYaw, EdgeYaw + 0.04f);
        Assert.Equal(2.9f, nearSide.Z, 3);
        Assert.Equal(5f, farSide.Length(), 3);
        Assert.All(rim.Skip(9), p => Assert.Equal(5f, p.Length(), 3));
    }

    /// <summary>
    /// The rays at 25° and 35° land about 2.10 and 4.15 away, on the near and the far wall. Their
    /// gap of 2.05 lies between the two thresholds, so 1 adds two edge points to the ten rays and 3
    /// adds none.
    /// </summary>
    [Theory]
    [InlineData(1f, 12)] // the walls' depths differ by more: an edge is searched between them
    [InlineData(3f, 10)] // less than the threshold: the rays just join
    public void Two_hit_rays_are_split_only_when_their_distances_differ_past_the_threshold(float threshold, int rimPoints)
    {
        View.edgeDstThreshold = threshold;
        scene.Wall(-10f, 1f, 1.9f, 2.1f);
        scene.Wall(1f, 10f, 3.4f, 3.6f);

        View.DrawFieldOfView();

        Assert.Equal(rimPoints, Rim().Count);
    }

    /// <summary>
    /// From 5° and 25° with the corner at 19.03°, the middles tried are 15 (hit), 20 (miss), 17.5
    /// (hit), 18.75 (hit) and 19.375 (miss). The last hit becomes point A and the last miss point
    /// B, so a side stays empty until a middle has fallen on it.
    /// </summary>
    [Theory]
    [InlineData(0, null, null)] // no halving: neither side is reached
    [InlineData(1, 15f, null)]
    [InlineData(2, 15f, 20f)]
    [InlineData(4, 18.75f, 20f)]
    [InlineData(5, 18.75f, 19.375f)]
    public void Edge_search_halves_between_a_hit_and_a_miss(int iterations, float? nearYaw, float? farYaw)
    {
        scene.Wall(-10f, 1f, 2.9f, 3.1f);
        View.edgeResolveIterations = iterations;

        var edge = View.FindEdge(View.ViewCast(5f), View.ViewCast(25f));

        Assert.Equal(nearYaw.HasValue, edge.hasPointA);
        Assert.Equal(farYaw.HasValue, edge.hasPointB);
        // A side not reached compares 0 with 0, as its point holds no result to measure.
        Assert.Equal(nearYaw ?? 0f, edge.hasPointA ? MathUtil.YawOf(edge.pointA) : 0f, 3);
        Assert.Equal(farYaw ?? 0f, edge.hasPointB ? MathUtil.YawOf(edge.pointB) : 0f, 3);
    }

    /// <summary>
    /// The steps are angle times resolution, rounded, and at least one: 90 × 0.1 gives 9, while 90
    /// × 0.004 is 0.36 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.1f, 9)]
    [InlineData(10f, 0.25f, 2)] // 2.5 rounds to even
    [InlineData(10f, 0.35f, 4)] // 3.5 rounds to even
    [InlineData(90f, 0.004f, 1)] // too coarse to round to a step: still one
    [InlineData(90f, 0f, 1)]
    [InlineData(90f, -1f, 1)]
    public void The_cone_always_has_at_least_one_step(float angle, float resolution, int steps)
    {
        View.viewAngle = angle;
        View.meshResolution = resolution;

        View.DrawFieldOfView();

        Assert.Equal(steps, View.StepCount);
        Assert.Equal(steps, View.viewMesh!.TriangleCount);
        // A step angle divided by zero steps would show up here as a corner that is not finite.
        foreach (var corner in View.viewMesh.Positions)
        {
            Assert.True(float.IsFinite(corner.X) && float.IsFinite(corner.Z));
        }
    }

    [Fact]
    public void A_wider_cone_than_at_start_gets_a_mesh_big_enough_for_it()
    {
        // Runs the start-up with the narrow cone first, so the wider one has to outgrow the mesh
        // made for it.
        scene.Frames(1);
        View.viewAngle = 350f;
        View.meshResolution = 1f;
        // The face passes out of the circle near -54.5°, where 2.9 / cos is about 5, and its
        // corner is at 19°. Each of these edges adds two points, and so two triangles, to the 350.
        scene.Wall(-10f, 1f, 2.9f, 3.1f);

        View.DrawFieldOfView();

        // The renderer must hold the mesh now in use, or it would go on drawing the earlier one.
        Assert.Same(View.viewMesh, View.viewMeshFilter!.Mesh);
        // Two edges: the wall's corner and where the wall leaves the circle.
        Assert.Equal(350 + 4, View.viewMesh!.TriangleCount);
    }

    [Fact]
    public void The_drawn_cone_is_translucent_green_and_turns_red_with_a_target()
    {
        View.drawFov = true;
        scene.Frames(1);
        var cone = View.viewMeshFilter!;
        Assert.True(cone.Visible && cone.Transparent);
        Assert.True(cone.Color.A < 255);
        Assert.Equal(View.idleColor, cone.Color);

        // Three ahead is inside the radius of 5; three behind, further down, is as near but
        // outside the 90° cone.
        var bot = scene.Body("bot", new Vector3(0f, 0f, 3f));
        scene.Frames(1);
        Assert.Equal(View.targetColor, cone.Color);
        // Without this, equal colours would let the checks on either side pass with no change at
        // all.
        Assert.NotEqual(View.idleColor, View.targetColor);

        bot.Transform.Position = new Vector3(0f, 0f, -3f);
        scene.Frames(1);
        Assert.Equal(View.idleColor, cone.Color);

        View.drawFov = false;
        scene.Frames(1);
        Assert.False(cone.Visible);
    }

    /// <summary>
    /// Takes the first outer corner of each triangle and then the very last corner, so a point
    /// shared by neighbours counts once: nine triangles give ten points.
    /// </summary>
    private List<Vector3> Rim()
    {
        var corners = View.viewMesh!.Positions;
        var rim = new List<Vector3>();
        for (var i = 1; i < corners.Length; i += 3)
        {
            rim.Add(corners[i]);
        }
        rim.Add(corners[^1]);
        return rim;
    }

    private static void AssertOnCircle(Vector3 local, float yaw)
    {
        Assert.Equal(5f, local.Length(), 3);
        // The difference wraps round the circle, so -45° and 315° count as the same direction.
        Assert.Equal(0f, MathUtil.DeltaAngle(yaw, MathUtil.YawOf(local)), 2);
    }
}
