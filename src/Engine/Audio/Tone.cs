namespace Engine.Audio;

/// <summary>
/// One synthesised note: a waveform whose pitch may sweep, shaped by an envelope and filters.
/// Instruments are tones too; a sequencer sets the frequency and length of each note with <c>with</c>.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start of the note.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Hz the pitch slides to over <see cref="SweepTime"/> (exponentially); 0 holds the pitch.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds of the slide; 0 slides over the whole <see cref="Duration"/>.</summary>
    public float SweepTime { get; init; }

    /// <summary>Seconds the note is held; the release follows.</summary>
    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    public float Volume { get; init; } = 1f;

    /// <summary>High part of a square's cycle, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Cut-off of the low-pass in Hz; 0 leaves it open.</summary>
    public float LowPass { get; init; }

    /// <summary>Cut-off of the high-pass in Hz; 0 leaves it open.</summary>
    public float HighPass { get; init; }

    /// <summary>Pitch wobble: cycles per second and depth in semitones.</summary>
    public float VibratoRate { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>Loudness wobble: cycles per second and depth 0..1.</summary>
    public float TremoloRate { get; init; }

    public float TremoloDepth { get; init; }

    /// <summary>Seed of the noise, so the same tone always renders the same samples.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from the start until the release has died away.</summary>
    public float Length => Duration + Envelope.Release;

    /// <summary>Adds the tone into <paramref name="output"/>, its first sample at index 0; the rest is cut off.</summary>
    public void RenderInto(Span<float> output, int sampleRate)
    {
        var count = Math.Min(output.Length, (int)MathF.Ceiling(Length * sampleRate));
        var oscillator = new Oscillator(Seed);
        var lowPass = new OnePoleFilter(LowPass, sampleRate);
        var highPass = new OnePoleFilter(HighPass, sampleRate);
        var sweepSamples = (int)MathF.Max(1f, (SweepTime > 0f ? SweepTime : Duration) * sampleRate);
        var sweepRatio = EndFrequency > 0f && Frequency > 0f ? EndFrequency / Frequency : 1.0;
        // The exponential slide as one multiplication a sample.
        var sweepStep = Math.Pow(sweepRatio, 1.0 / sweepSamples);
        double pitch = Frequency;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / sampleRate;
            var sample = oscillator.Next(Wave, (float)pitch * Vibrato(time), Duty, sampleRate);
            if (i < sweepSamples)
            {
                pitch *= sweepStep;
            }
            if (LowPass > 0f)
            {
                sample = lowPass.LowPass(sample);
            }
            if (HighPass > 0f)
            {
                sample = highPass.HighPass(sample);
            }
            output[i] += sample * Envelope.Level(time, Duration) * Tremolo(time) * Volume;
        }
    }

    private float Vibrato(float time) =>
        VibratoDepth == 0f ? 1f : MathF.Pow(2f, VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * VibratoRate * time));

    private float Tremolo(float time) =>
        TremoloDepth == 0f ? 1f : 1f - (TremoloDepth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * TremoloRate * time)));
}
