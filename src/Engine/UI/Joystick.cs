using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The on-screen stick. Axes run −1…1 (+Y up). A drag inside its area moves the knob (clamped to
/// the radius); with nothing dragging, WASD / the arrow keys and then a gamepad's left stick
/// drive it. <see cref="Released"/> is true from the moment the input lets go until the next
/// touch, and after <see cref="Reset"/>.
/// </summary>
public sealed class Joystick : UiElement
{
    private Vector2 value;
    private Vector2? touchBase;
    private bool pointerHeld;
    private bool keysHeld;
    private bool stickHeld;
    private bool shown = true;

    public Joystick()
    {
        RaycastTarget = true;
    }

    public float Horizontal => value.X;

    public float Vertical => value.Y;

    /// <summary>Both axes; its length is at most 1.</summary>
    public Vector2 Direction => value;

    public bool Released { get; private set; } = true;

    /// <summary>A finger, a key or the gamepad stick is pushing it now.</summary>
    public bool IsHeld => pointerHeld || keysHeld || stickHeld;

    public bool IsShown => shown;

    /// <summary>How far the knob travels from the centre, in canvas pixels.</summary>
    public float Radius { get; set; } = 130f;

    /// <summary>Gamepad stick deflection below this counts as centred.</summary>
    public float DeadZone { get; set; } = 0.15f;

    /// <summary>The base jumps to where the finger lands, and back to the centre on release.</summary>
    public bool Floating { get; set; } = true;

    public Image? Background { get; set; }

    public Image? Knob { get; set; }

    internal override bool HandlesPress => true;

    /// <summary>Where the knob rests, in the joystick's own pixels from its top left.</summary>
    private Vector2 BaseCentre => touchBase ?? (Rect.Rect.Size / Rect.Scale / 2f);

    internal override bool HandlesDrag => true;

    internal override bool DragsAtOnce => true;

    public void Show()
    {
        shown = true;
        ShowVisuals();
    }

    /// <summary>Hides it and drops its input: a hidden stick reads neutral.</summary>
    public void Hide()
    {
        shown = false;
        Reset();
        ShowVisuals();
    }

    /// <summary>Back to neutral and released, whatever is held; holding on needs a new touch or key press.</summary>
    public void Reset()
    {
        value = Vector2.Zero;
        pointerHeld = false;
        keysHeld = false;
        stickHeld = false;
        touchBase = null;
        Released = true;
    }

    // Switched off mid-drag, it would never hear the finger lift.
    protected override void OnDisable() => Reset();

    internal override void PointerDown(PointerEvent pointer)
    {
        if (!shown)
        {
            return;
        }
        pointerHeld = true;
        keysHeld = false;
        stickHeld = false;
        Released = false;
        touchBase = Floating ? LocalPoint(pointer.Position) : null;
        SetFromPointer(pointer.Position);
    }

    internal override void Drag(PointerEvent pointer)
    {
        if (pointerHeld)
        {
            SetFromPointer(pointer.Position);
        }
    }

    internal override void PointerUp(PointerEvent pointer)
    {
        if (pointerHeld)
        {
            Reset();
        }
    }

    internal override void AfterLayout()
    {
        var centre = BaseCentre;
        Pin(Background, centre);
        Pin(Knob, centre + (new Vector2(value.X, -value.Y) * Radius));
    }

    internal override void Tick(UiFrame frame)
    {
        if (!shown || pointerHeld)
        {
            return;
        }
        var keys = KeyDirection(frame.Input);
        if (keys != Vector2.Zero)
        {
            Hold(ref keysHeld, keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys);
            return;
        }
        if (keysHeld)
        {
            Reset();
            return;
        }
        var stick = frame.Input.GamepadStick;
        if (stick.Length() > DeadZone)
        {
            Hold(ref stickHeld, stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick);
        }
        else if (stickHeld)
        {
            Reset();
        }
    }

    private static Vector2 KeyDirection(InputState input)
    {
        var x = Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left);
        var y = Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down);
        return new Vector2(x, y);
    }

    private static float Axis(InputState input, Key key, Key alternative) => input.IsDown(key) || input.IsDown(alternative) ? 1f : 0f;

    private static void Pin(Image? image, Vector2 localPoint)
    {
        if (image is null)
        {
            return;
        }
        var rect = image.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = localPoint - ((new Vector2(0.5f) - rect.Pivot) * rect.SizeDelta);
    }

    private void Hold(ref bool source, Vector2 direction)
    {
        source = true;
        Released = false;
        value = direction;
    }

    private void SetFromPointer(Vector2 screen)
    {
        var offset = (LocalPoint(screen) - BaseCentre) / Radius;
        if (offset.LengthSquared() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }
        value = new Vector2(offset.X, -offset.Y);
    }

    private Vector2 LocalPoint(Vector2 screen) => Rect.Canvas is { } canvas ? Rect.ToLocal(canvas.Mapping.ToCanvas(screen)) : Vector2.Zero;

    private void ShowVisuals()
    {
        if (Background is not null)
        {
            Background.Enabled = shown;
        }
        if (Knob is not null)
        {
            Knob.Enabled = shown;
        }
    }
}
