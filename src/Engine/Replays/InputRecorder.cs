using Engine.Core;
using Engine.Input;

namespace Engine.Replays;

/// <summary>
/// Passes the devices' (or a script's) input on to the game and writes every frame of it to a
/// replay. A write that fails is logged once and recording stops; the game plays on.
/// </summary>
public sealed class InputRecorder(IInputSource? inner, ReplayWriter writer, GameRuntime runtime) : IInputSource
{
    /// <summary>Recording stopped because the file could not be written.</summary>
    public bool Failed { get; private set; }

    public void Poll(InputState state)
    {
        inner?.Poll(state);
        if (Failed)
        {
            return;
        }
        try
        {
            writer.WriteFrame(runtime, state);
        }
        catch (IOException e)
        {
            Failed = true;
            runtime.Log.Error($"the replay {writer.Path} cannot be written, recording stopped: {e.Message}");
        }
    }
}
