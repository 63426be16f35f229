using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Keeps what the first collision told it: the other rigidbody and the vertical closing speed.</summary>
internal sealed class CollisionProbe : Behaviour
{
    public Rigidbody? OtherRigidbody { get; private set; }

    public float ImpactSpeed { get; private set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        OtherRigidbody = collision.Rigidbody;
        ImpactSpeed = collision.RelativeVelocity.Y;
    }
}
