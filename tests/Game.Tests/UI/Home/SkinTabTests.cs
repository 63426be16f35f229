
/*
 * Separates trying a skin on from wearing it. Each test builds a HomeRig, lets WithCards swap in
 * fake cards and refill the tab, then taps one card and compares the model, the worn skin and the
 * card marks. WithCards must run before Card, which casts and indexes what it filled.
 */
namespace Game.Tests.UI.Home;

public sealed class SkinTabTests
{
    private const int Owned = 3;
    private const int NotOwned = 4;

    [Fact]
    public void A_skin_not_owned_is_only_tried_on_and_the_bots_still_lose_the_skin_last_put_on()
    {
        using var rig = new HomeRig(skin: Owned);
        var screen = WithCards(rig);
        var config = GlobalConfig.Instance;

        Card(screen, NotOwned).Tap();

        Assert.Equal(PlayerSkinLook.Of(config.Skins[NotOwned]).Name, Model(screen).Name);
        Assert.Equal(Owned, screen._currentSkin);
        Assert.Equal(Owned, rig.User.CurrentSkin);
        Assert.True(Card(screen, NotOwned).Highlighted);
        Assert.True(Card(screen, Owned).InUse);

        // Indexed by the worn skin 3, not the tried one 4: a try-on must not change which look the
        // bots lose.
        var withheld = config.enemySkinMesh[Owned];
        rig.Tap(screen.btnPlay);
        Assert.DoesNotContain(withheld, config.enemySkinMeshTemp);
    }

    [Fact]
    public void Selecting_an_owned_skin_puts_it_on_and_moves_the_in_use_mark()
    {
        using var rig = new HomeRig(skin: 0);
        // Ownership is stored before WithCards fills the tab, and skin 0 is worn, so the mark has
        // a card to leave.
        rig.Run.Store.SetInt(CharacterSkin.KeyPrefix + Owned, 1);
        var screen = WithCards(rig);

        Card(screen, Owned).Tap();

        Assert.Equal((Owned, Owned), (screen._currentSkin, rig.User.CurrentSkin));
        Assert.True(Card(screen, Owned).InUse);
        Assert.False(Card(screen, 0).InUse);
        Assert.False(Card(screen, 0).Highlighted);
        Assert.Equal(PlayerSkinLook.Of(GlobalConfig.Instance.Skins[Owned]).Name, Model(screen).Name);
    }

    /// <summary>Connects the bare cards and fills the tab again, as on arrival.</summary>
    private static InGameUpgradeSystem WithCards(HomeRig rig)
    {
        var screen = rig.Screen;
        screen.skinItemUI = FakeSkinCard.Make;
        screen.SetUpSkinsContent();
        screen.OnTabSkinClicked();
        // Card uses the skin id as a list index, which holds only if refilling leaves exactly one
        // card per skin.
        Assert.Equal(GlobalConfig.Instance.Skins.Count, screen.listSkinsUI.Count);
        return screen;
    }

    private static FakeSkinCard Card(InGameUpgradeSystem screen, int id) => (FakeSkinCard)screen.listSkinsUI[id];

    private static FighterSkin Model(InGameUpgradeSystem screen) => screen.playerModelling!.charMesh!.Skin;
}
