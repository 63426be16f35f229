using Engine.Core;

namespace Engine.Rendering;

/// <summary>A glowing ring on the ground under the object, so the player stands out in a crowd.</summary>
public sealed class SelectionRing : Component
{
    public float Radius { get; set; } = 0.9f;

    public Color Color { get; set; } = new(255, 222, 60);

    public float GroundHeight { get; set; }

    /// <summary>Slow breathing of the ring's size, in cycles per second; 0 holds it still.</summary>
    public float PulseRate { get; set; } = 1.2f;

    public bool Visible { get; set; } = true;
}
