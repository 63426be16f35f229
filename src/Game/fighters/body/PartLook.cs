using System.Numerics;
using Engine.Rendering;

/// <summary>One rigid part of a build: its shape, its colour role and its size at plain proportions.</summary>
internal readonly record struct PartLook(MeshShape Shape, SkinRole Role, Vector3 Size)
{
    /// <summary>The local scale that gives the unit shape this size (capsules are two units tall).</summary>
    public Vector3 ScaleFor(Vector3 size) => Shape == MeshShape.Capsule ? size with { Y = size.Y * 0.5f } : size;
}
