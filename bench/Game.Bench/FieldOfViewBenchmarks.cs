using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosts;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Bench;

/// <summary>
/// One frame of a drawn view cone (target search and cone rebuild) in a busy arena: 12 bots and
/// 60 obstacles around the viewer. Goal: nothing allocated; the time goes mostly on the rays
/// (one per step plus the halvings at every obstacle edge).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FieldOfViewBenchmarks
{
    private const int Bots = 12;
    private const int Obstacles = 60;
    private const int BodyLayer = 12;
    private const int WallLayer = 13;

    private HeadlessHost host = null!;
    private FieldOfView view = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        PhysicsWorld.Prewarm();
        host = new HeadlessHost();
        view = Viewer();
        for (var i = 0; i < Bots; i++)
        {
            Bot(i);
        }
        for (var i = 0; i < Obstacles; i++)
        {
            Obstacle(i);
        }
        host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // Swing the cone so rays, edges and targets change from one call to the next.
        view.Transform.Rotation = MathUtil.Euler(0f, ++frame * 7f % 360f, 0f);
        view.DrawFieldOfView();
        view.FindTargets();
    }

    private static FieldOfView Viewer()
    {
        var eye = new GameObject("view");
        var fov = eye.AddComponent<FieldOfView>();
        fov.viewRadius = 12f;
        fov.viewAngle = 90f;
        fov.meshResolution = 0.5f;
        fov.edgeResolveIterations = 6;
        fov.edgeDstThreshold = 0.5f;
        fov.targetMask = 1 << BodyLayer;
        fov.obstacleMask = 1 << WallLayer;
        fov.drawFov = true;
        var cone = new GameObject("view mesh");
        cone.Transform.SetParent(eye.Transform, worldPositionStays: false);
        fov.viewMeshFilter = cone.AddComponent<MeshRenderer>();
        return fov;
    }

    private static void Bot(int i)
    {
        var angle = i * 30f * MathUtil.Deg2Rad;
        var bot = new GameObject($"bot {i}") { Layer = BodyLayer };
        bot.Transform.Position = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (2f + (i % 5 * 2f));
        bot.AddComponent<CapsuleCollider>().Radius = 0.4f;
    }

    private static void Obstacle(int i)
    {
        var wall = new GameObject($"obstacle {i}") { Layer = WallLayer };
        wall.Transform.Position = new Vector3(-13f + (i % 10 * 2.9f), 0f, -11f + (i / 10 * 4.3f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 0.8f);
    }
}
