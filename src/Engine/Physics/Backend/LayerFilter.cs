using Jitter2.Collision;

namespace Engine.Physics.Backend;

/// <summary>Skips pairs whose layers the collision matrix keeps apart.</summary>
internal sealed class LayerFilter(CollisionMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || matrix.Collides(a.Layer, b.Layer);
}
