using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Bench;

/// <summary>One committed write and one read of the save store; both must stay well under a millisecond.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder = "";
    private KeyValueStore store = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("store-bench-").FullName;
        store = KeyValueStore.Open(folder, new DebugLog());
        store.SetInt("coins", 1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetInt() => store.SetInt("coins", ++next);

    [Benchmark]
    public int GetInt() => store.GetInt("coins", 0);
}
