/*
 * Covers the popup that offers coins for a video: the payout, a failed ad, closing, and the cover
 * over its video button. Each test opens it through a fresh MetaRig, and those that tap wait half
 * a second first. The user data, the top bar and the static instance then show the outcome.
 */
using Platform.Ads;
using static Game.Tests.UI.Meta.MetaRig;

namespace Game.Tests.UI.Meta;

public sealed class NotEnoughCoinsTests
{
    [Fact]
    public void Three_paid_videos_in_one_opening_pay_300_coins_and_count_three_while_the_offer_stays()
    {
        using var rig = new MetaRig();
        rig.User.Currency = 40;
        rig.User.TimeSawReward = 2;
        var popup = rig.Open<ShowEnoughCurrency>(POPUP_NAME.ShowEnoughCurrency);
        rig.Seconds(0.5);

        for (var i = 0; i < 3; i++)
        {
            rig.Tap(popup.btnSawAds);
            rig.WatchVideo();
        }

        // Three videos at 100 coins take 40 to 340, and the count goes from 2 to 5, which _temp
        // must match.
        Assert.Equal((340, 5, 5), (rig.User.Currency, rig.User.TimeSawReward, popup._temp));
        Assert.Equal("+100", popup.textCurrencyAds!.Value);
        Assert.Equal("340", rig.Bar.textCurrency!.Value);
        Assert.True(Shown(popup));
    }

    [Fact]
    public void A_video_that_is_not_paid_out_changes_nothing_and_the_offer_stays()
    {
        // With a fail rate of 1 the ad is not displayed, so the tap ends without a reward.
        using var rig = new MetaRig(ads: AdBehaviour.Default with { DisplayFailRate = 1 });
        rig.User.Currency = 40;
        var popup = rig.Open<ShowEnoughCurrency>(POPUP_NAME.ShowEnoughCurrency);
        rig.Seconds(0.5);

        rig.Tap(popup.btnSawAds);
        rig.WatchVideo();

        Assert.Equal((40, 0), (rig.User.Currency, rig.User.TimeSawReward));
        Assert.True(Shown(popup));
    }

    [Fact]
    public void The_cross_closes_the_offer()
    {
        using var rig = new MetaRig();
        var popup = rig.Open<ShowEnoughCurrency>(POPUP_NAME.ShowEnoughCurrency);
        rig.Seconds(0.5);

        rig.Tap(popup.btnClose);
        rig.Seconds(0.5);

        Assert.Null(ShowEnoughCurrency.instance);
    }

    [Fact]
    public void The_video_button_cover_lifts_when_shown_and_a_tap_on_it_names_the_button()
    {
        using var rig = new MetaRig();
        var popup = rig.Open<ShowEnoughCurrency>(POPUP_NAME.ShowEnoughCurrency);
        var widget = popup.GetComponentInChildren<VideoButtonUI>()!;
        var liftedAtOnce = Shown(widget.btnDisable);
        // The cover has already lifted by now, so it is put back by hand to see it go a second
        // time.
        widget.btnDisable!.GameObject.SetActive(true);
        var coveredAgain = Shown(widget.btnDisable);

        rig.Seconds(1.1);
        // Tap refuses a hidden element, so the handler is called directly.
        widget.OnButtonDisableClicked();

        Assert.Equal((false, true, false), (liftedAtOnce, coveredAgain, Shown(widget.btnDisable)));
        Assert.Equal(ShowEnoughCurrencyTemplate.VideoButtonName, widget.paramss["button"]);
    }
}
