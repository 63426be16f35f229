/*
 * Builds the window with three item cards and hands each card's button to WatchAdsForItemPopUp,
 * which hooks them up in Awake, so they must be set before it wakes. What a card shows comes from
 * the Items table; its place in the row comes from its slot number.
 */
using System.Numerics;
using Engine.UI;

/// <summary>Free items for a video: three offers side by side, each with its picture and a video button.</summary>
public static class WatchAdsForItemPopUpTemplate
{
    private static readonly Vector2 WindowSize = new(960f, 820f);
    private static readonly Vector2 CardSize = new(280f, 480f);
    private static readonly Vector2 PictureSize = new(160f, 160f);
    /// <summary>
    /// Distance between card centres: with cards 280 wide it leaves gaps of 20, and the row's outer
    /// edges lie 440 from the middle, inside the window's half width of 480.
    /// </summary>
    private const float CardPitch = 300f;

    // Text keys: the names are looked up when a popup is built, in the language shown then. The
    // pictures and colours are the match's booster buttons' own.
    private static readonly (string NameKey, SpriteKind Picture, Color Disc)[] Items =
    [
        ("booster.freezeAll", GameIcons.Snowflake, new Color(72, 170, 250)),
        ("booster.goKart", GameIcons.Kart, new Color(255, 176, 40)),
        ("common.coins", GameIcons.Coin, new Color(255, 236, 170)),
    ];

    public static GameObject Build()
    {
        var (popup, window) = PopupLook.ScalingUp<WatchAdsForItemPopUp>(POPUP_NAME.WatchAdsForItemPopUp, WindowSize);
        PopupLook.Ribbon(window, UiTexts.Get("items.title"));
        // The slot is the index into Items, so reordering that table also changes which offer each
        // button field stands for.
        popup.btnItem1 = Card(window, 0);
        popup.btnItem2 = Card(window, 1);
        popup.btnItem3 = Card(window, 2);
        popup.btnClose = MetaPopupLook.CloseCross(window);
        popup.btnClose.IsCancel = true;
        return popup.GameObject;
    }

    /// <summary>
    /// Takes slot 0 to 2; any other runs off the end of Items and throws.
    /// </summary>
    private static Button Card(Transform window, int slot)
    {
        var (nameKey, picture, disc) = Items[slot];
        var name = UiTexts.Get(nameKey);
        var card = UiFactory.Image(window, "Item" + (slot + 1), SpriteKind.RoundedRect, MetaPopupLook.Tray);
        // Slot 1 is the middle: slots 0, 1 and 2 land at -300, 0 and 300.
        card.Rect.Place(new Vector2(0.5f), new Vector2((slot - 1) * CardPitch, 60f), CardSize);
        card.RaycastTarget = false;
        var title = UiFactory.Text(card.Transform, "Name", name, 46f, PopupLook.Ink);
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(260f, 70f));
        title.RaycastTarget = false;
        var back = UiFactory.Image(card.Transform, "Disc", SpriteKind.Circle, disc);
        // A quarter larger than the picture, 200 against 160, so the disc shows as a rim around
        // it.
        back.Rect.Place(new Vector2(0.5f), new Vector2(0f, -20f), PictureSize * 1.25f);
        back.RaycastTarget = false;
        var image = UiFactory.Image(back.Transform, "Picture", picture, Color.White);
        image.Rect.Place(new Vector2(0.5f), Vector2.Zero, PictureSize);
        image.RaycastTarget = false;
        var button = UiFactory.Button(card.Transform, "Watch", UiTexts.Get("items.watch"), PopupLook.Go, 44f);
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(240f, 110f));
        return button;
    }
}
