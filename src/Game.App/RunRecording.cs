/*
 * Records a run through the RunTape hooks. StartClock has to come before Prepare, because
 * StartTime stores the moment that Prepare writes into the header. Prepare creates the writer,
 * InputFor wraps the devices in a recorder that uses it, and Finish hands it the final state hash.
 * Writer and recorder stay null until their step has run, and Finish and Dispose allow for that.
 */
using Engine.Input;
using Engine.Replays;

namespace GameApp;

/// <summary>Writes the run to a replay file: how it started, then every frame's input, then its final state hash.</summary>
public sealed class RunRecording(string path, LaunchOptions options) : RunTape
{
    private ReplayWriter? writer;
    private InputRecorder? recorder;
    private DateTime start;

    public override bool PlatformInWindow => !options.Session.Headless;

    public override bool Prepare(GameSession session)
    {
        // Building the header reads the data files too, so an I/O failure there ends in the same
        // error line and false.
        try
        {
            var header = new ReplayHeader
            {
                Seed = options.Session.Seed,
                ContentVersion = GameSession.ContentStamp(session.Runtime.App.InstallPath),
                StartTime = start,
                Settings = RecordedLaunch.Settings(options),
                Store = session.SavedValues(),
                // The remote document comes from where the run was told to read it; a replay finds it under the default name.
                Files = session.ReadDataFiles(options.RemoteConfigSource),
            };
            writer = ReplayWriter.Create(Path.GetFullPath(path), header);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Game.App: the replay {path} cannot be written: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Relies on Prepare having returned true; before that there is no writer.
    /// </summary>
    public override IInputSource InputFor(GameSession session, IInputSource devices) =>
        recorder = new InputRecorder(devices, writer!, session.Runtime);

    public override int Finish(GameSession session, int exitCode)
    {
        var hash = session.StateHash();
        PrintState(hash, session.Runtime.Time.FrameCount);
        // A failed recorder overrides the run's exit code, and the hash is not written.
        if (recorder is { Failed: true })
        {
            return ExitCodes.StartFailed;
        }
        try
        {
            writer?.Finish(hash);
            return exitCode;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Game.App: the replay {path} cannot be finished: {e.Message}");
            return ExitCodes.StartFailed;
        }
    }

    public override void Dispose() => writer?.Dispose();

    protected override DateTime StartTime(GameSession session) => start = session.Runtime.Clock.Now;
}
