using System.Numerics;

namespace Engine.UI;

/// <summary>The pointer as a handler sees it, in window pixels. One instance is reused: never keep it.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public bool Dragging { get; internal set; }
}
