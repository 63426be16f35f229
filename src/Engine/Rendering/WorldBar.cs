using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Rendering;

/// <summary>A health bar hanging above the object, facing the camera, a fixed size on screen.</summary>
public sealed class WorldBar : Component, IFillable
{
    private float fillAmount = 1f;

    /// <summary>0..1, filled from the left.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>From the object's position to the bar's centre, in world units.</summary>
    public Vector3 Offset { get; set; } = new(0f, 2f, 0f);

    /// <summary>Width and height in reference pixels.</summary>
    public Vector2 Size { get; set; } = new(120f, 18f);

    public Color FillColor { get; set; } = new(96, 220, 80);

    public Color BackColor { get; set; } = new(50, 40, 50, 200);

    public Color BorderColor { get; set; } = new(25, 22, 30);

    public bool Visible { get; set; } = true;
}
