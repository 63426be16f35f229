using Engine.Core;

namespace Engine.Hosts;

/// <summary>Frame times, and the app's pause, taken from a timeline instead of the host's clock and focus (a replay).</summary>
public interface IFrameTimeline
{
    /// <summary>Readies the runtime for the next frame and gives its time; false when the timeline has ended.</summary>
    bool TryBeginFrame(GameRuntime runtime, out float deltaTime);
}
