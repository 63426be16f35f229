namespace Engine.Audio;

/// <summary>Layers tones at times into one clip, then brings its peak to a set level.</summary>
public sealed class SoundBuilder
{
    /// <summary>Peak level clips are brought to: headroom under full scale for playback and mixing.</summary>
    public const float DefaultPeakDecibels = -1.5f;

    private readonly List<(Tone Tone, float At)> tones = [];
    private readonly float? length;

    /// <param name="length">Fixed length in seconds (loops); null ends where the last sound dies away.</param>
    public SoundBuilder(float? length = null, int sampleRate = AudioClip.DefaultSampleRate)
    {
        this.length = length;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public SoundBuilder Add(Tone tone, float at = 0f)
    {
        tones.Add((tone, MathF.Max(0f, at)));
        return this;
    }

    /// <summary>Renders everything added, scaled so the peak is <paramref name="peakDecibels"/> dBFS.</summary>
    public AudioClip Build(string name, float peakDecibels = DefaultPeakDecibels)
    {
        var samples = new float[(int)MathF.Round((length ?? NaturalLength()) * SampleRate)];
        foreach (var (tone, at) in tones)
        {
            var start = StartIndex(at);
            if (start < samples.Length)
            {
                tone.RenderInto(samples.AsSpan(start), SampleRate);
            }
        }
        Normalise(samples, peakDecibels);
        return new AudioClip(name, samples, SampleRate);
    }

    private float NaturalLength()
    {
        var end = 0f;
        foreach (var (tone, at) in tones)
        {
            end = MathF.Max(end, at + tone.Length);
        }
        return end;
    }

    private int StartIndex(float at) => (int)MathF.Round(at * SampleRate);

    private static void Normalise(float[] samples, float peakDecibels)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak == 0f)
        {
            return;
        }
        var gain = MathF.Pow(10f, peakDecibels / 20f) / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
