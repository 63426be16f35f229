using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Replays;
using Engine.Storage;
using Platform.Notifications;
using Platform.RemoteConfig;

namespace GameApp;

/// <summary>Writes the run to a replay file: how it started, then every frame's input, then its final state hash.</summary>
public sealed class RunRecording(string path, LaunchOptions options) : RunTape
{
    private ReplayWriter? writer;
    private InputRecorder? recorder;
    private DateTime start;

    /// <summary>Data files the game reads at start, kept in the replay under these names.</summary>
    public static readonly string[] DataFiles = [RemoteConfigOptions.DefaultFileName, NotificationFile.FileName];

    public override bool PlatformInWindow => !options.Headless;

    public override bool Prepare(GameRuntime runtime, KeyValueStore store, string dataDir)
    {
        try
        {
            var header = new ReplayHeader
            {
                Seed = options.Seed,
                ContentVersion = ContentVersion.Of(runtime.App.InstallPath),
                StartTime = start,
                Settings = RecordedLaunch.Settings(options),
                Store = store.ReadAll(),
                Files = ReadDataFiles(dataDir),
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

    public override IInputSource InputFor(GameRuntime runtime, IInputSource devices) =>
        recorder = new InputRecorder(devices, writer!, runtime);

    public override int Finish(GameRuntime runtime, int exitCode)
    {
        var hash = GameStateHash.Of(runtime);
        PrintState(hash, runtime.Time.FrameCount);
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

    protected override DateTime StartTime(GameRuntime runtime) => start = runtime.Clock.Now;

    // The remote document comes from where the run was told to read it; a replay finds it under the default name.
    private Dictionary<string, byte[]> ReadDataFiles(string dataDir)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var remote = Path.Combine(dataDir, options.RemoteConfigSource ?? RemoteConfigOptions.DefaultFileName);
        AddIfPresent(files, RemoteConfigOptions.DefaultFileName, remote);
        AddIfPresent(files, NotificationFile.FileName, Path.Combine(dataDir, NotificationFile.FileName));
        return files;
    }

    private static void AddIfPresent(Dictionary<string, byte[]> files, string name, string path)
    {
        if (File.Exists(path))
        {
            files[name] = RegularFile.ReadAllBytes(path, RegularFile.DocumentLimit);
        }
    }
}
