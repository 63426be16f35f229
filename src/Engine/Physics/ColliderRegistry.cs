/*
 * Queues each component once, using its Queued flag, until Flush drains the queues in a fixed
 * order: rigidbodies, then colliders, then masses. Bodies go first because attaching a collider
 * reads its owner's Body, and because creating or removing a body queues more colliders for the
 * second pass. A collider already in the world is refreshed in place when its built shape still
 * fits; otherwise it is detached and, if it should still collide, attached again. The change
 * counters only grow, so a caller can compare two readings to learn whether something changed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// Keeps the backend's bodies and shapes in line with the components: changed components are
/// queued and reconciled before the next step or query, so nothing changes during a step.
/// </summary>
internal sealed class ColliderRegistry(JitterSpace space, Action<Collider> left)
{
    /// <summary>Below this a child collider's offset in its body counts as unchanged.</summary>
    private const float PoseTolerance = 1e-5f;

    private readonly List<Rigidbody> changedBodies = [];
    private readonly List<Collider> changedColliders = [];
    private readonly List<Rigidbody> massChanged = [];
    /// <summary>
    /// One counter for each bit of an int layer mask.
    /// </summary>
    private readonly long[] layerChanges = new long[32];
    /// <summary>
    /// Zero on a collider means no id yet, so the first one handed out is 1; ids survive leaving
    /// the world, which keeps ColliderPair ordering stable.
    /// </summary>
    private int nextColliderId;

    public List<Rigidbody> Bodies { get; } = [];

    public List<Collider> Colliders { get; } = [];

    /// <summary>Counts colliders joining and leaving the world on any layer (and moving between layers).</summary>
    public long Changes { get; private set; }

    /// <summary>Counts static colliders and shapes inside bodies put elsewhere between steps.</summary>
    public long Moves { get; private set; }

    /// <summary>Counts colliders joining and leaving the world on the layers of the mask (and moving between layers).</summary>
    public long Generation(int layerMask)
    {
        // Mask 0b101 sums layers 0 and 2. The sum is only comparable with an earlier one for the
        // same mask.
        var sum = 0L;
        for (var layer = 0; layer < layerChanges.Length; layer++)
        {
            if ((layerMask & (1 << layer)) != 0)
            {
                sum += layerChanges[layer];
            }
        }
        return sum;
    }

    /// <summary>Creates the body at once so velocity and impulses work before the first step.</summary>
    public void Add(Rigidbody rigidbody)
    {
        if (rigidbody.Body is null && rigidbody.ShouldSimulate)
        {
            Create(rigidbody);
        }
    }

    public void MarkChanged(Rigidbody rigidbody)
    {
        if (!rigidbody.Queued)
        {
            rigidbody.Queued = true;
            changedBodies.Add(rigidbody);
        }
    }

    public void MarkChanged(Collider collider)
    {
        if (!collider.Queued)
        {
            collider.Queued = true;
            changedColliders.Add(collider);
        }
    }

    public void Flush()
    {
        // Indexed loops re-read Count, so entries added while reconciling are handled in this same
        // pass; a foreach would throw on them.
        for (var i = 0; i < changedBodies.Count; i++)
        {
            Reconcile(changedBodies[i]);
        }
        changedBodies.Clear();
        for (var i = 0; i < changedColliders.Count; i++)
        {
            Reconcile(changedColliders[i]);
        }
        changedColliders.Clear();
        // Runs once the shapes are final. An owner appears once per collider attached or detached,
        // and its Body is null here if it was removed in this flush.
        foreach (var rigidbody in massChanged)
        {
            rigidbody.Body?.SetMass(rigidbody.Mass);
        }
        massChanged.Clear();
    }

    /// <summary>Brings one collider's shape up to date: moved, resized, re-homed or removed.</summary>
    private void Reconcile(Collider collider)
    {
        collider.Queued = false;
        var owner = collider.ShouldCollide ? Collider.FindRigidbody(collider.Transform) : null;
        // Geometry expects a positive scale, so a mirrored axis of -2 counts as 2.
        var geometry = collider.ShouldCollide ? collider.Geometry(Vector3.Abs(collider.Transform.LossyScale)) : default;
        if (collider.Body is not null)
        {
            if (Fits(collider, owner, geometry))
            {
                Refresh(collider, owner);
                return;
            }
            Detach(collider);
        }
        if (collider.ShouldCollide)
        {
            Attach(collider, owner, geometry);
        }
    }

    /// <summary>Puts a body where its transform is, with no sweep.</summary>
    public static void Place(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        var transform = rigidbody.Transform;
        body.Position = transform.Position;
        body.Rotation = transform.Rotation;
        TransformSync.MarkSynced(rigidbody);
    }

    private void Reconcile(Rigidbody rigidbody)
    {
        rigidbody.Queued = false;
        if (rigidbody.ShouldSimulate && rigidbody.Body is null)
        {
            Create(rigidbody);
        }
        else if (!rigidbody.ShouldSimulate && rigidbody.Body is { } body)
        {
            // Detaching shortens the list, so taking the last one ends the loop. Each collider is
            // queued again so the collider pass can find it a rigidbody further up, or make it
            // static.
            while (body.Colliders.Count > 0)
            {
                var collider = body.Colliders[^1];
                Detach(collider);
                MarkChanged(collider);
            }
            body.Remove();
            rigidbody.Body = null;
            Bodies.Remove(rigidbody);
        }
    }

    private void Create(Rigidbody rigidbody)
    {
        var body = space.CreateBody(rigidbody, rigidbody.Motion);
        // Must be set before Place, which reads it.
        rigidbody.Body = body;
        rigidbody.ApplySettings(body);
        Place(rigidbody);
        Bodies.Add(rigidbody);
        // Only queues: a body made through Add has no shapes until the next Flush.
        MarkTree(rigidbody.GameObject);
    }

    /// <summary>Colliders below a new body leave their old owner for it.</summary>
    private void MarkTree(GameObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
            {
                MarkChanged(collider);
            }
        }
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Descends past nested rigidbodies too; colliders there still find their nearer owner
            // and are merely refreshed.
            MarkTree(children[i].GameObject);
        }
    }

    /// <summary>
    /// Lists what forces a rebuild; layer and pose are left out because Refresh can change them on
    /// the existing shape. A static body has a null Rigidbody, which matches a null owner.
    /// </summary>
    private static bool Fits(Collider collider, Rigidbody? owner, ShapeGeometry geometry) =>
        collider.ShouldCollide &&
        collider.Body!.Rigidbody == owner &&
        collider.Shape!.IsTrigger == collider.IsTrigger &&
        collider.BuiltGeometry == geometry;

    private void Refresh(Collider collider, Rigidbody? owner)
    {
        var shape = collider.Shape!;
        if (shape.Layer != collider.GameObject.Layer)
        {
            // Both layers count, so a mask holding either one notices the move; this must precede
            // the overwrite of shape.Layer.
            layerChanges[shape.Layer]++;
            layerChanges[collider.GameObject.Layer]++;
            Changes++;
            shape.Layer = collider.GameObject.Layer;
        }
        collider.SyncedVersion = collider.Transform.Version;
        if (owner is null)
        {
            // A static collider's body follows its own transform, so the local pose below usually
            // stays equal and the move has to be counted here.
            collider.Body!.Position = collider.Transform.Position;
            collider.Body.Rotation = collider.Transform.Rotation;
            Moves++;
            space.WakeAround(shape);
        }
        var (position, rotation) = LocalPose(collider, owner?.Transform ?? collider.Transform);
        // Abs is needed because q and -q are the same rotation. The dot is the cosine of half the
        // angle, so turns under about half a degree are ignored. Comparing with the built pose,
        // not the last one seen, lets slow drift add up until it is applied.
        if (Vector3.DistanceSquared(position, collider.BuiltPosition) > PoseTolerance * PoseTolerance ||
            MathF.Abs(Quaternion.Dot(rotation, collider.BuiltRotation)) < 1f - PoseTolerance)
        {
            collider.Body!.SetShapePose(shape, position, rotation);
            Moves++;
            collider.BuiltPosition = position;
            collider.BuiltRotation = rotation;
        }
    }

    private void Attach(Collider collider, Rigidbody? owner, ShapeGeometry geometry)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++nextColliderId;
        }
        PhysicsBody body;
        if (owner is null)
        {
            // Each static collider gets a body of its own, which Detach removes along with it.
            body = space.CreateBody(null, BodyMotion.Static);
            body.Position = collider.Transform.Position;
            body.Rotation = collider.Transform.Rotation;
        }
        else
        {
            body = owner.Body!;
            massChanged.Add(owner);
        }
        var (position, rotation) = LocalPose(collider, owner?.Transform ?? collider.Transform);
        collider.Body = body;
        collider.Shape = body.Attach(collider, geometry, position, rotation, TakeSpare(collider, geometry));
        collider.BuiltGeometry = geometry;
        collider.BuiltPosition = position;
        collider.BuiltRotation = rotation;
        collider.SyncedVersion = collider.Transform.Version;
        Colliders.Add(collider);
        layerChanges[collider.Shape.Layer]++;
        Changes++;
    }

    private void Detach(Collider collider)
    {
        var body = collider.Body!;
        // Uses the shape's layer, the one counted on joining, since the object's may have changed
        // since.
        layerChanges[collider.Shape!.Layer]++;
        Changes++;
        body.Detach(collider, collider.Shape);
        if (body.Rigidbody is null)
        {
            body.Remove();
        }
        else
        {
            massChanged.Add(body.Rigidbody);
        }
        collider.SpareShape = collider.Shape;
        collider.SpareGeometry = collider.BuiltGeometry;
        collider.Body = null;
        collider.Shape = null;
        Colliders.Remove(collider);
        // Comes last, so the callback sees the collider already out of the world. It also runs
        // when a rebuild attaches the collider again straight afterwards.
        left(collider);
    }

    private static ColliderShape? TakeSpare(Collider collider, ShapeGeometry geometry)
    {
        var spare = collider.SpareShape;
        // Cleared before the checks, so a spare is offered once and dropped if its trigger flag or
        // kind differs. A spare of another size is resized in place.
        collider.SpareShape = null;
        return spare is not null && spare.IsTrigger == collider.IsTrigger &&
            (collider.SpareGeometry == geometry || ShapeFactory.TryResize(spare, collider.SpareGeometry, geometry))
            ? spare
            : null;
    }

    /// <summary>The collider's centre and rotation in the frame of the transform that carries its body.</summary>
    private static (Vector3 Position, Quaternion Rotation) LocalPose(Collider collider, Transform frame)
    {
        var inverse = Quaternion.Inverse(frame.Rotation);
        var center = collider.Transform.TransformPoint(collider.Center);
        // Only position and rotation are undone, not the frame's scale, so the offset stays in
        // world units: a centre 2 above an unrotated frame gives (0, 2, 0).
        var position = Vector3.Transform(center - frame.Position, inverse);
        return (position, Quaternion.Normalize(inverse * collider.Transform.Rotation));
    }
}
