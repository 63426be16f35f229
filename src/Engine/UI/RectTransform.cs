using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle, in canvas pixels (the 1080×1920
/// reference on screen canvases). Anchors and pivot are fractions of the parent and of this
/// rectangle with (0, 0) at the top left; Y grows downwards. The object's local scale (and a
/// button's press bounce) scales the rectangle around its pivot, children included, and its
/// local position moves it (X right, Y up, as everywhere else in the world), so transform
/// tweens such as moves, punches and shakes work on widgets too.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f);

    public Vector2 AnchorMin { get; set; } = Half;

    public Vector2 AnchorMax { get; set; } = Half;

    public Vector2 Pivot { get; set; } = Half;

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors (the whole size when they meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Computed by the last layout pass, in canvas pixels.</summary>
    public UiRect Rect { get; private set; }

    /// <summary>Computed by the last layout pass, in window pixels.</summary>
    public UiRect ScreenRect { get; private set; }

    public Vector2 ScreenCentre => ScreenRect.Centre;

    /// <summary>The canvas this rectangle was last laid out in; null before the first pass.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>Accumulated scale of this object and its parents.</summary>
    internal Vector2 Scale { get; private set; } = Vector2.One;

    /// <summary>Press feedback of a selectable on this object, on top of the local scale.</summary>
    internal float FeedbackScale { get; set; } = 1f;

    /// <summary>The window area children are cut to (a scroll view's viewport); the whole plane when not clipped.</summary>
    internal UiRect Clip { get; set; }

    internal bool Clipped { get; set; }

    /// <summary>Canvas groups' alpha multiplied down to here.</summary>
    internal float GroupAlpha { get; set; } = 1f;

    internal bool GroupInteractable { get; set; } = true;

    internal bool GroupBlocksRaycasts { get; set; } = true;

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>A fixed size pinned to one point of the parent (anchors and pivot at the same fraction).</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Canvas point to the offset from this rectangle's top left, in its own unscaled pixels.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) => (canvasPoint - Rect.Position) / Scale;

    /// <summary>Whether a window point is on this rectangle and inside its clip.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenRect.Contains(screen) && (!Clipped || Clip.Contains(screen));

    /// <summary>This rectangle inside a parent rectangle of the given accumulated scale (parent first).</summary>
    internal void Compute(UiRect parent, Vector2 parentScale, Canvas canvas)
    {
        var anchorStart = parent.Position + (parent.Size * AnchorMin);
        var anchorSpan = parent.Size * (AnchorMax - AnchorMin);
        var size = anchorSpan + (SizeDelta * parentScale);
        var moved = AnchoredPosition + new Vector2(Transform.LocalPosition.X, -Transform.LocalPosition.Y);
        var reference = anchorStart + (anchorSpan * Pivot) + (moved * parentScale);
        var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y) * FeedbackScale;
        SetRect(new UiRect(reference - (Pivot * size * own), size * own), parentScale * own, canvas);
    }

    /// <summary>A canvas root: the whole canvas, unscaled.</summary>
    internal void SetRoot(UiRect rect, Canvas canvas)
    {
        SetRect(rect, Vector2.One, canvas);
        Clipped = false;
        GroupAlpha = 1f;
        GroupInteractable = true;
        GroupBlocksRaycasts = true;
    }

    /// <summary>Clip, alpha and group flags carried down from the parent.</summary>
    internal void Inherit(RectTransform parent)
    {
        Clip = parent.Clip;
        Clipped = parent.Clipped;
        GroupAlpha = parent.GroupAlpha;
        GroupInteractable = parent.GroupInteractable;
        GroupBlocksRaycasts = parent.GroupBlocksRaycasts;
    }

    /// <summary>Cuts children (and this object's later drawing) to this rectangle.</summary>
    internal void ClipToSelf()
    {
        Clip = Clipped ? Clip.Intersect(ScreenRect) : ScreenRect;
        Clipped = true;
    }

    private void SetRect(UiRect rect, Vector2 scale, Canvas canvas)
    {
        Rect = rect;
        Scale = scale;
        Canvas = canvas;
        ScreenRect = canvas.Mapping.ToScreen(rect);
    }
}
