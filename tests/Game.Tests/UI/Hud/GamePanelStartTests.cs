/*
 * Tests how pushing the stick starts or resumes a match on the HUD panel. A strong enough push
 * sets startedGame first, and the match itself begins after GamePanel.StartDelay; a push after a
 * pause resumes play right away and runs the delayed start step again. The tests therefore place
 * checks just before or just after that delay, and one counts GameStart notices to tell the resume
 * from the restart.
 */
using Game.Tests.Match;

namespace Game.Tests.UI.Hud;

public sealed class GamePanelStartTests
{
    [Theory]
    [InlineData(0.3f, 0.3162278f, false)] // squared 0.19
    [InlineData(0.44f, 0.08f, true)] // squared exactly 0.2 in single precision
    [InlineData(-0.08f, -0.44f, true)]
    [InlineData(0f, 0f, false)]
    public void Only_a_push_of_squared_deflection_0_2_or_more_starts_the_match_half_a_second_later(float horizontal, float vertical, bool starts)
    {
        using var rig = new HudRig(level: 5);

        rig.Push(horizontal, vertical);
        // Stops 0.1 s short of the delay: a strong push has been accepted, yet the match must
        // still be preparing. The later 0.2 s wait carries it past the delay.
        rig.Seconds(GamePanel.StartDelay - 0.1);
        Assert.Equal(starts, rig.Panel.startedGame);
        Assert.True(rig.Manager.IsPreparing);
        Assert.Equal(starts, !rig.Panel.tutorialHand!.ActiveSelf);
        rig.Seconds(0.2);

        Assert.Equal(starts, rig.Manager.IsPlaying);
        Assert.Equal(starts, rig.Panel.powerBar!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, new[] { "level_00" })]
    [InlineData(2, new string[0])]
    public void Only_the_first_match_ever_logs_level_00_with_level_other(int playTimes, string[] expected)
    {
        using var rig = new HudRig(level: 5, playTimes: playTimes);

        rig.StartMatch();
        // A second start (resuming from a pause) must not log it again.
        rig.Panel.StartGame();
        rig.Seconds(1);

        var events = rig.Events("level_0");
        Assert.Equal(expected, events.ConvertAll(e => e.Name));
        Assert.All(events, e => Assert.Equal("{\"level\":\"other\"}", e.Parameters));
        // A count of 0 becomes 1 with the first match, while 2 stays 2; Math.Max covers both rows.
        Assert.Equal(Math.Max(playTimes, 1), DataManager.Instance.userData.PlayTimes);
    }

    [Fact]
    public void After_a_pause_is_continued_the_next_push_resumes_restarts_the_start_step_and_hides_the_add_more_offers()
    {
        using var rig = new HudRig(level: 5);
        var heard = new HeardLog();
        // Subscribed before the match starts, so the first GameStart is counted as well.
        rig.Manager.AddSubcriber(Listener.Create("probe", heard));
        rig.StartMatch();
        // The top bar's pause toggle: pause the match and mark it for the joystick.
        rig.Manager.GamePause();
        rig.Panel.isPause = true;
        Assert.True(rig.Panel.freezeAllBotButton.addMore!.GameObject.ActiveSelf);
        Assert.False(rig.Panel.goKartButton.button!.GameObject.ActiveSelf);
        // Pressed again: the stick comes back, the match stays paused until it is pushed.
        rig.Panel.JoystickPanel!.Show();
        rig.Seconds(1);
        Assert.True(rig.Manager.IsPausing);

        rig.Flick(0f, 1f);

        Assert.True(rig.Manager.IsPlaying);
        Assert.False(rig.Panel.isPause);
        Assert.Equal(1f, rig.TimeScale);
        Assert.False(rig.Panel.freezeAllBotButton.addMore!.GameObject.ActiveSelf);
        Assert.False(rig.Panel.goKartButton.addMore!.GameObject.ActiveSelf);
        Assert.True(rig.Panel.goKartButton.button!.GameObject.ActiveSelf);
        // Still only the notice from the first start: the resume itself sends none, and the second
        // comes when the delay has run out.
        Assert.Equal(1, heard.Count(nameof(IGameSubscriber.GameStart)));
        rig.Seconds(GamePanel.StartDelay + 0.05);
        Assert.Equal(2, heard.Count(nameof(IGameSubscriber.GameStart)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_that_ends_inside_the_start_delay_after_a_resume_stays_ended(bool won)
    {
        using var rig = new HudRig(level: 5);
        rig.StartMatch();
        rig.Manager.GamePause();
        rig.Panel.isPause = true;
        rig.Panel.JoystickPanel!.Show();
        // The resume leaves a delayed start pending, and the match is ended before it comes due.
        rig.Flick(0f, 1f);

        if (won)
        {
            rig.Manager.GameCompleted();
        }
        else
        {
            rig.Manager.GameOver();
        }
        // Runs past the pending start, which must not bring the ended match back to play.
        rig.Seconds(GamePanel.StartDelay + 0.05);

        Assert.Equal(won, rig.Manager.IsGameComplete);
        Assert.Equal(!won, rig.Manager.IsGameOver);
    }
}
