using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Backend;

/// <summary>Batch-wide material state: what one group of instances shares.</summary>
internal readonly record struct SurfaceSettings(Texture2D Texture, Vector2 Tiling, bool Lit, bool Blended, bool VertexColors);
