/*
 * Drives the in-match pause menu with simulated taps and checks its effect on the match, the
 * clock, the settings and the scene. The constructor puts each test case into a started match on
 * level 5, and a test that needs another level calls Enter again, which replaces both the rig and
 * the opener. Menu is looked up through the current opener, so it follows that replacement. After
 * a tap the tests run the rig for a moment before they read the menu, except where the immediate
 * effect is what matters.
 */
using Engine.Diagnostics;
using Engine.UI;
using static Game.Tests.Popups.MatchPopupRig;

namespace Game.Tests.Popups.Pause;

public sealed class PausePopupTests : IDisposable
{
    /// <summary>
    /// Never null, because Enter disposes the current rig before it builds the next; this first one
    /// lasts only until the constructor calls Enter.
    /// </summary>
    private MatchPopupRig rig = new();
    private PauseMenuButton opener = null!;

    public PausePopupTests() => Enter(5);

    private PausePopup Menu => opener.popup!;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(10, 23, "关卡 10")]
    [InlineData(3, 3, "关卡 3")]
    public void The_level_text_shows_the_level_played_not_the_number_shown_after_a_wrap(int current, int shown, string text)
    {
        Enter(current);
        // Written after Enter, which replaces the rig, and before the tap, so the menu could pick
        // it up on opening. With level 10 played and 23 stored here, the text must still read 关卡
        // 10.
        rig.User.LevelInGame = shown;

        rig.Tap(opener.button!);

        Assert.Equal(text, Menu.txtLevel!.Value);
    }

    [Fact]
    public void The_button_pauses_and_opens_the_menu_and_closing_it_leaves_the_match_paused_for_the_joystick()
    {
        rig.Tap(opener.button!);
        rig.Seconds(0.5);
        // Copied into a tuple while the menu is open, since closing it changes the first value;
        // the assertions come after both steps.
        var whileOpen = (Shown(Menu), rig.Match.Manager.IsPausing, rig.Runtime.Time.TimeScale, GamePanel.Instance.isPause);

        rig.Tap(Menu.btnClose!);
        rig.Seconds(0.5);

        Assert.Equal((true, true, 0f, true), whileOpen);
        // Closing hides the menu only: the match still counts as paused and time still stands at
        // 0.
        Assert.Equal((false, true, 0f), (Shown(Menu), rig.Match.Manager.IsPausing, rig.Runtime.Time.TimeScale));
        Assert.True(rig.Match.Joystick.IsShown);
        // The closed menu stays registered as the instance, so it is hidden rather than destroyed
        // and can be opened again.
        Assert.Same(Menu, PausePopup.instance);
    }

    [Fact]
    public void The_menu_opens_after_the_top_bar_paused_and_continued_before_the_next_push()
    {
        TopUI.Instance.OnPauseButtonClicked();
        TopUI.Instance.OnPauseButtonClicked();
        rig.Seconds(0.5);
        // Read before the opener is tapped, because that tap pauses too and would hide whether the
        // second press of the top bar had already resumed the match.
        var stillPaused = rig.Match.Manager.IsPausing;

        rig.Tap(opener.button!);
        rig.Seconds(0.5);

        Assert.True(stillPaused);
        Assert.True(Shown(Menu));
        Assert.Equal(1, TopUI.Instance.countTap);
    }

    [Fact]
    public void A_closed_menu_opens_again_with_fresh_switches()
    {
        rig.Tap(opener.button!);
        rig.Seconds(0.5);
        Menu.Close();
        rig.Seconds(0.5);
        // Closing the menu does not resume the match, so the test does it before opening the menu
        // a second time.
        rig.Match.Manager.GameResume();
        // Changed while the menu is hidden, so the caption 关 proves that the switches are read
        // again on opening and not kept from the first time.
        rig.Settings.IsMusicOn = false;

        rig.Tap(opener.button!);
        rig.Seconds(0.5);

        Assert.True(Shown(Menu));
        Assert.Equal("关", Caption(Menu.btnMusic!));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Ended_matches_and_the_first_level_cannot_be_paused(int level, bool lose)
    {
        // Each case isolates one reason for refusing: level 1 with the match still running, and
        // level 5, which can normally be paused, after a loss.
        Enter(level);
        if (lose)
        {
            rig.Match.Manager.GameOver();
        }

        rig.Tap(opener.button!);
        rig.Seconds(0.5);

        Assert.False(Shown(Menu));
        Assert.False(rig.Match.Manager.IsPausing);
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("music")]
    [InlineData("vibrate")]
    public void Each_switch_flips_its_setting_and_its_face(string which)
    {
        rig.Tap(opener.button!);
        rig.Seconds(0.5);
        // The reader is called once before and once after the tap, so the same pair yields both
        // the old and the new setting.
        var (button, read) = Switch(which);
        var before = (read(), Caption(button));

        rig.Tap(button);
        rig.Seconds(0.1);

        Assert.Equal((true, "开"), before);
        Assert.Equal((false, "关"), (read(), Caption(button)));
    }

    [Theory]
    [InlineData("retry", "Game", 1)]
    [InlineData("home", "Home", 0)]
    public void Restart_and_home_leave_with_time_running_again(string way, string scene, int restartLines)
    {
        rig.Tap(opener.button!);
        rig.Seconds(0.5);

        rig.Tap(way == "retry" ? Menu.btnRetry! : Menu.btnHome!);
        // Taken straight after the tap, before the seconds that let the scene change finish, so it
        // shows that the button itself restores time and not the scene loaded later.
        var timeScale = rig.Runtime.Time.TimeScale;
        rig.Seconds(4);

        Assert.Equal((1f, scene), (timeScale, rig.SceneName));
        // Separates the two ways out: a retry logs the restart line once, going home does not log
        // it.
        Assert.Equal(restartLines, rig.Log.Count(LogLevel.Info, PausePopup.RestartLine));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void The_menu_and_its_button_fit_portrait_and_landscape_screens(int width, int height)
    {
        // The screen changes after the constructor has built the layout, so the menu and the
        // button must adapt to a new size and not just start out right.
        rig.Screen(width, height);

        rig.Tap(opener.button!);
        rig.Seconds(0.5);

        rig.AssertFits(Menu.GameObject, Menu.window!.ScreenRect, Menu.backGround);
        rig.AssertFits(opener.GameObject, rig.ScreenRect);
    }

    /// <summary>A fresh match on this level, started, with the pause button and menu in its layout.</summary>
    private void Enter(int level)
    {
        // The old game goes before the new one is built, as the game is reached through static
        // instances such as TopUI.Instance. The layout needs the new rig's canvas and root, and
        // gets two frames before the match starts.
        rig.Dispose();
        rig = new MatchPopupRig(level);
        opener = PauseMenuLayout.Build(rig.Match.Canvas.Transform, rig.Root);
        rig.Frames(2);
        rig.Match.Manager.GameStart();
    }

    /// <summary>
    /// Read is a delegate and not a value, so a caller sees the setting as it is at each call. Any
    /// name other than sound or music selects the vibration switch.
    /// </summary>
    private (Button Button, Func<bool> Read) Switch(string which) => which switch
    {
        "sound" => (Menu.btnSound!, () => rig.Settings.IsSoundOn),
        "music" => (Menu.btnMusic!, () => rig.Settings.IsMusicOn),
        _ => (Menu.btnVibrate!, () => rig.Settings.IsVibrate),
    };

    private static string Caption(Button button) => button.GetComponentInChildren<Text>()!.Value;
}
