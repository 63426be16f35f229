using System.Numerics;

/// <summary>A pickup lying in the arena: coins, attack or a speed fraction.</summary>
public sealed class PickupData
{
    public PickupKind kind;

    public float value;

    public Vector3 position;
}
