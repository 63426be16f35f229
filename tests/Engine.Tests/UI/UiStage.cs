using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one screen canvas, a window size, and pointer gestures in reference pixels.</summary>
public sealed class UiStage : IDisposable
{
    public UiStage(float width = 540f, float height = 960f)
    {
        Host = new HeadlessHost();
        Ui = UiSystem.Of(Host.Runtime);
        Ui.ScreenSize = new Vector2(width, height);
        Canvas = UiFactory.Canvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>A reference-canvas point (1080×1920) in window pixels.</summary>
    public Vector2 ToScreen(Vector2 reference) => UiScale.Compute(Ui.ScreenSize).ToScreen(reference);

    /// <summary>Lays out, then presses and releases at a reference point.</summary>
    public void Click(Vector2 reference)
    {
        Host.RunFrames(1);
        Host.Input.Click(ToScreen(reference));
        Host.RunFrames(2);
    }

    public void Press(Vector2 reference)
    {
        Host.Input.PointerTo(ToScreen(reference), true);
        Host.RunFrames(1);
    }

    public void Lift()
    {
        Host.Input.PointerTo(Host.Runtime.Input.PointerPosition, false);
        Host.RunFrames(1);
    }

    /// <summary>A button of the given size with its centre at a reference point, counting its clicks.</summary>
    public Button Button(string name, Vector2 centre, Vector2 size, List<string> clicks, Transform? parent = null)
    {
        var button = UiFactory.Button(parent ?? Root, name, name, Color.Green);
        button.Rect.Place(Vector2.Zero, centre - (size / 2f), size);
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    public void Dispose() => Host.Dispose();
}
