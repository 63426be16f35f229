using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>A built-in shape's mesh on the GPU; the id keys batches.</summary>
internal readonly record struct MeshPiece(int Id, Mesh Mesh);
