using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>
/// Decides which contacts the solver resolves. Trigger pairs never get here (<see cref="PairFilter"/>
/// skips them; their overlaps are found after the step, <see cref="JitterSpace.TriggerOverlaps"/>, as
/// the library skips pairs of sleeping or non-dynamic bodies). Solid pairs on layers that touch
/// without pushing get none, but each of their contacts is reported as a touch.
/// </summary>
internal sealed class ContactFilter(INarrowPhaseFilter? inner, CollisionMatrix pushes, JitterSpace space) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is ColliderShape a && shapeB is ColliderShape b && !pushes.Collides(a.Layer, b.Layer))
        {
            var point = ((pointA + pointB) * 0.5f).ToNumerics();
            space.Press(new PressedContact(a.Owner, b.Owner, new ContactPoint(point, normal.ToNumerics())));
            return false;
        }
        return inner is null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
