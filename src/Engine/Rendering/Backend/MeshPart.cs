using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>One generated mesh placed inside a shape (a capsule is a tube and two caps).</summary>
internal readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Local);
