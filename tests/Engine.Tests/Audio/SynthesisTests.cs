/*
 * Checks tone synthesis by numbers measured from rendered samples, not by stored reference audio.
 * Zero crossings stand for pitch, root mean square for loudness, and a count of samples above a
 * threshold for how long a note sounds. Render turns one Tone into raw samples and Sequence runs a
 * one-track pattern through StepSequencer; the measuring helpers reduce the result to one number
 * to compare.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// No attack, decay or release and a full sustain, so the level stays at 1 and the length gains
    /// no tail. Crossing counts and loudness then depend on the waveform alone, not on a fade.
    /// </summary>
    private static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4. C4 lies nine semitones below it: 440 *
    /// 2^(-9/12) = 261.626.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#4", 277.183f)]
    [InlineData("Bb2", 116.541f)]
    [InlineData("e6", 1318.51f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hertz) =>
        Assert.Equal(hertz, Note.Frequency(name), 0.01f);

    /// <summary>
    /// Assert.Throws accepts only the exact type, so a short or empty name must end in
    /// FormatException too, not in an index error.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("x")]
    [InlineData("")]
    public void Anything_else_is_not_a_note(string name) =>
        Assert.Throws<FormatException>(() => Note.Frequency(name));

    /// <summary>
    /// Attack 0.1, decay 0.2, sustain 0.5 and release 0.4, with the gate closing at 1 s. At 1.2 s
    /// half the release is over, yet the level is 0.125, not 0.25: the fade follows the square of
    /// what remains, 0.5 * 0.5 * 0.5.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.2f, 0.125f)]
    [InlineData(1.4f, 0f)]
    public void The_envelope_rises_falls_to_the_sustain_and_releases_after_the_gate(float time, float level) =>
        Assert.Equal(level, new Envelope(0.1f, 0.2f, 0.5f, 0.4f).Level(time, 1f), 3);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Every_waveform_runs_at_its_frequency(Waveform wave)
    {
        var samples = Render(new Tone { Wave = wave, Frequency = 441f, Duration = 1f, Envelope = Flat });

        // 441 cycles with two crossings each make 882; the margin of two allows for the first and
        // last sample.
        Assert.InRange(ZeroCrossings(samples), 880, 884);
    }

    [Fact]
    public void A_sweep_slides_the_pitch_from_start_to_end()
    {
        var samples = Render(new Tone { Frequency = 200f, EndFrequency = 800f, Duration = 1f, Envelope = Flat });

        // Two crossings a cycle; the slide is even in octaves, so 400 Hz falls halfway through.
        Assert.InRange(ZeroCrossings(samples.AsSpan(0, Rate / 10)), 40, 46);
        // The window from 0.45 s to 0.55 s holds about 40 cycles, so 80 crossings. A slide even in
        // hertz would pass 500 Hz here and give about 100.
        Assert.InRange(ZeroCrossings(samples.AsSpan(Rate * 45 / 100, Rate / 10)), 77, 83);
        Assert.InRange(ZeroCrossings(samples.AsSpan(Rate * 9 / 10)), 146, 152);
    }

    /// <summary>
    /// Each row puts the tone far beyond one cut-off: 8000 Hz above a low-pass at 200 Hz, 60 Hz
    /// below a high-pass at 6000 Hz.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Square, 8000f, 200f, 0f)]
    [InlineData(Waveform.Sine, 60f, 0f, 6000f)]
    public void Filters_cut_what_lies_beyond_their_cut_off(Waveform wave, float frequency, float lowPass, float highPass)
    {
        var open = new Tone { Wave = wave, Frequency = frequency, Duration = 0.5f, Envelope = Flat };

        var filtered = Render(open with { LowPass = lowPass, HighPass = highPass });

        // A tenth of the amplitude is a drop of 20 dB.
        Assert.True(Rms(filtered) < Rms(Render(open)) * 0.1);
    }

    [Fact]
    public void Layers_mix_into_one_clip_as_long_as_the_last_and_brought_to_the_peak()
    {
        var clip = new SoundBuilder()
            .Add(new Tone { Frequency = 300f, Duration = 0.2f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Duration = 0.3f, Envelope = Envelope.Pad }, 0.25f)
            .Build("layers", -6f);

        // The second layer starts at 0.25 s, sounds for 0.3 s and then releases, so the end of its
        // tail sets the length of the clip.
        Assert.Equal(0.25f + 0.3f + Envelope.Pad.Release, clip.Length, 3);
        Assert.Equal(-6f, clip.PeakDecibels, 2);
    }

    [Fact]
    public void A_held_step_sounds_longer_than_a_single_one()
    {
        var instrument = new Tone { Envelope = new Envelope(0.01f, 0f, 1f, 0.01f) };

        // Both patterns have eight steps, so only the hold differs: the dashes stretch the note
        // over four steps instead of one.
        var held = Sequence(instrument, "A4 - - - . . . .");
        var single = Sequence(instrument, "A4 . . . . . . .");

        Assert.True(SoundingSamples(held) > 3 * SoundingSamples(single));
    }

    [Fact]
    public void A_note_on_the_last_step_dies_away_before_the_loop_starts_again()
    {
        // The note is held through the tenth and last step, so its one-second release has no steps
        // of its own left to fade in.
        var instrument = new Tone { Wave = Waveform.Saw, Envelope = Envelope.Pad with { Release = 1f } };

        var loop = Sequence(instrument, ". . . . . . . A4 - -");

        // The last and first samples meet when the clip repeats; a jump between them would be
        // heard as a click.
        Assert.Equal(0f, loop.Samples[^1], 3);
        Assert.Equal(0f, loop.Samples[0], 3);
    }

    /// <summary>
    /// Four steps and then three. Nothing is rendered, so the refusal has to come while the tracks
    /// are being added.
    /// </summary>
    [Fact]
    public void Patterns_that_do_not_divide_the_loop_are_refused() =>
        Assert.Throws<ArgumentException>(() => new StepSequencer(120f).Track(new Tone(), "x . . .").Track(new Tone(), "x . ."));

    private static float[] Render(Tone tone)
    {
        // Length includes the release, so the buffer has room for the tail; the cast drops any
        // fraction of a sample.
        var samples = new float[(int)(tone.Length * Rate)];
        tone.RenderInto(samples, Rate);
        return samples;
    }

    private static AudioClip Sequence(Tone instrument, string pattern) =>
        new StepSequencer(120f).Track(instrument, pattern).Render("loop");

    /// <summary>
    /// Zero counts as positive, so 0.5, 0, -0.5 is one crossing and silence has none.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                crossings++;
            }
        }
        return crossings;
    }

    /// <summary>
    /// Samples near a zero crossing fall under the threshold even in a loud note, so the count
    /// serves to compare clips, not to measure seconds.
    /// </summary>
    private static int SoundingSamples(AudioClip clip)
    {
        var count = 0;
        foreach (var s in clip.Samples)
        {
            count += MathF.Abs(s) > 0.01f ? 1 : 0;
        }
        return count;
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / samples.Length);
    }
}
