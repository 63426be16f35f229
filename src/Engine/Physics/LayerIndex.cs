namespace Engine.Physics;

/// <summary>What the world keeps for the colliders of a layer mask, made on the first query with that mask.</summary>
internal abstract class LayerIndex(ColliderRegistry registry, int layerMask)
{
    private long builtGeneration = -1;

    public int LayerMask { get; } = layerMask;

    protected ColliderRegistry Registry { get; } = registry;

    /// <summary>Colliders joined or left its layers since it was last built.</summary>
    protected bool IsStale => Registry.Generation(LayerMask) != builtGeneration;

    /// <summary>Lets go of colliders that left its layers, so nothing of a finished scene stays reachable through it.</summary>
    public void ForgetIfStale()
    {
        if (IsStale)
        {
            Forget();
            builtGeneration = -1;
        }
    }

    protected void MarkBuilt() => builtGeneration = Registry.Generation(LayerMask);

    protected abstract void Forget();
}
