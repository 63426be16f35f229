namespace Engine.Timing;

/// <summary>Scaled game time, unscaled real time and the fixed physics step of one runtime.</summary>
public sealed class GameTime
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A frame longer than this (a hitch, a debugger stop) counts as this long.</summary>
    public const float MaxFrameTime = 0.25f;

    private float timeScale = 1f;
    private float deltaTime;
    private float unscaledDeltaTime;
    private double physicsAccumulator;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame; inside a physics step, the physics step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : deltaTime;

    public float UnscaledDeltaTime => unscaledDeltaTime;

    public float FixedDeltaTime => PhysicsStep;

    /// <summary>Scaled seconds since start.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since start, at the beginning of this frame.</summary>
    public double UnscaledElapsed { get; private set; }

    public long FrameCount { get; private set; }

    public long PhysicsStepCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float frameTime)
    {
        unscaledDeltaTime = float.IsFinite(frameTime) ? Math.Clamp(frameTime, 0f, MaxFrameTime) : 0f;
        deltaTime = unscaledDeltaTime * timeScale;
        UnscaledElapsed += unscaledDeltaTime;
        Elapsed += deltaTime;
        physicsAccumulator += deltaTime;
        InFrame = true;
    }

    /// <summary>Between the start and the end of a frame (not between frames).</summary>
    internal bool InFrame { get; private set; }

    /// <summary>The steps due, at most <paramref name="maxSteps"/>: the rest are dropped, not owed.</summary>
    internal int TakeDuePhysicsSteps(int maxSteps)
    {
        // A small tolerance so 0.02 s frames step exactly once despite float rounding.
        var due = (int)((physicsAccumulator + 1e-6) / PhysicsStep);
        physicsAccumulator = Math.Max(0, physicsAccumulator - (due * (double)PhysicsStep));
        var steps = Math.Min(due, maxSteps);
        PhysicsStepCount += steps;
        return steps;
    }

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
