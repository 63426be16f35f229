using Engine.Core;
using Engine.Hosts;
using Engine.Input;
using Engine.Replays;
using Engine.Storage;

namespace GameApp;

/// <summary>
/// Plays a replay file: the recorded save and data files in a fresh folder, the recorded input
/// frame by frame, the same summary line, and the state hash checked against the recorded one.
/// </summary>
public sealed class RunReplay(Replay replay, LaunchOptions options, RunSummary printed) : RunTape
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

    public override bool Prepare(GameRuntime runtime, KeyValueStore store, string dataDir)
    {
        foreach (var entry in replay.Header.Store)
        {
            store.Set(entry);
        }
        return true;
    }

    public override IInputSource InputFor(GameRuntime runtime, IInputSource devices) => playback;

    public override void Watch(ErrorCounter errors)
    {
        if (printed == RunSummary.None)
        {
            return;
        }
        var watcher = new GameObject(nameof(RunWatcher)).AddComponent<RunWatcher>().Watcher;
        watcher.Errors = errors;
        watcher.MatchesWanted = options.Matches ?? 0;
        watcher.Persona = options.Persona;
        if (printed == RunSummary.Match)
        {
            watcher.MatchEnded += s => summary ??= s.ToJson();
        }
        else
        {
            watcher.SessionEnded += s => summary ??= s.ToJson();
        }
    }

    public override int Finish(GameRuntime runtime, int exitCode)
    {
        if (summary is not null)
        {
            Console.WriteLine(summary);
        }
        var hash = GameStateHash.Of(runtime);
        PrintState(hash, runtime.Time.FrameCount);
        if (!playback.Ended)
        {
            Console.Error.WriteLine($"Game.App: the replay stopped at frame {playback.FramesPlayed} of {replay.FrameCount}");
            return exitCode;
        }
        if (hash != replay.RecordedHash)
        {
            Console.Error.WriteLine($"Game.App: the replay went another way than the recording (state {StableHash.Format(hash)}, recorded {StableHash.Format(replay.RecordedHash)})");
            return ExitCodes.Diverged;
        }
        return exitCode;
    }

    protected override DateTime StartTime(GameRuntime runtime) => replay.Header.StartTime;
}
