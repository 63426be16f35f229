using System.Numerics;

namespace Engine.Rendering.Textures;

/// <summary>The arena floors, one per theme, painted once on first use.</summary>
public static class FloorTextures
{
    private const int Size = 128;

    /// <summary>Mown lawn: broad light and dark bands over blotchy green.</summary>
    public static GeneratedTexture Grass { get; } = GeneratedTexture.Paint(Size, uv =>
    {
        var blotch = Color.Lerp(new Color(92, 178, 64), new Color(120, 198, 78), TexturePattern.Noise(uv, 6f, 11));
        return TexturePattern.Stripe(uv, 4, diagonal: false) ? blotch : Color.Lerp(blotch, new Color(70, 150, 52), 0.35f);
    });

    /// <summary>Warm sand with wind ripples.</summary>
    public static GeneratedTexture Sand { get; } = GeneratedTexture.Paint(Size, uv =>
    {
        var warp = TexturePattern.Noise(uv, 4f, 23);
        var ripple = 0.5f + (0.5f * MathF.Sin(((uv.Y * 6f) + (warp * 1.5f)) * MathF.Tau));
        var baseColor = Color.Lerp(new Color(240, 212, 150), new Color(226, 190, 124), TexturePattern.Noise(uv, 8f, 29));
        return Color.Lerp(baseColor, new Color(214, 176, 110), ripple * 0.45f);
    });

    /// <summary>Packed snow, faintly blue in the hollows.</summary>
    public static GeneratedTexture Snow { get; } = GeneratedTexture.Paint(Size, uv =>
        Color.Lerp(new Color(250, 252, 255), new Color(200, 220, 242), TexturePattern.Noise(uv, 5f, 37) * 0.8f));

    /// <summary>Dark basalt slabs split by glowing cracks.</summary>
    public static GeneratedTexture Lava { get; } = GeneratedTexture.Paint(Size, uv =>
    {
        var warp = new Vector2(TexturePattern.Noise(uv, 3f, 41), TexturePattern.Noise(uv, 3f, 43)) * 0.12f;
        var crack = TexturePattern.GridDistance(uv + warp, 3);
        var rock = Color.Lerp(new Color(58, 44, 48), new Color(86, 62, 60), TexturePattern.Noise(uv, 8f, 47));
        var glow = Color.Lerp(new Color(255, 226, 90), new Color(240, 90, 30), crack / 0.06f);
        return crack < 0.06f ? glow : rock;
    });

    /// <summary>Pale paving slabs with dark joints.</summary>
    public static GeneratedTexture City { get; } = GeneratedTexture.Paint(Size, uv =>
    {
        var slab = Color.Lerp(new Color(196, 200, 210), new Color(172, 178, 192), TexturePattern.Noise(uv, 4f, 53));
        return TexturePattern.GridDistance(uv, 4) < 0.03f ? new Color(110, 116, 132) : slab;
    });
}
