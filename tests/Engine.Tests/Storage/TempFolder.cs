using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A fresh folder per test, with a log whose lines the test can read; deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("store-test-").FullName;
        Log.AddSink(Sink);
    }

    public string Path { get; }

    public DebugLog Log { get; } = new();

    public MemoryLogSink Sink { get; } = new();

    public string SavePath => System.IO.Path.Combine(Path, KeyValueStore.FileName);

    public KeyValueStore OpenStore() => KeyValueStore.Open(Path, Log);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
