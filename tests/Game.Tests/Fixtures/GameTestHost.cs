/*
 * Gives each test a seeded headless game runtime whose log is kept in memory and whose saves go to
 * a fresh temporary folder.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Storage;

namespace Game.Tests.Fixtures;

/// <summary>A headless runtime with a save store in its own temporary folder.</summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(ulong seed = 1)
    {
        DataDir = Directory.CreateTempSubdirectory("game-tests-").FullName;
        Host = new HeadlessHost(seed);
        // Attached before the store opens, so messages logged while opening are captured too.
        Runtime.Log.AddSink(LogLines);
        Runtime.App.PersistentDataPath = DataDir;
        Runtime.Store = KeyValueStore.Open(DataDir, Runtime.Log);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public KeyValueStore Store => Runtime.Store!;

    public MemoryLogSink LogLines { get; } = new();

    public string DataDir { get; }

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose()
    {
        Host.Dispose();
        // Closed before the folder is deleted, as an open store may still hold its files.
        Store.Dispose();
        Directory.Delete(DataDir, recursive: true);
    }
}
