/*
 * Covers buying skins from the list with coins or a video, and the cases where nothing is sold.
 * Taps go through the card's real button, and the results are read from the user data, the card,
 * the unlock popup and the stored analytics events. A purchase only makes a skin owned: the tests
 * expect CurrentSkin to stay 0.
 */
using Engine.Core;
using Platform.Ads;
using TekoMediation;

namespace Game.Tests.UI.Skins;

public sealed class SkinPurchaseTests
{
    /// <summary>
    /// The price is 500, so the two rows sit on either side of the limit: 500 coins leave 0, while
    /// 499 stay untouched.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_coin_skin_sells_for_exactly_its_price_and_is_not_put_on(int coins, bool sold)
    {
        using var rig = new SkinCardsRig(coins);
        var card = rig.Cards[SkinCardsRig.CoinSkin];

        rig.Tap(card.btnBuy);

        Assert.Equal(sold ? 0 : coins, rig.User.Currency);
        Assert.Equal(sold, rig.Skin(SkinCardsRig.CoinSkin).IsOwned());
        // An unsold card hides its label, which is read as null so that both cases fit one
        // comparison.
        Assert.Equal(sold ? CharacterSkinUI.OwnedLabel : null, card.txtButton!.GameObject.ActiveSelf ? card.txtButton.Value : null);
        // Coming up short sets the top bar animating, while a sale does not.
        Assert.Equal(!sold, rig.Bar.isAnimate);
        Assert.Equal(sold, NewSkinUnlockPopup.instance is not null);
        Assert.Equal(0, rig.User.CurrentSkin);
        Assert.Equal(1, rig.Sent(sold ? "rad_shop_currency_buy_complete" : "rad_shop_currency_buy_fail"));
    }

    [Fact]
    public void Coming_up_short_twice_offers_coins_by_video_once()
    {
        using var rig = new SkinCardsRig(499);
        var card = rig.Cards[SkinCardsRig.CoinSkin];

        rig.Tap(card.btnBuy);
        rig.Tap(card.btnBuy);

        var offers = new List<ShowEnoughCurrency>();
        // Counts the offers that exist after both taps; the warning check below also rules out a
        // logged complaint about the popup's name.
        GameObject.FindObjectsOfType(offers);
        Assert.Single(offers);
        Assert.Equal(0, rig.Warnings(POPUP_NAME.ShowEnoughCurrency));
    }

    [Fact]
    public void The_unlock_popup_shows_the_skin_bought()
    {
        using var rig = new SkinCardsRig(500);

        rig.Tap(rig.Cards[SkinCardsRig.CoinSkin].btnBuy);

        Assert.Equal(rig.Skin(SkinCardsRig.CoinSkin).unlockedPreview, NewSkinUnlockPopup.instance!.imgItem!.Picture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(SkinCardsRig.CoinSkin)]
    public void The_action_button_of_an_owned_skin_only_clicks(int id)
    {
        using var rig = new SkinCardsRig(1000, SkinCardsRig.CoinSkin);
        var clicked = new List<int>();
        // The listener would catch a card click raised by the action button, so an empty list
        // shows that the two are separate.
        rig.Cards[id].onEventsBtnClick.AddListener(clicked.Add);
        var sounds = rig.ButtonSounds;

        rig.Tap(rig.Cards[id].btnBuy);

        Assert.Equal(sounds + 1, rig.ButtonSounds);
        Assert.Equal(1000, rig.User.Currency);
        Assert.Equal(0, rig.User.CurrentSkin);
        Assert.Empty(clicked);
        Assert.Null(NewSkinUnlockPopup.instance);
        // No request event may be sent either, so the tap must stop before the purchase begins.
        Assert.Equal(0, rig.Sent("rad_shop_currency_buy_request"));
    }

    [Fact]
    public void A_watched_video_unlocks_the_skin_once_however_often_success_is_reported()
    {
        using var rig = new SkinCardsRig();
        var card = rig.Cards[SkinCardsRig.VideoSkin];
        // Scripts the next ad to be watched to the end, so the outcome does not depend on chance.
        rig.Network.Script.Show(AdShowOutcome.Watch);

        rig.Tap(card.btnBuy);
        rig.WatchVideo();
        // The video has already paid out here; success is reported again by hand to show that a
        // repeat changes nothing. With no handler left, the call does nothing.
        TekoMediation_AdaptSwitcher.adapter!.onRewardedVideoSuccess?.Invoke();
        rig.Frames(2);

        Assert.True(card.claimed);
        Assert.True(rig.Skin(SkinCardsRig.VideoSkin).IsOwned());
        Assert.Equal(CharacterSkinUI.OwnedLabel, card.txtButton!.Value);
        Assert.NotNull(NewSkinUnlockPopup.instance);
        Assert.Equal(0, rig.Warnings("already exists"));
        // A second payout would send this event twice.
        Assert.Equal(1, rig.Sent("rad_shop_ads_buy_complete"));
        Assert.Equal(1000, rig.User.Currency);
        Assert.Equal(0, rig.User.CurrentSkin);
    }

    [Fact]
    public void A_video_not_watched_leaves_the_skin_for_sale()
    {
        using var rig = new SkinCardsRig();
        var card = rig.Cards[SkinCardsRig.VideoSkin];
        rig.Network.Script.Show(AdShowOutcome.FailDisplay());

        rig.Tap(card.btnBuy);
        rig.WatchVideo();

        Assert.False(rig.Skin(SkinCardsRig.VideoSkin).IsOwned());
        // The card must still show the video offer, so the skin can be tried for again.
        Assert.Equal(CharacterSkinUI.VideoOffer, card.txtPrice!.Value);
        Assert.Null(NewSkinUnlockPopup.instance);
        Assert.Equal(1, rig.Sent("rad_shop_ads_buy_fail"));
    }
}
