using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>World points to window pixels through a perspective camera (+Z forward, Y up).</summary>
public static class WorldProjection
{
    private const float NearPlane = 0.05f;

    /// <summary>
    /// The window position of a world point, or null when it is behind the camera (or there is
    /// no camera). <paramref name="pixelsPerUnit"/> is how many window pixels one world unit
    /// spans at that depth.
    /// </summary>
    public static Vector2? Project(Camera? camera, Vector2 screenSize, Vector3 world, out float pixelsPerUnit)
    {
        pixelsPerUnit = 0f;
        if (camera is null)
        {
            return null;
        }
        var view = Vector3.Transform(world - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        if (view.Z < NearPlane)
        {
            return null;
        }
        var focal = screenSize.Y / 2f / MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f);
        pixelsPerUnit = focal / view.Z;
        return (screenSize / 2f) + (new Vector2(view.X, -view.Y) * pixelsPerUnit);
    }
}
