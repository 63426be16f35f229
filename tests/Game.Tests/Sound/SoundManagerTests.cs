/*
 * Checks which clip the sound manager plays, on which of its channels and when. The rig records
 * every play, and tests compare that record with the manager's channel field, which holds the
 * index the next effect will use. Effects sound at once, except the two delayed stings, which need
 * rig.Seconds to bring them due. The sound setting, the time scale and the application's pause
 * state are changed through the rig to see how playback answers.
 */
using Engine.Core;
using Engine.UI;
using TekoSDK.Utility;

namespace Game.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly SoundRig rig = new();

    public void Dispose() => rig.Dispose();

    private SoundManager Sound => rig.Sound;

    /// <summary>
    /// Pairs a method name with the clip it must play. Call looks the name up by reflection, so a
    /// method listed here has to be public and take no arguments. PlayPunch is left out because its
    /// clip varies.
    /// </summary>
    public static TheoryData<string, string> Effects => new()
    {
        { nameof(SoundManager.PlayGameButton), "button-click" },
        { nameof(SoundManager.PlayKO_Fx), "knock-out" },
        { nameof(SoundManager.playDingSound), "ding" },
        { nameof(SoundManager.PlayGameWin), "win-sting" },
        { nameof(SoundManager.PlayGameLose), "lose-sting" },
        { nameof(SoundManager.PlayPowerUpFx), "power-up" },
        { nameof(SoundManager.PlaySpeedUpFx), "speed-up" },
        { nameof(SoundManager.PlayCollectCoinFx), "coin" },
        { nameof(SoundManager.PlayBuyFailedFX), "buzz" },
        { nameof(SoundManager.PlayBuySuccessedFx), "purchase" },
    };

    public static TheoryData<string, string> DelayedStings => new()
    {
        { nameof(SoundManager.PlayClearLevelFx), "ding" },
        { nameof(SoundManager.PlayLevelUpFx), "level-up" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_clip_as_a_one_shot(string operation, string clip)
    {
        Call(operation);

        var played = Assert.Single(rig.Played);
        Assert.Equal((clip, true), (played.ClipName, played.OneShot));
    }

    [Fact]
    public void With_sound_off_button_presses_play_nothing_and_leave_the_channel()
    {
        rig.Settings.IsSoundOn = false;

        for (var i = 0; i < 10; i++)
        {
            Sound.PlayGameButton();
        }

        Assert.Empty(rig.Played);
        // A muted press does not use up a channel's turn either.
        Assert.Equal(0, Sound.channel);
    }

    [Fact]
    public void Five_effects_in_a_row_rotate_over_the_four_channels()
    {
        Sound.PlayGameButton();
        Sound.PlayPunch();
        Sound.PlayKO_Fx();
        Sound.PlayCollectCoinFx();
        Sound.PlayGameWin();

        // Punches take a turn like other effects, and the fifth sound wraps round to channel 0.
        Assert.Equal([0, 1, 2, 3, 0], rig.PlayedChannels);
    }

    [Fact]
    public void A_one_clip_punch_list_always_plays_that_clip()
    {
        Sound.punchSfx = [SoundRig.Clip("jab")];

        for (var i = 0; i < 8; i++)
        {
            Sound.PlayPunch();
        }

        Assert.All(rig.PlayedClips, clip => Assert.Equal("jab", clip));
        Assert.Equal(8, rig.Played.Count);
    }

    [Fact]
    public void Punches_draw_from_every_variant_of_the_list()
    {
        // If the three variants are equally likely, 30 punches miss one of them with a chance of
        // about 3 × (2/3)^30, less than 1 in 50,000.
        for (var i = 0; i < 30; i++)
        {
            Sound.PlayPunch();
        }

        Assert.Equal(["punch-heavy", "punch-light", "punch-medium"], rig.PlayedClips.Distinct().Order());
    }

    [Fact]
    public void An_empty_punch_list_plays_nothing()
    {
        Sound.punchSfx = [];

        Sound.PlayPunch();

        Assert.Empty(rig.Played);
        // With nothing to play, the turn is not used up.
        Assert.Equal(0, Sound.channel);
    }

    [Theory]
    [MemberData(nameof(DelayedStings))]
    public void A_delayed_sting_sounds_half_a_second_of_game_time_later(string operation, string clip)
    {
        Call(operation);
        rig.Seconds(0.45f);
        // PlayedClips is a lazy query over the live record. Without ToList, the check below would
        // also see the sting that plays afterwards.
        var early = rig.PlayedClips.ToList();
        rig.Seconds(0.1f);

        Assert.Empty(early);
        Assert.Equal([clip], rig.PlayedClips);
    }

    [Theory]
    [MemberData(nameof(DelayedStings))]
    public void A_delayed_sting_waits_while_game_time_stands_still(string operation, string clip)
    {
        // At scale 0 a full second passes without bringing the sting due. The 0.6 s after the
        // scale returns to 1 then covers the whole half-second delay.
        rig.Game.Runtime.Time.TimeScale = 0f;
        Call(operation);
        rig.Seconds(1f);
        var frozen = rig.PlayedClips.ToList();
        rig.Game.Runtime.Time.TimeScale = 1f;
        rig.Seconds(0.6f);

        Assert.Empty(frozen);
        Assert.Equal([clip], rig.PlayedClips);
    }

    [Theory]
    [MemberData(nameof(DelayedStings))]
    public void A_delayed_sting_reads_the_sound_setting_when_it_is_due(string operation, string clip)
    {
        Call(operation);
        // Switched off after the request but before the sting is due, so a setting read only at
        // the call would let it sound.
        rig.Settings.IsSoundOn = false;
        rig.Seconds(1f);

        Assert.DoesNotContain(clip, rig.PlayedClips);
    }

    [Fact]
    public void Clear_level_fades_the_music_out_at_once_and_rewinds_it()
    {
        rig.Music.SetUpGameMusic();
        rig.Music.SmoothPlay(0f);
        rig.Seconds(1f);

        Sound.PlayClearLevelFx();
        // Read before any frame runs: the volume is already one step down from full, so the fade
        // begins inside the call and does not wait for the delayed sting.
        var rightAfter = rig.Music.GetVolume();
        rig.Seconds(0.6f);

        Assert.InRange(rightAfter, 0.9f, 0.99f);
        Assert.Equal(0f, rig.Music.GetVolume());
        // Rewound as the fade ended, a fraction of a second ago; unrewound it would be past 1.5 s.
        Assert.InRange(rig.Music.GetPosition(), 0f, 0.2f);
    }

    [Fact]
    public void Stopping_all_channels_silences_one_shots_and_keeps_the_channel()
    {
        Sound.PlayGameWin();
        Sound.PlayGameLose();
        Sound.PlayLevelUpFx();
        // The level-up sting is delayed by half a second. It has to have sounded for three
        // channels to be used and the counter to stand at 3.
        rig.Seconds(0.6f);

        Sound.StopAllChanel();

        Assert.All(Enumerable.Range(0, SoundManager.ChannelCount), i => Assert.False(Sound.IsPlaying(i)));
        Assert.Equal(3, Sound.channel);
    }

    [Fact]
    public void A_missing_source_is_skipped_and_its_turn_passes()
    {
        // The first press plays on channel 0, the second spends the turn of the empty channel 1 in
        // silence, and the counter ends at 2. The calls after that must get past the null entry
        // without throwing.
        Sound.chanels[1] = null;

        Sound.PlayGameButton();
        Sound.PlayGameButton();
        Sound.Stop(1);
        Sound.StopAllChanel();
        Sound.Pause();
        Sound.Resume();

        Assert.Equal([0], rig.PlayedChannels);
        Assert.False(Sound.IsPlaying(1));
        Assert.Equal(2, Sound.channel);
    }

    [Fact]
    public void The_app_going_to_the_background_holds_every_channel_until_it_returns()
    {
        // The clip lasts 1 s and the background stay 2 s. Channels that still play after the
        // return must therefore have been held, since clips left running would have ended; 1.1 s
        // more lets them finish.
        Sound.buttonClick = SoundRig.Clip("long", 1f);
        for (var i = 0; i < SoundManager.ChannelCount; i++)
        {
            Sound.PlayGameButton();
        }
        var channels = Enumerable.Range(0, SoundManager.ChannelCount).ToList();

        rig.Game.Runtime.SetApplicationPaused(true);
        rig.Seconds(2f);
        var whilePaused = channels.Select(Sound.IsPlaying).ToList();
        rig.Game.Runtime.SetApplicationPaused(false);
        var afterResume = channels.Select(Sound.IsPlaying).ToList();
        rig.Seconds(1.1f);

        Assert.All(whilePaused, Assert.False);
        Assert.All(afterResume, Assert.True);
        Assert.All(channels, i => Assert.False(Sound.IsPlaying(i)));
    }

    [Fact]
    public void Button_clicks_sound_through_the_manager_until_it_is_gone()
    {
        Button.ClickSound!.Invoke();
        GameObject.Destroy(Sound.GameObject);
        // Runs a frame after Destroy, before the click hook is expected to be cleared.
        rig.Game.Frames(1);

        Assert.Equal(["button-click"], rig.PlayedClips);
        Assert.Null(Button.ClickSound);
    }

    [Fact]
    public void Filled_while_its_scene_is_built_it_has_channels_and_tracks_once_awake()
    {
        // The rig keeps both players on one object, so this removes the music player too and
        // Instance can then lead to the pair built by the scene.
        GameObject.Destroy(Sound.GameObject);
        rig.Game.Frames(1);
        rig.Game.Runtime.Scenes.Register("audio-scene", _ =>
        {
            var holder = new GameObject("audio");
            // FillFrom is called inside the scene builder, before the frame that follows the load,
            // so the clips it hands over must survive until the components are awake.
            holder.AddComponent<SoundManager>().FillFrom(GameSounds.Shared);
            holder.AddComponent<MusicPlayer>().FillFrom(GameSounds.Shared);
        });

        rig.Game.Runtime.Scenes.Load("audio-scene");
        rig.Game.Frames(1);
        SoundManager.Instance.PlayGameLose();
        MusicPlayer.Instance.SetUpGameMusic();
        MusicPlayer.Instance.PlayMusic();

        Assert.Equal(["lose-sting", "music-match"], rig.PlayedClips);
        Assert.Equal(SoundManager.ChannelCount, SoundManager.Instance.chanels.Length);
    }

    /// <summary>
    /// GetMethod with only a name finds public methods, and the null argument list fits only
    /// methods without parameters.
    /// </summary>
    private void Call(string operation) => typeof(SoundManager).GetMethod(operation)!.Invoke(Sound, null);
}
