using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Something alpha blended: a transparent renderer, a particle effect or a trail. Drawn after
/// everything opaque, farthest first, so nearer glass tints what is behind it.
/// </summary>
internal readonly record struct TransparentItem(Component Source, Matrix4x4 World, float Depth, int Order);
