using Engine.Core;
using Engine.Timing;

namespace Engine.Facades;

/// <summary>Time of the runtime on this thread.</summary>
public static class Time
{
    private static GameTime Clock => GameRuntime.Require().Time;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => GameTime.PhysicsStep;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static double Elapsed => Clock.Elapsed;

    /// <summary>Real seconds since start, at the beginning of this frame.</summary>
    public static double UnscaledElapsed => Clock.UnscaledElapsed;

    public static long FrameCount => Clock.FrameCount;
}
