using System.Numerics;

namespace Engine.Rendering.Textures;

/// <summary>
/// A texture painted in code at start-up (no image files ship). The pixels live here; the
/// drawer uploads them once, the first time a renderer uses the texture.
/// </summary>
public sealed class GeneratedTexture
{
    private static int lastId;
    private readonly Color[] pixels;

    private GeneratedTexture(int size, Color[] pixels)
    {
        Size = size;
        this.pixels = pixels;
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>Width and height in pixels (textures are square).</summary>
    public int Size { get; }

    /// <summary>Rows top to bottom.</summary>
    public ReadOnlySpan<Color> Pixels => pixels;

    /// <summary>Tells textures apart without hashing them; unique per process.</summary>
    internal int Id { get; }

    /// <summary>Paints every pixel from its texture coordinate (0..1, pixel centres).</summary>
    public static GeneratedTexture Paint(int size, Func<Vector2, Color> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                pixels[(y * size) + x] = paint(new Vector2((x + 0.5f) / size, (y + 0.5f) / size));
            }
        }
        return new GeneratedTexture(size, pixels);
    }

    public static GeneratedTexture Checker(Color a, Color b, int cells, int size = 128) =>
        Paint(size, uv => TexturePattern.Checker(uv, cells) ? a : b);

    /// <summary>Bands across the texture; diagonal ones run corner to corner.</summary>
    public static GeneratedTexture Stripes(Color a, Color b, int bands, bool diagonal = false, int size = 128) =>
        Paint(size, uv => TexturePattern.Stripe(uv, bands, diagonal) ? a : b);

    /// <summary>Smooth blotches blending between two colours; the same seed paints the same texture.</summary>
    public static GeneratedTexture Noise(Color a, Color b, float scale, int seed, int size = 128) =>
        Paint(size, uv => Color.Lerp(a, b, TexturePattern.Noise(uv, scale, seed)));

    /// <summary>Top row <paramref name="top"/>, bottom row <paramref name="bottom"/>.</summary>
    public static GeneratedTexture Gradient(Color top, Color bottom, int size = 64) =>
        Paint(size, uv => Color.Lerp(top, bottom, uv.Y));
}
