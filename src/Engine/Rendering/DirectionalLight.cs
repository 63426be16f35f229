using Engine.Core;

namespace Engine.Rendering;

/// <summary>Sunlight: parallel rays along the object's forward, plus a flat ambient term.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Light every surface gets, so faces turned away from the sun are not black.</summary>
    public Color Ambient { get; set; } = new(90, 95, 110);
}
