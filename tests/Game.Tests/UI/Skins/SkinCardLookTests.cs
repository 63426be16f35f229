/*
 * Checks how a skin card looks for sale, owned and in use, and how the whole list looks when first
 * built. Each case starts its own SkinCardsRig, brings the skin into the wanted state, has the
 * card redraw itself and compares its widgets with the row.
 */
namespace Game.Tests.UI.Skins;

public sealed class SkinCardLookTests
{
    public enum Button
    {
        Normal,
        Coin,
        Video,
    }

    /// <summary>
    /// A null label, price or method means that the widget must be hidden, not merely empty. Label
    /// and price exclude each other: a skin for sale shows a price and an icon, an owned one only a
    /// label.
    /// </summary>
    [Theory]
    [InlineData(SkinCardsRig.CoinSkin, false, false, null, "500", nameof(GameIcons.Coin), Button.Coin)]
    [InlineData(SkinCardsRig.VideoSkin, false, false, null, "skin.unlockNow", nameof(GameIcons.VideoBadge), Button.Video)]
    [InlineData(SkinCardsRig.CoinSkin, true, false, "skin.owned", null, null, Button.Normal)]
    [InlineData(SkinCardsRig.VideoSkin, true, true, "skin.inUse", null, null, Button.Normal)]
    public void A_card_shows_for_sale_owned_or_in_use(int id, bool owned, bool worn, string? label, string? price, string? method, Button face)
    {
        using var rig = owned ? new SkinCardsRig(1000, id) : new SkinCardsRig();
        if (worn)
        {
            // The skin is put in use before SetupCoreUI, because the card is drawn from the state
            // found at that call.
            rig.Skin(id).SetUsing();
        }
        var card = rig.Cards[id];

        card.SetupCoreUI(rig.Skin(id));

        Assert.Equal(worn, card.objUsed!.ActiveSelf);
        Assert.False(card.objLocked!.ActiveSelf);
        Assert.Equal(owned, card.imgUsable!.GameObject.ActiveSelf);
        Assert.Equal(!owned, card.imgUnUsable!.GameObject.ActiveSelf);
        Assert.Equal(owned ? rig.Skin(id).unlockedPreview : rig.Skin(id).lockedPreview, card.imgIcon!.Picture);
        Assert.Equal(label is not null, card.txtButton!.GameObject.ActiveSelf);
        if (label is not null)
        {
            Assert.Equal(UiTexts.Get(label), card.txtButton.Value);
        }
        Assert.Equal(price is not null, card.txtPrice!.GameObject.ActiveSelf);
        if (price is not null)
        {
            // The video row passes a text key and the coin row a plain amount, and both go through
            // the same lookup.
            Assert.Equal(UiTexts.Get(price), card.txtPrice.Value);
        }
        Assert.Equal(method is not null, card.buyMethodIcon!.GameObject.ActiveSelf);
        if (method is not null)
        {
            Assert.Equal(method, card.buyMethodIcon.Sprite.Name);
        }
        var expected = face switch { Button.Coin => card.currencyBtn, Button.Video => card.videoBtn, _ => card.normalBtn };
        Assert.Equal(expected, card.btnBuy!.TargetGraphic!.Color);
    }

    [Fact]
    public void The_list_has_one_card_per_skin_and_starts_with_the_worn_skin_selected_and_marked()
    {
        using var rig = new SkinCardsRig();

        // Comparing the id sequences checks the order as well as the count.
        Assert.Equal(GlobalConfig.Instance.Skins.Select(s => s.id), rig.Cards.Select(c => c._skin!.id));
        Assert.True(rig.Cards[0].objUsed!.ActiveSelf);
        Assert.True(rig.Cards[0].background!.GameObject.ActiveSelf);
        Assert.All(rig.Cards.Skip(1), c => Assert.False(c.objUsed!.ActiveSelf || c.background!.GameObject.ActiveSelf));
    }
}
