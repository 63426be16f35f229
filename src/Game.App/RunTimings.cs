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

    private readonly GameRuntime runtime;
    private readonly TimeSpan startedBefore;
    // Deliberately the process's real clock: start-up figures measure the machine, not game time.
#pragma warning disable RS0030
    private readonly long created = Stopwatch.GetTimestamp();
#pragma warning restore RS0030
    private LoadingPanel? loading;
    private double? firstFrameMs;
    private double? homeMs;

    private RunTimings(GameRuntime runtime)
    {
        this.runtime = runtime;
        using var process = Process.GetCurrentProcess();
        startedBefore = runtime.Clock.Now - process.StartTime;
    }

    /// <summary>Frames are counted by <see cref="FrameShown"/> instead of when they run.</summary>
    public bool CountsShownFrames { get; set; }

    /// <summary>Starts counting; create it as early in the run as possible.</summary>
    public static RunTimings Start(GameRuntime runtime)
    {
        var timings = new RunTimings(runtime);
        runtime.AddSystem(FrameStage.Animation, timings);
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
        if (HomeTakesInput())
        {
            homeMs = now;
        }
    }

    // The home screen lowers the loading cover when it starts; until then the cover takes every touch.
    private bool HomeTakesInput()
    {
        if (runtime.Scenes.ActiveScene.Name != SCENE_NAME.Home)
        {
            return false;
        }
        loading ??= runtime.FindObjectOfType<LoadingPanel>();
        return loading?.canvas is not { } cover || !cover.GameObject.ActiveSelf;
    }

    private static string Ms(double? value) => value is double ms ? ms.ToString("F0", CultureInfo.InvariantCulture) : "-";
}
