using Engine.Core;

namespace Engine.Rendering;

/// <summary>The view the scene is drawn from: the object's position, looking along its forward.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    /// <summary>The sky at the top of the screen.</summary>
    public Color BackgroundColor { get; set; } = new(120, 170, 215);

    /// <summary>When set, the sky fades from <see cref="BackgroundColor"/> down to this at the bottom.</summary>
    public Color? HorizonColor { get; set; }
}
