using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>The physics library's world behind our own types: bodies, stepping and queries.</summary>
internal sealed class JitterSpace : IDisposable
{
    /// <summary>Two substeps keep stacks of boxes stable at the 0.02 s step.</summary>
    private const int Substeps = 2;

    /// <summary>Gap a clipped move keeps from what it hit, so the next sweep does not start inside.</summary>
    private const float Skin = 0.01f;

    /// <summary>Hits a move may slide along in one step (a corner takes two).</summary>
    private const int SlideIterations = 3;

    private readonly World world;
    private readonly IContactSink sink;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly CollisionMatrix matrix;
    private readonly CollisionMatrix pushes;
    private readonly Lock pressGate = new();
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.SweepCastFilterPre sweepFilter;
    private readonly DynamicTree.SweepCastFilterPost sweepHitFilter;
    private int queryMask;
    private bool queryTriggers;
    private RigidBody? sweepBody;
    private int sweepLayer;
    private JVector sweepDirection;

    public JitterSpace(IContactSink sink, CollisionMatrix matrix, CollisionMatrix pushes)
    {
        this.sink = sink;
        this.matrix = matrix;
        this.pushes = pushes;
        world = new World
        {
            // Same input gives the same result in every process, threaded or not.
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
        };
        world.NarrowPhaseFilter = new ContactFilter(world.NarrowPhaseFilter, pushes, this);
        world.BroadPhaseFilter = new PairFilter(matrix, world);
        rayFilter = AcceptsRay;
        sweepFilter = BlocksSweep;
        sweepHitFilter = Approaches;
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>
    /// Where this step's clipped moves and pushless pairs met something; the contact tracker takes
    /// them after the step, in collider order so threaded steps report alike.
    /// </summary>
    public List<PressedContact> Pressed { get; } = new(64);

    /// <summary>Records a touch; the collision filter may call it from worker threads.</summary>
    public void Press(PressedContact contact)
    {
        lock (pressGate)
        {
            Pressed.Add(contact);
        }
    }

    public PhysicsBody CreateBody(Rigidbody? owner, BodyMotion motion) => new(world, sink, owner, motion);

    public void Step(float seconds, bool multiThreaded) => world.Step(seconds, multiThreaded);

    /// <summary>Nearest hit along a normalised direction.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        var found = world.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), maxDistance, rayFilter, null,
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not ColliderShape shape)
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(shape.Owner, origin + (direction * lambda), normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// Shortens a move of the body so its solid shapes stop at static and kinematic colliders,
    /// sliding along them; dynamic bodies stay in the way so the move can push them.
    /// </summary>
    public Vector3 ClipMove(PhysicsBody body, Vector3 offset)
    {
        var moved = Vector3.Zero;
        var remaining = offset;
        for (var i = 0; i < SlideIterations && remaining.LengthSquared() > Skin * Skin; i++)
        {
            if (!Sweep(body, moved, remaining, out var lambda, out var normal, out var pressed))
            {
                return moved + remaining;
            }
            Press(pressed);
            var length = remaining.Length();
            var advance = MathF.Max(0f, (lambda * length) - Skin) / length;
            moved += remaining * advance;
            remaining *= 1f - advance;
            remaining -= normal * Vector3.Dot(remaining, normal);
        }
        return moved;
    }

    /// <summary>Adds every accepted collider whose volume overlaps the sphere.</summary>
    public void OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider> results)
    {
        var extent = new Vector3(radius);
        var box = new JBoundingBox((center - extent).ToJitter(), (center + extent).ToJitter());
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape shape || !Accepts(shape, layerMask, hitTriggers) || shape.RigidBody is not { } body)
            {
                continue;
            }
            var orientation = body.Orientation;
            var offset = body.Position - center.ToJitter();
            if (NarrowPhase.Overlap(in sphere, in shape, in orientation, in offset))
            {
                results.Add(shape.Owner);
            }
        }
        candidates.Clear();
    }

    /// <summary>The exact test of <see cref="OverlapSphere"/> for one shape, after cheap looks at its bounds either way.</summary>
    public static bool Overlaps(ColliderShape shape, Vector3 center, float radius)
    {
        if (shape.RigidBody is not { } body)
        {
            return false;
        }
        var bounds = shape.WorldBoundingBox;
        var low = bounds.Min.ToNumerics();
        var high = bounds.Max.ToNumerics();
        if (Vector3.DistanceSquared(Vector3.Clamp(center, low, high), center) > radius * radius)
        {
            return false;
        }
        // Boxes, spheres and capsules are symmetric, so the middle of their bounds lies inside them.
        if (Vector3.DistanceSquared((low + high) * 0.5f, center) < radius * radius * 0.99f)
        {
            return true;
        }
        var sphere = SupportPrimitives.CreateSphere(radius);
        var orientation = body.Orientation;
        var offset = body.Position - center.ToJitter();
        return NarrowPhase.Overlap(in sphere, in shape, in orientation, in offset);
    }

    /// <summary>
    /// Every shape overlapping the trigger's volume on a layer it meets, whatever either body is
    /// (static, kinematic, dynamic, asleep or awake); shapes of its own body are left out.
    /// </summary>
    public void TriggerOverlaps(ColliderShape trigger, List<ColliderShape> into)
    {
        if (trigger.RigidBody is not { } own)
        {
            return;
        }
        candidates.Clear();
        world.DynamicTree.Query(candidates, trigger.WorldBoundingBox);
        var ownOrientation = own.Orientation;
        var ownPosition = own.Position;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape other || other.RigidBody is not { } body || body == own ||
                !other.Owner.IsInWorld || !matrix.Collides(trigger.Layer, other.Layer))
            {
                continue;
            }
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(in trigger, in other, in ownOrientation, in orientation, in ownPosition, in position))
            {
                into.Add(other);
            }
        }
        candidates.Clear();
    }

    /// <summary>
    /// Wakes the simulated bodies whose shapes reach into the shape's box: a static collider moved
    /// onto a sleeping body would otherwise never meet it (the library skips such pairs).
    /// </summary>
    public void WakeAround(ColliderShape shape)
    {
        candidates.Clear();
        world.DynamicTree.Query(candidates, shape.WorldBoundingBox);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is ColliderShape { RigidBody: { IsActive: false, MotionType: not MotionType.Static } body })
            {
                body.SetActivationState(true);
            }
        }
        candidates.Clear();
    }

    /// <summary>
    /// Contact points of a touching pair, normals pointing from <paramref name="first"/> to
    /// <paramref name="second"/>; returns how many were written.
    /// </summary>
    public int ReadContacts(Collider first, Collider second, Span<ContactPoint> into)
    {
        if (first.Shape is null || second.Shape is null || !world.GetArbiter(first.Shape.ShapeId, second.Shape.ShapeId, out var arbiter))
        {
            return 0;
        }
        ref var data = ref arbiter.Handle.Data;
        var p1 = arbiter.Body1.Position;
        var p2 = arbiter.Body2.Position;
        var count = 0;
        for (var i = 0; i < 4 && count < into.Length; i++)
        {
            if ((data.UsageMask & (ContactData.MaskContact0 << i)) == 0)
            {
                continue;
            }
            ref var contact = ref ContactAt(ref data, i);
            var onFirst = p1 + contact.RelativePosition1;
            var onSecond = p2 + contact.RelativePosition2;
            into[count++] = new ContactPoint((onFirst + onSecond).ToNumerics() * 0.5f, contact.Normal.ToNumerics());
        }
        return count;
    }

    /// <summary>The library still keeps contact data for the pair (it drops it once they part).</summary>
    public bool HasContact(Collider first, Collider second) =>
        first.Shape is not null && second.Shape is not null &&
        (world.GetArbiter(first.Shape.ShapeId, second.Shape.ShapeId, out _) || world.GetArbiter(second.Shape.ShapeId, first.Shape.ShapeId, out _));

    public void Dispose() => world.Dispose();

    /// <summary>The earliest hit of any of the body's solid shapes moved from <paramref name="start"/> by the offset.</summary>
    private bool Sweep(PhysicsBody body, Vector3 start, Vector3 offset, out float lambda, out Vector3 normal, out PressedContact pressed)
    {
        pressed = default;
        var native = body.Native;
        var orientation = native.Orientation;
        var position = native.Position + start.ToJitter();
        var direction = offset.ToJitter();
        lambda = 1f;
        normal = Vector3.Zero;
        sweepBody = native;
        sweepDirection = direction;
        var shapes = native.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not ColliderShape { IsTrigger: false } shape)
            {
                continue;
            }
            sweepLayer = shape.Layer;
            if (world.DynamicTree.SweepCast(in shape, in orientation, in position, in direction, lambda, sweepFilter, sweepHitFilter,
                    out var proxy, out _, out var pointB, out var hitNormal, out var hitLambda) && hitLambda < lambda && proxy is ColliderShape other)
            {
                lambda = hitLambda;
                normal = hitNormal.ToNumerics();
                pressed = new PressedContact(shape.Owner, other.Owner, new ContactPoint(pointB.ToNumerics(), normal));
            }
        }
        sweepBody = null;
        return normal != Vector3.Zero;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        if (index == 0)
        {
            return ref data.Contact0;
        }
        if (index == 1)
        {
            return ref data.Contact1;
        }
        if (index == 2)
        {
            return ref data.Contact2;
        }
        return ref data.Contact3;
    }

    private static bool Accepts(ColliderShape shape, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << shape.Layer)) != 0 && (hitTriggers || !shape.IsTrigger) && shape.Owner.IsInWorld;

    private bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && Accepts(shape, queryMask, queryTriggers);

    private bool BlocksSweep(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { IsTrigger: false } shape &&
        shape.RigidBody is { } other && other != sweepBody && other.MotionType != MotionType.Dynamic &&
        shape.Owner.IsInWorld && matrix.Collides(sweepLayer, shape.Layer) && pushes.Collides(sweepLayer, shape.Layer);

    /// <summary>A shape already touching (the floor underfoot) only blocks moves into it.</summary>
    private bool Approaches(DynamicTree.SweepCastResult result) => JVector.Dot(result.Normal, sweepDirection) > 1e-6f;
}
