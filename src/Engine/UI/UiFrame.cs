using Engine.Input;

namespace Engine.UI;

/// <summary>What an element's per-frame step may read.</summary>
internal readonly record struct UiFrame(InputState Input, float DeltaTime, double Time);
