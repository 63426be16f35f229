/*
 * Performs a purchase, a return home or a chest payout through a UI rig while a CommitWatch
 * records the progress around each commit. The watch compares snapshots as JSON, so a commit that
 * leaves the progress unchanged adds no entry. A payment and its reward split over two commits
 * would show up as two changes and fail the test.
 */
using Game.Tests.Popups.Win;
using Game.Tests.UI.Home;
using Game.Tests.UI.Skins;

namespace Game.Tests.Faults;

/// <summary>
/// Changes that belong together reach the save in one commit: a game killed between two of them
/// would keep coins paid for nothing, or a level shown one behind for good.
/// </summary>
public sealed class ProgressCommitTests
{
    [Fact]
    public void An_upgrade_bought_with_coins_is_paid_and_taken_in_one_commit()
    {
        using var rig = new HomeRig(coins: 100);
        var screen = rig.UpgradeTab();
        // Opened after the rig has set up its coins and screen, so that those writes are not
        // counted.
        using var watch = new CommitWatch();

        rig.Tap(screen.btnUpgradeByCoin);

        var (before, after) = Assert.Single(watch.Changes);
        Assert.Equal((100, 1), (before.Coins, before.PlayerLevel));
        Assert.Equal((0, 2), (after.Coins, after.PlayerLevel));
        Assert.True(after.Attack > before.Attack && after.Health > before.Health);
    }

    [Fact]
    public void A_skin_bought_with_coins_is_paid_and_owned_in_one_commit()
    {
        using var rig = new SkinCardsRig(500);
        using var watch = new CommitWatch();

        rig.Tap(rig.Cards[SkinCardsRig.CoinSkin].btnBuy);

        var (before, after) = Assert.Single(watch.Changes);
        Assert.Equal((500, false), (before.Coins, before.OwnedSkins.Contains(SkinCardsRig.CoinSkin)));
        Assert.Equal((0, true), (after.Coins, after.OwnedSkins.Contains(SkinCardsRig.CoinSkin)));
    }

    [Fact]
    public void Going_home_after_a_win_moves_the_level_and_the_shown_level_in_one_commit()
    {
        using var rig = new WinPopupRig();
        var popup = rig.WinAndWait(online: false);
        using var watch = new CommitWatch();

        rig.Tap(popup.btnNoThank);
        rig.UntilHome();

        // Other commits may change progress on the way home, so the level change is picked out by
        // its own field.
        var advance = Assert.Single(watch.Changes, change => change.Before.Level != change.After.Level);
        Assert.Equal((WinPopupRig.Level + 1, advance.Before.LevelInGame + 1), (advance.After.Level, advance.After.LevelInGame));
        Assert.All(watch.Changes, change => Assert.Equal(change.Before.Level != change.After.Level, change.Before.LevelInGame != change.After.LevelInGame));
    }

    [Fact]
    public void A_full_chest_is_emptied_and_paid_in_one_commit()
    {
        using var rig = new WinPopupRig();
        rig.Remote.chestReward = 300;
        rig.Remote.rewardUnlockData.percentBonusRewardPerGame = 20;
        // With 90 held and 20 added per game, this win fills the chest. It drops to 0 with no
        // remainder kept, and its commit adds exactly 300 coins, so the win's other coins belong
        // elsewhere.
        rig.User.UnlockReward = 90;
        using var watch = new CommitWatch();

        rig.WinAndWait();

        var emptied = Assert.Single(watch.Changes, change => change.Before.ChestProgress != change.After.ChestProgress);
        Assert.Equal((90, 0), (emptied.Before.ChestProgress, emptied.After.ChestProgress));
        Assert.Equal(emptied.Before.Coins + 300, emptied.After.Coins);
    }
}
