using System.Globalization;
using Engine.Core;
using Engine.Hosts.Window;
using Engine.Input;
using WindowBench;

// Frame-time figures of the real window host (run under xvfb-run on a machine without a display),
// or with --headless the real match's throughput and allocations without a window.
// --bots N and --seconds S narrow a run down to one crowd and a shorter measurement (for profiling);
// --antialias on|off overrides the window's own choice for the match; --render-scale 0.5..1 draws its 3D pass smaller;
// --screenshot FILE saves the match's screen 8 s in, then ends.
int[] crowds = Crowds() ?? [12, 50];
if (args.Contains("--headless"))
{
    Console.WriteLine(HeadlessMatchBench.Header);
    HeadlessMatchBench.WarmUp(crowds[0]);
    foreach (var crowd in crowds)
    {
        Console.WriteLine(HeadlessMatchBench.Run(crowd, Option("--seconds") ?? 180));
    }
    return;
}

// --match leaves out the synthetic scenes.
if (!args.Contains("--match"))
{
    BenchCase[] cases = [new(12, 60), new(50, 300)];
    Console.WriteLine("fighters obstacles | median ms   p95 ms | draw calls instances | bytes/frame");
    foreach (var bench in cases)
    {
        Console.WriteLine(Report(bench, Measure(bench)));
    }
    Console.WriteLine();
}
// "game thread" is the frame without the buffer swap, where the software renderer rasterises;
// "update" is its part before drawing.
// "cpu ms" is all threads' processor time per frame, the renderer's threads included.
Console.WriteLine("match, bots | median ms   p95 ms  over 16.7 ms | game thread median   p95 | update | cpu ms | draw calls instances | bytes/frame (input draw) 2nd half gen-0 GCs | measured s | errors | game thread µs per bot | load start  end");
foreach (var crowd in crowds)
{
    Console.WriteLine(MeasureMatch(crowd, Option("--seconds") ?? 60, Antialiasing(), (float)(Option("--render-scale") ?? 1), Screenshot()));
}

double? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? double.Parse(args[at + 1], CultureInfo.InvariantCulture) : null;
}

// --bots 12,50,200 measures several crowds in one run, one line each.
int[]? Crowds()
{
    var at = Array.IndexOf(args, "--bots");
    return at >= 0 && at + 1 < args.Length
        ? Array.ConvertAll(args[at + 1].Split(','), bots => int.Parse(bots, CultureInfo.InvariantCulture))
        : null;
}

// --screenshot FILE saves the match's screen 8 s in and ends the run (to compare looks between builds).
string? Screenshot()
{
    var at = Array.IndexOf(args, "--screenshot");
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

bool? Antialiasing()
{
    var at = Array.IndexOf(args, "--antialias");
    return at >= 0 && at + 1 < args.Length ? args[at + 1] == "on" : null;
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

static string MeasureMatch(int bots, double measuredSeconds, bool? antialiasing, float renderScale, string? screenshot)
{
    using var runtime = new GameRuntime(seed: 7);
    var input = new ScriptedInput();
    using var match = new BenchMatch(runtime, bots, input);
    var recorder = new GameObject(nameof(FrameRecorder)).AddComponent<FrameRecorder>();
    recorder.MeasuredFrames = 500_000;
    recorder.MeasuredSeconds = measuredSeconds;
    recorder.StartWhen = () => match.IsPlaying;
    recorder.RunWhile = () => match.InPlay;
    recorder.Uncapped = true;
    // The window's ad overlay waits for a person to close it; left out, ads close by themselves as they do headless.
    var options = new WindowOptions { DefaultFrameRate = 0, PauseOnFocusLoss = false, Input = input, Antialiasing = antialiasing, RenderScale = renderScale, ScreenshotPath = screenshot, ScreenshotAfterSeconds = 8f };
    using (var window = new WindowHost(runtime, options))
    {
        window.Open();
        recorder.Work = FrameWorkClock.Install(runtime);
        window.Run();
    }
    if (screenshot is not null)
    {
        return $"{bots,11} | screenshot saved to {screenshot}";
    }
    var times = Sorted(recorder.FrameMilliseconds);
    var work = Sorted(recorder.WorkMilliseconds);
    var update = Sorted(recorder.UpdateMilliseconds);
    var over = 0;
    foreach (var t in times)
    {
        over += t > 1000.0 / 60.0 ? 1 : 0;
    }
    return string.Create(
        CultureInfo.InvariantCulture,
        $"{bots,11} | {Percentile(times, 0.5),9:0.00} {Percentile(times, 0.95),8:0.00} {100.0 * over / times.Length,12:0.00}% | {Percentile(work, 0.5),18:0.00} {Percentile(work, 0.95),5:0.00} | {Percentile(update, 0.5),6:0.00} | {recorder.ProcessorMillisecondsPerFrame,6:0.0} | {Median(recorder.DrawCalls),10} {Median(recorder.Instances),9} | {recorder.AllocatedBytes / (double)recorder.Samples,11:0.0} ({recorder.InputBytes / (double)recorder.Samples:0.0} {recorder.DrawBytes / (double)recorder.Samples:0.0}) {recorder.SecondHalfBytesPerFrame,8:0.0} {recorder.Gen0Collections,7} | {recorder.MeasuredWallSeconds,10:0.0} | {match.Errors.Count,6} | {recorder.GameThreadMicrosecondsPerFrame / bots,22:0.00} | {recorder.LoadAtStart,10} {recorder.LoadAtEnd,5}");
}

static string Report(BenchCase bench, FrameRecorder recorder)
{
    var times = Sorted(recorder.FrameMilliseconds);
    return string.Create(
        CultureInfo.InvariantCulture,
        $"{bench.Fighters,8} {bench.Obstacles,9} | {Percentile(times, 0.5),9:0.00} {Percentile(times, 0.95),8:0.00} | {Median(recorder.DrawCalls),10} {Median(recorder.Instances),9} | {recorder.AllocatedBytes / (double)recorder.Samples,11:0.0}");
}

static T[] Sorted<T>(ReadOnlySpan<T> values)
{
    var sorted = values.ToArray();
    Array.Sort(sorted);
    return sorted;
}

static int Median(ReadOnlySpan<int> values) => Sorted(values)[values.Length / 2];

static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
