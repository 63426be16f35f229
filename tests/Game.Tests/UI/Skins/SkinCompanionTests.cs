/*
 * Covers two screens that go with the skin list: the model popup, which dresses its model in the
 * skin in use, and the category shop, which is opened by name and closed by its button.
 */
using Engine.Core;
using TekoSDK.UI;

namespace Game.Tests.UI.Skins;

public sealed class SkinCompanionTests
{
    [Fact]
    public void The_skin_model_wears_the_skin_in_use_when_shown_and_when_asked_again()
    {
        using var rig = new SkinCardsRig(1000, SkinCardsRig.CoinSkin);
        var holder = new GameObject("SkinModel");
        // Kept inactive so that the popup has its model before it is first shown.
        holder.SetActive(false);
        var model = holder.AddComponent<PlayerModelling>();
        var popup = holder.AddComponent<SkinModelPopup>();
        popup.playerModelling = model;

        holder.SetActive(true);
        // Skin 0 is worn at the start and has the chunky body; the coin skin has the slim one.
        Assert.Equal(BodyShape.Chunky, model.charMesh!.Skin.Body);
        rig.Skin(SkinCardsRig.CoinSkin).SetUsing();
        popup.SetupSkin();

        Assert.Equal(BodyShape.Slim, model.charMesh!.Skin.Body);
    }

    [Fact]
    public void The_category_shop_opens_by_name_empty_and_closes()
    {
        using var rig = new SkinCardsRig();

        UIHelper.ShowPopUp(POPUP_NAME.InGameShop);
        var shop = InGameShopPopup.instance!;
        Assert.Equal(E_ITEM_CATEGORY.DEFAULT, shop.category);
        Assert.Equal(InGameShopPopup.DefaultTabSlideTime, shop.tabSlideTime);
        Assert.Empty(shop.listSkinUI);
        // Waits out the opening animation before the tap.
        rig.Seconds(shop.animateTime + 0.1);
        rig.Tap(shop.btnClose);
        rig.Seconds(shop.animateTime + 0.1);

        Assert.Null(InGameShopPopup.instance);
    }
}
