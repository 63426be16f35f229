namespace Engine.Audio;

/// <summary>One clip sounding at a position (in the clip's samples) with its own gain.</summary>
internal struct Voice
{
    public AudioClip? Clip;
    public double Position;
    public float Gain;

    /// <summary>Moves on by <paramref name="samples"/>; false when a clip that does not loop has ended.</summary>
    public bool Advance(double samples, bool loop)
    {
        Position += samples;
        var count = Clip!.SampleCount;
        if (Position < count)
        {
            return true;
        }
        if (loop && count > 0)
        {
            Position %= count;
            return true;
        }
        Position = 0;
        return false;
    }

    /// <summary>Adds this voice into <paramref name="output"/>, resampled by <paramref name="step"/> clip samples per output sample.</summary>
    public bool MixInto(Span<float> output, double step, bool loop)
    {
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += Clip!.SampleAt(Position) * Gain;
            if (!Advance(step, loop))
            {
                return false;
            }
        }
        return true;
    }
}
