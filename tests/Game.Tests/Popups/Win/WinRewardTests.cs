/*
 * Follows the coins of a won match through the plain reward, the fixed video and the bonus-bar
 * video. The constructor sets the remote values before a match is won, and tests that need another
 * offer change them before opening the popup. Ad results are scripted before the tap that starts
 * the video, and balances are compared with the 1000 starting coins.
 */
using Platform.Ads;

namespace Game.Tests.Popups.Win;

public sealed class WinRewardTests : IDisposable
{
    private const int Reward = 50;
    private const int Multiplier = 3;

    private readonly WinPopupRig rig = new();

    public WinRewardTests()
    {
        rig.Remote.rewardUnlockData.currencyBonusWinGame = Reward;
        rig.Remote.rewardUnlockData.multiplyBonusCurrencyReward = Multiplier;
        rig.Remote.noThanksDelay = 2;
        // The chest stays shut, so only the choice under test pays.
        rig.Remote.rewardUnlockData.percentBonusRewardPerGame = 10;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_won_match_adds_exactly_its_pickups_and_its_reward_to_the_saved_balance()
    {
        var popup = rig.Win();
        // Pickups live in the match's counter until the popup is left, giving 1000 + 70 + 50 =
        // 1120.
        rig.Match.CurrencyOnGame += 70;
        rig.Seconds(rig.Remote.noThanksDelay + 0.1f);

        rig.Tap(popup.btnNoThank!);
        rig.UntilHome();

        Assert.Equal(WinPopupRig.StartCoins + 70 + Reward, rig.User.Currency);
    }

    [Fact]
    public void Offline_only_the_plain_reward_is_offered_and_at_once()
    {
        var popup = rig.Win(online: false);

        // No time has been pumped since the popup opened, so these states hold from the start,
        // without the no-thanks delay.
        Assert.True(popup.btnNoThank!.GameObject.ActiveSelf);
        Assert.False(popup.bonusRewardObj!.GameObject.ActiveSelf);
        Assert.False(popup.btnClaimByVideo!.GameObject.ActiveSelf);
        Assert.False(popup.btnUnlockReward!.GameObject.ActiveSelf);
        Assert.True(popup.offlineNote!.GameObject.ActiveSelf);
        Assert.Equal("获取 50", popup.textRewardCurrcency!.Value);

        rig.Seconds(GameWinPopup.ReadyDelay + popup.animateTime + 0.1f);
        rig.Tap(popup.btnNoThank);
        rig.UntilHome();

        Assert.Equal(WinPopupRig.StartCoins + Reward, rig.User.Currency);
    }

    [Fact]
    public void Broken_remote_rewards_are_logged_and_never_take_coins_or_progress()
    {
        // Replaces the whole object, including the constructor's values. The negative reward and
        // share must count as zero: the balance stays 1000 and the progress 40.
        rig.Remote.rewardUnlockData = new RewardUnlockData { currencyBonusWinGame = -50, multiplyBonusCurrencyReward = 0, percentBonusRewardPerGame = -30 };
        rig.User.UnlockReward = 40;

        var popup = rig.WinAndWait(online: false);
        rig.Tap(popup.btnNoThank);
        rig.UntilHome();

        Assert.Equal((WinPopupRig.StartCoins, 40), (rig.User.Currency, rig.User.UnlockReward));
        Assert.All(["currencyBonusWinGame", "multiplyBonusCurrencyReward", "percentBonusRewardPerGame"], name =>
            Assert.Contains(rig.Run.LogLines.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Message.Contains(name, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Online_the_plain_reward_waits_while_the_video_offers_more(bool bonusBar)
    {
        rig.Remote.BonusSpinBar = bonusBar;
        var popup = rig.Win();

        Assert.False(popup.btnNoThank!.GameObject.ActiveSelf);
        // BonusSpinBar picks between the two video offers, so exactly one of them is shown.
        Assert.Equal(bonusBar, popup.bonusRewardObj!.GameObject.ActiveSelf);
        Assert.Equal(!bonusBar, popup.btnClaimByVideo!.GameObject.ActiveSelf);
        Assert.False(popup.offlineNote!.GameObject.ActiveSelf);
        Assert.Equal("+" + (Reward * Multiplier), popup.textValueMutipliCurrcency!.Value);
        // The plain button appears only after the two-second delay; 0.1 s more avoids testing
        // right on the limit.
        rig.Seconds(rig.Remote.noThanksDelay + 0.1f);
        Assert.True(popup.btnNoThank.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fixed_video_pays_the_multiplied_reward_once_however_often_success_is_reported()
    {
        rig.Remote.BonusSpinBar = false;
        var popup = rig.WinAndWait();
        rig.Network.Script.Show(AdShowOutcome.Watch);

        rig.Tap(popup.btnClaimByVideo!);
        rig.Until(() => popup.claimed);
        // Read as soon as the claim is made, so that a second payment would show as a difference
        // at the end.
        var paid = rig.User.Currency;
        // Reports success again straight through the ad adapter, and the tap after it tries the
        // button a second time; neither may add to the 150 coins.
        TekoMediation.TekoMediation_AdaptSwitcher.adapter!.onRewardedVideoSuccess?.Invoke();
        rig.Tap(popup.btnClaimByVideo);
        rig.UntilHome();

        Assert.Equal(WinPopupRig.StartCoins + (Reward * Multiplier), paid);
        Assert.Equal(paid, rig.User.Currency);
        Assert.Single(rig.Sent("rad_gw_collect_complete"));
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_hands_the_choice_back()
    {
        rig.Remote.BonusSpinBar = false;
        var popup = rig.WinAndWait();
        rig.Network.Script.Show(AdShowOutcome.FailDisplay());

        rig.Tap(popup.btnClaimByVideo!);
        // Pumps longer than a whole video, so the failure has been answered by the time the state
        // is read.
        rig.WatchVideo();

        Assert.True(popup.isReady);
        Assert.Equal(WinPopupRig.StartCoins, rig.User.Currency);
        Assert.Single(rig.Sent("rad_gw_collect_fail"));
        // The failed attempt must not use up the choice: the plain reward still pays, giving 1050.
        rig.Tap(popup.btnNoThank!);
        rig.UntilHome();
        Assert.Equal(WinPopupRig.StartCoins + Reward, rig.User.Currency);
    }

    /// <summary>
    /// With a reward of 50, stopping at 0.35 pays 150, at 0.5 pays 250 and at 0.95 pays 100.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 3)]
    [InlineData(0.5f, 5)]
    [InlineData(0.95f, 2)]
    public void The_bonus_video_pays_the_multiplier_the_pointer_stopped_on(float stopAt, int multiplier)
    {
        var popup = rig.Win();
        var sweep = popup.bonusRewardBarAnim!;
        // Holds the pointer at its start while the popup slides in, so the distance still to sweep
        // is known.
        sweep.speed = 0f;
        rig.Seconds(GameWinPopup.ReadyDelay + popup.animateTime + 0.1f);
        Assert.Equal(2, popup.multiplyBonusReward);
        // Sweep on to the stop point, then let the player tap.
        sweep.speed = (stopAt - BonusBarSweep.StartAt) / 0.5f;
        // The speed was the remaining distance divided by 0.5 s, so half a second ends on stopAt.
        rig.Seconds(0.5f);
        sweep.speed = 0f;
        rig.Network.Script.Show(AdShowOutcome.Watch);

        rig.Tap(popup.btnClaimBonusByVideo!);
        // The tap stops the sweep, so the multiplier cannot change while the video plays.
        Assert.False(sweep.Enabled);
        rig.Until(() => popup.claimed);

        Assert.Equal(WinPopupRig.StartCoins + (Reward * multiplier), rig.User.Currency);
    }

    [Fact]
    public void The_bar_starts_in_its_double_zone_so_an_early_tap_never_pays_nothing()
    {
        var popup = rig.Win();
        // A still pointer stands for the earliest possible tap; the start zone doubles 50 to 100.
        popup.bonusRewardBarAnim!.speed = 0f;
        rig.Seconds(GameWinPopup.ReadyDelay + popup.animateTime + 0.1f);
        rig.Network.Script.Show(AdShowOutcome.Watch);

        rig.Tap(popup.btnClaimBonusByVideo!);
        rig.Until(() => popup.claimed);

        Assert.Equal("100", popup.textBonusCurrcency!.Value);
        Assert.Equal(WinPopupRig.StartCoins + (2 * Reward), rig.User.Currency);
    }
}
