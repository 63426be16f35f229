using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The bar over a fighter: faces the camera, hides its slider half a second after the health
/// reaches 0, marks the player's target and lets damage numbers rise from it.
/// </summary>
public sealed class HpBar : HearthBar
{
    private const float HideDelay = 0.5f;

    // Numbers that finished rising wait here instead of being destroyed.
    private readonly Stack<NewFloatingText> spare = new();
    // One cache for every bar of the game thread: a grown fighter's new damage is formatted once, not once per bar it hits.
    [ThreadStatic]
    private static DamageLabels? sharedLabels;
    private Camera? view;
    private Canvas? canvas;

    public Template? FloatingTemplate;

    public GameObject? targetedIcon;

    protected override void LateUpdate()
    {
        CameraFacing.Face(Transform, ref view);
        // A knocked-out fighter flies off: its name and last number stay at the screen's edge.
        canvas ??= GetComponent<Canvas>();
        canvas?.StayOnScreen = slider is not null && slider.Value <= 0f;
        if (slider is not null && slider.Value <= 0f && slider.GameObject.ActiveSelf && !IsInvoking(nameof(DisableSlider)))
        {
            Invoke(nameof(DisableSlider), HideDelay);
        }
    }

    public void DisableSlider() => slider?.GameObject.SetActive(false);

    /// <summary>A hide still pending from before a revive would take the bar away again.</summary>
    public void EnableSlider()
    {
        CancelInvoke(nameof(DisableSlider));
        slider?.GameObject.SetActive(true);
    }

    public void EnableTargetedIcon() => targetedIcon?.SetActive(true);

    public void DisableTargetedIcon() => targetedIcon?.SetActive(false);

    public void ShowDmgPopup(float damage)
    {
        if (FloatingTemplate is null || TakeNumber() is not { } number)
        {
            return;
        }
        number.Transform.LocalPosition = Vector3.Zero;
        number.Transform.Rotation = Quaternion.Identity;
        number.SetDmgText(damage);
        number.Rise();
    }

    internal void Keep(NewFloatingText number)
    {
        number.GameObject.SetActive(false);
        spare.Push(number);
    }

    private NewFloatingText? TakeNumber()
    {
        while (spare.TryPop(out var kept))
        {
            if (kept.IsAlive() && kept.Transform.Parent == Transform)
            {
                kept.GameObject.SetActive(true);
                return kept;
            }
        }
        var made = FloatingTemplate!.Instantiate(Transform).GetComponent<NewFloatingText>();
        if (made is not null)
        {
            made.Owner = this;
            made.Labels = sharedLabels ??= new DamageLabels();
        }
        return made;
    }
}
