using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Text drawn over the scene, laid out in reference-resolution pixels (see <see cref="UiScale"/>).
/// <see cref="Position"/> is the top of the text: its left end, middle or right end by <see cref="Align"/>.
/// </summary>
public sealed class ScreenText : Component
{
    public string Text { get; set; } = "";

    public Vector2 Position { get; set; }

    /// <summary>Line height in reference pixels.</summary>
    public float Size { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Left;
}
