/*
 * Covers the popup shown after a lost match: the revive countdown, the delayed no-thanks button,
 * the rewarded video and the ways home. MatchPopupRig starts a full match; tests then set
 * connection, delays or balances, call ShowLose, and advance time by frames or seconds. Offer
 * condenses the five optional parts into one tuple, so a single comparison states what is shown
 * and what is hidden. Settings that affect the opening state have to be made before ShowLose.
 */
using Platform.Ads;
using static Game.Tests.Popups.MatchPopupRig;

namespace Game.Tests.Popups.Lose;

public sealed class GameLosePopupTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the video test replaces it with a rig that has other ad behaviour.
    /// </summary>
    private MatchPopupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_countdown_shows_whole_seconds_down_to_zero_then_leaves_only_the_way_home()
    {
        var popup = rig.ShowLose();
        var shown = new List<string>();

        // Stepping frame by frame catches each text change, and only a text that differs from the
        // last entry is added. The limit of 400 frames, under 7 seconds, makes a countdown that
        // never ends fail instead of hanging.
        for (var frame = 0; frame < 400 && Shown(popup.btnRetry); frame++)
        {
            rig.Frames(1);
            var text = popup.txtReviveCD!.Value;
            if (Shown(popup.txtReviveCD) && (shown.Count == 0 || shown[^1] != text))
            {
                shown.Add(text);
            }
        }

        Assert.Equal(["4", "3", "2", "1", "0"], shown);
        Assert.Equal((false, false, false, false, true), Offer(popup));
    }

    /// <summary>
    /// The first two cases have a connection but no positive countdown, the third a countdown but
    /// no connection. Either lack is enough to withhold the offer.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(5f, false)]
    public void Without_a_countdown_or_a_connection_only_the_way_home_is_offered_from_the_start(float reviveSeconds, bool online)
    {
        // Must come after the rig is built, since its constructor sets the connection itself.
        GlobalConfig.Instance.connection = online;

        var popup = rig.ShowLose(reviveSeconds);
        var atOnce = Offer(popup);
        // Waits past the no-thanks delay, so a button that turned up late would be caught by the
        // second check.
        rig.Seconds(RemoteConfig.Instance.noThanksDelay + 1);

        Assert.Equal((false, false, false, false, true), atOnce);
        Assert.Equal((false, false, false, false, true), Offer(popup));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void No_thanks_appears_after_its_delay_beside_the_running_offer(int delay)
    {
        RemoteConfig.Instance.noThanksDelay = delay;
        // Ten seconds outlast both delays, so the offer is still running when no-thanks is due.
        var popup = rig.ShowLose(10f);

        // With a delay of 2 the two looks fall at about 1.9 and 2.1 seconds, one on each side of
        // the moment the button appears.
        rig.Seconds(delay - 0.1);
        var before = Offer(popup);
        rig.Seconds(0.2);

        Assert.Equal((true, true, true, false, false), before);
        Assert.Equal((true, true, true, true, false), Offer(popup));
    }

    [Fact]
    public void No_thanks_that_is_due_after_the_countdown_has_ended_stays_away()
    {
        RemoteConfig.Instance.noThanksDelay = 4;
        // The countdown ends at 2 seconds and no-thanks falls due at 4; the look at 5 seconds
        // comes after both.
        var popup = rig.ShowLose(2f);

        rig.Seconds(5);

        Assert.Equal((false, false, false, false, true), Offer(popup));
    }

    [Theory]
    [InlineData("watch", "rad_gw_collect_complete", true)]
    [InlineData("fail-display", "rad_gw_collect_fail", false)]
    [InlineData("no-fill", "rad_gw_collect_fail", false)]
    public void Two_revive_taps_ask_for_one_video_whatever_it_answers(string video, string answer, bool revived)
    {
        // The first rig goes before the next is built, so two games never share the static
        // instances. Dispose later releases the replacement.
        rig.Dispose();
        rig = new MatchPopupRig(ads: video == "no-fill" ? AdBehaviour.Default with { Fill = 0 } : null);
        rig.Ads.Script.Show(video == "watch" ? AdShowOutcome.Watch : AdShowOutcome.FailDisplay());
        var popup = rig.ShowLose(30f);
        rig.Seconds(0.5);

        // The second tap comes 0.2 seconds after the first, before the video can have played out.
        // The direct handler call comes after the answer and works even if the button can no
        // longer be tapped. All three together may log one request.
        rig.Tap(popup.btnRetry!);
        rig.Seconds(0.2);
        rig.Tap(popup.btnRetry!);
        rig.Seconds(AdBehaviour.Default.Duration + 3);
        popup.OnButtonRetryClicked();
        rig.Seconds(AdBehaviour.Default.Duration + 3);

        Assert.Equal(1, rig.EventCount("rad_gw_collect_request"));
        Assert.Equal(1, rig.EventCount(answer));
        Assert.Equal(revived, popup.done);
    }

    [Fact]
    public void A_revive_tap_offline_asks_for_no_video()
    {
        GlobalConfig.Instance.connection = false;
        var popup = rig.ShowLose();

        // Offline the retry button is hidden, so a tap could not reach it; calling the handler
        // directly tests its own check.
        popup.OnButtonRetryClicked();
        rig.Seconds(1);

        Assert.Equal((0, false), (rig.EventCount("rad_gw_collect_request"), popup.done));
    }

    [Theory]
    [InlineData("no-thanks", true)]
    [InlineData("back-home", true)]
    [InlineData("back-home", false)]
    public void Leaving_for_home_keeps_the_level_and_the_coins_saved_before_the_match(string way, bool online)
    {
        rig.User.Currency = 300;
        rig.Match.Manager.CurrencyOnGame = 300;
        // Adds 120 to the in-game coins after both balances were set to 300. Finding 300 at home
        // shows that leaving does not bank them.
        TopUI.Instance.AddCurrencyInGame(120);
        GlobalConfig.Instance.connection = online;
        // No-thanks needs the offer still running after its delay, hence 30 seconds. Back-home
        // needs the offer over, hence 1 second.
        var popup = rig.ShowLose(way == "no-thanks" ? 30f : 1f);
        rig.Seconds(RemoteConfig.Instance.noThanksDelay + 0.5);

        rig.Tap(way == "no-thanks" ? popup.btnNoThank! : popup.btnBackHome!);
        rig.Seconds(3);

        // Level 5 is the rig's default, so the lost match must not have moved it.
        Assert.Equal(("Home", 300, 5), (rig.SceneName, rig.User.Currency, rig.User.CurrentLevel));
    }

    /// <summary>
    /// Play 30 is the last to log its step, and the counter moves on to 31. At 31 nothing is logged
    /// and the counter stays put.
    /// </summary>
    [Theory]
    [InlineData(30, "level_030", 31)]
    [InlineData(31, "level_031", 31)]
    public void Only_the_first_thirty_plays_walk_the_play_funnel(int playTimes, string step, int after)
    {
        rig.User.PlayTimes = playTimes;

        rig.ShowLose();
        rig.Frames(2);

        Assert.Equal(playTimes <= 30 ? 1 : 0, rig.EventCount(step));
        Assert.Equal(after, rig.User.PlayTimes);
        Assert.Equal("EndGame", AnalyticHelper.Instance.Scene);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void The_popup_fits_portrait_and_landscape_screens_with_and_without_the_offer(int width, int height)
    {
        rig.Screen(width, height);
        var popup = rig.ShowLose(10f);

        rig.Seconds(RemoteConfig.Instance.noThanksDelay + 0.5);
        // The layout is checked twice: with the offer and no-thanks showing, then after the 10
        // second countdown, when only back-home is left. The background is exempt from the
        // on-screen check.
        rig.AssertFits(popup.GameObject, popup.window!.ScreenRect, popup.backGround);
        rig.Seconds(10);
        rig.AssertFits(popup.GameObject, popup.window!.ScreenRect, popup.backGround);
    }

    /// <summary>Heart, countdown, revive, no thanks, back home: which are on screen.</summary>
    private static (bool, bool, bool, bool, bool) Offer(GameLosePopup popup) =>
        (Shown(popup.Heart), Shown(popup.txtReviveCD), Shown(popup.btnRetry), Shown(popup.btnNoThank), Shown(popup.btnBackHome));
}
