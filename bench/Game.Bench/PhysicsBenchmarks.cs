/*
 * Setup builds the arena, then calls the benchmark method itself 200 times, so measuring starts
 * with settled bodies and a step counter already at 200. Each call steers every fighter and then
 * steps the physics world directly, without running a host frame, which keeps other per-frame work
 * out of the figure. Only the fighters are kept in a list, as crates and statics are left to the
 * simulation.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosts;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;

namespace Game.Bench;

/// <summary>
/// One physics step of a busy arena: 50 upright fighters walking (by velocity, or by moving their
/// transforms), 100 crates and 300 static walls and pillars. Goal: under 1 ms, nothing allocated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private const int Fighters = 50;
    private const int Crates = 100;
    private const int Statics = 300;
    private const float WalkSpeed = 4f;
    /// <summary>
    /// Distance from the centre to the inner face of each wall, so the walled area is 48 by 48.
    /// </summary>
    private const float Half = 24f;

    private readonly List<Rigidbody> fighters = [];
    private HeadlessHost host = null!;
    private PhysicsWorld world = null!;
    private int step;

    [Params(false, true)]
    public bool MultiThreaded { get; set; }

    /// <summary>True: game code moves the transforms and the engine turns that into velocity.</summary>
    [Params(false, true)]
    public bool TransformDriven { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        PhysicsWorld.Prewarm();
        host = new HeadlessHost(frameTime: GameTime.PhysicsStep);
        world = PhysicsWorld.Of(host.Runtime);
        world.MultiThreaded = MultiThreaded;
        BuildArena(host.Runtime.Random);
        // Let the crates settle so the figure is the steady state of a match.
        for (var i = 0; i < 200; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Step()
    {
        step++;
        for (var i = 0; i < fighters.Count; i++)
        {
            // The index spreads the headings and the counter turns them by 0.01 radians a step, so
            // an unobstructed fighter walks a closed circle in about 628 steps. Fighter 10 at step
            // 200 heads along 7 + 2 = 9 radians.
            var angle = (i * 0.7f) + (step * 0.01f);
            var walk = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * WalkSpeed;
            var body = fighters[i];
            if (TransformDriven)
            {
                // Moves by one step's worth of the walking speed, to match the distance the
                // velocity mode asks for.
                body.Transform.Position += walk * GameTime.PhysicsStep;
            }
            else
            {
                // Keeps the vertical speed the simulation worked out, since overwriting it would
                // cancel any fall.
                body.Velocity = walk with { Y = body.Velocity.Y };
            }
        }
        world.Step(GameTime.PhysicsStep);
    }

    private void BuildArena(GameRandom random)
    {
        // Centred half a unit down and one unit thick, the ground has its top at y = 0. The extra
        // 2 units carry it under the walls.
        StaticBox(new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half + 2f, 1f, 2f * Half + 2f));
        StaticBox(new Vector3(Half + 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * Half));
        StaticBox(new Vector3(-Half - 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * Half));
        StaticBox(new Vector3(0f, 1f, Half + 0.5f), new Vector3(2f * Half, 2f, 1f));
        StaticBox(new Vector3(0f, 1f, -Half - 0.5f), new Vector3(2f * Half, 2f, 1f));
        // Ground and four walls, the rest pillars.
        for (var i = 0; i < Statics - 5; i++)
        {
            // Sixteen pillars to a row, 3 apart in x and 2.6 in z: pillar 20 is column 4 of row 1,
            // at x = -10.5 and z = -19.9.
            var x = -Half + 1.5f + ((i % 16) * 3f);
            var z = -Half + 1.5f + ((i / 16) * 2.6f);
            StaticBox(new Vector3(x, 1f, z), new Vector3(0.6f, 2f, 0.6f));
        }
        for (var i = 0; i < Crates; i++)
        {
            // Half a crate is 0.4 high, so a start at 0.5 leaves a drop of 0.1 for the warm-up
            // steps to absorb.
            var crate = Spawn($"crate {i}", RandomSpot(random, 0.5f));
            crate.AddComponent<Rigidbody>();
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
        }
        for (var i = 0; i < Fighters; i++)
        {
            var fighter = Spawn($"fighter {i}", RandomSpot(random, 0f));
            var body = fighter.AddComponent<Rigidbody>();
            // Locking X and Z stops the capsule tipping over while leaving it free to turn about
            // Y.
            body.FreezeRotation = RotationLock.X | RotationLock.Z;
            body.Friction = 0f;
            var capsule = fighter.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            // Half the height, which puts the capsule's base at the transform's origin, on the
            // ground where RandomSpot placed it.
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            fighters.Add(body);
        }
    }

    private static Vector3 RandomSpot(GameRandom random, float height) =>
        new(random.Range(-Half + 1f, Half - 1f), height, random.Range(-Half + 1f, Half - 1f));

    /// <summary>
    /// Having a collider but no Rigidbody is what makes these pieces static.
    /// </summary>
    private static void StaticBox(Vector3 position, Vector3 size) =>
        Spawn("static", position).AddComponent<BoxCollider>().Size = size;

    private static GameObject Spawn(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go;
    }
}
