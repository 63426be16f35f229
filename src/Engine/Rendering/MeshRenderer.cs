using System.Numerics;
using Engine.Core;
using Engine.Rendering.Textures;
using Engine.Tweens;

namespace Engine.Rendering;

/// <summary>
/// Draws a built-in shape, or a <see cref="DynamicMesh"/> when one is set, at the object's
/// transform. Opaque renderers that share shape, texture and lighting are drawn as one batch.
/// </summary>
public sealed class MeshRenderer : Component, ITintable
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>Drawn instead of <see cref="Shape"/> when set; game code may rewrite it every frame.</summary>
    public DynamicMesh? Mesh { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/>; null draws the flat colour.</summary>
    public GeneratedTexture? Texture { get; set; }

    /// <summary>Texture repeats across the mesh (a floor tiles its texture).</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Unlit surfaces show their colour as is (sky props, glowing parts).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Alpha blended, drawn after every opaque mesh, back to front.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ice-blue look of a frozen fighter.</summary>
    public bool Frozen { get; set; }

    /// <summary>0..1 mix towards full white, shown unlit (hit flash).</summary>
    public float Flash { get; set; }

    public bool Visible { get; set; } = true;
}
