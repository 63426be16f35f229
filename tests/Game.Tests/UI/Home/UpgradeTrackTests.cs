/*
 * Exercises the upgrade tab for steps bought with coins: what it shows at first, a purchase at the
 * exact price, a refusal, the end of the table and the scroll position. HomeRig sets coins and
 * level, and UpgradeTab opens the screen that the tests read. A purchase counts at once, but the
 * button keeps its old price and isUpgrade stays set until the level-up popup is closed.
 */
namespace Game.Tests.UI.Home;

public sealed class UpgradeTrackTests
{
    [Fact]
    public void A_fresh_player_sees_no_taken_step_and_the_price_of_the_first()
    {
        using var rig = new HomeRig(coins: 0);

        var screen = rig.UpgradeTab();

        Assert.Equal(rig.Steps.Count, screen.listUpgradeAtribute.Count);
        Assert.DoesNotContain(screen.listUpgradeAtribute, card => card.IsActive);
        Assert.True(screen.btnUpgradeByCoin!.GameObject.ActiveSelf);
        Assert.Equal(rig.Steps[0].Cost.ToString(), screen.txtCost!.Value);
        // The card caption has no space before the number, while the player's own label has one
        // ("等级 2").
        Assert.Equal("等级1", screen.listUpgradeAtribute[0].txtLevel!.Value);
        Assert.Equal("+ " + rig.Steps[0].HP, screen.listUpgradeAtribute[0].txtHP!.Value);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_the_price_moves_on_only_when_the_popup_closes()
    {
        using var rig = new HomeRig(coins: 100);
        var first = rig.Steps[0];
        // Pins the price the test relies on: with 100 coins, a changed table fails here and not in
        // the balance check below.
        Assert.Equal(100, first.Cost);
        var (atk, hp) = (rig.User.PlayerAtk, rig.User.PlayerHp);
        var screen = rig.UpgradeTab();

        rig.Tap(screen.btnUpgradeByCoin);

        Assert.Equal((0, 2), (rig.User.Currency, rig.User.PlayerLevel));
        Assert.Equal((atk + first.ATK, hp + first.HP), (rig.User.PlayerAtk, rig.User.PlayerHp));
        Assert.True(screen.listUpgradeAtribute[0].IsActive);
        Assert.False(screen.listUpgradeAtribute[1].IsActive);
        Assert.Equal("等级 2", screen.txtPlayerLV!.Value);
        Assert.Equal("2", LevelUpPopup.instance!.txtPlayerLevel!.Value);
        // The level is already 2, yet the button still shows the first step's price while the
        // popup is open.
        Assert.Equal(first.Cost.ToString(), screen.txtCost!.Value);

        // A tap before the hint has come is ignored: the popup and the old price stay.
        rig.Seconds(1f);
        rig.Tap(LevelUpPopup.instance.btnClose);
        rig.Seconds(0.5f);
        Assert.NotNull(LevelUpPopup.instance);
        Assert.Equal(first.Cost.ToString(), screen.txtCost.Value);

        rig.CloseLevelUp();
        Assert.False(screen.isUpgrade);
        Assert.Equal(rig.Steps[1].Cost.ToString(), screen.txtCost.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Too_few_coins_shake_the_balance_and_buy_nothing_even_while_an_upgrade_is_under_way(bool upgrading)
    {
        // 99 is one coin short of the first step; 150 pays for it and so brings about the state of
        // an upgrade under way.
        using var rig = new HomeRig(coins: upgrading ? 150 : 99);
        var screen = rig.UpgradeTab();
        if (upgrading)
        {
            // The first step leaves 50, less than the step the button still offers.
            rig.Tap(screen.btnUpgradeByCoin);
            Assert.True(screen.isUpgrade);
        }
        // Read after the possible first purchase, so only the refused one is compared.
        var (coins, level) = (rig.User.Currency, rig.User.PlayerLevel);

        if (upgrading)
        {
            // The level-up popup lies over the button; the handler is what a late tap reaches.
            screen.OnUpgradeByCoinClicked();
        }
        else
        {
            rig.Tap(screen.btnUpgradeByCoin);
        }

        Assert.True(rig.Bar.isAnimate);
        Assert.Equal((coins, level), (rig.User.Currency, rig.User.PlayerLevel));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Past_the_last_step_the_buttons_give_way_to_the_max_mark(int beyondLast, bool lastStepOffered)
    {
        using var rig = new HomeRig(coins: 100_000);
        // The table's length comes with the content, so the level is set once it is loaded.
        rig.User.PlayerLevel = rig.Steps.Count + beyondLast;
        var screen = rig.UpgradeTab();
        var last = rig.Steps[^1];
        // The last step's type picks the button, so the test holds whether the table ends with
        // coins or videos.
        var offered = last.type == UpgradeType.Ads ? screen.btnUpgradeByAds! : screen.btnUpgradeByCoin!;

        Assert.Equal(lastStepOffered, offered.GameObject.ActiveSelf);
        Assert.Equal(!lastStepOffered, screen.maxLevelMark!.ActiveSelf);
        Assert.Equal("已满级", screen.maxLevelMark.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.Value);
        if (!lastStepOffered)
        {
            Assert.False(screen.btnUpgradeByCoin!.GameObject.ActiveSelf);
            Assert.False(screen.btnUpgradeByAds!.GameObject.ActiveSelf);
            var level = rig.User.PlayerLevel;
            // The level is now one past the table, where Steps has no entry, so both handlers must
            // return without buying.
            screen.OnUpgradeByCoinClicked();
            screen.OnUpgradeByAdsClicked();
            Assert.Equal((level, 100_000), (rig.User.PlayerLevel, rig.User.Currency));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(46)]
    public void The_track_scrolls_the_next_step_into_view(int playerLevel)
    {
        using var rig = new HomeRig(playerLevel: playerLevel);
        var screen = rig.UpgradeTab();
        rig.Run.Frames(2);

        var view = screen.scvUpgrade!.Rect.ScreenRect;
        // The next step of level 20 is card 19; Min keeps a level past the table on the last card.
        var next = Math.Min(playerLevel - 1, screen.listUpgradeAtribute.Count - 1);
        var card = screen.listUpgradeAtribute[next].GetComponent<Engine.UI.RectTransform>()!.ScreenRect;

        // The upper bound leaves out the card's width, so the whole card has to be in view, not
        // just its left edge.
        Assert.InRange(card.X, view.X, view.Right - card.Width);
    }
}
