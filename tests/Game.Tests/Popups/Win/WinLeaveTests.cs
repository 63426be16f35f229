/*
 * Checks what winning and then going home record: the play counter with its funnel event, the
 * level to play next, and the analytics screen name. Win is enough for what happens as the popup
 * opens; the level change needs the tap on btnNoThank and a wait until the home scene is active.
 */
namespace Game.Tests.Popups.Win;

public sealed class WinLeaveTests : IDisposable
{
    private readonly WinPopupRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The event name is "level_0" followed by the count before the win, so 0 gives "level_00" and
    /// 30 gives "level_030". At 31 nothing is sent and the counter stays put.
    /// </summary>
    [Theory]
    [InlineData(0, "level_00", 1)]
    [InlineData(30, "level_030", 31)]
    [InlineData(31, null, 31)]
    public void The_first_wins_are_counted_into_the_funnel_up_to_thirty(int playTimes, string? expectedEvent, int countAfter)
    {
        rig.User.PlayTimes = playTimes;

        rig.Win();

        var funnel = rig.Run.Sent().FindAll(e => e.Name.StartsWith("level_0", StringComparison.Ordinal));
        Assert.Equal(expectedEvent is null ? [] : [(expectedEvent, "{\"level\":\"win\"}")], funnel.ConvertAll(e => (e.Name, e.Parameters)));
        Assert.Equal(countAfter, rig.User.PlayTimes);
    }

    [Theory]
    [InlineData(30, 30, 10)]
    [InlineData(WinPopupRig.Level, 30, WinPopupRig.Level + 1)]
    public void Going_home_advances_the_level_and_the_last_one_loops_to_ten(int current, int levelCount, int next)
    {
        var popup = rig.WinAndWait(online: false, levelCount);
        // Set after the popup has opened, so the next level must be worked out on leaving. The
        // level event reports this value, not the advanced one.
        rig.User.CurrentLevel = current;
        rig.User.LevelInGame = 30;

        rig.Tap(popup.btnNoThank);
        rig.UntilHome();

        Assert.Equal((next, 31), (rig.User.CurrentLevel, rig.User.LevelInGame));
        Assert.Equal("{\"level\":31}", Assert.Single(rig.Sent("iad_game_clear")).Parameters);
        var achieved = Assert.Single(rig.Attribution(), e => e.Name == GameWinPopup.LevelAchievedEvent);
        Assert.Equal($"{{\"level\":\"{current}\"}}", achieved.Parameters);
    }

    [Fact]
    public void The_popup_names_the_screen_and_forgets_the_match_s_last_video_reward()
    {
        // Raised before the win, so reading false afterwards shows that it was reset.
        rig.Ads.isShowRewardAd = true;

        rig.Win();

        Assert.Equal(GameWinPopup.SceneName, AnalyticHelper.Instance.Scene);
        Assert.False(rig.Ads.isShowRewardAd);
    }
}
