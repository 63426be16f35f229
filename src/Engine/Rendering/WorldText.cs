using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Rendering;

/// <summary>
/// A line of text hanging at a world point above the object and always facing the camera:
/// names over fighters, damage numbers. Drawn over the 3D scene with a dark outline.
/// </summary>
public sealed class WorldText : Component, ITintable, IFadeable
{
    private int number;
    private bool hasNumber;

    public string Text { get; set; } = "";

    /// <summary>From the object's position to the text's centre, in world units.</summary>
    public Vector3 Offset { get; set; } = new(0f, 2.2f, 0f);

    /// <summary>Reference pixels (see <see cref="UiScale"/>), or world units with <see cref="ScaleWithDistance"/>.</summary>
    public float Size { get; set; } = 40f;

    /// <summary>Shrinks with distance like the scene does; otherwise a fixed size on screen.</summary>
    public bool ScaleWithDistance { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The rim drawn around every glyph so the text reads on any background; null for none.</summary>
    public Color? OutlineColor { get; set; } = new Color(30, 30, 40);

    /// <summary>Multiplies the alpha of text and outline (fades).</summary>
    public float Alpha { get; set; } = 1f;

    public bool Visible { get; set; } = true;

    /// <summary>Held inside the window's edge when its point leaves the screen (a number on a fighter flying away).</summary>
    public bool KeepOnScreen { get; set; }

    /// <summary>Shows a whole number; the string is only rebuilt when the value changes.</summary>
    public int Number
    {
        get => number;
        set
        {
            if (hasNumber && value == number)
            {
                return;
            }
            number = value;
            hasNumber = true;
            Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
