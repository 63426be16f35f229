/*
 * Drives the music player through SoundRig and checks volume, position and playing state around
 * its fades. SmoothPlay and SmoothPause take a length in seconds and start a fade that the
 * following frames carry on, so tests read the volume right after the call for the first step and
 * after rig.Seconds for the end. Most fade-out tests begin from PlayHomeAtFullVolume.
 */
using TekoSDK.Utility;

namespace Game.Tests.Sound;

public sealed class MusicPlayerTests : IDisposable
{
    private readonly SoundRig rig = new();

    public void Dispose() => rig.Dispose();

    private MusicPlayer Music => rig.Music;

    [Fact]
    public void Fading_in_with_music_off_stays_silent_and_never_starts_the_track()
    {
        rig.Settings.IsMusicOn = false;
        Music.SetUpHomeMusic();

        Music.SmoothPlay(0.5f);
        rig.Seconds(1f);

        Assert.Equal(0f, Music.GetVolume());
        Assert.False(Music.IsPlaying());
        Assert.Empty(rig.Played);
    }

    [Fact]
    public void A_fade_in_cutting_off_a_fade_out_climbs_back_only_to_the_volume_reached()
    {
        PlayHomeAtFullVolume();

        // No frame runs between these calls, so each reading shows what the call itself does:
        // SmoothPause takes its first step at once, and SmoothPlay drops the volume below that
        // before climbing back to it, not to 1.
        Music.SmoothPause(0.1f, true);
        var reached = Music.GetVolume();
        Music.SmoothPlay(0.1f);
        var dropped = Music.GetVolume();
        rig.Seconds(0.5f);

        Assert.InRange(reached, 0.5f, 0.99f);
        Assert.True(dropped < reached);
        Assert.Equal(reached, Music.GetVolume());
        Assert.True(Music.IsPlaying());
    }

    [Fact]
    public void A_fade_in_after_a_completed_fade_out_climbs_to_full_volume()
    {
        PlayHomeAtFullVolume();
        Music.SmoothPause(0.1f, true);
        rig.Seconds(0.5f);

        Music.SmoothPlay(0.1f);
        rig.Seconds(0.5f);

        Assert.Equal(1f, Music.GetVolume());
        Assert.True(Music.IsPlaying());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_instant_fade_out_silences_at_once_and_rewinds_only_when_asked(bool resetPosition)
    {
        PlayHomeAtFullVolume();
        var held = Music.GetPosition();

        Music.SmoothPause(0f, resetPosition);

        Assert.Equal(0f, Music.GetVolume());
        Assert.Equal(resetPosition ? 0f : held, Music.GetPosition());
        // A rewound track plays on unheard, ready for the next fade-in.
        Assert.Equal(resetPosition, Music.IsPlaying());
    }

    [Fact]
    public void The_step_is_sized_by_the_frame_the_fade_starts_in()
    {
        PlayHomeAtFullVolume();
        rig.Game.Host.FrameTime = 0.05f;
        // Runs one 0.05 s frame so that the fade starts from that frame time. Its step is then
        // 0.05 / 0.5 = 0.1, and ten steps reach silence. The 12 short frames last only 0.12 s;
        // steps sized by 0.01 s would be 0.02 each and leave about three quarters of the volume.
        rig.Game.Frames(1);

        Music.SmoothPause(0.5f, false);
        rig.Game.Host.FrameTime = 0.01f;
        rig.Game.Frames(12);

        Assert.Equal(0f, Music.GetVolume());
        Assert.False(Music.IsPlaying());
    }

    [Fact]
    public void Fades_go_on_while_game_time_stands_still()
    {
        PlayHomeAtFullVolume();
        // With the scale at 0 a fade that counted game time would never move.
        rig.Game.Runtime.Time.TimeScale = 0f;

        Music.SmoothPause(0.2f, false);
        rig.Seconds(0.5f);

        Assert.Equal(0f, Music.GetVolume());
        Assert.False(Music.IsPlaying());
    }

    [Fact]
    public void A_fade_asked_for_before_the_first_frame_still_ends()
    {
        Music.SetUpHomeMusic();

        Music.SmoothPlay(0.2f);
        rig.Seconds(0.5f);

        Assert.Equal(1f, Music.GetVolume());
        Assert.True(Music.IsPlaying());
    }

    [Fact]
    public void Disabling_the_player_stops_the_fade_where_it_is()
    {
        PlayHomeAtFullVolume();
        Music.SmoothPause(0.5f, false);
        rig.Game.Frames(5);

        // Disabling holds the volume but does not pause the track, which plays on at the held
        // level.
        Music.Enabled = false;
        var held = Music.GetVolume();
        rig.Seconds(1f);

        Assert.InRange(held, 0.1f, 0.9f);
        Assert.Equal(held, Music.GetVolume());
        Assert.True(Music.IsPlaying());
    }

    [Theory]
    [InlineData(5f, 3f)]
    [InlineData(3f, 3f)]
    [InlineData(1.5f, 1.5f)]
    public void Speed_is_capped_at_three(float asked, float expected)
    {
        Music.SetSpeed(asked);

        Assert.Equal(expected, Music.audioSource!.Pitch);
    }

    [Theory]
    [InlineData(MUSIC_TYPE.HOME, "music-home")]
    [InlineData(MUSIC_TYPE.GAME, "music-match")]
    public void Each_music_type_sets_up_its_looping_track(MUSIC_TYPE type, string clip)
    {
        Music.SetupAudioMusic(type);

        Assert.Equal(clip, Music.audioSource!.Clip!.Name);
        Assert.True(Music.audioSource.Loop);
    }

    /// <summary>
    /// A zero-length fade reaches full volume without steps. The second that follows moves the
    /// track off its start, so that a rewind can be told from a plain pause.
    /// </summary>
    private void PlayHomeAtFullVolume()
    {
        Music.SetUpHomeMusic();
        Music.SmoothPlay(0f);
        rig.Seconds(1f);
    }
}
