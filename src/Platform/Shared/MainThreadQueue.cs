using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Timing;

namespace Platform.Shared;

/// <summary>
/// The one door back to the main thread: background work posts its completion here and the frame
/// loop runs it, so no other thread ever touches game objects. Also runs work after a delay on the
/// unscaled clock, which is how the stand-in services simulate network latency.
/// </summary>
public sealed class MainThreadQueue : Engine.Core.IFrameSystem
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<DelayedWork> delayed = [];
    private readonly List<Task> background = [];
    private readonly GameTime time;
    private readonly DebugLog log;
    private long nextOrder;

    public MainThreadQueue(GameTime time, DebugLog log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>Seconds on the unscaled clock; the services measure all their delays with it.</summary>
    public double Now => time.UnscaledElapsed;

    /// <summary>
    /// Each pump first waits for the background work handed to <see cref="Track"/>, so its completion
    /// lands on the same frame in every run however the threads are scheduled (recorded and replayed runs).
    /// </summary>
    public bool WaitsForBackgroundWork { get; set; }

    /// <summary>Background work whose completion is posted here. Main thread only.</summary>
    public void Track(Task work)
    {
        if (WaitsForBackgroundWork)
        {
            background.Add(work);
        }
    }

    /// <summary>Runs the action on the main thread during the next pump; safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs the action once this many unscaled seconds have passed. Main thread only.</summary>
    public void After(double seconds, Action action)
    {
        var work = new DelayedWork(Now + Math.Max(0, seconds), nextOrder++, action);
        var at = delayed.Count;
        while (at > 0 && delayed[at - 1].Due > work.Due)
        {
            at--;
        }
        delayed.Insert(at, work);
    }

    public void Tick(GameTime frameTime)
    {
        AwaitBackgroundWork();
        RunPosted();
        RunDelayed();
    }

    private void AwaitBackgroundWork()
    {
        foreach (var work in background)
        {
            // The work reports its own failures through the queue; only its end matters here.
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
        }
        background.Clear();
    }

    // Work posted while running waits for the next frame, so a handler that posts again cannot spin.
    private void RunPosted()
    {
        for (var n = posted.Count; n > 0 && posted.TryDequeue(out var action); n--)
        {
            Run(action);
        }
    }

    private void RunDelayed()
    {
        // A hair of tolerance: 30 frames of 1/60 s must count as the half second they are.
        var now = Now + 1e-6;
        var last = nextOrder;
        var i = 0;
        while (i < delayed.Count && delayed[i].Due <= now)
        {
            var work = delayed[i];
            if (work.Order >= last)
            {
                i++;
                continue;
            }
            delayed.RemoveAt(i);
            Run(work.Action);
        }
    }

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            log.Exception(e, "platform service callback");
        }
    }
}
