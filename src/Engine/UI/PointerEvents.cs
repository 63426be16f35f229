/*
 * Forwards the dispatcher's pointer calls to subscribers, and takes presses or drags only while a
 * matching event has one; otherwise the search goes on towards the parents.
 */
namespace Engine.UI;

/// <summary>Pointer events of an area for game code: subscribe at build time.</summary>
public sealed class PointerEvents : UiElement
{
    public PointerEvents()
    {
        RaycastTarget = true;
    }

    public event Action<PointerEvent>? Down;

    public event Action<PointerEvent>? Up;

    public event Action<PointerEvent>? Click;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    internal override bool HandlesPress => Down is not null || Up is not null || Click is not null;

    /// <summary>
    /// Judged apart from presses: with only Click subscribed, a parent ScrollView gets the drag,
    /// and its start ends the press here with Up and no Click.
    /// </summary>
    internal override bool HandlesDrag => DragStarted is not null || Dragged is not null || DragEnded is not null;

    internal override void PointerDown(PointerEvent pointer) => Down?.Invoke(pointer);

    internal override void PointerUp(PointerEvent pointer) => Up?.Invoke(pointer);

    /// <summary>
    /// Also follows a drag this element took itself, if released over it: Up, Click, then
    /// DragEnded.
    /// </summary>
    internal override void PointerClick(PointerEvent pointer) => Click?.Invoke(pointer);

    internal override void BeginDrag(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    internal override void Drag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    internal override void EndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
