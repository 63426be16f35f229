using Engine.Core;

namespace Engine.Rendering;

/// <summary>A soft dark disc on the ground under the object; it shrinks and fades as the object rises.</summary>
public sealed class BlobShadow : Component
{
    public float Radius { get; set; } = 0.6f;

    /// <summary>0..1 darkness at the centre.</summary>
    public float Opacity { get; set; } = 0.55f;

    /// <summary>World height of the ground it falls on.</summary>
    public float GroundHeight { get; set; }

    public bool Visible { get; set; } = true;
}
