/*
 * Wraps another narrow-phase filter: pairs without a trigger get that filter's verdict, or pass
 * when there is none.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics.Backend;

/// <summary>Drops every contact of a trigger pair (no response) and reports the overlap instead.</summary>
internal sealed class TriggerFilter(INarrowPhaseFilter? inner, IContactSink sink) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is ColliderShape a && shapeB is ColliderShape b && (a.IsTrigger || b.IsTrigger))
        {
            // Nothing is remembered between calls, so a pair is reported again each time its
            // overlap is filtered.
            sink.TriggerTouched(a.Owner, b.Owner);
            return false;
        }
        return inner is null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
