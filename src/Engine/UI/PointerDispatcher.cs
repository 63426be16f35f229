using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into element events: down and up on the pressed element, click when the
/// release lands on it again, and drags (after a small threshold, or at once for sticks and
/// sliders) on the nearest element that drags — which cancels a press that something else took.
/// </summary>
internal sealed class PointerDispatcher(UiSystem system)
{
    /// <summary>Movement, in reference pixels, that turns a press into a drag.</summary>
    private const float DragThreshold = 12f;

    private readonly PointerEvent data = new();
    private UiElement? pressed;
    private UiElement? dragTarget;
    private bool dragging;

    public void Process(InputState input)
    {
        var position = input.PointerPosition;
        if (input.PointerPressed)
        {
            Press(position);
        }
        else if (input.PointerDown)
        {
            Move(position);
        }
        else if (input.PointerReleased)
        {
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        var hit = system.Raycast(position);
        pressed = Handler(hit, press: true);
        dragTarget = Handler(hit, press: false);
        dragging = false;
        data.PressPosition = position;
        Point(position);
        if (system.Focused is { } focused && focused != pressed)
        {
            focused.Unfocus();
        }
        pressed?.PointerDown(data);
        if (dragTarget is { DragsAtOnce: true })
        {
            StartDrag();
        }
    }

    private void Move(Vector2 position)
    {
        Point(position);
        if (dragTarget is null || !dragTarget.IsLive)
        {
            return;
        }
        var threshold = DragThreshold * UiScale.Compute(system.ScreenSize).Scale;
        if (!dragging && Vector2.Distance(position, data.PressPosition) >= threshold)
        {
            StartDrag();
        }
        if (dragging && data.Delta != Vector2.Zero)
        {
            dragTarget.Drag(data);
        }
    }

    private void Release(Vector2 position)
    {
        Point(position);
        if (pressed is { IsLive: true } element)
        {
            element.PointerUp(data);
            if (Handler(system.Raycast(position), press: true) == element)
            {
                element.PointerClick(data);
            }
        }
        if (dragging && dragTarget is { IsLive: true } target)
        {
            target.EndDrag(data);
        }
        pressed = null;
        dragTarget = null;
        dragging = false;
        data.Dragging = false;
    }

    private void StartDrag()
    {
        dragging = true;
        data.Dragging = true;
        if (pressed is not null && pressed != dragTarget)
        {
            pressed.PointerUp(data);
            pressed = null;
        }
        dragTarget!.BeginDrag(data);
    }

    private void Point(Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
    }

    /// <summary>The hit element or its nearest parent (within its canvas) that takes this kind of event.</summary>
    private static UiElement? Handler(UiElement? hit, bool press)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiElement { Enabled: true, IsDestroyed: false } element && (press ? element.HandlesPress : element.HandlesDrag))
                {
                    return element;
                }
            }
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }
}
