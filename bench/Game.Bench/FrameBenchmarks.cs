using BenchmarkDotNet.Attributes;
using Engine.Hosts;
using Game.Bench.Frame;

namespace Game.Bench;

/// <summary>
/// One headless frame of 1,000 objects with a per-frame behaviour each, alone and with 100
/// repeating delayed calls and 100 routines on a cached wait. Steady-state frames allocate nothing.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
public class FrameBenchmarks
{
    private const int Objects = 1_000;
    private HeadlessHost host = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => host = FrameScene.Idle(Objects);

    [GlobalSetup(Target = nameof(FrameWithTimers))]
    public void SetupTimers() => host = FrameScene.WithTimers(Objects, repeatingCalls: 100, routines: 100);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int IdleFrame() => host.RunFrames(1);

    [Benchmark]
    public int FrameWithTimers() => host.RunFrames(1);
}
