using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// A damage number that pops out of a bar, rises and fades, then goes back to its bar's spare
/// numbers (or away, when it has no bar).
/// </summary>
public sealed class NewFloatingText : Behaviour
{
    private const float StartScale = 0.35f;
    private const float PopTime = 0.18f;
    private const float RiseHeight = 0.9f;
    private const float RiseTime = 0.8f;
    private const float FadeTime = 0.3f;

    private Camera? view;
    private Action? riseEnded;
    private Action<float>? resize;
    private float fullSize;
    private bool rising;

    public WorldText? dmgText;

    public Vector3 Offset;

    public Vector3 RandomizeIntensity;

    /// <summary>The bar that keeps this number for its next hit.</summary>
    internal HpBar? Owner { get; set; }

    /// <summary>Shared with the other numbers of the same bar.</summary>
    internal DamageLabels? Labels { get; set; }

    /// <summary>A damage the bar has shown before reuses its text.</summary>
    public void SetDmgText(float dmg)
    {
        if (dmgText is null)
        {
            return;
        }
        dmgText.Text = Labels?.For(dmg) ?? DamageLabels.Format(dmg);
    }

    /// <summary>The end of the rise.</summary>
    public void DestroyText()
    {
        if (Owner.IsAlive())
        {
            ReturnTo(Owner);
        }
        else
        {
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>Scatters from the bar, then pops, rises and fades.</summary>
    internal void Rise()
    {
        rising = true;
        Transform.LocalPosition += Offset + Scatter();
        riseEnded ??= DestroyText;
        Tween.LocalMoveY(Transform, Transform.LocalPosition.Y + RiseHeight, RiseTime).SetEase(Ease.OutCubic).OnComplete(riseEnded);
        if (dmgText is not null)
        {
            Pop(dmgText);
        }
    }

    // World texts keep their size on screen whatever the scale, so the pop grows the text itself.
    private void Pop(WorldText text)
    {
        if (resize is null)
        {
            // Made once, so later rises allocate nothing.
            fullSize = text.Size;
            resize = Resize;
        }
        text.Alpha = 1f;
        text.Size = fullSize * StartScale;
        Tween.Float(text.Size, fullSize, PopTime, resize).SetEase(Ease.OutBack).SetTarget(text);
        Tween.Fade(text, 0f, FadeTime).SetDelay(RiseTime - FadeTime);
    }

    protected override void Update() => CameraFacing.Face(Transform, ref view);

    // A method, not a lambda over the text: a captured local would cost a closure every pop.
    private void Resize(float size) => dmgText?.Size = size;

    /// <summary>Once per rise, even when the end event and the rise's own end both arrive.</summary>
    private void ReturnTo(HpBar bar)
    {
        if (!rising)
        {
            return;
        }
        rising = false;
        Tween.Kill(Transform);
        if (dmgText is not null)
        {
            Tween.Kill(dmgText);
        }
        bar.Keep(this);
    }

    private Vector3 Scatter()
    {
        return new Vector3(
            Rng.Range(-RandomizeIntensity.X, RandomizeIntensity.X),
            Rng.Range(-RandomizeIntensity.Y, RandomizeIntensity.Y),
            Rng.Range(-RandomizeIntensity.Z, RandomizeIntensity.Z));
    }
}
