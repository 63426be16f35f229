namespace Engine.Timing;

/// <summary>Routine wait in scaled game time: frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
