/*
 * Paints three UI symbols from signed-distance shapes: each method makes a painter of the
 * requested pixel size, gives it a distance function, an outline colour and a vertical gradient,
 * and returns the finished bitmap. Coordinates do not change with the size.
 */
using System.Numerics;
using static Engine.UI.Sprites.SpritePainter;

namespace Engine.UI.Sprites;

/// <summary>The engine's own symbols, drawn on a 128-pixel square in the icon style of <see cref="SpritePainter.Outlined"/>.</summary>
internal static class SymbolArt
{
    public static SpriteBitmap Arrow(int size)
    {
        var painter = new SpritePainter(size, size);
        ReadOnlySpan<Vector2> outline = [new(14f, 48f), new(66f, 48f), new(66f, 20f), new(116f, 64f), new(66f, 108f), new(66f, 80f), new(14f, 80f)];
        // A lambda cannot capture a span, so the corners are copied to an array first.
        var corners = outline.ToArray();
        painter.Outlined(p => Sdf.Polygon(p, corners) - 2f, Grey(0.4f), p => Vertical(p, 20f, 108f, Grey(1f), Grey(0.84f)));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Star(int size)
    {
        var painter = new SpritePainter(size, size);
        var corners = Sdf.StarCorners(new Vector2(64f, 68f), 60f, 27f);
        painter.Outlined(p => Sdf.Polygon(p, corners) - 2f, Rgb(205, 115, 10), p => Vertical(p, 8f, 120f, Rgb(255, 232, 90), Rgb(255, 175, 25)));
        // Painted after the body, so the highlight lies over the gradient.
        painter.Layer(p => Sdf.Circle(p, new Vector2(52f, 52f), 7f), Highlight, 4f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Check(int size)
    {
        var painter = new SpritePainter(size, size);
        // Taking the smaller distance joins both strokes, which share the end (54, 92), into one
        // shape with a single outline.
        Func<Vector2, float> tick = p => MathF.Min(
            Sdf.Capsule(p, new Vector2(28f, 66f), new Vector2(54f, 92f), 12f),
            Sdf.Capsule(p, new Vector2(54f, 92f), new Vector2(102f, 36f), 12f));
        painter.Outlined(tick, Grey(0.5f), p => Vertical(p, 20f, 108f, Grey(1f), Grey(0.88f)));
        return painter.ToBitmap(0);
    }
}
