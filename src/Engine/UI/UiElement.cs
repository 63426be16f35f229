using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of every UI component: it owns a <see cref="RectTransform"/> (added with it) and takes
/// part in layout, pointer events and drawing while enabled and active. Events go to the topmost
/// hit element, then up its parents to the first that handles them.
/// </summary>
public abstract class UiElement : Behaviour
{
    private RectTransform? rect;
    private UiSystem? system;

    public RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Whether a pointer over this element hits it (its parents then get the events).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Enabled on an active object: it draws, is hit and receives events.</summary>
    public bool IsLive => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal UiSystem System => system ??= UiSystem.Of(GameObject.Runtime);

    /// <summary>Takes down, up and click.</summary>
    internal virtual bool HandlesPress => false;

    /// <summary>Takes begin drag, drag and end drag.</summary>
    internal virtual bool HandlesDrag => false;

    /// <summary>Drags from the first movement instead of after the drag threshold (sticks and sliders).</summary>
    internal virtual bool DragsAtOnce => false;

    internal override void OnAttached()
    {
        base.OnAttached();
        _ = Rect;
    }

    internal virtual void PointerDown(PointerEvent pointer)
    {
    }

    internal virtual void PointerUp(PointerEvent pointer)
    {
    }

    internal virtual void PointerClick(PointerEvent pointer)
    {
    }

    internal virtual void BeginDrag(PointerEvent pointer)
    {
    }

    internal virtual void Drag(PointerEvent pointer)
    {
    }

    internal virtual void EndDrag(PointerEvent pointer)
    {
    }

    /// <summary>Before this object's rectangle is computed: layout groups size and place things here.</summary>
    internal virtual void BeforeLayout()
    {
    }

    /// <summary>After this object's rectangle, before its children's.</summary>
    internal virtual void AfterLayout()
    {
    }

    /// <summary>Once per frame after pointer events, on unscaled time (menus run while the game is paused).</summary>
    internal virtual void Tick(UiFrame frame)
    {
    }
}
