using System.Globalization;
using Engine.Hosts;
using Engine.Input;

namespace GameApp;

/// <summary>
/// What a recorded or a replayed run adds to an ordinary one: a clock that runs with game time,
/// the input that is written or read, and the state hash printed at the end.
/// </summary>
public abstract class RunTape : IDisposable
{
    /// <summary>The frames are fed from the file instead of the host's clock; null while recording.</summary>
    public virtual IFrameTimeline? Timeline => null;

    /// <summary>The services behave as in the window (ads wait for their close button, the banner and toasts show).</summary>
    public abstract bool PlatformInWindow { get; }

    /// <summary>Sets the clock before anything reads it: the date moves with the game's real time only.</summary>
    public void StartClock(GameSession session)
    {
        var start = StartTime(session);
        var time = session.Runtime.Time;
        session.Runtime.Clock.Use(() => start.AddSeconds(time.UnscaledElapsed));
    }

    /// <summary>Once the save is open, before the services and the first scene: false after one error line.</summary>
    public abstract bool Prepare(GameSession session);

    /// <summary>The input the game reads, given what the devices (or a scripted player) give.</summary>
    public abstract IInputSource InputFor(GameSession session, IInputSource devices);

    /// <summary>Before the first frame: a replay starts its own watcher where the scripted player would have been.</summary>
    public virtual void Watch(GameSession session)
    {
    }

    /// <summary>After the last frame and the run's own summary: prints the state line; returns the run's exit code.</summary>
    public abstract int Finish(GameSession session, int exitCode);

    public virtual void Dispose()
    {
    }

    /// <summary>The clock's first moment: now for a recording (it goes into the file), the recorded one for a replay.</summary>
    protected abstract DateTime StartTime(GameSession session);

    protected static void PrintState(ulong hash, long frames) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"frames\":{frames},\"stateHash\":\"{GameSession.HashText(hash)}\"}}"));
}
