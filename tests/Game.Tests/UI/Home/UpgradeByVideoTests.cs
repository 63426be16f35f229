/*
 * Follows a step sold for a video from the tap on the ads button to the reward or the failure. The
 * rig's ad network is scripted with the outcome before the tap, and the tests then compare the
 * player's level, stats and coins, the analytics events and the isUpgrade flag. A last test calls
 * the coin and video handlers directly.
 */
using Platform.Ads;

namespace Game.Tests.UI.Home;

public sealed class UpgradeByVideoTests
{
    // The shipped table sells the steps after its coin track for videos; this is the first of them.
    private const int AtVideoStep = 11;

    [Fact]
    public void A_watched_video_raises_one_level_however_often_the_reward_is_reported()
    {
        using var rig = new HomeRig(coins: 0, playerLevel: AtVideoStep);
        // Levels count from 1 and the list from 0, so level 11 buys Steps[10].
        var step = rig.Steps[AtVideoStep - 1];
        Assert.Equal(UpgradeType.Ads, step.type);
        var (atk, hp) = (rig.User.PlayerAtk, rig.User.PlayerHp);
        var screen = rig.UpgradeTab();
        Assert.False(screen.btnUpgradeByCoin!.GameObject.ActiveSelf);
        rig.Network.Script.Show(AdShowOutcome.Watch);

        rig.Tap(screen.btnUpgradeByAds);
        rig.Until(() => screen.claimed);
        // The reward is reported again by hand once the first has been claimed; the level must end
        // at 12, not 13.
        TekoMediation.TekoMediation_AdaptSwitcher.adapter!.onRewardedVideoSuccess?.Invoke();
        rig.CloseLevelUp();

        Assert.Equal(AtVideoStep + 1, rig.User.PlayerLevel);
        Assert.Equal((atk + step.ATK, hp + step.HP, 0), (rig.User.PlayerAtk, rig.User.PlayerHp, rig.User.Currency));
        Assert.Single(rig.Sent("rad_upgrade_lv_complete"));
        Assert.False(screen.isUpgrade);
    }

    [Fact]
    public void A_failed_video_grants_nothing_and_frees_the_button()
    {
        using var rig = new HomeRig(coins: 0, playerLevel: AtVideoStep);
        var screen = rig.UpgradeTab();
        rig.Network.Script.Show(AdShowOutcome.FailDisplay());

        rig.Tap(screen.btnUpgradeByAds);
        // Waits out a full video and 3 seconds more, so a late grant would show as well.
        rig.Seconds((float)AdBehaviour.Default.Duration + 3f);

        Assert.Equal(AtVideoStep, rig.User.PlayerLevel);
        Assert.False(screen.isUpgrade);
        Assert.Null(LevelUpPopup.instance);
        Assert.Single(rig.Sent("rad_upgrade_lv_fail"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(AtVideoStep)]
    public void Each_button_sells_only_its_own_kind_of_step(int playerLevel)
    {
        using var rig = new HomeRig(coins: 5000, playerLevel: playerLevel);
        var screen = rig.UpgradeTab();
        var byVideo = rig.Steps[playerLevel - 1].type == UpgradeType.Ads;

        // The handler of the button that is not on screen.
        if (byVideo)
        {
            // Called directly because a hidden button can't be tapped; the handler itself has to
            // check the step's type.
            screen.OnUpgradeByCoinClicked();
        }
        else
        {
            screen.OnUpgradeByAdsClicked();
        }

        Assert.Equal((playerLevel, 5000, false), (rig.User.PlayerLevel, rig.User.Currency, screen.isUpgrade));
    }
}
