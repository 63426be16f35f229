using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Scenes;

namespace Game.Tests.Fighters;

/// <summary>
/// The cones' rays go through the obstacle grid instead of the physics world's tree; over matches
/// played by the scripted player in every arena, both give the same hits, walls, props, thrown
/// objects and coins moving included.
/// </summary>
public sealed class ViewCastParityTests : IDisposable
{
    // Rays four times as dense as any cone draws them, so grazing rays near corners are among them.
    private const int RaysPerStep = 4;
    private const int FramesBetweenLooks = 15;
    private const float DistanceTolerance = 2e-3f;
    // The tree's rays keep a margin of their own: a ray that passes a corner this close may count as a hit there.
    private const float Graze = 1e-3f;

    private readonly MatchSceneRun run = new();
    private readonly List<FieldOfView> views = [];

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void Cone_rays_meet_what_the_physics_rays_meet_all_through_a_match(int level)
    {
        new GameObject(nameof(ScriptedPlayer)).AddComponent<ScriptedPlayer>().Use(run.Game.Host.Input, new ErrorCounter());
        run.Load(SCENE_NAME.Game, level);
        var rays = 0;
        var hits = 0;
        var worst = 0f;

        for (var look = 0; look < 80; look++)
        {
            run.Game.Frames(FramesBetweenLooks);
            GameObject.FindObjectsOfType(views);
            foreach (var view in views)
            {
                CompareCone(view, ref rays, ref hits, ref worst);
            }
        }

        Assert.True(rays > 10_000 && hits > rays / 20, $"{rays} rays, {hits} hits: the match did not look at much");
        Assert.True(worst <= DistanceTolerance, $"hit distances differ by up to {worst} m");
    }

    private static void CompareCone(FieldOfView view, ref int rays, ref int hits, ref float worst)
    {
        var origin = view.Transform.Position;
        var steps = view.StepCount * RaysPerStep;
        var first = view.Transform.EulerAngles.Y - (view.viewAngle / 2f);
        for (var i = 0; i <= steps; i++)
        {
            var angle = first + (view.viewAngle * i / steps);
            var direction = view.DirFromAngle(angle, true);
            var byTree = Physics.Raycast(origin, direction, view.viewRadius, view.obstacleMask, out var expected);
            var byGrid = Physics.RaycastObstacles(origin, direction, view.viewRadius, view.obstacleMask, out var actual);
            Assert.True(byTree == byGrid || Grazes(origin, direction, view, byTree), $"ray from {origin} at {angle}°: the tree says {(byTree ? expected.Collider.Name : "nothing")}, the grid {(byGrid ? actual.Collider.Name : "nothing")}");
            rays++;
            if (byTree && byGrid)
            {
                hits++;
                worst = MathF.Max(worst, MathF.Abs(expected.Distance - actual.Distance));
            }
        }
    }

    /// <summary>The two disagree only over a ray that passes this close to an edge: moved sideways by a hair, the grid agrees.</summary>
    private static bool Grazes(Vector3 origin, Vector3 direction, FieldOfView view, bool byTree)
    {
        var side = Vector3.Cross(direction, Vector3.UnitY) * Graze;
        return Physics.RaycastObstacles(origin + side, direction, view.viewRadius, view.obstacleMask, out _) == byTree
            || Physics.RaycastObstacles(origin - side, direction, view.viewRadius, view.obstacleMask, out _) == byTree;
    }
}
