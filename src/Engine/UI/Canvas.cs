using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. Screen canvases are scaled from the 1080×1920 reference to fit the
/// window and stretched over the rest of it, so edge anchors reach the window's edges. A world
/// canvas is its own rectangle (the size delta) centred on its pivot at the object's position.
/// Higher sort orders draw on top and get the pointer first.
/// </summary>
public sealed class Canvas : UiElement
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;

    public int SortOrder { get; set; }

    /// <summary>Camera-space canvases: how far in front of the camera; nearer ones draw on top.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>World-space canvases: world units per canvas pixel.</summary>
    public float WorldUnitsPerPixel { get; set; } = 0.01f;

    /// <summary>The camera a world canvas is seen through; null takes the first active camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>
    /// World canvases: other world canvases drawn over this one fade where they cover it, so a
    /// crowd of bars never hides it (the player's own bar).
    /// </summary>
    public bool KeepClear { get; set; }

    /// <summary>World canvases: held inside the window's edge when their point leaves the screen.</summary>
    public bool StayOnScreen { get; set; }

    /// <summary>Canvas pixels to window pixels, from the last layout pass.</summary>
    public CanvasMapping Mapping { get; private set; } = new(Vector2.Zero, 1f);

    /// <summary>False while a world canvas is behind its camera.</summary>
    public bool IsVisible { get; private set; } = true;

    internal long Order => GameObject.CreationIndex;

    /// <summary>World canvases: window pixels per world unit at the canvas; bigger is nearer the camera.</summary>
    internal float Nearness { get; private set; }

    /// <summary>The root rectangle in window pixels, from the last layout pass.</summary>
    internal UiRect ScreenBounds { get; private set; }

    /// <summary>Multiplies the alpha of the whole canvas; set by the layout for canvases covering a kept-clear one.</summary>
    internal float CoverAlpha { get; set; } = 1f;

    /// <summary>Overlays above camera canvases above world canvases; then sort order, then creation.</summary>
    internal int Layer => RenderMode switch
    {
        CanvasRenderMode.ScreenOverlay => 2,
        CanvasRenderMode.CameraSpace => 1,
        _ => 0,
    };

    internal override void OnAttached()
    {
        base.OnAttached();
        System.Add(this);
    }

    internal override void OnObjectDestroyed()
    {
        System.Remove(this);
        base.OnObjectDestroyed();
    }

    /// <summary>Sets the mapping for this frame and lays the canvas object's own rectangle out as the root.</summary>
    internal void PlaceRoot(Vector2 screenSize, Camera? camera)
    {
        var scale = UiScale.Compute(screenSize).Scale;
        if (RenderMode != CanvasRenderMode.WorldSpace)
        {
            IsVisible = true;
            Mapping = new CanvasMapping(Vector2.Zero, scale);
            Rect.SetRoot(new UiRect(Vector2.Zero, screenSize / scale), this);
            return;
        }
        var projected = WorldProjection.Project(camera, screenSize, Transform.Position, out var pixelsPerUnit);
        IsVisible = projected.HasValue;
        Nearness = pixelsPerUnit;
        var size = Rect.SizeDelta;
        var root = new UiRect(-Rect.Pivot * size, size);
        var origin = projected ?? Vector2.Zero;
        var pixelScale = WorldUnitsPerPixel * pixelsPerUnit;
        if (StayOnScreen && IsVisible)
        {
            origin = InsideWindow(origin, root, pixelScale, screenSize);
        }
        Mapping = new CanvasMapping(origin, pixelScale);
        ScreenBounds = Mapping.ToScreen(root);
        Rect.SetRoot(root, this);
    }

    /// <summary>The origin moved just enough for the whole root rectangle to lie in the window.</summary>
    private static Vector2 InsideWindow(Vector2 origin, UiRect root, float scale, Vector2 screenSize)
    {
        var low = -root.Position * scale;
        var high = screenSize - (new Vector2(root.Right, root.Bottom) * scale);
        return new Vector2(
            low.X <= high.X ? Math.Clamp(origin.X, low.X, high.X) : screenSize.X / 2f,
            low.Y <= high.Y ? Math.Clamp(origin.Y, low.Y, high.Y) : screenSize.Y / 2f);
    }
}
