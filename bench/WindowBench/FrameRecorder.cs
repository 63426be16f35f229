using System.Diagnostics;
using Engine.Core;
using Engine.Rendering;

namespace WindowBench;

/// <summary>
/// Samples whole frames from inside the loop: the gap between two per-frame calls spans the
/// drawing, the buffer swap and everything else of one frame. Quits once it has enough.
/// </summary>
internal sealed class FrameRecorder : Behaviour
{
    private double[] frameMilliseconds = [];
    private int[] drawCalls = [];
    private int[] instances = [];
    private long lastTimestamp;
    private long allocatedAtStart;
    private int seen;

    public int WarmUpFrames { get; set; } = 120;

    public int MeasuredFrames { get; set; } = 600;

    public int Samples { get; private set; }

    public long AllocatedBytes { get; private set; }

    public ReadOnlySpan<double> FrameMilliseconds => frameMilliseconds.AsSpan(0, Samples);

    public ReadOnlySpan<int> DrawCalls => drawCalls.AsSpan(0, Samples);

    public ReadOnlySpan<int> Instances => instances.AsSpan(0, Samples);

    protected override void Awake()
    {
        frameMilliseconds = new double[MeasuredFrames];
        drawCalls = new int[MeasuredFrames];
        instances = new int[MeasuredFrames];
    }

    protected override void Update()
    {
        var now = Stopwatch.GetTimestamp();
        seen++;
        if (seen == WarmUpFrames)
        {
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (seen > WarmUpFrames)
        {
            Record(now);
        }
        lastTimestamp = now;
    }

    private void Record(long now)
    {
        // The stats are those of the frame that just ended, the one this gap measured.
        var stats = RenderStats.Of(Runtime);
        frameMilliseconds[Samples] = Stopwatch.GetElapsedTime(lastTimestamp, now).TotalMilliseconds;
        drawCalls[Samples] = stats.DrawCalls;
        instances[Samples] = stats.Instances;
        Samples++;
        if (Samples == MeasuredFrames)
        {
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            Runtime.App.Quit();
        }
    }
}
