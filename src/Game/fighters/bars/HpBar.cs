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
    // Made with the bar (unless a hit came first), so a fighter's first hits in a brawl allocate nothing.
    private const int ReadyNumbers = 2;

    // Numbers that finished rising wait here instead of being destroyed.
    private readonly Stack<NewFloatingText> spare = new(ReadyNumbers * 2);
    // One cache for every bar of the game thread: a grown fighter's new damage is formatted once, not once per bar it hits.
    [ThreadStatic]
    private static DamageLabels? sharedLabels;
    private Camera? view;
    private Canvas? canvas;
    private int numbersMade;

    public Template? FloatingTemplate;

    public GameObject? targetedIcon;

    protected override void Start()
    {
        if (numbersMade > 0)
        {
            return;
        }
        for (var i = 0; i < ReadyNumbers && FloatingTemplate is not null; i++)
        {
            if (MakeNumber() is { } number)
            {
                Keep(number);
            }
        }
    }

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
        return MakeNumber();
    }

    private NewFloatingText? MakeNumber()
    {
        numbersMade++;
        var made = FloatingTemplate!.Instantiate(Transform).GetComponent<NewFloatingText>();
        if (made is not null)
        {
            made.Owner = this;
            made.Labels = sharedLabels ??= new DamageLabels();
        }
        return made;
    }
}
