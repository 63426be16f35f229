/*
 * Checks the reward chest that fills by a percentage with each win: what is shown, stored and paid
 * when it reaches 100, and the video offer when it falls short. The constructor fixes the chest's
 * worth so that coin sums are known. Each test sets the stored share before the win, because the
 * popup adds to it when it opens.
 */
using System.Globalization;

namespace Game.Tests.Popups.Win;

public sealed class WinChestTests : IDisposable
{
    /// <summary>
    /// Added to the rig's 1000 starting coins, an opened chest leaves a balance of 1300.
    /// </summary>
    private const int Chest = 300;

    private readonly WinPopupRig rig = new();

    public WinChestTests() => rig.Remote.chestReward = Chest;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(90, 20, "110%", 0, true)]
    [InlineData(75, 25, "100%", 0, true)]
    [InlineData(40, 25, "65%", 65, false)]
    [InlineData(0, 0, "0%", 0, false)]
    public void A_win_adds_its_share_and_a_full_chest_opens_and_starts_again_from_zero(
        int stored, int perWin, string text, int storedAfter, bool opens)
    {
        // With 90 stored and 20 per win the text reads 110%, uncapped, the chest opens and the
        // stored share becomes 0, so the surplus 10 is not carried over. 75 + 25 shows that
        // exactly 100 is enough, and 40 + 25 stays stored as 65.
        rig.User.UnlockReward = stored;
        rig.Remote.rewardUnlockData.percentBonusRewardPerGame = perWin;

        var popup = rig.WinAndWait();

        Assert.Equal(text, popup.txt_progress_reward!.Value);
        Assert.Equal(opens ? Chest.ToString(CultureInfo.InvariantCulture) : "", popup.txt_ChestReward!.Value);
        Assert.Equal(storedAfter, rig.User.UnlockReward);
        Assert.Equal(opens, popup.ChestPanel!.GameObject.ActiveSelf);
        Assert.Equal(opens, popup.objUnlocked!.GameObject.ActiveSelf);
        Assert.Equal(!opens, popup.btnUnlockReward!.GameObject.ActiveSelf);
        Assert.Equal(WinPopupRig.StartCoins + (opens ? Chest : 0), rig.User.Currency);
    }

    [Theory]
    [InlineData(true, new[] { "Show" })]
    [InlineData(false, new string[0])]
    public void A_chest_left_short_of_full_is_offered_by_video_only_online(bool online, string[] statuses)
    {
        // Low enough that the win leaves the chest unfilled, the only state in which the video is
        // offered.
        rig.User.UnlockReward = 10;

        var popup = rig.WinAndWait(online);

        Assert.Equal(statuses, rig.Sent("offer_x3_gold").ConvertAll(e => Status(e.Parameters)));
        Assert.Equal(online, popup.btnUnlockReward!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_chest_coins_are_saved_when_it_opens_and_the_flight_only_counts_them_in()
    {
        rig.User.UnlockReward = 90;
        var popup = rig.WinAndWait();
        var saved = WinPopupRig.StartCoins + Chest;
        // The full reward is in the balance while the panel is still open, so the coin flight
        // later must not add it again.
        Assert.Equal(saved, rig.User.Currency);

        // The panel takes its closing tap only once the hint shows, two seconds in.
        rig.Tap(popup.btnCloseChest!);
        Assert.True(popup.ChestPanel!.GameObject.ActiveSelf);
        rig.Seconds(2f * GameWinPopup.ChestRevealStep);
        Assert.True(popup.tapToContinue!.GameObject.ActiveSelf);
        rig.Tap(popup.btnCloseChest!);
        Assert.False(popup.ChestPanel.GameObject.ActiveSelf);

        rig.Seconds(GameWinPopup.CoinFlightTime / 2f);
        Assert.Equal(saved, rig.User.Currency);
        rig.Seconds(GameWinPopup.CoinFlightTime);
        // One and a half flight times after the panel closed, the displayed count has caught up
        // with the balance, which itself never moved.
        Assert.Equal((saved, saved), (rig.User.Currency, rig.Match.CurrencyOnGame));
        Assert.NotNull(GameWinPopup.instance);
    }

    [Fact]
    public void A_chest_video_that_succeeds_after_a_failed_one_still_opens_the_chest()
    {
        rig.User.UnlockReward = 10;
        var popup = rig.WinAndWait();

        // Outcomes are used in order: the first video fails to display, the second is watched to
        // the end.
        rig.Network.Script.Show(Platform.Ads.AdShowOutcome.FailDisplay(), Platform.Ads.AdShowOutcome.Watch);
        rig.Tap(popup.btnUnlockReward!);
        rig.WatchVideo();
        Assert.Equal((false, WinPopupRig.StartCoins), (popup.ChestPanel!.GameObject.ActiveSelf, rig.User.Currency));
        // The failure must leave the popup accepting taps, or the second try below could not
        // start.
        Assert.True(popup.isReady);

        rig.Tap(popup.btnUnlockReward!);
        rig.WatchVideo();

        Assert.True(popup.ChestPanel.GameObject.ActiveSelf);
        Assert.Equal((0, WinPopupRig.StartCoins + Chest), (rig.User.UnlockReward, rig.User.Currency));
        // A chest opened by video clears the progress text, whereas one filled by the win keeps
        // its percentage.
        Assert.Equal("", popup.txt_progress_reward!.Value);
        // Request events are filtered out, leaving one failure followed by one completion.
        Assert.Equal(["rad_gw_unlock_fail", "rad_gw_unlock_complete"],
            rig.Run.Sent().ConvertAll(e => e.Name).FindAll(n => n.StartsWith("rad_gw_unlock_", StringComparison.Ordinal) && !n.EndsWith("request", StringComparison.Ordinal)));
    }

    private static string Status(string parameters) =>
        System.Text.Json.JsonDocument.Parse(parameters).RootElement.GetProperty("status").GetString()!;
}
