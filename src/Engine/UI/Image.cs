using Engine.Tweens;

namespace Engine.UI;

/// <summary>A generated sprite stretched over the rectangle, tinted, optionally filled part way.</summary>
public sealed class Image : Graphic, IFillable
{
    private float fillAmount = 1f;

    public Image()
    {
        RaycastTarget = true;
    }

    public SpriteKind Sprite { get; set; } = SpriteKind.Panel;

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1, clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps an icon's shape: fitted and centred instead of stretched.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Unsliced sprites: turned clockwise about the rectangle's centre, in degrees (a pointer).</summary>
    public float Angle { get; set; }

    /// <summary>Sliced sprites: corner size relative to the sprite's own (smaller for thin bars).</summary>
    public float CornerScale { get; set; } = 1f;
}
