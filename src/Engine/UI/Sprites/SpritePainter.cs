using System.Numerics;

namespace Engine.UI.Sprites;

/// <summary>Paints antialiased shape layers, back to front, into a floating-point RGBA image.</summary>
public sealed class SpritePainter
{
    private const float IconOutline = 6f;

    /// <summary>The soft drop shadow under icons.</summary>
    public static readonly Vector4 IconShadow = new(0f, 0f, 0f, 0.28f);

    /// <summary>The white glint on shiny icons.</summary>
    public static readonly Vector4 Highlight = new(1f, 1f, 1f, 0.65f);

    private readonly Vector4[] pixels;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>
    /// Lays a colour over the shape. <paramref name="softness"/> widens the edge (1 is a crisp
    /// antialiased edge, larger blurs it, for shadows).
    /// </summary>
    public void Layer(Func<Vector2, float> distance, Func<Vector2, Vector4> colour, float softness = 1f)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - (distance(p) / softness), 0f, 1f);
                if (coverage > 0f)
                {
                    Over(ref pixels[(y * Width) + x], colour(p), coverage);
                }
            }
        }
    }

    public void Layer(Func<Vector2, float> distance, Vector4 colour, float softness = 1f) => Layer(distance, _ => colour, softness);

    /// <summary>The icon style: a shadow, the outline colour over the whole shape, then the fill inset by the outline.</summary>
    public void Outlined(Func<Vector2, float> shape, Vector4 outline, Func<Vector2, Vector4> fill)
    {
        Layer(p => shape(p - new Vector2(0f, 5f)), IconShadow, 6f);
        Layer(shape, outline);
        Layer(p => shape(p) + IconOutline, fill);
    }

    public SpriteBitmap ToBitmap(int border)
    {
        Bleed();
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[(i * 4) + 0] = ToByte(c.X);
            bytes[(i * 4) + 1] = ToByte(c.Y);
            bytes[(i * 4) + 2] = ToByte(c.Z);
            bytes[(i * 4) + 3] = ToByte(c.W);
        }
        return new SpriteBitmap(Width, Height, bytes, border);
    }

    /// <summary>
    /// Gives see-through pixels the colour of their visible neighbours: filtering blends edge
    /// texels with them, and black ones would leave a dark halo round light shapes.
    /// </summary>
    private void Bleed()
    {
        const int Passes = 4;
        for (var pass = 0; pass < Passes; pass++)
        {
            var source = (Vector4[])pixels.Clone();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (source[(y * Width) + x].W <= 0f)
                    {
                        pixels[(y * Width) + x] = NeighbourColour(source, x, y);
                    }
                }
            }
        }
    }

    private Vector4 NeighbourColour(Vector4[] source, int x, int y)
    {
        var sum = Vector3.Zero;
        var weight = 0f;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height)
                {
                    continue;
                }
                var n = source[(ny * Width) + nx];
                // Pixels already bled count too (their alpha is still 0), with a small weight.
                var w = n.W > 0f ? 1f : (n.X + n.Y + n.Z > 0f ? 0.25f : 0f);
                sum += new Vector3(n.X, n.Y, n.Z) * w;
                weight += w;
            }
        }
        return weight > 0f ? new Vector4(sum / weight, 0f) : Vector4.Zero;
    }

    /// <summary>A grey (multiplied by a tint when drawn) with an alpha.</summary>
    public static Vector4 Grey(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary>An sRGB colour from bytes.</summary>
    public static Vector4 Rgb(byte r, byte g, byte b, float alpha = 1f) => new(r / 255f, g / 255f, b / 255f, alpha);

    /// <summary>Blends from <paramref name="top"/> to <paramref name="bottom"/> between two rows.</summary>
    public static Vector4 Vertical(Vector2 p, float fromY, float toY, Vector4 top, Vector4 bottom) =>
        Vector4.Lerp(top, bottom, Math.Clamp((p.Y - fromY) / (toY - fromY), 0f, 1f));

    // Straight-alpha "over"; the colour of a pixel nothing covered yet is taken as the new one,
    // so soft edges fade out in the shape's colour rather than in black.
    private static void Over(ref Vector4 destination, Vector4 source, float coverage)
    {
        var a = source.W * coverage;
        var outAlpha = a + (destination.W * (1f - a));
        if (outAlpha <= 0f)
        {
            return;
        }
        var rgb = ((new Vector3(source.X, source.Y, source.Z) * a) + (new Vector3(destination.X, destination.Y, destination.Z) * destination.W * (1f - a))) / outAlpha;
        destination = new Vector4(rgb, outAlpha);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
