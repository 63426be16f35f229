/*
 * Checks the pause button, the settings group and the sound, music and vibration switches of the
 * top bar. Pausing stops time and changes the game state in one tap, but the second tap only
 * restores the bar, leaving the match frozen until the player pushes. Each switch exists twice,
 * once in the settings group and once in the pause group, and both copies must show the same
 * setting. The match tests start from PlayingMatch, and the helpers at the end pick the buttons
 * and looks by the switch's name.
 */
using Engine.Core;
using static OnGameManager.GAME_STATE;

namespace Game.Tests.UI.TopBar;

public sealed class TopBarPauseTests
{
    [Theory]
    [InlineData(1, GAME_PLAY)]
    [InlineData(2, GAME_PAUSE)]
    public void The_pause_button_takes_taps_from_the_second_level_on(int level, OnGameManager.GAME_STATE after)
    {
        using var rig = PlayingMatch(level);

        rig.Tap(rig.Bar.btnPause);

        Assert.Equal(after, rig.Manager.game_State);
        // countTap is 1 while the bar shows the paused look and 0 otherwise; on level 1 the tap is
        // ignored, so it stays 0.
        Assert.Equal(after == GAME_PAUSE ? 1 : 0, rig.Bar.countTap);
    }

    [Fact]
    public void Pausing_freezes_the_match_hides_the_joystick_and_hand_and_marks_the_hud()
    {
        using var rig = PlayingMatch(5);
        var hand = new GameObject("Hand");
        // The bar hides and shows whatever object is in tutorialHand, so a plain one is enough
        // here.
        rig.Bar.tutorialHand = hand;

        rig.Tap(rig.Bar.btnPause);

        Assert.Equal(GAME_PAUSE, rig.Manager.game_State);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.True(GamePanel.Instance.isPause);
        Assert.False(rig.Match!.Joystick.IsShown);
        Assert.False(hand.ActiveSelf);
        Assert.Equal(rig.Bar.sprContinue.Face, rig.Bar.btnPause!.TargetGraphic!.Color);
        Assert.True(PauseGroup(rig).ActiveSelf);
    }

    [Fact]
    public void Continuing_shows_the_joystick_again_but_the_match_waits_for_a_push()
    {
        using var rig = PlayingMatch(5);
        var hand = new GameObject("Hand");
        rig.Bar.tutorialHand = hand;
        rig.Tap(rig.Bar.btnPause);

        rig.Tap(rig.Bar.btnPause);

        Assert.True(rig.Match!.Joystick.IsShown);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(0, rig.Bar.countTap);
        // State, time scale and isPause all still say paused although the bar already looks
        // resumed. Code that reads countTap as the match state would be wrong between this tap and
        // the push.
        Assert.Equal(GAME_PAUSE, rig.Manager.game_State);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.True(GamePanel.Instance.isPause);
        Assert.Equal(rig.Bar.sprPause.Face, rig.Bar.btnPause!.TargetGraphic!.Color);
        Assert.False(PauseGroup(rig).ActiveSelf);
    }

    public static TheoryData<string, bool> Switches() => new()
    {
        { "Sound", false },
        { "Sound", true },
        { "Music", false },
        { "Music", true },
        { "Vibrate", false },
        { "Vibrate", true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_in_either_group_flips_its_setting_and_both_copies_show_it(string which, bool inPauseGroup)
    {
        using var rig = PlayingMatch(5);
        OpenGroup(rig, inPauseGroup);
        var (settings, paused) = SwitchPair(rig.Bar, which);

        rig.Tap(inPauseGroup ? paused : settings);

        // The setting has to start on for this to prove a flip: one tap turns it off, whichever
        // copy was tapped.
        Assert.False(Setting(rig.Settings, which));
        var off = OffLook(rig.Bar, which).Face;
        Assert.Equal(off, settings!.TargetGraphic!.Color);
        Assert.Equal(off, paused!.TargetGraphic!.Color);
    }

    [Fact]
    public void Music_switched_off_fades_out_and_switched_on_fades_back_in_over_half_a_second()
    {
        using var rig = new TopBarRig(inMatch: false);
        // Gives the fade a known start, so that 0 and then 1 can be compared exactly.
        rig.Music.SetVolume(1f);
        OpenGroup(rig, inPauseGroup: false);

        rig.Tap(rig.Bar.btnMusic);
        // A little longer than the half-second fade, so the volume has reached its end value.
        rig.Seconds(0.6f);
        Assert.Equal(0f, rig.Music.GetVolume());

        rig.Tap(rig.Bar.btnMusic);
        rig.Seconds(0.6f);
        Assert.Equal(1f, rig.Music.GetVolume());
    }

    [Fact]
    public void The_settings_button_opens_and_closes_its_group_and_toggles_its_tap_count()
    {
        using var rig = new TopBarRig(inMatch: false);
        var group = rig.Bar.btnSound!.Transform.Parent!.GameObject;

        rig.Tap(rig.Bar.btnSetting);
        Assert.True(group.ActiveSelf);
        Assert.Equal(1, rig.Bar.countTapSetting);

        rig.Tap(rig.Bar.btnSetting);
        Assert.False(group.ActiveSelf);
        Assert.Equal(0, rig.Bar.countTapSetting);
    }

    /// <summary>
    /// GameStart has to run before a test taps pause, and the extra frame lets the started match
    /// update once. The caller owns the rig and disposes it.
    /// </summary>
    private static TopBarRig PlayingMatch(int level)
    {
        var rig = new TopBarRig(level);
        rig.Manager.GameStart();
        rig.Frames(1);
        return rig;
    }

    /// <summary>
    /// The group is reached as the parent of its home button, so moving that button in the layout
    /// breaks this helper.
    /// </summary>
    private static GameObject PauseGroup(TopBarRig rig) => rig.Bar.btnHome!.Transform.Parent!.GameObject;

    private static void OpenGroup(TopBarRig rig, bool inPauseGroup)
    {
        if (!inPauseGroup)
        {
            // A match shows the pause button in the corner instead of the settings button, so the
            // bar's buttons are switched first to make the settings button tappable.
            rig.Bar.ActiveButtons(true, false);
            rig.Frames(1);
        }
        rig.Tap(inPauseGroup ? rig.Bar.btnPause : rig.Bar.btnSetting);
        // Unrolled on real time, also while the match is paused.
        rig.Frames(20);
    }

    /// <summary>
    /// Any name other than Sound or Music falls through to the vibration pair, as in the two
    /// lookups below, so a new switch needs its own arm in all three.
    /// </summary>
    private static (Engine.UI.Button? Settings, Engine.UI.Button? Paused) SwitchPair(TopUI bar, string which) => which switch
    {
        "Sound" => (bar.btnSound, bar.btnSoundPause),
        "Music" => (bar.btnMusic, bar.btnMusicPause),
        _ => (bar.btnShake, bar.btnShakePause),
    };

    private static IconLook OffLook(TopUI bar, string which) => which switch
    {
        "Sound" => bar.sprSoundOff,
        "Music" => bar.sprMusicOff,
        _ => bar.sprVibrateOff,
    };

    private static bool Setting(GlobalData settings, string which) => which switch
    {
        "Sound" => settings.IsSoundOn,
        "Music" => settings.IsMusicOn,
        _ => settings.IsVibrate,
    };
}
