/*
 * Keeps pending calls in one list that RunDue walks in scheduling order, comparing each due time
 * with the runtime's elapsed time. Cancelling only marks a record, so operations may schedule or
 * cancel calls while the walk is under way. Marked records leave the list at the end of RunDue,
 * when Recycle moves them to a pool from which Schedule takes its next ones.
 */
using Engine.Core;

namespace Engine.Timing;

/// <summary>
/// Calls operations by name after delays in scaled game time. Destroying the owner cancels its
/// calls; disabling it does not.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private readonly GameRuntime runtime;
    private readonly List<DelayedCall> calls = [];
    private readonly Stack<DelayedCall> pool = new();
    /// <summary>
    /// Type and operation pairs already warned about, so a repeated request for a missing operation
    /// logs once.
    /// </summary>
    private readonly HashSet<(Type, string)> reportedMissing = [];
    /// <summary>
    /// Set by MarkCancelled so that Recycle can skip its pass when nothing was marked.
    /// </summary>
    private bool hasCancelled;

    public DelayedCallScheduler(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var c in calls)
            {
                n += c.Cancelled ? 0 : 1;
            }
            return n;
        }
    }

    public void Schedule(Behaviour owner, string operation, float delay, float rate)
    {
        if (owner.IsDestroyed)
        {
            return;
        }
        var action = owner.FindOperation(operation);
        if (action is null)
        {
            if (reportedMissing.Add((owner.GetType(), operation)))
            {
                runtime.Log.Warning($"{owner.GetType().Name} has no operation \"{operation}\" to call later");
            }
            return;
        }
        // A pooled record still carries its old values, so every field is set again here.
        // Scheduling the same operation twice gives two independent calls.
        var call = pool.Count > 0 ? pool.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Operation = operation;
        call.Action = action;
        call.Due = runtime.Time.Elapsed + Math.Max(0f, delay);
        call.Rate = rate;
        call.Cancelled = false;
        calls.Add(call);
    }

    public void Cancel(Behaviour owner, string operation)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Owner == owner && call.Operation == operation)
            {
                MarkCancelled(call);
            }
        }
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Owner == owner)
            {
                MarkCancelled(call);
            }
        }
    }

    /// <summary>
    /// A null operation matches any pending call of the owner.
    /// </summary>
    public bool IsPending(Behaviour owner, string? operation)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Owner == owner && (operation is null || call.Operation == operation))
            {
                return true;
            }
        }
        return false;
    }

    public void RunDue()
    {
        var now = runtime.Time.Elapsed;
        // Calls added by the operations below land past this count and wait for the next RunDue,
        // even with zero delay.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
            {
                continue;
            }
            var owner = call.Owner!;
            if (owner.IsDestroyed)
            {
                MarkCancelled(call); // scheduled while its owner was being destroyed
                continue;
            }
            if (now < call.Due)
            {
                continue;
            }
            var action = call.Action!;
            if (call.Rate > 0f)
            {
                // Keeps the rhythm after a small delay but drops missed repeats: due 1.0 with rate
                // 0.5 becomes 1.5 at time 1.1, but 3.2 at time 3.2.
                call.Due = Math.Max(call.Due + call.Rate, now);
            }
            else
            {
                // Marked before the action runs, so inside it IsPending no longer counts this
                // call.
                MarkCancelled(call);
            }
            try
            {
                action(owner);
            }
            catch (Exception e)
            {
                // One failing operation does not stop the others, and a repeating call stays
                // scheduled.
                runtime.Log.Exception(e, $"delayed {owner.GetType().Name}.{call.Operation} on {owner.Name}");
            }
        }
        Recycle();
    }

    private void MarkCancelled(DelayedCall call)
    {
        call.Cancelled = true;
        hasCancelled = true;
    }

    private void Recycle()
    {
        if (!hasCancelled)
        {
            return;
        }
        hasCancelled = false;
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
            {
                // Cleared so the pool does not keep the owner reachable.
                call.Owner = null;
                call.Action = null;
                pool.Push(call);
            }
            else
            {
                // Shifts survivors forward in order: with the second of three cancelled, kept ends
                // at 2 and the last slot is removed.
                calls[kept++] = call;
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }
}
