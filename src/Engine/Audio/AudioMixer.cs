namespace Engine.Audio;

/// <summary>Sums sources offline into one clip, for listening to or measuring the mix.</summary>
public static class AudioMixer
{
    /// <summary>The next <paramref name="seconds"/> of the sources at their volumes; positions advance as if heard.</summary>
    public static AudioClip Render(string name, IReadOnlyList<AudioSource> sources, float seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var mix = new float[(int)MathF.Round(MathF.Max(0f, seconds) * sampleRate)];
        var voice = new float[mix.Length];
        for (var s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            if (source.IsDestroyed)
            {
                continue;
            }
            source.Playback.Render(voice, sampleRate);
            var gain = source.Mute ? 0f : source.Volume;
            for (var i = 0; i < mix.Length; i++)
            {
                mix[i] += voice[i] * gain;
            }
        }
        return new AudioClip(name, mix, sampleRate);
    }
}
