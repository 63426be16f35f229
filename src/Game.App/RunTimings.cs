using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Timing;

namespace GameApp;

/// <summary>
/// The figures of one run asked for with --timings: how long after the process started the
/// first frame was done and the home screen first took input, the peak working set, and the
/// managed heap still alive when the run ends. The window reports a frame once it is on the
/// screen; headless, a frame counts when it has run.
/// </summary>
internal sealed class RunTimings : IFrameSystem
{
    private const double Megabyte = 1024 * 1024;

    private readonly GameSession session;
    private readonly TimeSpan startedBefore;
    // Deliberately the process's real clock: start-up figures measure the machine, not game time.
#pragma warning disable RS0030
    private readonly long created = Stopwatch.GetTimestamp();
#pragma warning restore RS0030
    private double? firstFrameMs;
    private double? homeMs;

    private RunTimings(GameSession session)
    {
        this.session = session;
        using var process = Process.GetCurrentProcess();
        startedBefore = session.Runtime.Clock.Now - process.StartTime;
    }

    /// <summary>Frames are counted by <see cref="FrameShown"/> instead of when they run.</summary>
    public bool CountsShownFrames { get; set; }

    /// <summary>Starts counting; create it as early in the run as possible.</summary>
    public static RunTimings Start(GameSession session)
    {
        var timings = new RunTimings(session);
        session.Runtime.AddSystem(FrameStage.Animation, timings);
        return timings;
    }

    public void Tick(GameTime time)
    {
        if (!CountsShownFrames)
        {
            FrameDone();
        }
    }

    public void FrameShown() => FrameDone();

    /// <summary>One line with every figure; a moment the run never reached reads "-".</summary>
    public string Line()
    {
        using var process = Process.GetCurrentProcess();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        return string.Create(CultureInfo.InvariantCulture,
            $"timings: firstFrameMs={Ms(firstFrameMs)} homeInteractiveMs={Ms(homeMs)} peakWorkingSetMB={process.PeakWorkingSet64 / Megabyte:F1} managedHeapMB={heap / Megabyte:F1}");
    }

    private void FrameDone()
    {
        if (homeMs is not null)
        {
            return;
        }
        var now = (startedBefore + Stopwatch.GetElapsedTime(created)).TotalMilliseconds;
        firstFrameMs ??= now;
        if (session.HomeTakesInput())
        {
            homeMs = now;
        }
    }

    private static string Ms(double? value) => value is double ms ? ms.ToString("F0", CultureInfo.InvariantCulture) : "-";
}
