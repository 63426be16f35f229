using System.Numerics;
using Engine.Tweens;
using Engine.UI;

/// <summary>Breathes a UI element in and out while it is shown (a glow, a hint), on real time like the popups.</summary>
public sealed class UiPulse : Behaviour
{
    public float scaleTo = 1.1f;

    /// <summary>Seconds from rest to the far end.</summary>
    public float halfPeriod = 0.6f;

    /// <summary>Also fades this graphic towards <see cref="fadeTo"/>; may be absent.</summary>
    public Graphic? fade;

    public float fadeTo = 0.35f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Loop(Tween.Scale(Transform, new Vector3(scaleTo, scaleTo, 1f), halfPeriod));
        if (fade is not null)
        {
            fade.Alpha = 1f;
            Loop(Tween.Fade(fade, fadeTo, halfPeriod));
        }
    }

    protected override void OnDisable()
    {
        Tween.Kill(Transform);
        if (fade is not null)
        {
            Tween.Kill(fade);
        }
    }

    private static void Loop(TweenHandle tween) => tween.SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true).SetEase(Ease.InOutSine);
}
