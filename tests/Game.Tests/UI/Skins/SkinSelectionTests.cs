
/*
 * Separates the two things a tap on a skin card can do: preview the skin on the model and put it
 * on. The tests tap cards in a SkinCardsRig and then compare the saved skin, the shelf's current
 * skin, the model's body and the marks on the cards. The background follows the last tapped card,
 * while the in-use mark follows ownership.
 */
namespace Game.Tests.UI.Skins;

public sealed class SkinSelectionTests
{
    [Fact]
    public void A_tapped_skin_not_owned_is_shown_on_the_model_but_not_put_on()
    {
        using var rig = new SkinCardsRig();
        var card = rig.Cards[SkinCardsRig.VideoSkin];

        rig.Tap(card.btnClick);

        // The model already wears the video skin, while the saved skin and the shelf both stay at
        // 0.
        Assert.Equal(BodyShape.Round, rig.Model.charMesh!.Skin.Body);
        Assert.Equal(0, rig.User.CurrentSkin);
        Assert.Equal(0, rig.Shelf._currentSkin);
        Assert.True(card.background!.GameObject.ActiveSelf);
        Assert.False(card.objUsed!.ActiveSelf);
        Assert.True(rig.Cards[0].objUsed!.ActiveSelf);
        Assert.False(rig.Cards[0].background!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tapped_owned_skin_is_put_on_and_takes_the_in_use_mark()
    {
        using var rig = new SkinCardsRig(1000, SkinCardsRig.CoinSkin);
        var card = rig.Cards[SkinCardsRig.CoinSkin];

        rig.Tap(card.btnClick);

        Assert.Equal(SkinCardsRig.CoinSkin, rig.User.CurrentSkin);
        Assert.Equal(SkinCardsRig.CoinSkin, rig.Shelf._currentSkin);
        Assert.Equal(BodyShape.Slim, rig.Model.charMesh!.Skin.Body);
        Assert.True(card.objUsed!.ActiveSelf);
        Assert.Equal(CharacterSkinUI.InUseLabel, card.txtButton!.Value);
        Assert.False(rig.Cards[0].objUsed!.ActiveSelf);
        Assert.Equal(CharacterSkinUI.OwnedLabel, rig.Cards[0].txtButton!.Value);
    }

    [Fact]
    public void Looking_at_a_skin_for_sale_keeps_the_last_skin_put_on_as_the_choice()
    {
        using var rig = new SkinCardsRig(1000, SkinCardsRig.CoinSkin);

        rig.Tap(rig.Cards[SkinCardsRig.CoinSkin].btnClick);
        rig.Tap(rig.Cards[SkinCardsRig.VideoSkin].btnClick);

        // The second tap moves only the preview: the shelf and the user data keep skin 1, whose
        // card keeps its in-use mark but loses the highlight.
        Assert.Equal(SkinCardsRig.CoinSkin, rig.Shelf._currentSkin);
        Assert.Equal(SkinCardsRig.CoinSkin, rig.User.CurrentSkin);
        Assert.True(rig.Cards[SkinCardsRig.CoinSkin].objUsed!.ActiveSelf);
        Assert.False(rig.Cards[SkinCardsRig.CoinSkin].background!.GameObject.ActiveSelf);
    }
}
