using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Marks a tree whose opaque meshes are drawn after the UI, over it, through the same camera: a
/// 3D model shown inside a popup. Nothing else in the tree (decals, effects, labels) is drawn.
/// </summary>
public sealed class OverUiLayer : Component
{
}
