using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A horizontal viewport over wider content: its own rectangle is the viewport and clips the
/// children; dragging moves the content, which glides on briefly after a flick.
/// </summary>
public sealed class ScrollView : UiElement
{
    private const float Deceleration = 6f;
    private const float StopSpeed = 0.01f;

    private float position;
    private float velocity;
    private float lastPosition;
    private bool dragging;

    public ScrollView()
    {
        RaycastTarget = true;
    }

    public event Action<float>? ValueChanged;

    /// <summary>Laid out left to right inside the viewport; its width is its size delta.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float NormalizedPosition
    {
        get => position;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == position)
            {
                return;
            }
            position = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>How far the content reaches past the viewport, in canvas pixels (0 when it fits).</summary>
    public float ScrollableWidth => Content is null ? 0f : MathF.Max(0f, Content.SizeDelta.X - (Rect.Rect.Width / Rect.Scale.X));

    internal override bool HandlesDrag => true;

    internal override void BeginDrag(PointerEvent pointer)
    {
        dragging = true;
        velocity = 0f;
    }

    internal override void Drag(PointerEvent pointer)
    {
        var scrollable = ScrollableWidth;
        if (scrollable > 0f && Rect.Canvas is { } canvas)
        {
            var canvasDelta = pointer.Delta.X / canvas.Mapping.Scale / Rect.Scale.X;
            NormalizedPosition = position - (canvasDelta / scrollable);
        }
    }

    internal override void EndDrag(PointerEvent pointer) => dragging = false;

    internal override void AfterLayout()
    {
        Rect.ClipToSelf();
        if (Content is null)
        {
            return;
        }
        Content.AnchorMin = new Vector2(0f, Content.AnchorMin.Y);
        Content.AnchorMax = new Vector2(0f, Content.AnchorMax.Y);
        Content.Pivot = new Vector2(0f, Content.Pivot.Y);
        Content.AnchoredPosition = new Vector2(-position * ScrollableWidth, Content.AnchoredPosition.Y);
    }

    internal override void Tick(UiFrame frame)
    {
        if (frame.DeltaTime <= 0f)
        {
            return;
        }
        if (dragging)
        {
            velocity = (position - lastPosition) / frame.DeltaTime;
        }
        else if (MathF.Abs(velocity) > StopSpeed)
        {
            NormalizedPosition = position + (velocity * frame.DeltaTime);
            velocity = position is 0f or 1f ? 0f : velocity * MathF.Exp(-Deceleration * frame.DeltaTime);
        }
        lastPosition = position;
    }
}
