using System.Numerics;
using Engine.Core;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// Makes its object and children one moving body: the colliders on them are its shapes.
/// Moving the transform from game code moves the body during the next physics step (swept and
/// turned into velocity, so walls stop it at any speed); the transform then gets the step's result.
/// Move from FixedUpdate so that result is what gets drawn; a move made in Update shows for one
/// frame before the next step corrects it. <see cref="Teleport(Vector3)"/> places the body without
/// sweeping. The body turns about its object's origin.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool isKinematic;
    private bool useGravity = true;
    private float mass = 1f;
    private float drag = 0.1f;
    private float angularDrag = 0.25f;
    private RotationLock freezeRotation;
    private bool continuousCollision;
    private float friction = 0.2f;
    private float bounciness;

    /// <summary>Kinematic bodies move only when game code moves them and push dynamic ones aside.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }
            isKinematic = value;
            if (Body is null)
            {
                return;
            }
            if (value)
            {
                // A kinematic body keeps its velocity in the library; ours stop where they are.
                Body.Velocity = Vector3.Zero;
                Body.AngularVelocity = Vector3.Zero;
            }
            Body.SetMotion(Motion);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Body?.SetGravity(value);
        }
    }

    /// <summary>In kilograms; the colliders only share it out for turning.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
            Body?.SetMass(value);
        }
    }

    /// <summary>Share of velocity lost per second (0.1 by default).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Max(0f, value);
            Body?.SetDrag(drag, angularDrag);
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, value);
            Body?.SetDrag(drag, angularDrag);
        }
    }

    /// <summary>Axes collisions may not turn the body about; game code can still set the rotation.</summary>
    public RotationLock FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            Body?.SetRotationLock(value);
        }
    }

    /// <summary>
    /// Sliding resistance of the body's surfaces (0.2 by default, as for static colliders).
    /// Fighters use 0 so rubbing along a wall cannot spin them about their free axis.
    /// </summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = Math.Max(0f, value);
            Body?.SetMaterial(friction, bounciness);
        }
    }

    /// <summary>0 (no bounce, the default) to 1 (fully elastic).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(value, 0f, 1f);
            Body?.SetMaterial(friction, bounciness);
        }
    }

    /// <summary>Sweeps fast movers (dashes, thrown objects) so they cannot pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            Body?.SetCcd(value);
        }
    }

    /// <summary>World velocity; zero while the object is inactive.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set => Body?.Velocity = value;
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set => Body?.AngularVelocity = value;
    }

    /// <summary>
    /// The body has gone to sleep: it moved less than the sleep threshold for a second of game
    /// time. Any push, move or nearby impact wakes it again.
    /// </summary>
    public bool IsAtRest => Body is { IsActive: false };

    internal PhysicsBody? Body { get; set; }

    internal BodyMotion Motion => isKinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic;

    internal int SyncedVersion { get; set; }

    /// <summary>Game code moved the transform since the last step; it gets the step's result back.</summary>
    internal bool MovedByGame { get; set; }

    internal bool Queued { get; set; }

    internal bool ShouldSimulate => Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Velocity the last transform move added for one step, taken out again after it.</summary>
    internal Vector3 DriveVelocity { get; set; }

    internal Vector3 DriveBase { get; set; }

    internal Vector3 DriveAngularVelocity { get; set; }

    /// <summary>A continuous force in newtons, applied over the next step; dynamic bodies only.</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is { IsDynamic: true })
        {
            Body.AddForce(force);
        }
    }

    /// <summary>Changes the velocity at once by impulse / mass; dynamic bodies only.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        if (Body is { IsDynamic: true })
        {
            Body.ApplyImpulse(impulse);
        }
    }

    /// <summary>Same as moving the transform: reached during the next step unless something is in the way.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Places the body at once, passing through anything on the way (spawns, respawns).</summary>
    public void Teleport(Vector3 position) => Teleport(position, Transform.Rotation);

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        PhysicsWorld.Existing(GameObject.Runtime)?.Place(this);
    }

    internal void ApplySettings(PhysicsBody body)
    {
        body.SetMass(mass);
        body.SetGravity(useGravity);
        body.SetDrag(drag, angularDrag);
        body.SetRotationLock(freezeRotation);
        body.SetCcd(continuousCollision);
        body.SetMaterial(friction, bounciness);
    }

    internal override void OnObjectEnabled() => PhysicsWorld.Of(GameObject.Runtime).Add(this);

    internal override void OnObjectDisabled() => PhysicsWorld.Existing(GameObject.Runtime)?.MarkChanged(this);

    internal override void OnObjectDestroyed() => PhysicsWorld.Existing(GameObject.Runtime)?.MarkChanged(this);
}
