/*
 * Solves each ray and shape intersection directly, keeping no state between calls. Capsule joins
 * Side with two shifted Sphere tests and keeps the nearest hit. Sphere's quadratic leaves out the
 * squared length of `along`, so callers must pass a unit direction. The distance means something
 * only when a test returns true, and a ray starting inside gets a zero normal.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Exact ray tests against shapes in their own space (centred, axis-aligned, a capsule upright):
/// the distance to the first surface met, 0 when the ray starts inside.
/// </summary>
internal static class ShapeRay
{
    public static bool Box(Vector3 from, Vector3 along, Vector3 half, float reach, out float distance, out Vector3 normal)
    {
        var near = 0f;
        var far = reach;
        normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = from[axis];
            var d = along[axis];
            var h = half[axis];
            // A ray parallel to this pair of faces can't be divided by d; it misses unless it
            // already runs between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            // The normal faces back along the ray. With h = 1, o = 5 and d = -1, t1 = 6 and t2 = 4
            // swap, so entry is at 4 through the +1 face.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > near)
            {
                near = t1;
                normal = Vector3.Zero;
                normal[axis] = sign;
            }
            // Since far starts at reach and near at 0, the check below also rejects boxes out of
            // reach or behind the start.
            far = MathF.Min(far, t2);
            if (near > far)
            {
                distance = 0f;
                return false;
            }
        }
        distance = near;
        return true;
    }

    public static bool Sphere(Vector3 from, Vector3 along, float radius, float reach, out float distance, out Vector3 normal)
    {
        var b = Vector3.Dot(from, along);
        var c = from.LengthSquared() - (radius * radius);
        normal = Vector3.Zero;
        if (c <= 0f)
        {
            distance = 0f;
            return true;
        }
        var discriminant = (b * b) - c;
        // The clamp only keeps the root from being NaN; a negative discriminant is rejected next,
        // as is b > 0, a ray heading away.
        distance = -b - MathF.Sqrt(MathF.Max(0f, discriminant));
        if (discriminant < 0f || b > 0f || distance > reach)
        {
            return false;
        }
        normal = Vector3.Normalize(from + (along * distance));
        return true;
    }

    /// <summary>An upright capsule: the segment from -<paramref name="halfStraight"/> to +<paramref name="halfStraight"/> on Y, grown by the radius.</summary>
    public static bool Capsule(Vector3 from, Vector3 along, float radius, float halfStraight, float reach, out float distance, out Vector3 normal)
    {
        var found = Side(from, along, radius, halfStraight, reach, out distance, out normal);
        var top = new Vector3(0f, halfStraight, 0f);
        for (var cap = 0; cap < 2; cap++, top = -top)
        {
            // Until something is found, Side's distance is no bound, so reach is used. A cap's
            // inner half can't win, because the ray crosses the side before it.
            if (Sphere(from - top, along, radius, found ? distance : reach, out var t, out var n) && (!found || t < distance))
            {
                (found, distance, normal) = (true, t, n);
            }
        }
        return found;
    }

    /// <summary>The straight side: an infinite upright cylinder, cut to the segment's height.</summary>
    private static bool Side(Vector3 from, Vector3 along, float radius, float halfStraight, float reach, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = new Vector2(from.X, from.Z);
        var d = new Vector2(along.X, along.Z);
        var a = d.LengthSquared();
        var c = o.LengthSquared() - (radius * radius);
        // Within the endless cylinder but above or below the segment, only a cap can be met first.
        if (c <= 0f)
        {
            return MathF.Abs(from.Y) <= halfStraight;
        }
        var b = Vector2.Dot(o, d);
        var discriminant = (b * b) - (a * c);
        if (a < 1e-12f || discriminant < 0f || b > 0f)
        {
            return false;
        }
        // Dividing by a turns ground-plane motion into distance along the full ray.
        distance = (-b - MathF.Sqrt(discriminant)) / a;
        var height = from.Y + (along.Y * distance);
        if (distance > reach || MathF.Abs(height) > halfStraight)
        {
            return false;
        }
        var side = o + (d * distance);
        normal = Vector3.Normalize(new Vector3(side.X, 0f, side.Y));
        return true;
    }
}
