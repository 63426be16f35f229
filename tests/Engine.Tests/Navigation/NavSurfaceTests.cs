/*
 * Checks the paths a NavSurface finds and the obstacles its input gathers, mostly without agents
 * or frames. A NavArena supplies the floor and walls, Build turns them into a surface, and
 * CalculatePath fills a list of corners that the tests examine. The clearance test does not rely
 * on the surface's own answers: it intersects each path segment with each wall through the Crosses
 * helper.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavSurfaceTests
{
    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.25f, 30f)]
    public void Path_around_an_L_shaped_wall_keeps_clear_of_it(float cellSize, float yaw)
    {
        var arena = new NavArena(cellSize: cellSize).LWall(yaw);
        var surface = arena.Build();
        // The ends lie on either side of the long arm and turn with the wall, so every yaw poses
        // the same problem.
        var from = World(NavArena.Rotate(new Vector2(3f, -3f), yaw));
        var to = World(NavArena.Rotate(new Vector2(-4f, -3f), yaw));
        var corners = new List<Vector3>();

        var status = surface.CalculatePath(from, to, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.True(corners.Count >= 3, "the straight line is blocked, so the path must turn");
        Assert.Equal(to, corners[^1]);
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            // Each wall grows by 0.49 on every side, from a thickness of 0.5 to 1.48. The grown
            // box keeps square corners, so around them this asks for a little more room than a
            // circle of that radius.
            foreach (var wall in arena.Input.BoxObstacles)
            {
                // The agent radius is kept clear, give or take float rounding.
                var grown = wall with { Size = wall.Size + new Vector2(2f * (arena.Input.AgentRadius - 0.01f)) };
                Assert.False(Crosses(corners[i], corners[i + 1], grown), $"segment {i} cuts {wall}");
            }
        }
    }

    [Fact]
    public void A_target_shut_in_a_room_has_no_path()
    {
        var surface = new NavArena().Room(new Vector2(5f, 5f), 2f).Build();
        // A leftover corner shows that the list is emptied even when no path is found.
        var corners = new List<Vector3> { Vector3.One };

        var status = surface.CalculatePath(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), corners);

        Assert.Equal(NavPathStatus.Invalid, status);
        Assert.Empty(corners);
    }

    [Fact]
    public void Rebaking_changes_the_path_and_the_version()
    {
        var arena = new NavArena();
        var surface = arena.Build();
        var corners = new List<Vector3>();
        var from = new Vector3(-5f, 0f, 0f);
        var to = new Vector3(5f, 0f, 0f);
        surface.CalculatePath(from, to, corners);
        // Two corners make one straight segment, as nothing stands in the way yet.
        Assert.Equal(2, corners.Count);
        var version = surface.Version;

        arena.Wall(new Vector2(0f, -4f), new Vector2(0f, 4f));
        surface.Rebake(arena.Input);
        surface.CalculatePath(from, to, corners);

        Assert.True(corners.Count > 2);
        Assert.NotEqual(version, surface.Version);
    }

    [Fact]
    public void Obstacles_are_gathered_from_the_active_props_under_a_root()
    {
        using var host = new HeadlessHost();
        var arena = new GameObject("arena");
        var pillar = Prop(arena, new Vector3(0f, 0f, 0f));
        // An inactive prop on open floor: it must add no circle, and its spot must stay walkable.
        Prop(arena, new Vector3(0f, 0f, 5f)).GameObject.SetActive(false);
        var input = new NavArena().Input;

        // Must come before Build, which bakes the obstacles the input holds at that time.
        input.AddObstaclesUnder(arena);
        var surface = NavSurface.Build(input);

        Assert.Equal([new NavCircle(Vector2.Zero, pillar.Radius)], input.CircleObstacles);
        Assert.False(surface.IsWalkable(Vector3.Zero));
        Assert.True(surface.IsWalkable(new Vector3(0f, 0f, 5f)));
    }

    private static PillarProbe Prop(GameObject arena, Vector3 position)
    {
        var prop = new GameObject("pillar");
        prop.Transform.SetParent(arena.Transform);
        prop.Transform.Position = position;
        return prop.AddComponent<PillarProbe>();
    }

    /// <summary>
    /// Navigation shapes use (X, Z) pairs, so the second component becomes Z on a floor at height
    /// 0.
    /// </summary>
    private static Vector3 World(Vector2 p) => new(p.X, 0f, p.Y);

    /// <summary>Whether the segment passes through the (possibly turned) box, by slabs in the box's frame.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, NavBox box)
    {
        // Moving the ends by the centre and turning them back by the yaw makes the box upright
        // around the origin, so each axis can be tested alone.
        var la = NavArena.Rotate(new Vector2(a.X, a.Z) - box.Center, -box.YawDegrees);
        var lb = NavArena.Rotate(new Vector2(b.X, b.Z) - box.Center, -box.YawDegrees);
        var half = box.Size / 2f;
        var d = lb - la;
        // The part of the segment still inside all slabs so far, as fractions of its length; each
        // axis can only narrow it.
        float enter = 0f, exit = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            // The segment runs along this slab, so dividing by d would fail. Outside the slab it
            // can never hit the box; inside, this axis sets no limit.
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                if (MathF.Abs(la[axis]) > half[axis])
                {
                    return false;
                }
                continue;
            }
            // From 3 to -4 with a half size of 0.74, t1 is about 0.53 and t2 about 0.32. The
            // nearer side depends on the direction, hence the Min and Max below.
            var t1 = (-half[axis] - la[axis]) / d[axis];
            var t2 = (half[axis] - la[axis]) / d[axis];
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }
        // The slabs overlap when entry comes no later than exit, so a mere touch counts as
        // crossing.
        return enter <= exit;
    }
}
