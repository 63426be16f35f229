/*
 * Paints icons from signed distance functions: a shape maps a pixel position to its distance from
 * the edge, negative inside. A minimum joins shapes, a maximum intersects them, and subtracting a
 * number grows and rounds them. A method makes its own SpritePainter, lays its layers back to
 * front and finishes with ToBitmap(0), whose zero border means the sprite is not sliced. Outlined
 * lays the common shadow, outline and fill, and details go on top. Coordinates are fixed for a
 * 128-pixel square, so the size argument sets the canvas but does not scale the drawing.
 */
using System.Numerics;
using static Engine.UI.Sprites.SpritePainter;

namespace Engine.UI.Sprites;

/// <summary>The icon sprites, drawn on a 128-pixel square: a soft shadow, a dark outline, a shaded fill.</summary>
internal static class IconArt
{
    /// <summary>
    /// Pixels taken from inside the shape's edge, so a thicker outline narrows the fill and leaves
    /// the icon's overall size alone.
    /// </summary>
    private const float Outline = 6f;
    private static readonly Vector4 Shadow = new(0f, 0f, 0f, 0.28f);
    private static readonly Vector4 Highlight = new(1f, 1f, 1f, 0.65f);

    /// <summary>
    /// The disc spans y 6 to 118, and its shadow, moved down 5 and blurred 3 further, ends at 126,
    /// just inside the canvas. The rim ring runs from radius 35.5 to 40.5, which leaves room for
    /// the star of radius 22.
    /// </summary>
    public static SpriteBitmap Coin(int size)
    {
        var painter = new SpritePainter(size, size);
        var c = new Vector2(64f, 62f);
        Func<Vector2, float> coin = p => Sdf.Circle(p, c, 56f);
        Outlined(painter, coin, Rgb(190, 110, 15), p => Vertical(p, 10f, 118f, Rgb(255, 222, 90), Rgb(245, 165, 25)));
        painter.Layer(p => Sdf.Ring(Sdf.Circle(p, c, 38f), 5f), Rgb(222, 140, 20));
        var star = StarCorners(c, 22f, 10f);
        painter.Layer(p => Sdf.Polygon(p, star), Rgb(230, 150, 25));
        painter.Layer(p => Sdf.Circle(p, new Vector2(44f, 40f), 9f), Highlight, 4f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Heart(int size)
    {
        var painter = new SpritePainter(size, size);
        ReadOnlySpan<Vector2> tip = [new(16f, 60f), new(112f, 60f), new(64f, 114f)];
        // A lambda cannot capture a span, so the corners are copied to an array.
        var point = tip.ToArray();
        // Two circles make the lobes and a triangle the point; subtracting 4 rounds the triangle's
        // corners and moves its tip from y 114 to 118.
        Func<Vector2, float> heart = p => MathF.Min(
            MathF.Min(Sdf.Circle(p, new Vector2(42f, 46f), 28f), Sdf.Circle(p, new Vector2(86f, 46f), 28f)),
            Sdf.Polygon(p, point) - 4f);
        Outlined(painter, heart, Rgb(165, 20, 45), p => Vertical(p, 16f, 112f, Rgb(255, 100, 110), Rgb(225, 35, 60)));
        painter.Layer(p => Sdf.Circle(p, new Vector2(40f, 40f), 9f), Highlight, 4f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Lock(int size)
    {
        var painter = new SpritePainter(size, size);
        // The maximum with p.Y - 46 keeps only the upper half of the ring. The legs stand at 64 ±
        // 26, the ring's radius, and their radius of 6 is half its thickness of 12, so the joins
        // are flush.
        Func<Vector2, float> shackle = p => MathF.Min(
            MathF.Max(Sdf.Ring(Sdf.Circle(p, new Vector2(64f, 46f), 26f), 12f), p.Y - 46f),
            MathF.Min(Sdf.Capsule(p, new Vector2(38f, 46f), new Vector2(38f, 66f), 6f), Sdf.Capsule(p, new Vector2(90f, 46f), new Vector2(90f, 66f), 6f)));
        Outlined(painter, shackle, Rgb(80, 90, 110), p => Vertical(p, 14f, 66f, Rgb(215, 222, 235), Rgb(150, 160, 180)));
        // Painted after the shackle so that the body, whose top is at y 56, hides the leg ends,
        // which reach y 72.
        Func<Vector2, float> body = p => Sdf.RoundedBox(p, new Vector2(64f, 88f), new Vector2(44f, 32f), 12f);
        Outlined(painter, body, Rgb(165, 100, 10), p => Vertical(p, 56f, 120f, Rgb(255, 210, 70), Rgb(240, 155, 25)));
        painter.Layer(p => MathF.Min(Sdf.Circle(p, new Vector2(64f, 82f), 8f), Sdf.Capsule(p, new Vector2(64f, 82f), new Vector2(64f, 100f), 4f)), Rgb(110, 65, 10));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap VideoBadge(int size)
    {
        var painter = new SpritePainter(size, size);
        var c = new Vector2(64f, 62f);
        Func<Vector2, float> badge = p => Sdf.RoundedBox(p, c, new Vector2(58f, 44f), 20f);
        Outlined(painter, badge, Rgb(255, 255, 255), p => Vertical(p, 18f, 106f, Rgb(170, 90, 250), Rgb(70, 105, 240)));
        ReadOnlySpan<Vector2> play = [new(52f, 40f), new(90f, 62f), new(52f, 84f)];
        var triangle = play.ToArray();
        painter.Layer(p => Sdf.Polygon(p, triangle) - 3f, Grey(1f));
        // The gloss overlaps the top of the play triangle, but white over opaque white changes
        // nothing there.
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(64f, 34f), new Vector2(40f, 7f), 7f), new Vector4(1f, 1f, 1f, 0.25f), 2f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Hand(int size)
    {
        var painter = new SpritePainter(size, size);
        // The three parts overlap and are joined before Outlined sees them, so no outline runs
        // between them.
        Func<Vector2, float> hand = p => Min(
            Sdf.Capsule(p, new Vector2(48f, 16f), new Vector2(48f, 70f), 12f),
            Sdf.RoundedBox(p, new Vector2(72f, 84f), new Vector2(30f, 26f), 16f),
            Sdf.Capsule(p, new Vector2(44f, 98f), new Vector2(28f, 78f), 11f));
        Outlined(painter, hand, Rgb(60, 50, 75), p => Vertical(p, 8f, 112f, Rgb(255, 255, 255), Rgb(225, 228, 238)));
        // Creases between the folded fingers.
        painter.Layer(p => MathF.Min(Sdf.Capsule(p, new Vector2(66f, 62f), new Vector2(66f, 76f), 2f), Sdf.Capsule(p, new Vector2(84f, 62f), new Vector2(84f, 76f), 2f)), Rgb(150, 150, 175));
        // The cuff starts at y 110, where the palm ends. The blue box laid next is 4 pixels
        // smaller on every side, so a dark rim stays.
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(70f, 118f), new Vector2(28f, 8f), 4f), Rgb(60, 50, 75));
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(70f, 118f), new Vector2(24f, 4f), 3f), Rgb(80, 150, 250));
        return painter.ToBitmap(0);
    }

    /// <summary>
    /// Painted in greys, white at the top, so that a tint can colour it. Growing the polygon by 2
    /// rounds its corners and carries the tip from x 116 to 118.
    /// </summary>
    public static SpriteBitmap Arrow(int size)
    {
        var painter = new SpritePainter(size, size);
        ReadOnlySpan<Vector2> outline = [new(14f, 48f), new(66f, 48f), new(66f, 20f), new(116f, 64f), new(66f, 108f), new(66f, 80f), new(14f, 80f)];
        var corners = outline.ToArray();
        Outlined(painter, p => Sdf.Polygon(p, corners) - 2f, Grey(0.4f), p => Vertical(p, 20f, 108f, Grey(1f), Grey(0.84f)));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Star(int size)
    {
        var painter = new SpritePainter(size, size);
        // The centre sits 4 pixels below the middle because a star reaches 60 above its centre but
        // only about 49 below it.
        var corners = StarCorners(new Vector2(64f, 68f), 60f, 27f);
        Outlined(painter, p => Sdf.Polygon(p, corners) - 2f, Rgb(205, 115, 10), p => Vertical(p, 8f, 120f, Rgb(255, 232, 90), Rgb(255, 175, 25)));
        painter.Layer(p => Sdf.Circle(p, new Vector2(52f, 52f), 7f), Highlight, 4f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Check(int size)
    {
        var painter = new SpritePainter(size, size);
        // Both strokes share the end point (54, 92) and the same radius, so the elbow is round and
        // has no gap.
        Func<Vector2, float> tick = p => MathF.Min(
            Sdf.Capsule(p, new Vector2(28f, 66f), new Vector2(54f, 92f), 12f),
            Sdf.Capsule(p, new Vector2(54f, 92f), new Vector2(102f, 36f), 12f));
        Outlined(painter, tick, Grey(0.5f), p => Vertical(p, 20f, 108f, Grey(1f), Grey(0.88f)));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Snowflake(int size)
    {
        var painter = new SpritePainter(size, size);
        var c = new Vector2(64f, 64f);
        var arms = new (Vector2 From, Vector2 To)[18];
        for (var i = 0; i < 6; i++)
        {
            // Directions go clockwise from straight up in steps of 60 degrees, with y growing
            // downward. For i = 0, way is (0, -1) and the fork is at (64, 30): the arm ends at
            // (64, 10) and its twigs at (78, 16) and (50, 16).
            var way = new Vector2(MathF.Sin(i * MathF.PI / 3f), -MathF.Cos(i * MathF.PI / 3f));
            var side = new Vector2(-way.Y, way.X);
            var fork = c + (way * 34f);
            arms[i * 3] = (c, c + (way * 54f));
            arms[(i * 3) + 1] = (fork, fork + (way * 14f) + (side * 14f));
            arms[(i * 3) + 2] = (fork, fork + (way * 14f) - (side * 14f));
        }
        Func<Vector2, float> flake = p =>
        {
            var d = float.MaxValue;
            foreach (var (from, to) in arms)
            {
                d = MathF.Min(d, Sdf.Capsule(p, from, to, 6f));
            }
            return d;
        };
        painter.Layer(p => flake(p - new Vector2(0f, 4f)), Shadow, 6f);
        // The outline grows 5 pixels outward here, because Outlined's 6-pixel inset would use up
        // arms whose radius is 6.
        painter.Layer(p => flake(p) - 5f, Rgb(30, 110, 200));
        painter.Layer(flake, p => Vertical(p, 10f, 118f, Rgb(255, 255, 255), Rgb(190, 232, 255)));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Kart(int size)
    {
        var painter = new SpritePainter(size, size);
        ReadOnlySpan<Vector2> shell = [new(10f, 86f), new(18f, 62f), new(46f, 58f), new(62f, 40f), new(86f, 40f), new(96f, 60f), new(118f, 66f), new(118f, 86f)];
        var body = shell.ToArray();
        Func<Vector2, float> kart = p => MathF.Min(Sdf.Polygon(p, body) - 3f, Sdf.Capsule(p, new Vector2(70f, 40f), new Vector2(58f, 20f), 5f));
        Outlined(painter, kart, Rgb(150, 30, 25), p => Vertical(p, 36f, 90f, Rgb(255, 110, 80), Rgb(225, 45, 40)));
        // Driver's helmet and the steering wheel.
        painter.Layer(p => Sdf.Circle(p, new Vector2(76f, 26f), 14f), Rgb(60, 60, 80));
        // The visor's centre is about 4.2 pixels from the helmet's, so with radius 8 it stays
        // inside the helmet's 14.
        painter.Layer(p => Sdf.Circle(p, new Vector2(79f, 23f), 8f), Rgb(140, 210, 255));
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(62f, 70f), new Vector2(40f, 5f), 4f), new Vector4(1f, 1f, 1f, 0.45f), 2f);
        // Wheels come last so that they cover the body's lower edge and the ends of its outline.
        foreach (var x in (ReadOnlySpan<float>)[32f, 98f])
        {
            var hub = new Vector2(x, 94f);
            painter.Layer(p => Sdf.Circle(p, hub, 20f), Rgb(35, 35, 45));
            painter.Layer(p => Sdf.Circle(p, hub, 8f), Rgb(200, 205, 215));
        }
        return painter.ToBitmap(0);
    }

    /// <summary>Shadow, outline colour over the whole shape, then the fill inset by the outline.</summary>
    private static void Outlined(SpritePainter painter, Func<Vector2, float> shape, Vector4 outline, Func<Vector2, Vector4> fill)
    {
        // Sampling the shape 5 pixels higher moves the shadow 5 down; softness 6 fades it over 3
        // pixels on either side of the edge.
        painter.Layer(p => shape(p - new Vector2(0f, 5f)), Shadow, 6f);
        painter.Layer(shape, outline);
        // Adding the outline width leaves only points deeper than 6 pixels inside: a disc of
        // radius 56 gets a fill of radius 50.
        painter.Layer(p => shape(p) + Outline, fill);
    }

    /// <summary>
    /// Corners alternate between the outer and inner radius every 36 degrees, starting straight up,
    /// and are in order round the edge as Sdf.Polygon requires.
    /// </summary>
    private static Vector2[] StarCorners(Vector2 centre, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius);
        }
        return corners;
    }

    /// <summary>
    /// Joins more than two shapes; an empty list gives float.MaxValue, a distance that covers no
    /// pixel.
    /// </summary>
    private static float Min(params ReadOnlySpan<float> distances)
    {
        var min = float.MaxValue;
        foreach (var d in distances)
        {
            min = MathF.Min(min, d);
        }
        return min;
    }
}
