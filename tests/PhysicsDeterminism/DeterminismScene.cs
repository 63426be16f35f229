/*
 * Builds a physics scene from a seed, runs it for a number of steps and reduces the final poses to
 * one hash. Two runs with the same seed and step count can then be compared by that number, with
 * physics on one thread or several. The constructor does all the building, so callers only need
 * Run, then Hash, then Dispose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Physics;
using Engine.Timing;

namespace PhysicsDeterminism;

/// <summary>
/// A small brawl: a stack of crates, balls thrown in from seeded random spots and two fighters
/// walking by their transforms, run for a fixed number of steps.
/// </summary>
internal sealed class DeterminismScene : IDisposable
{
    private readonly HeadlessHost host;
    private readonly List<Rigidbody> bodies = [];

    public DeterminismScene(ulong seed, bool multiThreaded)
    {
        // The host's frame lasts one physics step, which is why Run can pass its step count on as
        // a frame count.
        host = new HeadlessHost(seed, GameTime.PhysicsStep);
        PhysicsWorld.Of(host.Runtime).MultiThreaded = multiThreaded;
        Build(host.Runtime.Random);
    }

    public void Run(int steps) => host.RunFrames(steps);

    /// <summary>FNV-1a over the exact bits of every body's position and rotation.</summary>
    public ulong Hash()
    {
        var hash = 14695981039346656037UL;
        foreach (var body in bodies)
        {
            var p = body.Transform.Position;
            var r = body.Transform.Rotation;
            foreach (var value in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W])
            {
                // Works on the raw bits, so even a difference in the last digit, or between 0 and
                // -0, changes the hash. The uint cast keeps a negative value from filling the
                // upper half of the hash with ones.
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(value)) * 1099511628211UL;
            }
        }
        return hash;
    }

    public void Dispose() => host.Dispose();

    private void Build(Engine.Mathematics.GameRandom random)
    {
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        for (var i = 0; i < 12; i++)
        {
            // Makes four layers of three. Crate 7 gets x = 7 % 3 - 1 = 0 and y = 0.5 + 7 / 3 =
            // 2.5, by integer division.
            Add<BoxCollider>($"crate {i}", new Vector3((i % 3) - 1f, 0.5f + (i / 3), 0f));
        }
        for (var i = 0; i < 20; i++)
        {
            // Each ball takes five random numbers, three here and two for its velocity. Adding or
            // reordering draws changes the scene for the same seed.
            var ball = Add<SphereCollider>($"ball {i}", new Vector3(random.Range(-6f, 6f), random.Range(2f, 8f), random.Range(-6f, 6f)));
            ball.AttachedRigidbody!.Velocity = new Vector3(random.Range(-3f, 3f), 0f, random.Range(-3f, 3f));
        }
        for (var i = 0; i < 2; i++)
        {
            var fighter = Add<CapsuleCollider>($"fighter {i}", new Vector3(-5f + (10f * i), 0f, 3f));
            fighter.Center = new Vector3(0f, 1f, 0f);
            var body = fighter.AttachedRigidbody!;
            body.FreezeRotation = RotationLock.X | RotationLock.Z;
            body.Friction = 0f;
            // The fighters start at x = -5 and 5 and walk towards each other.
            fighter.GameObject.AddComponent<Walker>().Velocity = new Vector3(i == 0 ? 3f : -3f, 0f, -1f);
        }
    }

    private T Add<T>(string name, Vector3 position) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        // Hash follows the order of this list, so creating objects in another order changes the
        // result. The ground is not added and does not count.
        bodies.Add(go.AddComponent<Rigidbody>());
        return go.AddComponent<T>();
    }
}
