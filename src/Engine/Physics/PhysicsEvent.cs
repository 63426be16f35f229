using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One callback owed to both colliders of a pair. For collisions <see cref="First"/> is the side the
/// contact normals leave and <see cref="RelativeVelocity"/> is its velocity minus the other's;
/// <see cref="Pressed"/> is where a cut move met the other when the library holds no contact.
/// </summary>
internal readonly record struct PhysicsEvent(PhysicsCallback Kind, Collider First, Collider Second, Vector3 RelativeVelocity, ContactPoint? Pressed = null)
{
    public bool IsTrigger => Kind <= PhysicsCallback.TriggerExit;
}
