using System.Numerics;

/// <summary>A box of water or lava that slows whoever stands in it.</summary>
public sealed class WaterLavaVolume
{
    public LiquidKind kind;

    public Vector3 center;

    public Vector3 size;
}
