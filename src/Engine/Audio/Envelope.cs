namespace Engine.Audio;

/// <summary>
/// Attack, decay, sustain level and release of a note; times in seconds. No attack starts at full
/// level, which only waves that start at zero (sine, noise, a loop's hum) take without a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick attack, falls away to nothing.</summary>
    public static Envelope Pluck => new(0.003f, 0.25f, 0f, 0.05f);

    /// <summary>Rises, holds while the note lasts, lets go gently.</summary>
    public static Envelope Pad => new(0.02f, 0.1f, 0.8f, 0.15f);

    /// <summary>Level at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f)
        {
            return 0f;
        }
        if (time < gate)
        {
            return Held(time);
        }
        if (Release <= 0f || time >= gate + Release)
        {
            return 0f;
        }
        var left = 1f - ((time - gate) / Release);
        return Held(gate) * left * left;
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }
        if (Decay <= 0f)
        {
            return Sustain;
        }
        var fall = MathF.Min((time - Attack) / Decay, 1f);
        var eased = 1f - ((1f - fall) * (1f - fall));
        return 1f - ((1f - Sustain) * eased);
    }
}
