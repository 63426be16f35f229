using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A box footprint on the ground plane: centre and size as (X, Z), turned by a yaw in degrees
/// (positive turns +Z towards +X, like the rest of the world).
/// </summary>
public readonly record struct NavBox(Vector2 Center, Vector2 Size, float YawDegrees = 0f)
{
    private Vector2 Half => Size * 0.5f;

    public bool IsAxisAligned => YawDegrees % 360f == 0f;

    public bool Contains(Vector2 point)
    {
        var local = Vector2.Abs(ToLocal(point));
        return local.X <= Half.X && local.Y <= Half.Y;
    }

    /// <summary>Distance from a point to the box; 0 inside.</summary>
    public float DistanceTo(Vector2 point) => Vector2.Max(Vector2.Abs(ToLocal(point)) - Half, Vector2.Zero).Length();

    /// <summary>Distance between this box (taken as axis-aligned) and an axis-aligned square.</summary>
    internal float AlignedDistanceTo(Vector2 squareCenter, float squareHalf) =>
        Vector2.Max(Vector2.Abs(squareCenter - Center) - Half - new Vector2(squareHalf), Vector2.Zero).Length();

    /// <summary>The axis-aligned bounds of the turned box.</summary>
    internal (Vector2 Min, Vector2 Max) Bounds()
    {
        var (sin, cos) = MathF.SinCos(YawDegrees * (MathF.PI / 180f));
        var extent = new Vector2(
            (MathF.Abs(cos) * Half.X) + (MathF.Abs(sin) * Half.Y),
            (MathF.Abs(sin) * Half.X) + (MathF.Abs(cos) * Half.Y));
        return (Center - extent, Center + extent);
    }

    private Vector2 ToLocal(Vector2 point)
    {
        var d = point - Center;
        if (YawDegrees == 0f)
        {
            return d;
        }
        var (sin, cos) = MathF.SinCos(YawDegrees * (MathF.PI / 180f));
        return new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
    }
}
