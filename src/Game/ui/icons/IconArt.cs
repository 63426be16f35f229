/*
 * Paints each icon by stacking layers on a SpritePainter and turning the result into a bitmap. A
 * shape is a function giving the signed distance from a point to its edge, negative inside: the
 * minimum of two shapes joins them, the maximum keeps their overlap, and subtracting a number
 * grows a shape and rounds its corners. Later layers cover earlier ones, so the order of calls
 * matters. Coordinates are pixels with y growing downwards, written for a 128-pixel square
 * whatever size is passed in.
 */
using System.Numerics;
using Engine.UI.Sprites;
using static Engine.UI.Sprites.SpritePainter;

/// <summary>The game's icons, drawn on a 128-pixel square: a soft shadow, a dark outline, a shaded fill.</summary>
internal static class IconArt
{

    public static SpriteBitmap Coin(int size)
    {
        var painter = new SpritePainter(size, size);
        var c = new Vector2(64f, 62f);
        Func<Vector2, float> coin = p => Sdf.Circle(p, c, 56f);
        painter.Outlined(coin, Rgb(190, 110, 15), p => Vertical(p, 10f, 118f, Rgb(255, 222, 90), Rgb(245, 165, 25)));
        painter.Layer(p => Sdf.Ring(Sdf.Circle(p, c, 38f), 5f), Rgb(222, 140, 20));
        // The corners are computed once, outside the lambda, because the lambda is evaluated for
        // many points.
        var star = Sdf.StarCorners(c, 22f, 10f);
        painter.Layer(p => Sdf.Polygon(p, star), Rgb(230, 150, 25));
        painter.Layer(p => Sdf.Circle(p, new Vector2(44f, 40f), 9f), Highlight, 4f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Heart(int size)
    {
        var painter = new SpritePainter(size, size);
        ReadOnlySpan<Vector2> tip = [new(16f, 60f), new(112f, 60f), new(64f, 114f)];
        // A lambda cannot capture a span, so the corners are copied to an array first.
        var point = tip.ToArray();
        // Two circles make the lobes and a triangle the point; the 4 taken off the triangle's
        // distance swells it and rounds the tip.
        Func<Vector2, float> heart = p => MathF.Min(
            MathF.Min(Sdf.Circle(p, new Vector2(42f, 46f), 28f), Sdf.Circle(p, new Vector2(86f, 46f), 28f)),
            Sdf.Polygon(p, point) - 4f);
        painter.Outlined(heart, Rgb(165, 20, 45), p => Vertical(p, 16f, 112f, Rgb(255, 100, 110), Rgb(225, 35, 60)));
        painter.Layer(p => Sdf.Circle(p, new Vector2(40f, 40f), 9f), Highlight, 4f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Lock(int size)
    {
        var painter = new SpritePainter(size, size);
        // The maximum with p.Y - 46 cuts the ring down to its upper half. The two legs stand at 64
        // - 26 = 38 and 64 + 26 = 90, so they carry on from the ends of the arc.
        Func<Vector2, float> shackle = p => MathF.Min(
            MathF.Max(Sdf.Ring(Sdf.Circle(p, new Vector2(64f, 46f), 26f), 12f), p.Y - 46f),
            MathF.Min(Sdf.Capsule(p, new Vector2(38f, 46f), new Vector2(38f, 66f), 6f), Sdf.Capsule(p, new Vector2(90f, 46f), new Vector2(90f, 66f), 6f)));
        painter.Outlined(shackle, Rgb(80, 90, 110), p => Vertical(p, 14f, 66f, Rgb(215, 222, 235), Rgb(150, 160, 180)));
        Func<Vector2, float> body = p => Sdf.RoundedBox(p, new Vector2(64f, 88f), new Vector2(44f, 32f), 12f);
        // Painted after the shackle, because the body starts at y 56 and has to hide the legs,
        // which reach down to 72.
        painter.Outlined(body, Rgb(165, 100, 10), p => Vertical(p, 56f, 120f, Rgb(255, 210, 70), Rgb(240, 155, 25)));
        painter.Layer(p => MathF.Min(Sdf.Circle(p, new Vector2(64f, 82f), 8f), Sdf.Capsule(p, new Vector2(64f, 82f), new Vector2(64f, 100f), 4f)), Rgb(110, 65, 10));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap VideoBadge(int size)
    {
        var painter = new SpritePainter(size, size);
        var c = new Vector2(64f, 62f);
        // Half sizes 58 and 44 around the centre span y 18 to 106, the same range as the fill's
        // gradient.
        Func<Vector2, float> badge = p => Sdf.RoundedBox(p, c, new Vector2(58f, 44f), 20f);
        painter.Outlined(badge, Rgb(255, 255, 255), p => Vertical(p, 18f, 106f, Rgb(170, 90, 250), Rgb(70, 105, 240)));
        ReadOnlySpan<Vector2> play = [new(52f, 40f), new(90f, 62f), new(52f, 84f)];
        var triangle = play.ToArray();
        painter.Layer(p => Sdf.Polygon(p, triangle) - 3f, Grey(1f));
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(64f, 34f), new Vector2(40f, 7f), 7f), new Vector4(1f, 1f, 1f, 0.25f), 2f);
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Hand(int size)
    {
        var painter = new SpritePainter(size, size);
        // Joins the raised finger, the palm and a slanted thumb into one shape, so the outline
        // runs around the whole hand and not between its parts.
        Func<Vector2, float> hand = p => Sdf.Min(
            Sdf.Capsule(p, new Vector2(48f, 16f), new Vector2(48f, 70f), 12f),
            Sdf.RoundedBox(p, new Vector2(72f, 84f), new Vector2(30f, 26f), 16f),
            Sdf.Capsule(p, new Vector2(44f, 98f), new Vector2(28f, 78f), 11f));
        painter.Outlined(hand, Rgb(60, 50, 75), p => Vertical(p, 8f, 112f, Rgb(255, 255, 255), Rgb(225, 228, 238)));
        // Creases between the folded fingers.
        painter.Layer(p => MathF.Min(Sdf.Capsule(p, new Vector2(66f, 62f), new Vector2(66f, 76f), 2f), Sdf.Capsule(p, new Vector2(84f, 62f), new Vector2(84f, 76f), 2f)), Rgb(150, 150, 175));
        // A dark box with a blue one 4 smaller on each side forms a cuff with its own border. It
        // ends at y 126, just inside the square.
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(70f, 118f), new Vector2(28f, 8f), 4f), Rgb(60, 50, 75));
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(70f, 118f), new Vector2(24f, 4f), 3f), Rgb(80, 150, 250));
        return painter.ToBitmap(0);
    }

    public static SpriteBitmap Snowflake(int size)
    {
        var painter = new SpritePainter(size, size);
        var c = new Vector2(64f, 64f);
        // Six arms of three strokes each: the spine and two side branches.
        var arms = new (Vector2 From, Vector2 To)[18];
        for (var i = 0; i < 6; i++)
        {
            // Directions run clockwise from straight up. For i = 0, way is (0, -1) and side is (1,
            // 0): the spine runs from (64, 64) to (64, 10), and the branches leave (64, 30) for
            // (78, 16) and (50, 16).
            var way = new Vector2(MathF.Sin(i * MathF.PI / 3f), -MathF.Cos(i * MathF.PI / 3f));
            var side = new Vector2(-way.Y, way.X);
            var fork = c + (way * 34f);
            arms[i * 3] = (c, c + (way * 54f));
            arms[(i * 3) + 1] = (fork, fork + (way * 14f) + (side * 14f));
            arms[(i * 3) + 2] = (fork, fork + (way * 14f) - (side * 14f));
        }
        Func<Vector2, float> flake = p =>
        {
            // The distance to the whole flake is the smallest distance to any stroke, so the
            // search starts from the largest float.
            var d = float.MaxValue;
            foreach (var (from, to) in arms)
            {
                d = MathF.Min(d, Sdf.Capsule(p, from, to, 6f));
            }
            return d;
        };
        // Shadow, outline and fill are laid one by one, in that order. Moving the sampled point up
        // by 4 moves the shadow down by 4, and taking 5 off the distance makes the outline that
        // much wider than the fill.
        painter.Layer(p => flake(p - new Vector2(0f, 4f)), IconShadow, 6f);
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
        painter.Outlined(kart, Rgb(150, 30, 25), p => Vertical(p, 36f, 90f, Rgb(255, 110, 80), Rgb(225, 45, 40)));
        // Driver's helmet and the steering wheel.
        painter.Layer(p => Sdf.Circle(p, new Vector2(76f, 26f), 14f), Rgb(60, 60, 80));
        // Offset by 3 each way, this circle reaches about 12.2 from the helmet's centre, so it
        // stays inside the radius of 14 and a dark rim remains all round.
        painter.Layer(p => Sdf.Circle(p, new Vector2(79f, 23f), 8f), Rgb(140, 210, 255));
        painter.Layer(p => Sdf.RoundedBox(p, new Vector2(62f, 70f), new Vector2(40f, 5f), 4f), new Vector4(1f, 1f, 1f, 0.45f), 2f);
        // The wheels come last so that they cover the lower edge of the body; each hub is declared
        // inside the loop, so its lambdas capture their own centre.
        foreach (var x in (ReadOnlySpan<float>)[32f, 98f])
        {
            var hub = new Vector2(x, 94f);
            painter.Layer(p => Sdf.Circle(p, hub, 20f), Rgb(35, 35, 45));
            painter.Layer(p => Sdf.Circle(p, hub, 8f), Rgb(200, 205, 215));
        }
        return painter.ToBitmap(0);
    }

    // Soft ice along every edge, thickest in the corners, with a brighter rim of crystals.
    public static SpriteBitmap FrostEdge()
    {
        var painter = new SpritePainter(256, 256);
        var centre = painter.Centre;
        // Negating the distance turns the box inside out, so the paint lands outside it. With half
        // size 114 on a 256 canvas the band is 14 wide along the edges, while the corner radius of
        // 56 widens it to about 43 on the diagonal. The second layer does the same with a band of
        // 3.
        painter.Layer(p => -Sdf.RoundedBox(p, centre, new Vector2(114f), 56f), new Vector4(0.72f, 0.88f, 1f, 0.55f), 12f);
        painter.Layer(p => -Sdf.RoundedBox(p, centre, new Vector2(125f), 36f), new Vector4(0.96f, 0.99f, 1f, 0.85f), 4f);
        return painter.ToBitmap(0);
    }
}
