using System.Numerics;

namespace Engine.Rendering.Textures;

/// <summary>
/// The building blocks textures are painted from. Every pattern tiles: noise wraps at whole
/// cells, so repeated floor tiles show no seams.
/// </summary>
public static class TexturePattern
{
    public static bool Checker(Vector2 uv, int cells) => (((int)(uv.X * cells) + (int)(uv.Y * cells)) & 1) == 0;

    public static bool Stripe(Vector2 uv, int bands, bool diagonal) =>
        ((int)((diagonal ? uv.X + uv.Y : uv.Y) * bands) & 1) == 0;

    /// <summary>Distance (0..0.5) from the nearest grid line of a grid with this many cells.</summary>
    public static float GridDistance(Vector2 uv, int cells)
    {
        var x = Fraction(uv.X * cells);
        var y = Fraction(uv.Y * cells);
        return MathF.Min(MathF.Min(x, 1f - x), MathF.Min(y, 1f - y));
    }

    /// <summary>Tiling value noise in 0..1 with two octaves; <paramref name="scale"/> is cells across the texture.</summary>
    public static float Noise(Vector2 uv, float scale, int seed)
    {
        var cells = Math.Max(1, (int)scale);
        var coarse = ValueNoise(uv * cells, cells, seed);
        var fine = ValueNoise(uv * cells * 2, cells * 2, seed + 7919);
        return (coarse * 0.7f) + (fine * 0.3f);
    }

    private static float ValueNoise(Vector2 p, int period, int seed)
    {
        var x0 = (int)MathF.Floor(p.X);
        var y0 = (int)MathF.Floor(p.Y);
        var fx = Smooth(p.X - x0);
        var fy = Smooth(p.Y - y0);
        var a = Hash(x0, y0, period, seed);
        var b = Hash(x0 + 1, y0, period, seed);
        var c = Hash(x0, y0 + 1, period, seed);
        var d = Hash(x0 + 1, y0 + 1, period, seed);
        return float.Lerp(float.Lerp(a, b, fx), float.Lerp(c, d, fx), fy);
    }

    private static float Hash(int x, int y, int period, int seed)
    {
        var h = (uint)(((x % period) + period) % period) * 374761393u;
        h += (uint)(((y % period) + period) % period) * 668265263u;
        h += (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Fraction(float v) => v - MathF.Floor(v);
}
