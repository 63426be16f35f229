/*
 * Checks the home screen's free-coin button from the tap, through a scripted ad outcome, to the
 * payout. A watched video stores the coins when claimed turns true, while the counter in the top
 * bar catches up only after the coin flight, so tests read the stored currency and the displayed
 * balance separately.
 */
using Platform.Ads;

namespace Game.Tests.UI.Home;

public sealed class FreeCoinsTests
{
    private const int StartCoins = 250;

    [Fact]
    public void The_video_stores_exactly_the_free_coins_at_once_and_the_counter_shows_them_with_the_flight()
    {
        using var rig = new HomeRig(coins: StartCoins);
        var screen = rig.Screen;
        rig.Network.Script.Show(AdShowOutcome.Watch);

        rig.Tap(screen.btnFreeCoin);
        rig.Until(() => screen.claimed);

        Assert.Equal(StartCoins + InGameUpgradeSystem.FreeCoins, rig.User.Currency);
        Assert.Equal(StartCoins.ToString(), rig.Balance);
        Assert.False(screen.btnFreeCoin!.GameObject.ActiveSelf);
        // The counter still shows 250 after 1.8 s and has the new sum by 2.8 s, while the stored
        // amount was right from the start.
        rig.Seconds(1.8f);
        Assert.Equal(StartCoins.ToString(), rig.Balance);
        rig.Seconds(1f);
        Assert.Equal((StartCoins + InGameUpgradeSystem.FreeCoins).ToString(), rig.Balance);
        Assert.Equal(StartCoins + InGameUpgradeSystem.FreeCoins, rig.User.Currency);
        Assert.Single(rig.Sent("rad_free_currency_complete"));
    }

    [Fact]
    public void Leaving_for_a_match_during_the_flight_loses_nothing()
    {
        using var rig = new HomeRig(coins: StartCoins);
        var screen = rig.Screen;
        rig.Network.Script.Show(AdShowOutcome.Watch);
        rig.Tap(screen.btnFreeCoin);
        rig.Until(() => screen.claimed);

        // Tapped as soon as the claim is made, so the scene changes with the flight still under
        // way.
        rig.Tap(screen.btnPlay);
        rig.UntilMatch();

        Assert.Equal(StartCoins + InGameUpgradeSystem.FreeCoins, rig.User.Currency);
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_leaves_the_button_usable()
    {
        using var rig = new HomeRig(coins: StartCoins);
        var screen = rig.Screen;
        rig.Network.Script.Show(AdShowOutcome.FailDisplay());

        rig.Tap(screen.btnFreeCoin);
        // Waits out the ad's default length and three seconds more, so that a late payout would
        // show.
        rig.Seconds((float)AdBehaviour.Default.Duration + 3f);

        Assert.Equal(StartCoins, rig.User.Currency);
        Assert.True(screen.btnFreeCoin!.GameObject.ActiveSelf);
        Assert.Single(rig.Sent("rad_free_currency_fail"));
    }

    [Fact]
    public void The_button_stays_away_while_the_cooldown_runs()
    {
        using var rig = new HomeRig(coins: StartCoins);
        var remote = RemoteConfig.Instance;
        // The 4 s cooldown is set before startCD. The button is checked at 3 s, while it runs, and
        // at 4.5 s, just after it ends.
        remote.FreeCoinCD = 4;

        remote.startCD();
        rig.Seconds(3f);
        var hidden = !rig.Screen.btnFreeCoin!.GameObject.ActiveSelf;
        rig.Seconds(1.5f);

        Assert.True(hidden);
        Assert.True(rig.Screen.btnFreeCoin.GameObject.ActiveSelf);
    }
}
