using System.Numerics;

namespace Engine.Rendering.Textures;

/// <summary>White shapes with soft alpha edges, tinted by whoever draws them.</summary>
internal static class DecalTextures
{
    private const int Size = 64;

    /// <summary>Opaque centre fading out to the rim: a blob shadow.</summary>
    public static GeneratedTexture SoftDisc { get; } = GeneratedTexture.Paint(Size, uv =>
    {
        var r = Radius(uv);
        var alpha = Math.Clamp((1f - r) / 0.55f, 0f, 1f);
        return Color.FromFloats(1f, 1f, 1f, alpha * alpha * (3f - (2f * alpha)));
    });

    /// <summary>A bright band near the rim, soft on both sides, with a faint inner fill.</summary>
    public static GeneratedTexture Ring { get; } = GeneratedTexture.Paint(Size, uv =>
    {
        var r = Radius(uv);
        var band = Math.Clamp(1f - (MathF.Abs(r - 0.82f) / 0.13f), 0f, 1f);
        var fill = r < 0.82f ? 0.18f : 0f;
        return Color.FromFloats(1f, 1f, 1f, MathF.Max(band, fill));
    });

    /// <summary>Distance from the centre, 1 at the middle of an edge.</summary>
    private static float Radius(Vector2 uv) => (uv - new Vector2(0.5f)).Length() * 2f;
}
