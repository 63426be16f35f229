using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The shape a radial fill uncovers: a fan from the rectangle's centre, starting straight up and
/// turning clockwise (on screen, Y down) until it has swept <c>amount</c> of a full turn.
/// </summary>
public static class RadialFill
{
    /// <summary>Centre, top middle, up to four corners and the end point, closing back at the top for a full turn.</summary>
    public const int MaxPoints = 7;

    /// <summary>
    /// Writes the fan's outline (the centre first, then its edge clockwise) and returns how many
    /// points it took; fewer than three means nothing shows.
    /// </summary>
    public static int Polygon(UiRect rect, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }
        var centre = rect.Centre;
        var half = rect.Size / 2f;
        var count = 0;
        points[count++] = centre;
        points[count++] = new Vector2(centre.X, rect.Y);
        var corner = MathF.Atan2(half.X, half.Y);
        // Corners in turning order: top right, bottom right, bottom left, top left.
        ReadOnlySpan<float> cornerAngles = [corner, MathF.PI - corner, MathF.PI + corner, (2f * MathF.PI) - corner];
        var end = amount * 2f * MathF.PI;
        for (var i = 0; i < cornerAngles.Length && cornerAngles[i] < end; i++)
        {
            points[count++] = centre + new Vector2(i is 0 or 1 ? half.X : -half.X, i is 1 or 2 ? half.Y : -half.Y);
        }
        points[count++] = centre + EdgePoint(end, half);
        return count;
    }

    /// <summary>Area of a simple polygon (its outline in order), for coverage checks.</summary>
    public static float Area(ReadOnlySpan<Vector2> points)
    {
        var twice = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            twice += (a.X * b.Y) - (b.X * a.Y);
        }
        return MathF.Abs(twice) / 2f;
    }

    /// <summary>Where the ray from the centre at this clockwise angle from up leaves the rectangle.</summary>
    private static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var toSide = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var toTopOrBottom = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return direction * MathF.Min(toSide, toTopOrBottom);
    }
}
