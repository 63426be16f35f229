using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where world points land on the screen for a perspective camera, the same projection the
/// drawer uses; world-space labels and bars are placed with it.
/// </summary>
public readonly struct ScreenProjection
{
    private readonly Vector3 eye;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly Vector3 forward;
    private readonly float focal;
    private readonly Vector2 screenSize;
    private readonly float tanHalfWidth;
    private readonly float tanHalfHeight;

    /// <param name="fieldOfView">Vertical, in degrees.</param>
    public ScreenProjection(Vector3 position, Quaternion rotation, float fieldOfView, Vector2 screenSize)
    {
        eye = position;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Pixels per unit at one unit of depth.
        focal = screenSize.Y * 0.5f / MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        this.screenSize = screenSize;
        tanHalfHeight = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        tanHalfWidth = tanHalfHeight * screenSize.X / MathF.Max(screenSize.Y, 1f);
    }

    /// <summary>Closer than this counts as behind the camera.</summary>
    public const float NearDepth = 0.05f;

    public static ScreenProjection Of(Camera camera, Vector2 screenSize) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, screenSize);

    /// <summary>Screen pixels (origin top left, y down); false when the point is behind the camera.</summary>
    public bool TryProject(Vector3 world, out Vector2 screen, out float depth)
    {
        var offset = world - eye;
        depth = Vector3.Dot(offset, forward);
        if (depth < NearDepth)
        {
            screen = default;
            return false;
        }
        var scale = focal / depth;
        screen = (screenSize * 0.5f) + new Vector2(Vector3.Dot(offset, right) * scale, -Vector3.Dot(offset, up) * scale);
        return true;
    }

    /// <summary>False only when the whole sphere is certainly off screen (behind, or beyond an edge).</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var offset = centre - eye;
        var depth = Vector3.Dot(offset, forward);
        if (depth + radius < NearDepth)
        {
            return false;
        }
        // An edge plane leans out by the half-angle, so the sphere may reach radius / cos past it.
        var x = MathF.Abs(Vector3.Dot(offset, right));
        var y = MathF.Abs(Vector3.Dot(offset, up));
        return x <= (depth * tanHalfWidth) + (radius * MathF.Sqrt(1f + (tanHalfWidth * tanHalfWidth)))
            && y <= (depth * tanHalfHeight) + (radius * MathF.Sqrt(1f + (tanHalfHeight * tanHalfHeight)));
    }

    /// <summary>Inside the screen, or within this many pixels of its edge.</summary>
    public bool OnScreen(Vector2 screen, float margin) =>
        screen.X >= -margin && screen.Y >= -margin && screen.X <= screenSize.X + margin && screen.Y <= screenSize.Y + margin;

    public Vector2 ScreenSize => screenSize;

    /// <summary>How many screen pixels one world unit spans at this depth.</summary>
    public float PixelsPerUnit(float depth) => focal / MathF.Max(depth, NearDepth);
}
