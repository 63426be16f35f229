/*
 * Gives physics tests a running engine without a window, plus builders that place named objects in
 * it. The constructor creates the host first and then takes the physics world from its runtime, so
 * builders are called only while a scene exists. Tests build objects, advance with Steps or
 * StepUntil, and dispose the scene to shut the host down.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Tests.Physics;

/// <summary>A headless runtime stepping physics once per frame, with builders for simple bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        // A frame lasts exactly one physics step, so a count of frames is also a count of steps.
        Host = new HeadlessHost(frameTime: GameTime.PhysicsStep);
        World = PhysicsWorld.Of(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World { get; }

    /// <summary>A static floor whose top is at y = 0.</summary>
    public BoxCollider Ground(float width = 40f)
    {
        var ground = Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, width));
        return ground;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool dynamic = false)
    {
        var box = Spawn(name, position, dynamic).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool dynamic = false)
    {
        var sphere = Spawn(name, position, dynamic).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>An upright fighter: gravity, no tipping over, no friction against walls.</summary>
    public CapsuleCollider Fighter(string name, Vector3 position)
    {
        var go = Spawn(name, position, dynamic: true);
        var body = go.GetComponent<Rigidbody>()!;
        // Rotation about Y stays free, so the fighter can still turn.
        body.FreezeRotation = RotationLock.X | RotationLock.Z;
        body.Friction = 0f;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        // Half the height of 1.8 lifts the capsule so that its feet are at the object's origin.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        return capsule;
    }

    public void Steps(int count) => Host.RunFrames(count);

    /// <summary>
    /// Returns whether the condition came true within the given number of steps.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxSteps) => Host.RunUntil(condition, maxSteps);

    public void Dispose() => Host.Dispose();

    private static GameObject Spawn(string name, Vector3 position, bool dynamic)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        // Without a Rigidbody the collider is static. The body goes on first, so the collider
        // added by the caller finds it already there.
        if (dynamic)
        {
            go.AddComponent<Rigidbody>();
        }
        return go;
    }
}
