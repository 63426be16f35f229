namespace Engine.Audio;

/// <summary>A mono sound in memory: float samples in -1..1 at a sample rate. Clips never change once made.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The largest absolute sample (0 for silence).</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            return peak;
        }
    }

    /// <summary>The peak in decibels relative to full scale (negative infinity for silence).</summary>
    public float PeakDecibels => 20f * MathF.Log10(Peak);

    /// <summary>A clip from signed 16-bit samples, the form most tools write.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate = DefaultSampleRate)
    {
        var floats = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            floats[i] = pcm[i] / (float)short.MaxValue;
        }
        return new AudioClip(name, floats, sampleRate);
    }

    /// <summary>The samples as signed 16-bit values, rounded and clamped.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }
        return pcm;
    }

    /// <summary>Writes the clip as a 16-bit mono WAV file.</summary>
    public void WriteWav(string path)
    {
        using var file = File.Create(path);
        WavFormat.Write(file, ToPcm16(), SampleRate);
    }

    /// <summary>Reads a 16-bit mono WAV file such as <see cref="WriteWav"/> writes.</summary>
    /// <exception cref="InvalidDataException">The file is not 16-bit mono PCM.</exception>
    public static AudioClip ReadWav(string path) =>
        WavFormat.Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>Linear interpolation between neighbouring samples; past the end reads as silence.</summary>
    internal float SampleAt(double position)
    {
        var index = (int)position;
        if ((uint)index >= (uint)samples.Length)
        {
            return 0f;
        }
        var next = index + 1 < samples.Length ? samples[index + 1] : 0f;
        var fraction = (float)(position - index);
        return samples[index] + ((next - samples[index]) * fraction);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
