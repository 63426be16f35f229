/*
 * Plays flat clips through an AudioSource in a headless runtime and checks position, state, mix
 * and what the null backend recorded. Because a flat clip holds one level, a sample of the mix is
 * the sum of level times volume over what is sounding, which shows who is heard. rig.Seconds moves
 * time by whole frames, and RenderMix moves playback on as well. Each case gets its own rig, since
 * xUnit makes a new instance for it.
 */
using Engine.Core;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Tolerance in seconds, a little more than one frame of 1/60 s. An integer as third argument,
    /// as in the mix checks, means decimal places instead.
    /// </summary>
    private const float Close = 0.02f;

    private readonly AudioRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void One_shots_sound_over_the_playing_clip_without_stopping_it()
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 2f));
        channel.Volume = 0.5f;
        channel.Play();
        rig.Seconds(0.25f);

        channel.PlayOneShot(AudioRig.Flat("punch", 0.2f, 1f));
        channel.PlayOneShot(AudioRig.Flat("coin", 0.3f, 1f), 0.5f);
        rig.Seconds(0.25f);
        var mix = rig.System.RenderMix("mix", 0.1f);

        Assert.Equal(
            [("music", false, 0.5f), ("punch", true, 0.5f), ("coin", true, 0.25f)],
            rig.Backend.Played.Select(p => (p.ClipName, p.OneShot, p.Volume)));
        Assert.All(rig.Backend.Played, p => Assert.Same(channel, p.Source));
        // Rounded to absorb the small error of summed frame times.
        Assert.Equal([0.0, 0.25, 0.25], rig.Backend.Played.Select(p => Math.Round(p.Time, 2)));
        // Clip, first one-shot and the half-scaled second, all at the source's half volume.
        Assert.Equal((0.1f + 0.2f + 0.15f) * 0.5f, mix.Samples[^1], 4);
        // 0.25 + 0.25 s of frames plus the 0.1 s rendered by RenderMix.
        Assert.Equal(0.6f, channel.Time, Close);
    }

    [Fact]
    public void A_pause_holds_the_clip_and_its_one_shots_where_they_are_until_resumed()
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 3f));
        channel.Play();
        channel.PlayOneShot(AudioRig.Flat("sting", 0.2f, 1f));
        rig.Seconds(0.5f);

        channel.Pause();
        rig.Seconds(2f);
        // Captured before UnPause, because the assertions run after the source has moved on.
        var whilePaused = (channel.Time, channel.IsPlaying, channel.IsPaused);
        channel.UnPause();
        rig.Seconds(0.75f);

        Assert.Equal(0.5f, whilePaused.Time, Close);
        Assert.False(whilePaused.IsPlaying);
        Assert.True(whilePaused.IsPaused);
        // 0.5 s before the pause and 0.75 s after it; the 2 s in between do not count.
        Assert.Equal(1.25f, channel.Time, Close);
        // The one-shot had 0.5 s left when paused; only the clip sounds now.
        Assert.Equal(0.1f, rig.System.RenderMix("mix", 0.01f).Samples[0], 4);
    }

    /// <summary>
    /// Pitch is held between 0.1 and 3, and NaN becomes 1. One second of play then moves the
    /// position by exactly the pitch, so 5 asked gives 3 s.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f)]
    [InlineData(3f, 3f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0f, 0.1f)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_is_kept_in_range_and_sets_the_speed_of_play(float asked, float expected)
    {
        // Ten seconds long, so that even triple speed stays clear of the end.
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 10f));
        channel.Pitch = asked;
        channel.Play();
        rig.Seconds(1f);

        Assert.Equal(expected, channel.Pitch);
        Assert.Equal(expected, channel.Time, Close);
        Assert.Equal(expected, rig.Backend.Played.Single().Pitch);
    }

    [Fact]
    public void Stop_silences_everything_and_the_next_play_starts_from_the_beginning()
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 3f));
        channel.Play();
        channel.PlayOneShot(AudioRig.Flat("sting", 0.2f, 1f));
        rig.Seconds(1f);

        channel.Stop();
        var stopped = (channel.Time, channel.IsPlaying);
        channel.Play();
        rig.Seconds(0.5f);

        Assert.Equal((0f, false), stopped);
        // Half a second since the second Play; a position kept through Stop would read 1.5.
        Assert.Equal(0.5f, channel.Time, Close);
        Assert.Equal(0.1f, rig.System.RenderMix("mix", 0.01f).Samples[0], 4);
    }

    /// <summary>
    /// Looping for 1.5 s over a 0.99 s clip leaves 0.51.
    /// </summary>
    [Theory]
    [InlineData(true, 0.51f, true)]
    [InlineData(false, 0f, false)]
    public void At_the_end_a_looping_clip_wraps_and_another_stops_rewound(bool loop, float expectedTime, bool expectedPlaying)
    {
        // The end falls inside a frame: a wrap keeps the part of the frame past the end.
        var channel = rig.Source("channel", AudioRig.Flat("hum", 0.1f, 0.99f));
        channel.Loop = loop;
        channel.Play();
        rig.Seconds(1.5f);

        // Tighter than Close on purpose: a wrap that went back to 0 at the frame's end, at 1.0 s,
        // would give 0.5, which Close would let through.
        Assert.Equal(expectedTime, channel.Time, 0.001f);
        Assert.Equal(expectedPlaying, channel.IsPlaying);
    }

    [Fact]
    public void Setting_the_position_seeks_and_play_starts_from_it()
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 5f));
        // Sought before Play, which must keep the position, and again below while playing; from 4
        // s another 0.5 s gives 4.5.
        channel.Time = 2f;
        channel.Play();
        rig.Seconds(0.5f);
        channel.Time = 4f;
        rig.Seconds(0.5f);

        Assert.Equal(4.5f, channel.Time, Close);
    }

    /// <summary>
    /// Level 0.1 at volume 0.5 gives 0.05. Volume 2 gives 0.1, the same as full volume, so it is
    /// capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.05f)]
    [InlineData(1f, true, 0f)]
    [InlineData(2f, false, 0.1f)]
    public void Volume_and_mute_scale_the_mix_while_the_position_goes_on(float volume, bool mute, float expected)
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 2f));
        channel.Volume = volume;
        channel.Mute = mute;
        channel.Play();

        // Rendering alone advances the source by 0.5 s; no frames are run here.
        var mix = rig.System.RenderMix("mix", 0.5f);

        Assert.Equal(expected, mix.Samples[^1], 4);
        Assert.Equal(0.5f, channel.Time, Close);
    }

    [Fact]
    public void Sound_plays_on_real_time_while_game_time_stands_still()
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 2f));
        // Stops game time, so a position driven by scaled time would stay at 0.
        rig.Host.Runtime.Time.TimeScale = 0f;
        channel.Play();
        rig.Seconds(0.5f);

        Assert.Equal(0.5f, channel.Time, Close);
    }

    [Fact]
    public void Switching_the_object_off_stops_the_source_and_back_on_plays_it_again_when_asked()
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 2f));
        // Set on an existing source, so the first Play is made by hand; the flag matters when the
        // object is switched back on.
        channel.PlayOnAwake = true;
        channel.Play();
        rig.Seconds(0.5f);

        channel.GameObject.SetActive(false);
        var off = (channel.Time, channel.IsPlaying);
        channel.GameObject.SetActive(true);
        rig.Seconds(0.25f);

        Assert.Equal((0f, false), off);
        Assert.Equal(0.25f, channel.Time, Close);
        // The manual Play and the one made on reactivation; the position of 0.25 shows that the
        // latter began at the start.
        Assert.Equal(2, rig.Backend.Played.Count);
    }

    [Fact]
    public void A_destroyed_source_falls_silent_and_leaves_the_system()
    {
        var channel = rig.Source("channel", AudioRig.Flat("music", 0.1f, 2f));
        channel.Play();
        rig.Seconds(0.1f);

        GameObject.Destroy(channel.GameObject);
        rig.Seconds(0.1f);

        Assert.False(channel.IsPlaying);
        Assert.DoesNotContain(channel, rig.System.Sources);
    }

    [Fact]
    public void Eight_playing_sources_allocate_nothing_per_frame()
    {
        // Both clips are created before measuring, since their sample arrays would count as
        // allocations.
        var clip = AudioRig.Flat("hum", 0.1f, 1f);
        var shot = AudioRig.Flat("punch", 0.1f, 0.2f);
        var sources = Enumerable.Range(0, 8).Select(i => rig.Source($"channel{i}", clip)).ToArray();
        foreach (var source in sources)
        {
            source.Loop = true;
            source.Play();
        }
        // Lets the sources run first, so that start-up allocations fall outside the measurement.
        rig.Seconds(0.5f);
        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();

        // Two seconds, so each 1 s loop also wraps while measured. A source gets a shot every 8
        // frames and a shot lasts 12, so shots overlap.
        for (var frame = 0; frame < 120; frame++)
        {
            sources[frame % 8].PlayOneShot(shot);
            sources[frame % 8].Volume = frame % 2;
            rig.Host.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
