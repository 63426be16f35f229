/*
 * Builds the runtime that the platform tests run against and steps it frame by frame. The
 * constructor's order matters: log sink, data path and store are in place before the services are
 * installed on top of them.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Storage;
using Platform.Core;

namespace Platform.Tests.Fixtures;

/// <summary>A headless runtime with its own data folder, save store and platform services.</summary>
public sealed class PlatformHost : IDisposable
{
    /// <summary>
    /// True only for a folder made here; a folder passed in must survive Dispose so that a second
    /// run can reuse it.
    /// </summary>
    private readonly bool ownsFolder;

    public PlatformHost(PlatformOptions? options = null, string? dataDir = null, Action<GameRuntime>? beforeInstall = null)
    {
        ownsFolder = dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("platform-tests-").FullName;
        Host = new HeadlessHost();
        Runtime.Log.AddSink(LogLines);
        Runtime.App.PersistentDataPath = DataDir;
        Runtime.Store = KeyValueStore.Open(DataDir, Runtime.Log);
        // Runs with the store open but no services yet, so a test can seed saved values first.
        beforeInstall?.Invoke(Runtime);
        Services = PlatformServices.Install(Runtime, options);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public Engine.Input.ScriptedInput Input => Host.Input;

    public PlatformServices Services { get; }

    public MemoryLogSink LogLines { get; } = new();

    public string DataDir { get; }

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>
    /// Rounds up and adds a frame so the delay has surely passed: at a frame time of 0.02, 0.5
    /// seconds gives 25 + 1 = 26 frames.
    /// </summary>
    public void Seconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Host.FrameTime) + 1);

    /// <summary>Runs frames until the condition holds; background work (files, sockets) gets real time to finish.</summary>
    public void PumpUntil(Func<bool> condition) => Host.PumpUntil(condition);

    public void Dispose()
    {
        Services.Dispose();
        Host.Dispose();
        // The store is closed before the folder that holds its data is deleted.
        Runtime.Store!.Dispose();
        if (ownsFolder)
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }
}
