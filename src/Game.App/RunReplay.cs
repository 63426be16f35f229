using Engine.Hosts;
using Engine.Input;
using Engine.Replays;

namespace GameApp;

/// <summary>
/// Plays a replay file: the recorded save and data files in a fresh folder, the recorded input
/// frame by frame, the same summary line, and the state hash checked against the recorded one.
/// </summary>
public sealed class RunReplay(Replay replay, RunSummary printed) : RunTape
{
    private readonly InputPlayback playback = new(replay);
    private readonly bool inWindow = RecordedLaunch.InWindow(replay.Header);
    private string? summary;

    public override IFrameTimeline Timeline => playback;

    public override bool PlatformInWindow => inWindow;

    /// <summary>Writes the recorded data files into the (fresh) data folder; the names were checked on loading.</summary>
    public static void WriteDataFiles(Replay replay, string dataDir)
    {
        foreach (var (name, bytes) in replay.Header.Files)
        {
            File.WriteAllBytes(Path.Combine(dataDir, name), bytes);
        }
    }

    public override bool Prepare(GameSession session)
    {
        session.Restore(replay.Header.Store);
        return true;
    }

    public override IInputSource InputFor(GameSession session, IInputSource devices) => playback;

    public override void Watch(GameSession session)
    {
        if (printed != RunSummary.None)
        {
            session.Watch(wholeSession: printed == RunSummary.Session, line => summary ??= line);
        }
    }

    public override int Finish(GameSession session, int exitCode)
    {
        if (summary is not null)
        {
            Console.WriteLine(summary);
        }
        var hash = session.StateHash();
        PrintState(hash, session.Runtime.Time.FrameCount);
        if (!playback.Ended)
        {
            Console.Error.WriteLine($"Game.App: the replay stopped at frame {playback.FramesPlayed} of {replay.FrameCount}");
            return exitCode;
        }
        if (hash != replay.RecordedHash)
        {
            Console.Error.WriteLine($"Game.App: the replay went another way than the recording (state {GameSession.HashText(hash)}, recorded {GameSession.HashText(replay.RecordedHash)})");
            return ExitCodes.Diverged;
        }
        return exitCode;
    }

    protected override DateTime StartTime(GameSession session) => replay.Header.StartTime;
}
