/*
 * Paints the sprites that SpriteKind registers. Registration stores these methods as delegates, so
 * nothing is drawn until Paint calls one. A method here either layers shapes back to front on a
 * new SpritePainter or passes IconSize to SymbolArt. The number given to ToBitmap is the sliced
 * border: it must be wide enough to hold the rounded corners and leave a middle to stretch, while
 * 0 means not sliced.
 */
using System.Numerics;
using static Engine.UI.Sprites.SpritePainter;

namespace Engine.UI.Sprites;

/// <summary>
/// Draws the engine's sprites in code. Panels and buttons are greys so a tint colours them (lighter
/// body, darker border and lip); icons carry their own colours and are drawn with a white tint.
/// </summary>
public static class SpriteArt
{
    /// <summary>The square icons are painted on.</summary>
    public const int IconSize = 128;

    private static readonly Vector4 Shadow = new(0f, 0f, 0f, 0.35f);

    public static SpriteBitmap Arrow() => SymbolArt.Arrow(IconSize);

    public static SpriteBitmap Star() => SymbolArt.Star(IconSize);

    public static SpriteBitmap Check() => SymbolArt.Check(IconSize);

    public static SpriteBitmap Solid()
    {
        var painter = new SpritePainter(8, 8);
        // A constant distance of -1 gives full coverage at every pixel, so the square has no soft
        // edge.
        painter.Layer(static _ => -1f, Grey(1f));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap RoundedRect()
    {
        var painter = new SpritePainter(64, 64);
        var centre = painter.Centre;
        painter.Layer(p => Sdf.RoundedBox(p, centre, new Vector2(31f), 22f), p => Vertical(p, 4f, 60f, Grey(1f), Grey(0.8f)));
        // A faint shine along the top edge gives bars some roundness.
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(32f, 16f), new Vector2(24f, 6f), 6f), new Vector4(1f, 1f, 1f, 0.3f), 2f);
        // The corners end 23 pixels in (1 of margin plus radius 22), so a border of 26 holds them
        // and leaves 12 pixels to stretch.
        return painter.ToBitmap(26);
    }

    public static SpriteBitmap Panel()
    {
        var painter = new SpritePainter(128, 128);
        var body = new Vector2(64f, 60f);
        var half = new Vector2(54f, 50f);
        painter.Layer(p => Sdf.RoundedBox(p, body + new Vector2(0f, 7f), half, 34f), Shadow, 9f);
        painter.Layer(p => Sdf.RoundedBox(p, body, half, 34f), Grey(0.62f));
        // Inset and radius both shrink by 6, which keeps the corners concentric and the darker
        // border evenly wide.
        painter.Layer(p => Sdf.RoundedBox(p, body, half - new Vector2(6f), 28f), p => Vertical(p, 10f, 110f, Grey(1f), Grey(0.93f)));
        return painter.ToBitmap(56);
    }

    public static SpriteBitmap Button()
    {
        var painter = new SpritePainter(128, 128);
        var body = new Vector2(64f, 56f);
        var half = new Vector2(56f, 46f);
        var lip = body + new Vector2(0f, 10f);
        painter.Layer(p => Sdf.RoundedBox(p, lip + new Vector2(0f, 6f), half, 36f), Shadow, 8f);
        painter.Layer(p => Sdf.RoundedBox(p, lip, half, 36f), Grey(0.5f));
        painter.Layer(p => Sdf.RoundedBox(p, lip, half - new Vector2(3f), 33f), Grey(0.68f));
        // The face sits 10 pixels above the lip, so the lip shows below it, from y 99 to 109.
        painter.Layer(p => Sdf.RoundedBox(p, body, half - new Vector2(3f), 33f), p => Vertical(p, 12f, 100f, Grey(1f), Grey(0.86f)));
        // A soft gloss band across the top half.
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(64f, 30f), new Vector2(44f, 12f), 12f), new Vector4(1f, 1f, 1f, 0.35f), 2f);
        return painter.ToBitmap(58);
    }

    public static SpriteBitmap Ribbon()
    {
        var painter = new SpritePainter(192, 112);
        // The fifth corner, (18, 70), cuts the notch into the tail. The right tail mirrors it
        // about x 96.
        ReadOnlySpan<Vector2> leftTail = [new(2f, 40f), new(44f, 40f), new(44f, 100f), new(2f, 100f), new(18f, 70f)];
        ReadOnlySpan<Vector2> rightTail = [new(190f, 40f), new(148f, 40f), new(148f, 100f), new(190f, 100f), new(174f, 70f)];
        var left = leftTail.ToArray();
        var right = rightTail.ToArray();
        painter.Layer(p => Sdf.Polygon(p, left), Grey(0.55f));
        painter.Layer(p => Sdf.Polygon(p, right), Grey(0.55f));
        var centre = new Vector2(96f, 50f);
        // Laid after the tails so that the band's shadow falls on them, and the band then hides
        // their inner ends.
        painter.Layer(p => Sdf.RoundedBox(p, centre + new Vector2(0f, 6f), new Vector2(70f, 36f), 8f), Shadow, 6f);
        painter.Layer(p => Sdf.RoundedBox(p, centre, new Vector2(70f, 36f), 8f), Grey(0.7f));
        painter.Layer(p => Sdf.RoundedBox(p, centre, new Vector2(66f, 31f), 6f), p => Vertical(p, 20f, 80f, Grey(1f), Grey(0.88f)));
        return painter.ToBitmap(50);
    }

    public static SpriteBitmap Ring()
    {
        var painter = new SpritePainter(IconSize, IconSize);
        var centre = painter.Centre;
        // Runs from radius 50 to 62, so its outer edge matches the sprite painted by Circle.
        painter.Layer(p => Sdf.Ring(Sdf.Circle(p, centre, 56f), 12f), Grey(1f));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Circle()
    {
        var painter = new SpritePainter(IconSize, IconSize);
        var centre = painter.Centre;
        painter.Layer(p => Sdf.Circle(p, centre, 62f), Grey(1f));
        return painter.ToBitmap(0);
    }
}
