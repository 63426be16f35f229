using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws one of the built-in shapes, lit, at the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    public Color Color { get; set; } = Color.White;

    public bool Visible { get; set; } = true;
}
