namespace Engine.Replays;

/// <summary>A replay file read whole and checked: its header, every frame and the recorded run's final state hash.</summary>
public sealed class Replay
{
    internal Replay(ReplayHeader header, RecordedFrame[] frames, byte[] keys, char[] typed, ulong recordedHash)
    {
        Header = header;
        Frames = frames;
        Keys = keys;
        Typed = typed;
        RecordedHash = recordedHash;
    }

    public ReplayHeader Header { get; }

    public int FrameCount => Frames.Length;

    /// <summary>The state hash the recorded run printed at its end.</summary>
    public ulong RecordedHash { get; }

    internal RecordedFrame[] Frames { get; }

    /// <summary>Each frame's key bits, <see cref="ReplayFormat.KeyBytes"/> bytes a frame.</summary>
    internal byte[] Keys { get; }

    internal char[] Typed { get; }
}
