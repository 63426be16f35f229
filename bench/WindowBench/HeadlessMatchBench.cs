using System.Diagnostics;
using System.Globalization;
using Engine.Hosts;

namespace WindowBench;

/// <summary>
/// The real match in the headless host at its fixed 1/60 s frames, as fast as the CPU allows:
/// match seconds per wall second, bytes allocated per frame (over the whole run and over its last
/// minute, when every fighter has long since struck and been hit once) and gen-0 collections.
/// The cost per bot is the game thread's own processor time per frame divided by the crowd, so a
/// crowd whose cost grows faster than its size shows it at once; the load beside it says how busy
/// the machine was while the wall-clock ratio was taken.
/// </summary>
internal static class HeadlessMatchBench
{
    private const double WarmUpSeconds = 10;
    private const double WarmUpWallSeconds = 4;
    private const double LastStretchSeconds = 60;
    private const int MaxFramesToStart = 60 * 30;

    public const string Header = "bots | match s per wall s | match s per CPU s | µs per bot per frame (thread CPU) | bytes/frame whole run   last minute | gen-0 GCs | measured s | bots left | errors | load start  end";

    /// <summary>
    /// Plays a match unmeasured for a few seconds of wall time, so the runtime has compiled the hot
    /// code fully before the first measured match, however fast that one runs.
    /// </summary>
    public static void WarmUp(int bots)
    {
        using var host = new HeadlessHost(seed: 7);
        using var match = new BenchMatch(host.Runtime, bots, host.Input);
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed.TotalSeconds < WarmUpWallSeconds && (match.InPlay || host.Runtime.Time.UnscaledElapsed < MaxFramesToStart / 60f))
        {
            host.RunFrames(60);
        }
    }

    public static string Run(int bots, double measuredSeconds)
    {
        using var host = new HeadlessHost(seed: 7);
        using var match = new BenchMatch(host.Runtime, bots, host.Input);
        if (!host.RunUntil(() => match.IsPlaying, MaxFramesToStart))
        {
            throw new InvalidOperationException("the scripted player did not start the match");
        }
        host.RunSeconds((float)WarmUpSeconds);
        var time = host.Runtime.Time;
        var start = time.UnscaledElapsed;
        var collections = GC.CollectionCount(0);
        var loadAtStart = MachineLoad.Now();
        var processorAtStart = ThreadClock.Microseconds();
        var whole = Allocations.Start();
        Allocations? lastStretch = null;
        var clock = Stopwatch.StartNew();
        while (match.InPlay && time.UnscaledElapsed - start < measuredSeconds)
        {
            if (lastStretch is null && time.UnscaledElapsed - start >= measuredSeconds - LastStretchSeconds)
            {
                lastStretch = Allocations.Start();
            }
            host.RunFrames(1);
            whole.Frames++;
            if (lastStretch is not null)
            {
                lastStretch.Frames++;
            }
        }
        clock.Stop();
        var processor = ThreadClock.Microseconds() - processorAtStart;
        var perBot = processor / whole.Frames / bots;
        var matchSeconds = time.UnscaledElapsed - start;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{bots,4} | {matchSeconds / clock.Elapsed.TotalSeconds,17:0.0} | {matchSeconds * 1e6 / processor,17:0.0} | {perBot,32:0.00} | {whole.PerFrame(),21:0.0} {lastStretch?.PerFrame() ?? double.NaN,13:0.0} | {GC.CollectionCount(0) - collections,9} | {matchSeconds,10:0.0} | {match.BotsLeft,9} | {match.Errors.Count,6} | {loadAtStart,10} {MachineLoad.Now(),5}");
    }

    /// <summary>Bytes the game thread allocated since the start, over the frames counted; made before it is needed, so it is not counted itself.</summary>
    private sealed class Allocations
    {
        private long start;

        public int Frames { get; set; }

        public static Allocations Start()
        {
            var made = new Allocations();
            made.start = GC.GetAllocatedBytesForCurrentThread();
            return made;
        }

        public double PerFrame() => Frames == 0 ? 0.0 : (GC.GetAllocatedBytesForCurrentThread() - start) / (double)Frames;
    }
}
