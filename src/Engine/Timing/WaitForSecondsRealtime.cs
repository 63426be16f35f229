namespace Engine.Timing;

/// <summary>Routine wait in real time: goes on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
