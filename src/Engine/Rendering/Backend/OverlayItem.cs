using System.Numerics;

namespace Engine.Rendering.Backend;

/// <summary>A world label or bar placed on the screen, ordered by depth.</summary>
internal readonly record struct OverlayItem(float Depth, Vector2 Screen, int Index, bool IsBar);
