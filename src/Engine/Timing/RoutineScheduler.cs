/*
 * Steps iterator routines on behalf of their owners. Start runs a body to its first yield, SetWait
 * turns the yielded object into a kind of wait, and the two Resume methods advance the routines
 * whose wait is over. Finish only marks a record dead and leaves it in the running list; Recycle,
 * at the end of ResumeFrameWaiters, moves dead records to the pool. Routine code can therefore
 * start or stop others during a pass without shifting the indexes.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>Runs iterator routines owned by behaviours; records are pooled.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>Routines that finish synchronously in a chain could recurse without end; cap the depth.</summary>
    private const int MaxSynchronousSteps = 1000;

    private readonly GameRuntime runtime;
    private readonly List<Routine> running = [];
    private readonly Stack<Routine> pool = new();
    /// <summary>
    /// Shared with the WaitThen bodies, which push themselves back here when Finish disposes them.
    /// </summary>
    private readonly Stack<WaitThen> spareWaits = new();
    private bool hasFinished;

    public RoutineScheduler(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>
    /// Dead records stay listed until Recycle, so the list length would count too many.
    /// </summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in running)
            {
                n += r.Alive ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>
    /// Runs the first step before returning. With an inactive owner the body never runs and the
    /// default handle reports not running.
    /// </summary>
    public RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"routine not started: {owner.GetType().Name} on {owner.Name} is inactive");
            return default;
        }
        var routine = pool.Count > 0 ? pool.Pop() : new Routine();
        routine.Owner = owner;
        routine.Body = body;
        routine.Alive = true;
        running.Add(routine);
        // Taken before the first step: if the body ends at once, Finish raises the generation and
        // this handle is stale. Taken afterwards, it would match the next run of the same record.
        var handle = new RoutineHandle(routine);
        Advance(routine, 0);
        return handle;
    }

    /// <summary>A routine that yields <paramref name="wait"/> once, then calls <paramref name="then"/>; its body is pooled.</summary>
    public RoutineHandle StartAfter(Behaviour owner, object? wait, Action then) =>
        Start(owner, (spareWaits.Count > 0 ? spareWaits.Pop() : new WaitThen(spareWaits)).Use(wait, then));

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning)
        {
            Finish(handle.Routine!);
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in running)
        {
            if (routine.Alive && routine.Owner == owner)
            {
                Finish(routine);
            }
        }
    }

    public void ResumeFrameWaiters()
    {
        // The count is fixed first, because routines started during the pass are appended and have
        // already taken their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            // The order matters: Finish clears Owner, which Outlived reads, so Alive comes first.
            // Outlived and IsReady may both finish the routine, and then return what keeps it from
            // advancing.
            if (routine.Alive && !Outlived(routine) && routine.Wait != RoutineWait.PhysicsStep && IsReady(routine))
            {
                Advance(routine, 0);
            }
        }
        Recycle();
    }

    /// <summary>
    /// A routine that yields another physics wait is not met again in this pass, so it advances
    /// once per call.
    /// </summary>
    public void ResumePhysicsWaiters()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.Alive && !Outlived(routine) && routine.Wait == RoutineWait.PhysicsStep)
            {
                Advance(routine, 0);
            }
        }
    }

    /// <summary>A routine started while its owner was being destroyed ends with the owner.</summary>
    private bool Outlived(Routine routine)
    {
        if (!routine.Owner!.IsDestroyed)
        {
            return false;
        }
        Finish(routine);
        return true;
    }

    private bool IsReady(Routine routine)
    {
        var time = runtime.Time;
        switch (routine.Wait)
        {
            case RoutineWait.NextFrame: return time.FrameCount >= routine.ResumeFrame;
            case RoutineWait.ScaledSeconds: return time.Elapsed >= routine.WakeAt;
            case RoutineWait.RealSeconds: return time.UnscaledElapsed >= routine.WakeAt;
            // A nested routine started by a yield stands after its parent in the list, so if it
            // ends in this pass, the parent goes on in the next one.
            case RoutineWait.Nested: return !routine.Nested.IsRunning;
            // Only Condition gets here, as the caller filters out PhysicsStep. A condition that
            // throws ends its routine, and false stops the caller from advancing it.
            default:
                try
                {
                    return routine.Condition!();
                }
                catch (Exception e)
                {
                    runtime.Log.Exception(e, $"routine condition on {routine.Owner!.Name}");
                    Finish(routine);
                    return false;
                }
        }
    }

    /// <summary>
    /// Runs the body to its next yield; an exception is logged and counts as the end. The depth
    /// counts waits in a row that were already over.
    /// </summary>
    private void Advance(Routine routine, int depth)
    {
        bool more;
        try
        {
            more = routine.Body!.MoveNext();
        }
        catch (Exception e)
        {
            runtime.Log.Exception(e, $"routine of {routine.Owner!.GetType().Name} on {routine.Owner.Name}");
            more = false;
        }
        // Finish has already cleared Body here, so Current can't be read.
        if (!routine.Alive)
        {
            return; // stopped from inside its own step
        }
        if (!more)
        {
            Finish(routine);
            return;
        }
        SetWait(routine, routine.Body!.Current, depth);
    }

    private void SetWait(Routine routine, object? instruction, int depth)
    {
        var time = runtime.Time;
        switch (instruction)
        {
            case WaitForSeconds w:
                routine.Wait = RoutineWait.ScaledSeconds;
                // With Elapsed at 2.0 and a wait of 0.5, WakeAt is 2.5, and the first frame pass
                // at or past that resumes it.
                routine.WakeAt = time.Elapsed + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                routine.Wait = RoutineWait.RealSeconds;
                routine.WakeAt = time.UnscaledElapsed + w.Seconds;
                break;
            case WaitForPhysicsStep:
                routine.Wait = RoutineWait.PhysicsStep;
                break;
            case WaitUntil w:
                routine.Wait = RoutineWait.Condition;
                routine.Condition = w.Condition;
                break;
            case IEnumerator nested:
                // If the owner is inactive by now, Start gives a default handle, which counts as
                // ended, and the parent goes straight on.
                WaitFor(routine, Start(routine.Owner!, nested), depth);
                break;
            case RoutineHandle handle:
                WaitFor(routine, handle, depth);
                break;
            // Null and unrecognised objects wait one frame: yielded inside frame 7 they resume at
            // count 8, yielded between frames at count 7.
            default:
                routine.Wait = RoutineWait.NextFrame;
                // Frames are counted as they end: between frames the coming one is already the next.
                routine.ResumeFrame = time.InFrame ? time.FrameCount + 1 : time.FrameCount;
                break;
        }
    }

    private void WaitFor(Routine routine, RoutineHandle nested, int depth)
    {
        if (!nested.IsRunning && depth < MaxSynchronousSteps)
        {
            Advance(routine, depth + 1); // the nested routine ended at once: go straight on
            return;
        }
        // Also reached with an ended handle once the depth cap is hit: IsReady then finds it over
        // on the next frame pass, which starts with a fresh stack and depth 0.
        routine.Wait = RoutineWait.Nested;
        routine.Nested = nested;
    }

    private void Finish(Routine routine)
    {
        // Marked dead with a new generation before Dispose, so code run by the disposal, such as
        // an iterator's finally block, already sees the routine as ended.
        routine.Alive = false;
        routine.Generation++;
        (routine.Body as IDisposable)?.Dispose();
        routine.Body = null;
        routine.Owner = null;
        routine.Condition = null;
        routine.Nested = default;
        hasFinished = true;
    }

    private void Recycle()
    {
        if (!hasFinished)
        {
            return;
        }
        hasFinished = false;
        // Closes the gaps in place and keeps the order: A, dead B, C becomes A, C, with kept at 2
        // and one entry cut off the end.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.Alive)
            {
                running[kept++] = routine;
            }
            else
            {
                pool.Push(routine);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
