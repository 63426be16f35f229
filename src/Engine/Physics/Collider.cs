using System.Numerics;
using Engine.Core;
using Engine.Physics.Backend;

namespace Engine.Physics;

/// <summary>
/// A solid or trigger volume. Without a <see cref="Rigidbody"/> on its object or a parent it is
/// static; otherwise it is part of that rigidbody's body. Changes join the world at the next
/// physics step (or query); the object's scale applies to its size.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool isTrigger;
    private Vector3 center;

    /// <summary>A disabled collider takes no part in collisions or queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set => Change(ref enabled, value);
    }

    /// <summary>Triggers report overlaps but never push anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Change(ref center, value);
    }

    /// <summary>The rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body is not null ? Body.Rigidbody : FindRigidbody(Transform);

    /// <summary>World-space box around the volume; only a point at the object while it is not in the world.</summary>
    public Bounds Bounds => Shape is not null ? Shape.WorldBounds : new Bounds(Transform.Position, Transform.Position);

    internal int Id { get; set; }

    internal PhysicsBody? Body { get; set; }

    internal ColliderShape? Shape { get; set; }

    /// <summary>Has a solid shape on one of the mask's layers.</summary>
    internal bool IsSolidOn(int layerMask) => Shape is { IsTrigger: false } shape && (layerMask & (1 << shape.Layer)) != 0;

    internal ShapeGeometry BuiltGeometry { get; set; }

    /// <summary>The shape last taken out of the world, kept to come back (fists switch on and off every strike).</summary>
    internal ColliderShape? SpareShape { get; set; }

    internal ShapeGeometry SpareGeometry { get; set; }

    internal Vector3 BuiltPosition { get; set; }

    internal Quaternion BuiltRotation { get; set; }

    internal int SyncedVersion { get; set; }

    internal bool Queued { get; set; }

    /// <summary>Should be in the world: enabled, on an active object, not destroyed.</summary>
    internal bool ShouldCollide => enabled && Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsInWorld => Shape is not null && ShouldCollide;

    /// <summary>The volume's size for a positive per-axis scale.</summary>
    internal abstract ShapeGeometry Geometry(Vector3 scale);

    internal static Rigidbody? FindRigidbody(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { ShouldSimulate: true } rigidbody)
                {
                    return rigidbody;
                }
            }
        }
        return null;
    }

    internal override void OnObjectEnabled() => PhysicsWorld.Of(GameObject.Runtime).MarkChanged(this);

    internal override void OnObjectDisabled() => PhysicsWorld.Existing(GameObject.Runtime)?.MarkChanged(this);

    internal override void OnObjectDestroyed() => PhysicsWorld.Existing(GameObject.Runtime)?.MarkChanged(this);

    /// <summary>Sets a field that shapes the volume and lets the world rebuild it.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (Awoken)
        {
            PhysicsWorld.Of(GameObject.Runtime).MarkChanged(this);
        }
    }
}
