namespace Engine.Timing;

/// <summary>Wall-clock date and time; tests and tools set it, the game only reads it.</summary>
public sealed class EngineClock
{
    private Func<DateTime> source;

    public EngineClock(Func<DateTime>? source = null)
    {
        this.source = source ?? (() => DateTime.Now);
    }

    public DateTime Now => source();

    public DateTime UtcNow => source().ToUniversalTime();

    /// <summary>Freezes the clock at a moment (tests of schedules that depend on the date).</summary>
    public void Set(DateTime moment) => source = () => moment;

    public void Use(Func<DateTime> newSource) => source = newSource;
}
