namespace Engine.UI;

/// <summary>
/// A widget the player presses: an interactable flag, a state tint on its target graphic and a
/// springy press scale that squashes while held and bounces back on release.
/// </summary>
public abstract class Selectable : UiElement
{
    private const float Stiffness = 600f;
    private const float Damping = 14f;
    private const float MaxStep = 1f / 60f;

    private float scale = 1f;
    private float scaleVelocity;

    protected Selectable()
    {
        RaycastTarget = true;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tint (usually the background image).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(210, 210, 210);

    public Color DisabledTint { get; set; } = new(165, 165, 165, 200);

    /// <summary>Scale while held; 1 turns the squash off.</summary>
    public float PressedScale { get; set; } = 0.9f;

    public bool IsPressed { get; private set; }

    /// <summary>What Enter or the pad's A presses on its screen before the player has moved the focus.</summary>
    public bool IsDefault { get; set; }

    /// <summary>What Escape or the pad's B presses while it can be reached (a popup's close or no-thanks).</summary>
    public bool IsCancel { get; set; }

    /// <summary>Interactable, inside interactable canvas groups, enabled and active.</summary>
    public bool IsInteractable => Interactable && Rect.GroupInteractable && IsLive;

    internal override bool HandlesPress => true;

    internal override void PointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            IsPressed = true;
            Pressed(pointer);
        }
    }

    internal override void PointerUp(PointerEvent pointer) => IsPressed = false;

    internal override void PointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Activate();
        }
    }

    /// <summary>A press from the keyboard or the pad: the same as a click.</summary>
    internal void Press()
    {
        if (IsInteractable)
        {
            scaleVelocity = -4f;
            Activate();
        }
    }

    // A press cut short by hiding the widget must not leave it squashed when it comes back.
    protected override void OnDisable() => IsPressed = false;

    internal override void Tick(UiFrame frame)
    {
        if (!IsInteractable)
        {
            IsPressed = false;
        }
        Spring(frame.DeltaTime);
        Rect.FeedbackScale = scale;
        if (TargetGraphic is not null)
        {
            TargetGraphic.StateTint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
        }
    }

    /// <summary>The press began on an interactable widget.</summary>
    private protected virtual void Pressed(PointerEvent pointer)
    {
    }

    /// <summary>Pressed and released over the widget while interactable.</summary>
    private protected abstract void Activate();

    // Under-damped on purpose: the release overshoots a little, which reads as a bounce.
    private void Spring(float deltaTime)
    {
        var target = IsPressed ? PressedScale : 1f;
        for (var left = deltaTime; left > 0f; left -= MaxStep)
        {
            var step = MathF.Min(left, MaxStep);
            scaleVelocity += ((Stiffness * (target - scale)) - (Damping * scaleVelocity)) * step;
            scale += scaleVelocity * step;
        }
    }
}
