using System.Numerics;

/// <summary>The arena's secret box: its variants, when it appears and around which point.</summary>
public sealed class SecretBoxData
{
    public const int VariantCount = 3;

    public List<SecretBoxVariant> variants = [];

    public float spawnBoxCD;

    public Vector3 center;
}
