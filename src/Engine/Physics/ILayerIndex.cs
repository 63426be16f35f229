namespace Engine.Physics;

/// <summary>What the world keeps for the colliders of a layer mask, made on the first query with that mask.</summary>
internal interface ILayerIndex
{
    int LayerMask { get; }

    /// <summary>Lets go of colliders that left its layers, so nothing of a finished scene stays reachable through it.</summary>
    void ForgetIfStale();
}
