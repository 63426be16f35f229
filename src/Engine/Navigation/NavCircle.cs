using System.Numerics;

namespace Engine.Navigation;

/// <summary>A round footprint on the ground plane; the centre is (X, Z).</summary>
public readonly record struct NavCircle(Vector2 Center, float Radius)
{
    /// <summary>Distance between the circle and an axis-aligned square.</summary>
    internal float DistanceToSquare(Vector2 squareCenter, float squareHalf)
    {
        var nearest = Vector2.Clamp(Center, squareCenter - new Vector2(squareHalf), squareCenter + new Vector2(squareHalf));
        return MathF.Max(Vector2.Distance(nearest, Center) - Radius, 0f);
    }
}
