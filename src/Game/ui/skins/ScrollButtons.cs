using Engine.UI;

/// <summary>A hold-to-scroll arrow: down while the pointer is pressed on it, dimmed while it has nowhere to go.</summary>
public sealed class ScrollButtons : Behaviour
{
    private const float DimmedAlpha = 0.35f;

    public bool isDown;

    /// <summary>The arrow's press area; its presses drive <see cref="isDown"/>.</summary>
    public PointerEvents? area;

    /// <summary>Fades the arrow while it is not usable.</summary>
    public CanvasGroup? look;

    private Action<PointerEvent>? pressed;
    private Action<PointerEvent>? released;

    public bool Usable { get; private set; } = true;

    public void SetUsable(bool usable)
    {
        if (usable == Usable)
        {
            return;
        }
        Usable = usable;
        if (!usable)
        {
            isDown = false;
        }
        look?.Alpha = usable ? 1f : DimmedAlpha;
    }

    protected override void Awake()
    {
        if (area is not null)
        {
            area.Down += pressed ??= OnPointerDown;
            area.Up += released ??= OnPointerUp;
        }
    }

    protected override void OnDisable() => isDown = false;

    private void OnPointerDown(PointerEvent pointer) => isDown = Usable;

    private void OnPointerUp(PointerEvent pointer) => isDown = false;
}
