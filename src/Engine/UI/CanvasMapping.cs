using System.Numerics;

namespace Engine.UI;

/// <summary>Canvas pixels to window pixels: a uniform scale and an offset.</summary>
public readonly record struct CanvasMapping(Vector2 Offset, float Scale)
{
    public Vector2 ToScreen(Vector2 canvas) => Offset + (canvas * Scale);

    public UiRect ToScreen(UiRect canvas) => new(ToScreen(canvas.Position), canvas.Size * Scale);

    public Vector2 ToCanvas(Vector2 screen) => (screen - Offset) / Scale;
}
