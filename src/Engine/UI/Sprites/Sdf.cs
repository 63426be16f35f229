using System.Numerics;

namespace Engine.UI.Sprites;

/// <summary>Signed distances in pixels (negative inside) of the shapes the sprites are drawn from.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A rectangle with rounded corners, given by its centre and half size.</summary>
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A thick line with round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - radius;
    }

    /// <summary>Any simple polygon, corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var distance = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var w = p - corners[i];
            var onEdge = w - (edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f));
            distance = MathF.Min(distance, onEdge.LengthSquared());
            var below = p.Y >= corners[i].Y;
            var aboveNext = p.Y < corners[j].Y;
            var leftOf = (edge.X * w.Y) > (edge.Y * w.X);
            if ((below && aboveNext && leftOf) || (!below && !aboveNext && !leftOf))
            {
                sign = -sign;
            }
        }
        return sign * MathF.Sqrt(distance);
    }

    /// <summary>The nearest of several shapes: their union.</summary>
    public static float Min(params ReadOnlySpan<float> distances)
    {
        var min = float.MaxValue;
        foreach (var d in distances)
        {
            min = MathF.Min(min, d);
        }
        return min;
    }

    /// <summary>The ten corners of a five-pointed star, point up.</summary>
    public static Vector2[] StarCorners(Vector2 centre, float outer, float inner)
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

    /// <summary>The outline of <paramref name="shape"/>, <paramref name="width"/> thick and centred on its edge.</summary>
    public static float Ring(float shape, float width) => MathF.Abs(shape) - (width / 2f);
}
