using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Plays every screen without a mouse: the arrow keys or the d-pad move a focus between the
/// buttons the pointer could reach now (so a popup's buttons, not the screen under it), Enter,
/// Space or the pad's A press the focused one, Escape or B press the reachable cancel button or
/// ask <see cref="BackHandler"/>. The focus and its hint show only once a key or the pad is used,
/// and hide again when the mouse is. While a joystick can be reached the arrow keys steer it instead.
/// </summary>
public sealed class UiNavigator(UiSystem system)
{
    // A button a little beside the way counts as much further than one straight ahead.
    private const float SidewaysWeight = 2f;

    private static readonly Key[] NavigationKeys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Escape, Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight, Key.PadA, Key.PadB, Key.PadStart];

    private readonly List<Selectable> reachable = [];

    /// <summary>The button the keys act on; only shown while <see cref="HintsVisible"/>.</summary>
    public Selectable? Focused { get; private set; }

    public bool HintsVisible { get; private set; }

    /// <summary>The pad was used last, not the keyboard: the hint names the pad's button.</summary>
    public bool PadUsed { get; private set; }

    /// <summary>
    /// Asked when Escape or B finds no cancel button to press; true when it acted (the match's pause).
    /// Set by whatever owns the back action on the current screen.
    /// </summary>
    public Func<bool>? BackHandler { get; set; }

    /// <summary>Steps the focus from this frame's keys; runs after the pointer's events.</summary>
    internal void Process(InputState input)
    {
        if (input.PointerPressed)
        {
            HintsVisible = false;
        }
        if (!AnyNavigationKey(input))
        {
            DropUnreachableFocus();
            return;
        }
        var stickSteers = JoystickReachable();
        var keyDirection = stickSteers ? Vector2.Zero : Direction(input, Key.Up, Key.Down, Key.Left, Key.Right);
        var padDirection = Direction(input, Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight);
        var keyConfirm = input.WasPressed(Key.Enter) || (!stickSteers && input.WasPressed(Key.Space));
        var padConfirm = input.WasPressed(Key.PadA);
        var back = input.WasPressed(Key.Escape) || input.WasPressed(Key.PadB) || input.WasPressed(Key.PadStart);
        if (keyDirection == Vector2.Zero && padDirection == Vector2.Zero && !keyConfirm && !padConfirm && !back)
        {
            return;
        }
        PadUsed = padDirection != Vector2.Zero || padConfirm || input.WasPressed(Key.PadB) || input.WasPressed(Key.PadStart);
        CollectReachable();
        if (back)
        {
            Back();
        }
        else if (keyConfirm || padConfirm)
        {
            Confirm();
        }
        else
        {
            Move(keyDirection != Vector2.Zero ? keyDirection : padDirection);
        }
        reachable.Clear();
    }

    private static bool AnyNavigationKey(InputState input)
    {
        foreach (var key in NavigationKeys)
        {
            if (input.WasPressed(key))
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Direction(InputState input, Key up, Key down, Key left, Key right) =>
        input.WasPressed(up) ? new Vector2(0f, -1f)
        : input.WasPressed(down) ? new Vector2(0f, 1f)
        : input.WasPressed(left) ? new Vector2(-1f, 0f)
        : input.WasPressed(right) ? new Vector2(1f, 0f)
        : Vector2.Zero;

    private void Back()
    {
        for (var i = reachable.Count - 1; i >= 0; i--)
        {
            if (reachable[i].IsCancel)
            {
                reachable[i].Press();
                return;
            }
        }
        BackHandler?.Invoke();
    }

    private void Confirm()
    {
        if (HintsVisible && Focused is { } focused && reachable.Contains(focused))
        {
            focused.Press();
            return;
        }
        if (DefaultButton() is { } preset)
        {
            Focused = preset;
            preset.Press();
            return;
        }
        Show(First());
    }

    private void Move(Vector2 direction)
    {
        if (!HintsVisible || Focused is null || !reachable.Contains(Focused))
        {
            Show(DefaultButton() ?? First());
            return;
        }
        var from = Focused.Rect.ScreenCentre;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in reachable)
        {
            var offset = candidate.Rect.ScreenCentre - from;
            var ahead = Vector2.Dot(offset, direction);
            if (candidate == Focused || ahead < 1f)
            {
                continue;
            }
            var score = ahead + (SidewaysWeight * MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X)));
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        Show(best ?? Focused);
    }

    private void Show(Selectable? target)
    {
        Focused = target;
        HintsVisible = target is not null;
    }

    private Selectable? DefaultButton()
    {
        for (var i = reachable.Count - 1; i >= 0; i--)
        {
            if (reachable[i].IsDefault)
            {
                return reachable[i];
            }
        }
        return null;
    }

    /// <summary>Screen order: the topmost row first, left to right within it.</summary>
    private Selectable? First()
    {
        Selectable? first = null;
        foreach (var candidate in reachable)
        {
            if (first is null || Before(candidate.Rect.ScreenRect, first.Rect.ScreenRect))
            {
                first = candidate;
            }
        }
        return first;
    }

    private static bool Before(UiRect a, UiRect b) =>
        MathF.Abs(a.Y - b.Y) > MathF.Min(a.Height, b.Height) / 2f ? a.Y < b.Y : a.X < b.X;

    private void DropUnreachableFocus()
    {
        if (Focused is { } focused && !Reachable(focused))
        {
            Focused = null;
            HintsVisible = false;
        }
    }

    private void CollectReachable()
    {
        var elements = system.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] is Selectable selectable && Reachable(selectable))
            {
                reachable.Add(selectable);
            }
        }
    }

    private bool Reachable(Selectable selectable)
    {
        var rect = selectable.Rect.ScreenRect;
        return selectable.IsInteractable && rect.Width > 0f && rect.Height > 0f && Hits(selectable, rect.Centre);
    }

    private bool JoystickReachable()
    {
        var elements = system.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] is Joystick { IsLive: true } stick && Hits(stick, stick.Rect.ScreenCentre))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The pointer at this point would land on the element or on one of its children.</summary>
    private bool Hits(UiElement element, Vector2 point)
    {
        for (var hit = system.Raycast(point)?.Transform; hit is not null; hit = hit.Parent)
        {
            if (hit == element.Transform)
            {
                return true;
            }
        }
        return false;
    }
}
