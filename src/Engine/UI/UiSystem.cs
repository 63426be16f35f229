using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.UI;

/// <summary>
/// The UI of one runtime, run in the tweens stage: lays every canvas out, sends pointer events to
/// the topmost hit element and steps the widgets. It needs no window: drawing backends only read
/// <see cref="Elements"/> after a <see cref="Layout"/>.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    /// <summary>The window host's default size; the window's UI drawer sets the real one every frame.</summary>
    public static readonly Vector2 DefaultScreenSize = new(540f, 960f);

    private static readonly ConditionalWeakTable<GameRuntime, UiSystem> Systems = [];

    private readonly GameRuntime runtime;
    private readonly List<Canvas> canvases = [];
    private readonly UiLayout layout = new();
    private readonly PointerDispatcher pointer;

    private UiSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        pointer = new PointerDispatcher(this);
        Navigator = new UiNavigator(this);
    }

    /// <summary>The keyboard and gamepad focus over the buttons.</summary>
    public UiNavigator Navigator { get; }

    /// <summary>Window size in pixels: the pointer's space and what screen canvases fill.</summary>
    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    /// <summary>Live elements of every visible canvas in drawing order (the last is on top), from the last layout.</summary>
    public IReadOnlyList<UiElement> Elements => layout.Elements;

    /// <summary>Canvases in drawing order, from the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => layout.Canvases;

    /// <summary>The input field that takes typing, if any.</summary>
    public InputField? Focused { get; set; }

    public static UiSystem Of(GameRuntime runtime) => Systems.GetValue(runtime, static r =>
    {
        var system = new UiSystem(r);
        r.AddSystem(FrameStage.Tweens, system);
        return system;
    });

    public void Tick(GameTime time)
    {
        Layout();
        pointer.Process(runtime.Input);
        Navigator.Process(runtime.Input);
        var frame = new UiFrame(runtime.Input, time.UnscaledDeltaTime, time.UnscaledElapsed);
        var elements = layout.Elements;
        var count = elements.Count;
        for (var i = 0; i < count && i < elements.Count; i++)
        {
            var element = elements[i];
            if (!element.IsDestroyed)
            {
                element.Tick(frame);
            }
        }
    }

    /// <summary>Recomputes every rectangle and the drawing order now.</summary>
    public void Layout() => layout.Run(canvases, ScreenSize, canvases.Count > 0 ? FindCamera() : null);

    /// <summary>The topmost live element under a window point that the pointer can hit, or null.</summary>
    public UiElement? Raycast(Vector2 screen)
    {
        var elements = layout.Elements;
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            var rect = element.Rect;
            if (element.RaycastTarget && rect.GroupBlocksRaycasts && rect.ContainsScreenPoint(screen))
            {
                return element;
            }
        }
        return null;
    }

    /// <summary>Lays one subtree out again from its parent's last rectangle (a forced rebuild).</summary>
    internal void LayoutSubtree(RectTransform rect) => layout.RunSubtree(rect);

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    private Camera? FindCamera()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].RenderMode == CanvasRenderMode.WorldSpace && canvases[i].WorldCamera is null)
            {
                return runtime.FindObjectOfType<Camera>();
            }
        }
        return null;
    }
}
