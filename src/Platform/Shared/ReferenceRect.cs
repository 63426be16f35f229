using System.Numerics;

namespace Platform.Shared;

/// <summary>A rectangle on the 1080×1920 reference canvas, origin top left.</summary>
public readonly record struct ReferenceRect(float X, float Y, float Width, float Height)
{
    public Vector2 Centre => new(X + (Width / 2f), Y + (Height / 2f));

    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
