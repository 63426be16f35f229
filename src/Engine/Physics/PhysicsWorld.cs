using System.Numerics;
using Engine.Core;
using Engine.Physics.Backend;
using Engine.Timing;

namespace Engine.Physics;

/// <summary>
/// The physics world of one runtime, created the first time a collider or rigidbody appears
/// (or through <see cref="Of"/>) and stepped by the frame loop. Each step: pending component
/// changes and transform moves go in, the world steps, poses come back, then trigger and
/// collision callbacks run. Runs are repeatable: same scene and input, same result.
/// </summary>
public sealed class PhysicsWorld : IPhysicsSimulation, IDisposable, IContactSink
{
    private readonly CollisionMatrix matrix = new();
    private readonly CollisionMatrix pushes = new();
    private readonly JitterSpace space;
    private readonly ColliderRegistry registry;
    private readonly TransformSync sync;
    private readonly TriggerTracker triggers = new();
    private readonly ContactTracker contacts;
    private readonly ContactDispatcher dispatcher;
    private readonly List<PhysicsEvent> events = [];
    private readonly List<Collider> overlapScratch = [];
    private readonly List<LayerIndex> indexes = [];

    private PhysicsWorld()
    {
        space = new JitterSpace(this, matrix, pushes) { Gravity = new Vector3(0f, -9.81f, 0f) };
        registry = new ColliderRegistry(space, OnColliderLeft);
        sync = new TransformSync(registry, space);
        dispatcher = new ContactDispatcher(space);
        contacts = new ContactTracker(space);
    }

    public Vector3 Gravity
    {
        get => space.Gravity;
        set => space.Gravity = value;
    }

    /// <summary>Spreads each step over worker threads; results are the same either way.</summary>
    public bool MultiThreaded { get; set; }

    public long StepCount { get; private set; }

    /// <summary>This runtime's world, created and installed as its physics on first use.</summary>
    public static PhysicsWorld Of(GameRuntime runtime)
    {
        if (runtime.Physics is PhysicsWorld world)
        {
            return world;
        }
        if (runtime.Physics is not null)
        {
            throw new InvalidOperationException($"the runtime already steps another physics simulation ({runtime.Physics.GetType().Name})");
        }
        world = new PhysicsWorld();
        runtime.Physics = world;
        return world;
    }

    /// <summary>
    /// The first step of the process is slow while code warms up; call this while loading so
    /// play does not hitch.
    /// </summary>
    public static void Prewarm()
    {
        var previous = GameRuntime.Current;
        using (var runtime = new GameRuntime())
        {
            StepScratchScene(runtime);
        }
        previous?.MakeCurrent();
    }

    public void SetLayersCollide(int layerA, int layerB, bool collide) => matrix.Set(layerA, layerB, collide);

    public bool LayersCollide(int layerA, int layerB) => matrix.Collides(layerA, layerB);

    /// <summary>
    /// Solid colliders of these layers that meet (all push by default) report their collisions
    /// with contact points, but neither moves the other: a strike volume that must touch a body
    /// without shoving it about.
    /// </summary>
    public void SetLayersPush(int layerA, int layerB, bool push) => pushes.Set(layerA, layerB, push);

    public bool LayersPush(int layerA, int layerB) => pushes.Collides(layerA, layerB);

    public void Step(float stepSeconds)
    {
        registry.Flush();
        sync.BeforeStep(stepSeconds);
        StepCount++;
        space.Step(stepSeconds, MultiThreaded);
        sync.AfterStep();
        triggers.Detect(registry.Colliders, space);
        triggers.EndStep(events);
        contacts.EndStep(events);
        dispatcher.Dispatch(events);
        events.Clear();
    }

    /// <summary>
    /// The nearest collider on the ray within <paramref name="maxDistance"/>, among the layers
    /// of the mask; triggers only when asked. Sees bodies where the last step left them.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        registry.Flush();
        var length = direction.Length();
        if (length < 1e-8f || !(maxDistance > 0f))
        {
            hit = default;
            return false;
        }
        return space.Raycast(origin, direction / length, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>
    /// As <see cref="Raycast"/> for solid colliders, through a grid of their ground cells kept for the
    /// mask: for many rays a frame against colliders that mostly stand still (view cones). The same
    /// colliders at the same poses, each tested exactly; only the float rounding of the tests differs.
    /// </summary>
    public bool RaycastObstacles(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        registry.Flush();
        var length = direction.Length();
        if (length < 1e-8f || !(maxDistance > 0f))
        {
            hit = default;
            return false;
        }
        var grid = GridFor(layerMask);
        grid.Refresh(StepCount);
        return grid.Raycast(origin, direction / length, maxDistance, out hit);
    }

    /// <summary>
    /// As <see cref="OverlapSphere"/> for solid colliders, over the mask's colliders laid in ground
    /// cells at each step: for layers of few colliders that many look for each frame (view cones
    /// looking for fighters), where walking the whole tree costs more. The same exact test; the
    /// order of the results may differ.
    /// </summary>
    public int OverlapSphereByCells(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        registry.Flush();
        results.Clear();
        if (radius > 0f)
        {
            RosterFor(layerMask).Overlap(StepCount, center, radius, results);
        }
        return results.Count;
    }

    /// <summary>
    /// <see cref="OverlapSphereByCells"/> a ring of ground cells at a time, nearest first, for searches
    /// that want the nearest of many and stop early: replaces the list's contents with the colliders of
    /// the ring <paramref name="ring"/> cells around the centre's (0: its own cell), none twice over
    /// rings asked from 0 up. <paramref name="beyond"/> is the least ground distance from the centre to
    /// any collider's bounds not yet returned; false once no collider is left.
    /// </summary>
    public bool OverlapSphereRing(Vector3 center, float radius, int layerMask, int ring, List<Collider> results, out float beyond)
    {
        registry.Flush();
        results.Clear();
        if (!(radius > 0f))
        {
            beyond = float.PositiveInfinity;
            return false;
        }
        return RosterFor(layerMask).OverlapRing(StepCount, center, radius, ring, results, out beyond);
    }

    /// <summary>Replaces the list's contents with every collider whose volume reaches into the sphere.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers = false)
    {
        registry.Flush();
        results.Clear();
        if (radius > 0f)
        {
            space.OverlapSphere(center, radius, layerMask, hitTriggers, results);
        }
        return results.Count;
    }

    /// <summary>As <see cref="OverlapSphere"/>, into a buffer; returns how many were written (at most its length).</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] buffer, int layerMask, bool hitTriggers = false)
    {
        var count = Math.Min(OverlapSphere(center, radius, layerMask, overlapScratch, hitTriggers), buffer.Length);
        overlapScratch.CopyTo(0, buffer, 0, count);
        overlapScratch.Clear();
        return count;
    }

    public void Dispose() => space.Dispose();

    internal static PhysicsWorld? Existing(GameRuntime runtime) => runtime.Physics as PhysicsWorld;

    internal void Add(Rigidbody rigidbody) => registry.Add(rigidbody);

    internal void MarkChanged(Rigidbody rigidbody) => registry.MarkChanged(rigidbody);

    internal void MarkChanged(Collider collider) => registry.MarkChanged(collider);

    internal void Place(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null)
        {
            ColliderRegistry.Place(rigidbody);
        }
    }

    private LayerRoster RosterFor(int layerMask) => IndexFor(layerMask, static (registry, mask) => new LayerRoster(registry, mask));

    private ObstacleGrid GridFor(int layerMask) => IndexFor(layerMask, static (registry, mask) => new ObstacleGrid(registry, mask));

    private T IndexFor<T>(int layerMask, Func<ColliderRegistry, int, T> make)
        where T : LayerIndex
    {
        for (var i = 0; i < indexes.Count; i++)
        {
            if (indexes[i] is T index && index.LayerMask == layerMask)
            {
                return index;
            }
        }
        var made = make(registry, layerMask);
        indexes.Add(made);
        return made;
    }

    private void OnColliderLeft(Collider collider)
    {
        for (var i = 0; i < indexes.Count; i++)
        {
            indexes[i].ForgetIfStale();
        }
        triggers.Forget(collider, events);
        contacts.Forget(collider, events);
    }

    private static void StepScratchScene(GameRuntime runtime)
    {
        var ground = new GameObject("prewarm ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var box = new GameObject("prewarm box");
        box.Transform.Position = new Vector3(0f, 0.6f, 0f);
        box.AddComponent<Rigidbody>();
        box.AddComponent<BoxCollider>();
        var world = Of(runtime);
        for (var i = 0; i < 3; i++)
        {
            world.Step(GameTime.PhysicsStep);
        }
    }

    void IContactSink.ContactBegan(Collider first, Collider second, Vector3 relativeVelocity) =>
        contacts.Began(first, second, relativeVelocity);

    void IContactSink.ContactEnded(Collider first, Collider second) => contacts.Ended(first, second);
}
