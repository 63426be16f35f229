namespace Engine.Physics;

/// <summary>
/// The solid colliders on some layers that are in the world, in the order they joined: made anew
/// only when colliders join or leave those layers, so a search over a few of them (the fighters)
/// need not walk the whole tree every time.
/// </summary>
internal sealed class LayerRoster(ColliderRegistry registry, int layerMask)
{
    private readonly List<Collider> members = [];
    private long seenChanges = -1;
    private long builtGeneration = -1;

    public int LayerMask { get; } = layerMask;

    public List<Collider> Members
    {
        get
        {
            if (registry.Changes != seenChanges)
            {
                seenChanges = registry.Changes;
                Rebuild();
            }
            return members;
        }
    }

    private void Rebuild()
    {
        var generation = registry.Generation(LayerMask);
        if (generation == builtGeneration)
        {
            return;
        }
        builtGeneration = generation;
        members.Clear();
        var colliders = registry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Shape is { IsTrigger: false } shape && (LayerMask & (1 << shape.Layer)) != 0)
            {
                members.Add(colliders[i]);
            }
        }
    }
}
