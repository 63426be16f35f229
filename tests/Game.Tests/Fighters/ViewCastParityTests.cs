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
    // The tree's rays keep a margin of their own: a ray that passes a corner this close may count as a
    // hit there, or meet a face it runs nearly along a little sooner or later; moved sideways by this
    // much, the grid's ray then agrees.
    private const float Graze = 1e-3f;

    private readonly MatchSceneRun run = new();
    private readonly List<Collider> touching = [];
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
        Assert.True(worst < 0.02f, $"hit points lie up to {worst} m apart");
    }

    private void CompareCone(FieldOfView view, ref int rays, ref int hits, ref float worst)
    {
        var origin = view.Transform.Position;
        var steps = view.StepCount * RaysPerStep;
        var first = view.Transform.EulerAngles.Y - (view.viewAngle / 2f);
        for (var i = 0; i <= steps; i++)
        {
            var angle = first + (view.viewAngle * i / steps);
            var direction = view.DirFromAngle(angle, true);
            var byTree = Physics.Raycast(origin, direction, view.viewRadius, view.obstacleMask, out var expected);
            var side = Vector3.Cross(direction, Vector3.UnitY) * Graze;
            var agrees = Agrees(origin, direction, view, byTree, expected, ref worst)
                || Agrees(origin + side, direction, view, byTree, expected, ref worst)
                || Agrees(origin - side, direction, view, byTree, expected, ref worst);
            Assert.True(agrees, $"ray from {origin} at {angle}°: the tree says {(byTree ? $"{expected.Collider.Name} at {expected.Distance} m" : "nothing")}, the grid differs");
            rays++;
            hits += byTree ? 1 : 0;
        }
    }

    /// <summary>
    /// The grid's ray meets something where the tree's does: the tree's hit point lies on what the
    /// grid met, within the tolerance (along a face the ray nearly runs along, the distances may
    /// differ more than the points do).
    /// </summary>
    private bool Agrees(Vector3 origin, Vector3 direction, FieldOfView view, bool byTree, RaycastHit expected, ref float worst)
    {
        var byGrid = Physics.RaycastObstacles(origin, direction, view.viewRadius, view.obstacleMask, out var actual);
        if (byGrid != byTree)
        {
            return false;
        }
        if (!byTree)
        {
            return true;
        }
        Physics.OverlapSphere(expected.Point, DistanceTolerance, view.obstacleMask, touching);
        if (!touching.Contains(actual.Collider))
        {
            return false;
        }
        worst = MathF.Max(worst, Vector3.Distance(expected.Point, actual.Point));
        return true;
    }
}
