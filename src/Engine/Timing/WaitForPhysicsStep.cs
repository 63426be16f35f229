namespace Engine.Timing;

/// <summary>Routine wait until the next physics step (none come while the time scale is 0).</summary>
public sealed class WaitForPhysicsStep
{
    public static readonly WaitForPhysicsStep Instance = new();

    private WaitForPhysicsStep()
    {
    }
}
