/*
 * Animates one value of a subject from a start to an end over time. Begin sets up a run, then
 * Advance turns elapsed seconds into progress within the current pass, and Apply eases that and
 * writes it to the subject in the way Kind selects. The start value is captured lazily, on the
 * first step past the delay or in Finish. Once Alive is false the record must not be advanced
 * again, since Finish would call Completed a second time; Release then clears it for reuse.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// One running tween: a pooled record driven by its kind, so starting one allocates nothing in
/// steady state. The generation moves on each time it goes back to the pool.
/// </summary>
internal sealed class TweenRecord
{
    /// <summary>
    /// Compared by TweenHandle with the number it was issued for. Begin leaves it alone; only
    /// Release raises it, which turns older handles stale.
    /// </summary>
    public int Generation;
    public bool Alive;
    public TweenKind Kind;
    /// <summary>
    /// What Apply writes to, cast according to Kind; for a Float tween it is the setter delegate
    /// itself.
    /// </summary>
    public object? Subject;
    public object? Target;
    public GameObject? Owner;
    public GameRandom? Random;
    public Vector4 From;
    public Vector4 To;
    public Vector3 Amount;
    public int Vibrato;
    public float Elasticity;
    public float Randomness;
    public bool Snapping;
    public bool FadeOut;
    public float Duration;
    public float Delay;
    /// <summary>
    /// Zero or less never reaches the pass limit in Advance, so the tween repeats until stopped.
    /// </summary>
    public int Loops;
    public LoopType LoopType;
    public Ease Ease;
    public bool Unscaled;
    public Action? Completed;

    private float elapsed;
    private bool started;
    /// <summary>
    /// Index of the current shake step; shakeFrom and shakeTo are offsets from the start position
    /// that this step moves between.
    /// </summary>
    private int shakeStep;
    private Vector3 shakeFrom;
    private Vector3 shakeTo;

    /// <summary>
    /// From, Amount, Vibrato and the other punch and shake settings keep the previous run's values
    /// here, so the Tween methods whose kinds read them set them after this.
    /// </summary>
    public void Begin(TweenKind kind, object subject, float duration, Vector4 to)
    {
        Alive = true;
        Kind = kind;
        Subject = subject;
        Duration = MathF.Max(0f, duration);
        To = to;
        Ease = kind is TweenKind.PunchScale or TweenKind.ShakePosition ? Ease.Linear : Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        Delay = 0f;
        Unscaled = false;
        elapsed = 0f;
        started = false;
        SetTarget(subject);
    }

    /// <summary>
    /// Leaves Subject as it is: a tween found by another target still writes to the same object.
    /// </summary>
    public void SetTarget(object target)
    {
        Target = target;
        Owner = target switch
        {
            GameObject g => g,
            Transform t => t.GameObject,
            Component c => c.GameObject,
            _ => null,
        };
    }

    /// <summary>Drops every reference so a pooled record keeps nothing alive.</summary>
    public void Release()
    {
        Generation++;
        Alive = false;
        Subject = null;
        Target = null;
        Owner = null;
        Random = null;
        Completed = null;
    }

    /// <summary>Moves time on; after the last pass the end value is written and the callback called.</summary>
    public void Advance(float deltaTime)
    {
        if (Delay > 0f)
        {
            Delay -= deltaTime;
            if (Delay > 0f)
            {
                return;
            }
            // Time left over after the delay counts towards the tween: a delay of 0.1 with a step
            // of 0.25 starts it 0.15 seconds in.
            deltaTime = -Delay;
        }
        StartIfNeeded();
        elapsed += deltaTime;
        // A zero duration finishes at once, even with endless loops, and avoids the division.
        var pass = Duration > 0f ? (int)MathF.Floor(elapsed / Duration) : int.MaxValue;
        if (Duration <= 0f || (Loops > 0 && pass >= Loops))
        {
            Finish();
            return;
        }
        var local = (elapsed - (pass * Duration)) / Duration;
        // Odd Yoyo passes run backwards: with a duration of 2 and 2.5 seconds elapsed, pass is 1
        // and local 0.25, so progress is 0.75.
        Apply(LoopType == LoopType.Yoyo && pass % 2 == 1 ? 1f - local : local);
    }

    /// <summary>Writes the value the tween ends on and calls back.</summary>
    public void Finish()
    {
        StartIfNeeded();
        // An even number of Yoyo passes ends back at the start value.
        var backwards = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(backwards ? 0f : 1f);
        // Cleared before the callback, so a handle used inside it already reads as inactive.
        Alive = false;
        Completed?.Invoke();
    }

    private void StartIfNeeded()
    {
        if (started)
        {
            return;
        }
        started = true;
        From = Capture();
        shakeStep = 0;
        shakeFrom = Vector3.Zero;
        shakeTo = ShakeOffset(Vector3.Zero);
    }

    /// <summary>
    /// Float has no property to read, so it keeps the From set by Tween.Float.
    /// </summary>
    private Vector4 Capture() => Kind switch
    {
        TweenKind.Move => new Vector4(((Transform)Subject!).Position, 0f),
        TweenKind.LocalMoveX or TweenKind.LocalMoveY or TweenKind.LocalMoveZ or TweenKind.ShakePosition =>
            new Vector4(((Transform)Subject!).LocalPosition, 0f),
        TweenKind.Scale or TweenKind.PunchScale => new Vector4(((Transform)Subject!).LocalScale, 0f),
        TweenKind.Fade => new Vector4(((IFadeable)Subject!).Alpha),
        TweenKind.Fill => new Vector4(((IFillable)Subject!).FillAmount),
        TweenKind.Color => ((ITintable)Subject!).Color.ToVector4(),
        _ => From,
    };

    private void Apply(float progress)
    {
        var e = Eases.Evaluate(Ease, progress);
        var value = From + ((To - From) * e);
        switch (Kind)
        {
            case TweenKind.Move: ((Transform)Subject!).Position = Xyz(value); break;
            case TweenKind.LocalMoveX: SetLocalAxis(0, value.X); break;
            case TweenKind.LocalMoveY: SetLocalAxis(1, value.Y); break;
            case TweenKind.LocalMoveZ: SetLocalAxis(2, value.Z); break;
            case TweenKind.Scale: ((Transform)Subject!).LocalScale = Xyz(value); break;
            case TweenKind.PunchScale: ((Transform)Subject!).LocalScale = Xyz(From) + (Amount * Punch(e)); break;
            case TweenKind.ShakePosition: ((Transform)Subject!).LocalPosition = Shaken(e); break;
            case TweenKind.Fade: ((IFadeable)Subject!).Alpha = value.X; break;
            case TweenKind.Fill: ((IFillable)Subject!).FillAmount = value.X; break;
            case TweenKind.Color: ((ITintable)Subject!).Color = Color.FromFloats(value.X, value.Y, value.Z, value.W); break;
            default: ((Action<float>)Subject!).Invoke(value.X); break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private void SetLocalAxis(int axis, float value)
    {
        var transform = (Transform)Subject!;
        // Reads the position afresh and replaces one axis, so tweens on different axes can run
        // together.
        var local = transform.LocalPosition;
        local[axis] = value;
        transform.LocalPosition = local;
    }

    /// <summary>Swings out along the punch and back, dying away to exactly nothing at the end.</summary>
    private float Punch(float t)
    {
        // Vibrato counts half swings: with 2, the first half of the time goes out along the punch
        // and the second goes the opposite way, scaled by Elasticity.
        var swing = MathF.Sin(MathF.PI * Math.Max(1, Vibrato) * t);
        return (swing < 0f ? swing * Elasticity : swing) * (1f - t);
    }

    private Vector3 Shaken(float t)
    {
        var start = Xyz(From);
        if (t >= 1f)
        {
            return start;
        }
        var steps = Math.Max(1, Vibrato);
        var scaled = t * steps;
        // With 10 steps, t = 0.25 gives scaled 2.5: step 2, halfway between its two points. The
        // cap guards against rounding up to 10 just below t = 1.
        var step = Math.Min((int)scaled, steps - 1);
        // Progress went back, as when a Restart loop begins a new pass, so the steps are counted
        // again from rest.
        if (step < shakeStep)
        {
            shakeStep = 0;
            shakeFrom = Vector3.Zero;
        }
        // A long frame can skip steps; each still draws its point, because the next one is aimed
        // from it.
        for (; shakeStep < step; shakeStep++)
        {
            shakeFrom = shakeTo;
            shakeTo = ShakeOffset(shakeTo);
        }
        var offset = Vector3.Lerp(shakeFrom, shakeTo, scaled - step) * (FadeOut ? 1f - t : 1f);
        var position = start + offset;
        return Snapping ? new Vector3(MathF.Round(position.X), MathF.Round(position.Y), MathF.Round(position.Z)) : position;
    }

    /// <summary>The next shake point: roughly opposite the last one, turned by up to the randomness in degrees.</summary>
    private Vector3 ShakeOffset(Vector3 previous)
    {
        if (Kind != TweenKind.ShakePosition || Random is null)
        {
            return Vector3.Zero;
        }
        // Dividing by the strength gives a plain direction, with a floor that avoids dividing by
        // zero on an axis without strength. With no previous point, the direction is random.
        var away = previous == Vector3.Zero
            ? Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(Random.Range(-90f, 90f), Random.Range(0f, 360f), 0f))
            : -Vector3.Normalize(previous / Vector3.Max(Vector3.Abs(Amount), new Vector3(1e-6f)));
        var turn = MathUtil.Euler(Random.Range(-Randomness, Randomness), Random.Range(-Randomness, Randomness), 0f);
        return Vector3.Transform(away, turn) * Amount;
    }
}
