using System.Numerics;

namespace Engine.Rendering.Backend;

/// <summary>What instances must share to be drawn in one call.</summary>
internal readonly record struct BatchKey(int Part, int Texture, bool Lit, bool Blended, Vector2 Tiling);
