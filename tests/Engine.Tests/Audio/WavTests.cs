/*
 * Writes a rendered mix to a WAV file and reads it back, inside a temporary folder that each test
 * instance creates and Dispose deletes with its contents.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wav-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_rendered_mix_comes_back_from_its_wav_file_within_one_16_bit_step()
    {
        using var rig = new AudioRig();
        var channel = rig.Source("channel", new SoundBuilder().Add(new Tone { Wave = Waveform.Saw, Frequency = 220f, Duration = 1f }).Build("saw"));
        channel.Play();
        channel.PlayOneShot(new SoundBuilder().Add(new Tone { Frequency = 880f, Duration = 0.5f }).Build("beep"), 0.5f);
        var mix = rig.System.RenderMix("mix", 0.75f);
        var path = Path.Combine(folder, "mix.wav");

        mix.WriteWav(path);
        var read = AudioClip.ReadWav(path);

        // A 44-byte header and then two bytes per sample, which holds only for 16-bit mono without
        // extra chunks.
        Assert.Equal(44 + (2 * mix.SampleCount), new FileInfo(path).Length);
        Assert.Equal((mix.SampleRate, mix.SampleCount, "mix"), (read.SampleRate, read.SampleCount, read.Name));
        for (var i = 0; i < mix.SampleCount; i++)
        {
            // Rounding to 16 bits moves a sample, so exact equality would fail.
            Assert.Equal(mix.Samples[i], read.Samples[i], 1f / 32767f);
        }
    }
}
