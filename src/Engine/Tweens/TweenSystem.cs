/*
 * Keeps one tween system per runtime, created and added to the tweens stage the first time it is
 * asked for. Start takes a record from the pool and appends it to the running list; Tick advances
 * the live records. Ending a tween only clears its Alive flag, and the record stays listed until
 * ReturnFinished, at the end of Tick, closes the gaps and refills the pool. Between those points
 * the list can hold dead records, so code that walks it has to check Alive.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tweens;

/// <summary>Runs the tweens of one runtime in the tweens stage; records come from a pool.</summary>
public sealed class TweenSystem : IFrameSystem
{
    /// <summary>
    /// Weak keys, so an entry here does not keep its runtime from being collected.
    /// </summary>
    private static readonly ConditionalWeakTable<GameRuntime, TweenSystem> Systems = [];

    private readonly GameRuntime runtime;
    private readonly List<TweenRecord> running = [];
    private readonly Stack<TweenRecord> pool = new();

    private TweenSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Tweens running or waiting out a delay.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in running)
            {
                n += t.Alive ? 1 : 0;
            }
            return n;
        }
    }

    public static TweenSystem Of(GameRuntime runtime) => Systems.GetValue(runtime, static r =>
    {
        var system = new TweenSystem(r);
        r.AddSystem(FrameStage.Tweens, system);
        return system;
    });

    /// <summary>Kills every tween on the target: a game object or transform covers all tweens on that object.</summary>
    public int Kill(object target, bool complete = false)
    {
        var owner = target switch
        {
            GameObject g => g,
            Transform t => t.GameObject,
            _ => null,
        };
        var killed = 0;
        // Stop removes nothing from the list, so the indexes hold; Count is read again each pass,
        // so tweens added meanwhile are checked too.
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            // A target that is neither a game object nor a transform leaves owner null and matches
            // through Target alone.
            if (tween.Alive && (tween.Target == target || (owner is not null && tween.Owner == owner)))
            {
                Stop(tween, complete);
                killed++;
            }
        }
        return killed;
    }

    public void Tick(GameTime time)
    {
        // The count is taken once: a tween started while this loop runs first advances on the next
        // tick.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.Alive)
            {
                continue;
            }
            if (tween.Owner is { IsDestroyed: true })
            {
                // The owner is gone, so the tween ends without Finish.
                tween.Alive = false;
                continue;
            }
            Run(tween, tween.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        ReturnFinished();
    }

    internal static void Stop(TweenRecord tween, bool complete)
    {
        if (complete)
        {
            // Finish runs while the record is still marked alive; the flag drops afterwards.
            tween.Finish();
        }
        tween.Alive = false;
    }

    internal TweenRecord Start(TweenKind kind, object subject, float duration, Vector4 to)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new TweenRecord();
        tween.Begin(kind, subject, duration, to);
        tween.Random = runtime.Random;
        running.Add(tween);
        return tween;
    }

    private void Run(TweenRecord tween, float deltaTime)
    {
        try
        {
            tween.Advance(deltaTime);
        }
        catch (Exception e)
        {
            // An exception ends this tween only; it is logged and the loop in Tick goes on.
            tween.Alive = false;
            runtime.Log.Exception(e, $"{tween.Kind} tween on {tween.Owner?.Name ?? tween.Target?.GetType().Name}");
        }
    }

    private void ReturnFinished()
    {
        // Live records slide down in order over dead ones. With A live, B dead and C live, C moves
        // to index 1, B goes to the pool, kept ends at 2 and the one leftover slot is cut off.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Alive)
            {
                running[kept++] = tween;
            }
            else
            {
                tween.Release();
                pool.Push(tween);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
