namespace Engine.Tweens;

/// <summary>
/// Refers to one run of a tween. Tween records are reused, so the handle carries the generation
/// it was issued for: options and kills through a stale handle do nothing.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenRecord? tween;
    private readonly int generation;

    internal TweenHandle(TweenRecord tween)
    {
        this.tween = tween;
        generation = tween.Generation;
    }

    /// <summary>Still running (or waiting out its delay).</summary>
    public bool IsActive => Live is not null;

    private TweenRecord? Live => tween is not null && tween.Generation == generation && tween.Alive ? tween : null;

    public TweenHandle SetEase(Ease ease) => With(static (t, v) => t.Ease = v, ease);

    public TweenHandle SetDelay(float seconds) => With(static (t, v) => t.Delay = MathF.Max(0f, v), seconds);

    /// <summary>Unscaled tweens run on real time, so they go on while the game is paused.</summary>
    public TweenHandle SetUpdate(bool unscaled) => With(static (t, v) => t.Unscaled = v, unscaled);

    /// <summary>Plays this many passes; -1 loops until killed.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart) => With(static (t, v) =>
    {
        t.Loops = v.count == 0 ? 1 : v.count;
        t.LoopType = v.type;
    }, (count, type));

    public TweenHandle OnComplete(Action action) => With(static (t, v) => t.Completed = v, action);

    /// <summary>What <see cref="Tween.Kill"/> finds this tween by (a transform, component or object).</summary>
    public TweenHandle SetTarget(object target) => With(static (t, v) => t.SetTarget(v), target);

    /// <summary>Stops the tween where it is, or, when asked, jumps to its end value and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } t)
        {
            TweenSystem.Stop(t, complete);
        }
    }

    public bool Equals(TweenHandle other) => tween == other.tween && generation == other.generation;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(tween, generation);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);

    private TweenHandle With<T>(Action<TweenRecord, T> set, T value)
    {
        if (Live is { } t)
        {
            set(t, value);
        }
        return this;
    }
}
