/*
 * Turns a pointer position into a clamped, optionally rounded number and shows it with a fill and
 * a handle. A press or drag runs through SetFromPointer and NormalizedValue to Value, whose setter
 * stores the number and raises ValueChanged. Changing a bound or the rounding sends the stored
 * number through that same setter. The graphics are not touched there: AfterLayout copies the
 * value to them on the next layout pass.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the slider.</summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public Slider()
    {
        PressedScale = 1f;
    }

    public event Action<float>? ValueChanged;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            // Running the stored number through the setter moves it into the new range: 0.2
            // becomes 0.5 when Min is set to 0.5, with an event.
            Value = this.value;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = this.value;
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    /// <summary>Clamped to min..max (and rounded when whole numbers are on).</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            // Compared after clamping, so dragging past an end raises no further events.
            if (clamped == this.value)
            {
                return;
            }
            this.value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    public float NormalizedValue
    {
        // An empty or reversed range reads as 0 instead of dividing by zero or less.
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (Math.Clamp(value, 0f, 1f) * (max - min));
    }

    /// <summary>Filled horizontally up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Kept at the value along the slider.</summary>
    public RectTransform? Handle { get; set; }

    internal override bool HandlesDrag => true;

    internal override bool DragsAtOnce => true;

    internal override void Drag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            SetFromPointer(pointer.Position);
        }
    }

    internal override void AfterLayout()
    {
        var t = NormalizedValue;
        if (Fill is not null)
        {
            Fill.FillMethod = FillMethod.Horizontal;
            Fill.FillAmount = t;
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }

    private protected override void Pressed(PointerEvent pointer) => SetFromPointer(pointer.Position);

    private protected override void Activate()
    {
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = Rect.ScreenRect;
        if (area.Width > 0f)
        {
            NormalizedValue = (screen.X - area.X) / area.Width;
        }
    }

    private float Clamp(float v)
    {
        // Math.Clamp throws if its bounds are reversed, which happens while Min is already 5 and
        // Max still 1, so the bounds are ordered first.
        var clamped = Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }
}
