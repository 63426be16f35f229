using System.Globalization;
using Engine.Core;
using Engine.Hosts.Window;
using WindowBench;

// Frame-time figures of the real window host: run under xvfb-run on a machine without a display.
BenchCase[] cases = [new(12, 60), new(50, 300)];
Console.WriteLine("fighters obstacles | median ms   p95 ms | draw calls instances | bytes/frame");
foreach (var bench in cases)
{
    Console.WriteLine(Report(bench, Measure(bench)));
}

static FrameRecorder Measure(BenchCase bench)
{
    using var runtime = new GameRuntime(seed: 7);
    FrameRecorder? recorder = null;
    runtime.Scenes.Register("bench", _ => recorder = BenchScene.Build(bench, runtime.Random));
    runtime.Scenes.Load("bench");
    using var window = new WindowHost(runtime, new WindowOptions { DefaultFrameRate = 0, PauseOnFocusLoss = false });
    window.Run();
    return recorder ?? throw new InvalidOperationException("the bench scene did not load");
}

static string Report(BenchCase bench, FrameRecorder recorder)
{
    var times = recorder.FrameMilliseconds.ToArray();
    Array.Sort(times);
    var calls = recorder.DrawCalls.ToArray();
    Array.Sort(calls);
    var instances = recorder.Instances.ToArray();
    Array.Sort(instances);
    return string.Create(
        CultureInfo.InvariantCulture,
        $"{bench.Fighters,8} {bench.Obstacles,9} | {Percentile(times, 0.5),9:0.00} {Percentile(times, 0.95),8:0.00} | {calls[calls.Length / 2],10} {instances[instances.Length / 2],9} | {recorder.AllocatedBytes / (double)recorder.Samples,11:0.0}");
}

static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
