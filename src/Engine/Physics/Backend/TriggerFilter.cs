using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>
/// Drops every contact of a trigger pair, so triggers never push. Their overlaps are found after
/// the step (<see cref="JitterSpace.TriggerOverlaps"/>): the library skips pairs of sleeping or
/// non-dynamic bodies, and a trigger must see those too.
/// </summary>
internal sealed class TriggerFilter(INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        (shapeA is not ColliderShape a || shapeB is not ColliderShape b || (!a.IsTrigger && !b.IsTrigger)) &&
        (inner is null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration));
}
