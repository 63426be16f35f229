using System.Numerics;

namespace Engine.Rendering.Backend;

/// <summary>Engine colours in raylib's forms.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>Red, green and blue as 0..1, times a brightness.</summary>
    public static Vector3 Rgb(Color color, float brightness = 1f) => new Vector3(color.R, color.G, color.B) / 255f * brightness;
}
