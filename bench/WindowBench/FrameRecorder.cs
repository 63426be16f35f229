using System.Diagnostics;
using Engine.Core;
using Engine.Rendering;

namespace WindowBench;

/// <summary>
/// Samples whole frames from inside the loop: the gap between two per-frame calls spans the
/// drawing, the buffer swap and everything else of one frame. Quits once it has enough, or when
/// the scene it measures stops being worth measuring.
/// </summary>
internal sealed class FrameRecorder : Behaviour
{
    private double[] frameMilliseconds = [];
    private double[] workMilliseconds = [];
    private double[] updateMilliseconds = [];
    private int[] drawCalls = [];
    private int[] instances = [];
    private long lastTimestamp;
    private long firstTimestamp;
    private long allocatedAtStart;
    private long inputBytesAtStart;
    private long drawBytesAtStart;
    private long allocatedAtHalf;
    private int samplesAtHalf;
    private int collectionsAtStart;
    private TimeSpan processorAtStart;
    private double threadAtStart;
    private int seen;

    public int WarmUpFrames { get; set; } = 120;

    /// <summary>Room for samples; the run ends when it is full.</summary>
    public int MeasuredFrames { get; set; } = 600;

    /// <summary>Wall-clock length of the measured run, when shorter than <see cref="MeasuredFrames"/>.</summary>
    public double MeasuredSeconds { get; set; } = double.PositiveInfinity;

    /// <summary>Warm-up begins once this holds (a match that has started); null: at once.</summary>
    public Func<bool>? StartWhen { get; set; }

    /// <summary>Measuring ends early when this stops holding (the match is over); null: never.</summary>
    public Func<bool>? RunWhile { get; set; }

    /// <summary>Frames run without a cap while measured, so each gap is the frame's own cost.</summary>
    public bool Uncapped { get; set; }

    /// <summary>When set, the game thread's share of each frame is kept too.</summary>
    public FrameWorkClock? Work { get; set; }

    public int Samples { get; private set; }

    public long AllocatedBytes { get; private set; }

    /// <summary>Of <see cref="AllocatedBytes"/>, what the input polls and the drawing allocated (with <see cref="Work"/> set).</summary>
    public long InputBytes { get; private set; }

    public long DrawBytes { get; private set; }

    /// <summary>
    /// Bytes per frame over the second half of the measured time: lists and caches that grow to a
    /// crowd's size early in a run leave this figure, what steadily remains does not.
    /// </summary>
    public double SecondHalfBytesPerFrame { get; private set; }

    public int Gen0Collections { get; private set; }

    public double MeasuredWallSeconds { get; private set; }

    /// <summary>
    /// CPU time of every thread of the process per measured frame, the software renderer's
    /// included: a figure a busy machine leaves nearly as it is, unlike frame times.
    /// </summary>
    public double ProcessorMillisecondsPerFrame { get; private set; }

    /// <summary>The game thread's own processor time per measured frame (update, drawing calls and the swap's waiting share).</summary>
    public double GameThreadMicrosecondsPerFrame { get; private set; }

    public string LoadAtStart { get; private set; } = "";

    public string LoadAtEnd { get; private set; } = "";

    public ReadOnlySpan<double> FrameMilliseconds => frameMilliseconds.AsSpan(0, Samples);

    public ReadOnlySpan<double> WorkMilliseconds => workMilliseconds.AsSpan(0, Samples);

    public ReadOnlySpan<double> UpdateMilliseconds => updateMilliseconds.AsSpan(0, Samples);

    public ReadOnlySpan<int> DrawCalls => drawCalls.AsSpan(0, Samples);

    public ReadOnlySpan<int> Instances => instances.AsSpan(0, Samples);

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    // Sized here, not on waking: the bench sets the number of frames after adding the recorder.
    protected override void Start()
    {
        frameMilliseconds = new double[MeasuredFrames];
        workMilliseconds = new double[MeasuredFrames];
        updateMilliseconds = new double[MeasuredFrames];
        drawCalls = new int[MeasuredFrames];
        instances = new int[MeasuredFrames];
    }

    protected override void Update()
    {
        var now = Stopwatch.GetTimestamp();
        if (seen == 0 && StartWhen?.Invoke() == false)
        {
            return;
        }
        if (Uncapped)
        {
            Runtime.App.TargetFrameRate = 0;
        }
        seen++;
        if (seen == WarmUpFrames)
        {
            firstTimestamp = now;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            inputBytesAtStart = Work?.InputBytes ?? 0;
            drawBytesAtStart = Work?.DrawBytes ?? 0;
            collectionsAtStart = GC.CollectionCount(0);
            processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            threadAtStart = ThreadClock.Microseconds();
            LoadAtStart = MachineLoad.Now();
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
        workMilliseconds[Samples] = Work?.LastMilliseconds ?? 0.0;
        updateMilliseconds[Samples] = Work?.LastUpdateMilliseconds ?? 0.0;
        drawCalls[Samples] = stats.DrawCalls;
        instances[Samples] = stats.Instances;
        Samples++;
        MeasuredWallSeconds = Stopwatch.GetElapsedTime(firstTimestamp, now).TotalSeconds;
        if (samplesAtHalf == 0 && MeasuredWallSeconds >= MeasuredSeconds / 2)
        {
            samplesAtHalf = Samples;
            allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
        }
        if (Samples == MeasuredFrames || MeasuredWallSeconds >= MeasuredSeconds || RunWhile?.Invoke() == false)
        {
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            InputBytes = (Work?.InputBytes ?? 0) - inputBytesAtStart;
            DrawBytes = (Work?.DrawBytes ?? 0) - drawBytesAtStart;
            SecondHalfBytesPerFrame = samplesAtHalf == 0 ? double.NaN : (GC.GetAllocatedBytesForCurrentThread() - allocatedAtHalf) / (double)(Samples - samplesAtHalf);
            Gen0Collections = GC.CollectionCount(0) - collectionsAtStart;
            ProcessorMillisecondsPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds / Samples;
            GameThreadMicrosecondsPerFrame = (ThreadClock.Microseconds() - threadAtStart) / Samples;
            LoadAtEnd = MachineLoad.Now();
            Runtime.App.Quit();
        }
    }
}
