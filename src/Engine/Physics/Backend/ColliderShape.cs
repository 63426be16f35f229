using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>
/// One collider inside a body. Layer and trigger flag are copied here so the collision filters,
/// which may run on worker threads, never touch the component.
/// </summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape inner, JVector translation, JMatrix rotation)
    : TransformedShape(inner, translation, rotation)
{
    public Collider Owner { get; } = owner;

    public int Layer { get; set; }

    public bool IsTrigger { get; init; }

    public Bounds WorldBounds => new(WorldBoundingBox.Min.ToNumerics(), WorldBoundingBox.Max.ToNumerics());
}
