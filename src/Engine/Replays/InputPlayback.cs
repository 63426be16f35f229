using Engine.Core;
using Engine.Hosts;
using Engine.Input;
using Engine.UI;

namespace Engine.Replays;

/// <summary>
/// Plays a replay back: before each frame its time, the app's pause and the screen size, then
/// the recorded input when the frame polls. Install it as the runtime's input source.
/// </summary>
public sealed class InputPlayback(Replay replay) : IInputSource, IFrameTimeline
{
    private int next;

    public int FramesPlayed => next;

    public bool Ended => next >= replay.FrameCount;

    public bool TryBeginFrame(GameRuntime runtime, out float deltaTime)
    {
        if (Ended)
        {
            deltaTime = 0f;
            return false;
        }
        var frame = replay.Frames[next];
        if (frame.Paused != runtime.ApplicationPaused)
        {
            runtime.SetApplicationPaused(frame.Paused);
        }
        UiSystem.Of(runtime).ScreenSize = frame.Screen;
        deltaTime = frame.DeltaTime;
        return true;
    }

    public void Poll(InputState state)
    {
        if (Ended)
        {
            return;
        }
        var frame = replay.Frames[next++];
        var keys = replay.Keys.AsSpan((next - 1) * ReplayFormat.KeyBytes, ReplayFormat.KeyBytes);
        for (var k = 0; k < ReplayFormat.KeyCount; k++)
        {
            state.SetKey((Key)k, (keys[k >> 3] & (1 << (k & 7))) != 0);
        }
        state.SetPointer(frame.Pointer, frame.PointerDown);
        state.GamepadStick = frame.Stick;
        for (var i = 0; i < frame.TypedCount; i++)
        {
            state.Type(replay.Typed[frame.TypedAt + i]);
        }
    }
}
