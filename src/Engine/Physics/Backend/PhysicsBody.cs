using System.Numerics;
using Engine.Timing;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>
/// One body of the physics world: a <see cref="Engine.Physics.Rigidbody"/> with the colliders of its
/// object and children, or a static collider on its own.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly World world;
    private readonly RigidBody body;
    private readonly IContactSink sink;
    private readonly List<Arbiter> stale = [];
    private bool wakePending;

    public PhysicsBody(World world, IContactSink sink, Rigidbody? rigidbody, BodyMotion motion)
    {
        this.world = world;
        this.sink = sink;
        Rigidbody = rigidbody;
        body = world.CreateRigidBody();
        SetMotion(motion);
        body.BeginCollide += OnBeginCollide;
        body.EndCollide += OnEndCollide;
    }

    /// <summary>The library's body, for the queries in <see cref="JitterSpace"/>.</summary>
    public RigidBody Native => body;

    /// <summary>Null for a static collider's own body.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>
    /// Attach and Detach keep this in step with the library body's shapes; editing the list
    /// directly leaves those shapes untouched.
    /// </summary>
    public List<Collider> Colliders { get; } = [];

    public Vector3 Position
    {
        get => body.Position.ToNumerics();
        set => body.Position = value.ToJitter();
    }

    public Quaternion Rotation
    {
        get => body.Orientation.ToNumerics();
        set => body.Orientation = value.ToJitter();
    }

    public Vector3 Velocity
    {
        get => body.Velocity.ToNumerics();
        set
        {
            // A write to a static body is dropped silently, so callers need not check the motion
            // type first.
            if (body.MotionType != MotionType.Static)
            {
                body.Velocity = value.ToJitter();
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => body.AngularVelocity.ToNumerics();
        set
        {
            if (body.MotionType != MotionType.Static)
            {
                body.AngularVelocity = value.ToJitter();
            }
        }
    }

    /// <summary>Simulated in the next step: awake, or woken since the last one (the library wakes it during the step).</summary>
    public bool IsActive => body.IsActive || wakePending;

    public bool IsDynamic => body.MotionType == MotionType.Dynamic;

    public void SetMotion(BodyMotion motion) => body.MotionType = motion switch
    {
        BodyMotion.Static => MotionType.Static,
        BodyMotion.Kinematic => MotionType.Kinematic,
        _ => MotionType.Dynamic,
    };

    /// <summary>
    /// Inertia is computed from the shapes attached at this moment and scaled to the mass. Attach
    /// and Detach leave mass data alone, so call this again once the shapes have changed.
    /// </summary>
    public void SetMass(float mass) => body.SetMassInertia(mass);

    public void SetGravity(bool useGravity) => body.AffectedByGravity = useGravity;

    public void SetCcd(bool enabled) => body.EnableCcd = enabled;

    public void SetMaterial(float friction, float restitution)
    {
        body.Friction = friction;
        body.Restitution = restitution;
    }

    /// <summary>Drag in 1/s becomes the library's per-step velocity loss.</summary>
    public void SetDrag(float linear, float angular) =>
        body.Damping = (PerStep(linear), PerStep(angular));

    public void SetRotationLock(RotationLock locks)
    {
        // The flags passed in name locked axes while the library wants allowed ones, so each is
        // inverted: RotationLock.X alone yields Linear, AngularY and AngularZ. Translation is
        // never locked.
        var allowed = MotionAxes.Linear;
        allowed |= (locks & RotationLock.X) == 0 ? MotionAxes.AngularX : 0;
        allowed |= (locks & RotationLock.Y) == 0 ? MotionAxes.AngularY : 0;
        allowed |= (locks & RotationLock.Z) == 0 ? MotionAxes.AngularZ : 0;
        body.AllowedMotion = allowed;
    }

    public void AddForce(Vector3 force)
    {
        var f = force.ToJitter();
        // The flag wakes a sleeping body so the force takes effect.
        body.AddForce(f, true);
    }

    /// <summary>A pushed body is awake at once, not only from the next step: it is no longer at rest.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        var j = impulse.ToJitter();
        body.ApplyImpulse(j, true);
        Wake();
    }

    /// <summary>Puts the collider's volume on this body; a spare of the same size and kind is used again rather than made anew.</summary>
    public ColliderShape Attach(Collider collider, ShapeGeometry geometry, Vector3 localPosition, Quaternion localRotation, ColliderShape? spare = null)
    {
        var shape = spare ?? ShapeFactory.Create(collider, geometry, localPosition, localRotation);
        if (spare is not null)
        {
            spare.Layer = collider.GameObject.Layer;
            spare.Translation = localPosition.ToJitter();
            spare.Transformation = JMatrix.CreateFromQuaternion(localRotation.ToJitter());
        }
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        Colliders.Add(collider);
        Wake();
        return shape;
    }

    public void Detach(Collider collider, ColliderShape shape)
    {
        body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Colliders.Remove(collider);
        Wake();
    }

    /// <summary>Moves a collider inside the body (a child that moved relative to it).</summary>
    public void SetShapePose(ColliderShape shape, Vector3 localPosition, Quaternion localRotation)
    {
        shape.Translation = localPosition.ToJitter();
        shape.Transformation = JMatrix.CreateFromQuaternion(localRotation.ToJitter());
        shape.UpdateWorldBoundingBox(0f);
        world.DynamicTree.Update(shape);
        DropContacts(shape);
        Wake();
    }

    /// <summary>
    /// The library keeps contact points relative to the bodies, so a shape moved inside its body
    /// would keep touching where it was; its contacts are found afresh in the next step.
    /// </summary>
    private void DropContacts(ColliderShape shape)
    {
        stale.Clear();
        foreach (var contact in body.Contacts)
        {
            var key = contact.Handle.Data.Key;
            if (key.Key1 == shape.ShapeId || key.Key2 == shape.ShapeId)
            {
                stale.Add(contact);
            }
        }
        for (var i = 0; i < stale.Count; i++)
        {
            world.Remove(stale[i]);
        }
        stale.Clear();
    }

    /// <summary>
    /// A body whose shapes changed (a fist switched on or swung) must take part in the next step
    /// even if it slept: the library tests no pair of two sleeping bodies.
    /// </summary>
    private void Wake()
    {
        if (body.MotionType != MotionType.Static && !body.IsActive)
        {
            body.SetActivationState(true);
            wakePending = true;
        }
    }

    /// <summary>The step has run: the library's own state tells again.</summary>
    public void StepDone() => wakePending = false;

    public void Remove() => world.Remove(body);

    /// <summary>
    /// Exponential decay over one physics step: at 0.02 s, a drag of 5 gives 1 - exp(-0.1), about
    /// 0.095 of the velocity lost. Zero drag loses nothing, and negative drag is clamped to zero.
    /// </summary>
    private static float PerStep(float drag) => Math.Clamp(1f - MathF.Exp(-drag * GameTime.PhysicsStep), 0f, 1f);

    private void OnBeginCollide(Arbiter arbiter)
    {
        // Raised on both bodies; report each pair once.
        if (arbiter.Body1 == body && Resolve(arbiter, out var first, out var second))
        {
            // First minus second, linear velocity only: 3 against -1 along an axis gives 4. Spin
            // does not count.
            var relative = (arbiter.Body1.Velocity - arbiter.Body2.Velocity).ToNumerics();
            sink.ContactBegan(first, second, relative);
        }
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (arbiter.Body1 == body && Resolve(arbiter, out var first, out var second))
        {
            sink.ContactEnded(first, second);
        }
    }

    /// <summary>
    /// Looks up each key on its own body, keeping first on the Body1 side. On false either collider
    /// may be null despite its type, so read them only after true.
    /// </summary>
    private static bool Resolve(Arbiter arbiter, out Collider first, out Collider second)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = FindShape(arbiter.Body1, data.Key.Key1);
        var b = FindShape(arbiter.Body2, data.Key.Key2);
        first = a?.Owner!;
        second = b?.Owner!;
        return a is not null && b is not null;
    }

    private static ColliderShape? FindShape(RigidBody owner, ulong shapeId)
    {
        var shapes = owner.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].ShapeId == shapeId)
            {
                // The id has matched, so the search ends here, with null if the shape is not a
                // ColliderShape.
                return shapes[i] as ColliderShape;
            }
        }
        return null;
    }
}
