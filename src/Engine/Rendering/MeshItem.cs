using System.Numerics;

namespace Engine.Rendering;

/// <summary>A renderer with its world matrix (System.Numerics order), worked out while collecting.</summary>
internal readonly record struct MeshItem(MeshRenderer Renderer, Matrix4x4 World);
