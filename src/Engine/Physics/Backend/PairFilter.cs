using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics.Backend;

/// <summary>
/// First look at each pair whose bounds meet. Skips pairs whose layers the collision matrix keeps
/// apart and pairs with a trigger (triggers get no contacts; their overlaps are found after the
/// step). Pairs of upright capsules and balls, and those standing on a level box, it settles
/// itself in closed form and hands the library only their contact, as the library's own detection
/// would: same checks first, same filter after, same manifold. Bodies that sweep (continuous
/// collision) keep the library's path throughout, as the library asks this filter about their
/// sweep pairs too.
/// </summary>
internal sealed class PairFilter(CollisionMatrix matrix, World world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
        {
            return true;
        }
        if (!matrix.Collides(a.Layer, b.Layer) || a.IsTrigger || b.IsTrigger)
        {
            return false;
        }
        return !(a.RigidBody is { EnableCcd: false } && b.RigidBody is { EnableCcd: false }) || !Settled(a, b);
    }

    /// <summary>True when the pair was one of the closed forms' and has been dealt with here.</summary>
    private bool Settled(ColliderShape shapeA, ColliderShape shapeB)
    {
        // The library orders a pair by shape id; its arbiters and manifolds depend on that order.
        var (a, b) = shapeB.ShapeId < shapeA.ShapeId ? (shapeB, shapeA) : (shapeA, shapeB);
        var overlap = UprightCapsules.Collide(a, b, out var decided, out var pointA, out var pointB, out var normal, out var penetration);
        if (!decided)
        {
            overlap = UprightOnBox.Collide(a, b, out decided, out pointA, out pointB, out normal, out penetration);
        }
        if (!decided)
        {
            return false;
        }
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if ((!bodyA.IsActive && !bodyB.IsActive) || (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic))
        {
            return true;
        }
        if (!overlap || (world.NarrowPhaseFilter is { } filter && !filter.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration)))
        {
            return true;
        }
        Register(a, b, pointA, pointB, normal);
        return true;
    }

    private void Register(RigidBodyShape a, RigidBodyShape b, in Jitter2.LinearMath.JVector pointA, in Jitter2.LinearMath.JVector pointB, in Jitter2.LinearMath.JVector normal)
    {
        if (world.EnableAuxiliaryContactPoints)
        {
            var manifold = default(CollisionManifold);
            manifold.BuildManifold(a, b, in pointA, in pointB, in normal);
            world.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, in normal, ref manifold);
        }
        else
        {
            world.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, in pointA, in pointB, in normal);
        }
    }
}
