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

    /// <summary>Canvas pixels to window pixels, from the last layout pass.</summary>
    public CanvasMapping Mapping { get; private set; } = new(Vector2.Zero, 1f);

    /// <summary>False while a world canvas is behind its camera.</summary>
    public bool IsVisible { get; private set; } = true;

    internal long Order => GameObject.CreationIndex;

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
        Mapping = new CanvasMapping(projected ?? Vector2.Zero, WorldUnitsPerPixel * pixelsPerUnit);
        var size = Rect.SizeDelta;
        Rect.SetRoot(new UiRect(-Rect.Pivot * size, size), this);
    }
}
