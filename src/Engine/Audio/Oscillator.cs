namespace Engine.Audio;

/// <summary>Phase and noise state of one running waveform; band-limited edges keep square and saw clean.</summary>
internal struct Oscillator
{
    private double phase;
    private uint noiseState;
    private float held;

    public Oscillator(uint seed)
    {
        phase = 0;
        noiseState = seed == 0 ? 0x9E3779B9u : seed;
        held = 0f;
    }

    /// <summary>The next sample for <paramref name="frequency"/> Hz; duty is the high part of a square's cycle.</summary>
    public float Next(Waveform wave, float frequency, float duty, int sampleRate)
    {
        var increment = Math.Clamp(frequency / sampleRate, 0.0, 1.0);
        var p = (float)phase;
        var dt = (float)increment;
        var value = wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => Square(p, dt, duty),
            Waveform.Saw => (2f * p) - 1f - Blep(p, dt),
            Waveform.Triangle => 1f - (4f * MathF.Abs(Wrap(p + 0.25f) - 0.5f)),
            _ => held,
        };
        phase += increment;
        if (phase >= 1.0)
        {
            phase -= 1.0;
            if (wave == Waveform.Noise)
            {
                held = NextNoise();
            }
        }
        return value;
    }

    private static float Square(float p, float dt, float duty)
    {
        var high = p < duty ? 1f : -1f;
        return high + Blep(p, dt) - Blep(Wrap(p + 1f - duty), dt);
    }

    // Polynomial correction around a jump, so edges do not fold back as aliasing.
    private static float Blep(float p, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }
        if (p < dt)
        {
            var t = p / dt;
            return t + t - (t * t) - 1f;
        }
        if (p > 1f - dt)
        {
            var t = (p - 1f) / dt;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
