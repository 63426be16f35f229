using System.Numerics;

namespace Engine.Replays;

/// <summary>One frame of a loaded replay; its keys and typed text live in the replay's shared arrays.</summary>
internal readonly record struct RecordedFrame(float DeltaTime, byte Flags, Vector2 Screen, Vector2 Pointer, Vector2 Stick, int TypedAt, int TypedCount)
{
    public bool PointerDown => (Flags & ReplayFormat.PointerDownFlag) != 0;

    public bool Paused => (Flags & ReplayFormat.PausedFlag) != 0;
}
