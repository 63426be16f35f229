/*
 * Builds the popup that offers three items for watching a video. Build gets the scaling popup and
 * its window from PopupLook, adds the ribbon, then calls Card once per offer and stores the
 * returned buttons and the close cross in the popup's fields. Card takes its name, picture and
 * disc colour from Items by slot.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>Free items for a video: three offers side by side, each with its picture and a video button.</summary>
public static class WatchAdsForItemPopUpTemplate
{
    private static readonly Vector2 WindowSize = new(960f, 820f);
    private static readonly Vector2 CardSize = new(280f, 480f);
    private static readonly Vector2 PictureSize = new(160f, 160f);
    /// <summary>
    /// Distance between card centres: cards 280 wide leave gaps of 20, and three of them span 880
    /// of the window's 960.
    /// </summary>
    private const float CardPitch = 300f;

    // The same pictures and colours as the match's booster buttons.
    private static readonly (string Name, SpriteKind Picture, Color Disc)[] Items =
    [
        ("冰冻全场", SpriteKind.Snowflake, new Color(72, 170, 250)),
        ("卡丁车", SpriteKind.Kart, new Color(255, 176, 40)),
        ("金币", SpriteKind.Coin, new Color(255, 236, 170)),
    ];

    public static GameObject Build()
    {
        var (popup, window) = PopupLook.ScalingUp<WatchAdsForItemPopUp>(POPUP_NAME.WatchAdsForItemPopUp, WindowSize);
        PopupLook.Ribbon(window, "免费道具");
        // Slot order ties Items to the popup's button fields, so reordering Items changes which
        // picture stands over which button.
        popup.btnItem1 = Card(window, 0);
        popup.btnItem2 = Card(window, 1);
        popup.btnItem3 = Card(window, 2);
        popup.btnClose = MetaPopupLook.CloseCross(window);
        return popup.GameObject;
    }

    private static Button Card(Transform window, int slot)
    {
        var (name, picture, disc) = Items[slot];
        var card = UiFactory.Image(window, "Item" + (slot + 1), SpriteKind.RoundedRect, MetaPopupLook.Tray);
        // Slots 0, 1 and 2 land at -300, 0 and 300, which keeps the middle card on the window's
        // centre.
        card.Rect.Place(new Vector2(0.5f), new Vector2((slot - 1) * CardPitch, 60f), CardSize);
        card.RaycastTarget = false;
        var title = UiFactory.Text(card.Transform, "Name", name, 46f, PopupLook.Ink);
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(260f, 70f));
        title.RaycastTarget = false;
        var back = UiFactory.Image(card.Transform, "Disc", SpriteKind.Circle, disc);
        // The disc is 200 across, leaving a rim of 20 around the 160 picture centred on it.
        back.Rect.Place(new Vector2(0.5f), new Vector2(0f, -20f), PictureSize * 1.25f);
        back.RaycastTarget = false;
        var image = UiFactory.Image(back.Transform, "Picture", picture, Color.White);
        image.Rect.Place(new Vector2(0.5f), Vector2.Zero, PictureSize);
        image.RaycastTarget = false;
        var button = UiFactory.Button(card.Transform, "Watch", "看视频", PopupLook.Go, 44f);
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(240f, 110f));
        return button;
    }
}
