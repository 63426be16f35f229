using Engine.Tweens;

namespace Engine.UI;

/// <summary>A UI element that draws: a colour with an exact float alpha that fades can drive.</summary>
public abstract class Graphic : UiElement, IFadeable, ITintable
{
    private Color color = Color.White;
    private float alpha = 1f;

    /// <summary>The colour; its alpha byte follows <see cref="Alpha"/>.</summary>
    public Color Color
    {
        get => color with { A = (byte)MathF.Round(alpha * 255f) };
        set
        {
            color = value;
            alpha = value.A / 255f;
        }
    }

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A selectable's state colour, multiplied in when drawn.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to draw with: state tint and canvas groups' alpha applied.</summary>
    public Color DrawColor
    {
        get
        {
            var tint = StateTint;
            var a = alpha * Rect.GroupAlpha * (tint.A / 255f);
            return new Color(Multiply(color.R, tint.R), Multiply(color.G, tint.G), Multiply(color.B, tint.B), (byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f));
        }
    }

    private static byte Multiply(byte a, byte b) => (byte)((a * b) / 255);
}
