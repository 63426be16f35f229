/*
 * Builds the window that offers coins for a video and fills the fields ShowEnoughCurrency works
 * with. The amount text is made empty here; the popup writes the reward into it when it wakes, so
 * the number lives in one place, RewardCoins. Text and buttons must be set before that, as Awake
 * passes over the ones that are null.
 */
using System.Numerics;
using Engine.UI;

/// <summary>Not enough coins: a coin pile with the reward, a video button that pays it, and a close cross.</summary>
public static class ShowEnoughCurrencyTemplate
{
    /// <summary>
    /// Replaces VideoButtonUI's default name; a tap on the loading cover stores it in paramss under
    /// "button".
    /// </summary>
    public const string VideoButtonName = "not_enough_currency";

    private static readonly Vector2 WindowSize = new(860f, 900f);
    private static readonly Color Tray = new(255, 244, 214);
    private static readonly Color Gold = new(230, 150, 20);

    public static GameObject Build()
    {
        var (popup, window) = PopupLook.ScalingUp<ShowEnoughCurrency>(POPUP_NAME.ShowEnoughCurrency, WindowSize);
        PopupLook.Ribbon(window, UiTexts.Get("coins.notEnough"));
        var message = UiFactory.Text(window, "Message", UiTexts.Get("coins.watchForFree"), 50f, PopupLook.Ink);
        message.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(740f, 90f));
        popup.textCurrencyAds = AddReward(window);
        var node = UiFactory.Node(window, "VideoButton");
        node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 150f));
        // Only the video button goes to the popup; the loading cover stays with the widget, which
        // lifts it when enabled.
        popup.btnSawAds = VideoButtonLayout.Build(node, UiTexts.Get("coins.getFree"), VideoButtonName).btnVideo;
        popup.btnClose = MetaPopupLook.CloseCross(window);
        popup.btnClose.IsCancel = true;
        return popup.GameObject;
    }

    /// <summary>
    /// Returns the amount text still blank; SetUp turns it into "+100".
    /// </summary>
    private static Text AddReward(Transform window)
    {
        var tray = UiFactory.Image(window, "Reward", SpriteKind.RoundedRect, Tray);
        tray.Rect.Place(new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(560f, 300f));
        tray.RaycastTarget = false;
        var coin = UiFactory.Image(tray.Transform, "Coin", GameIcons.Coin, Color.White);
        coin.Rect.Place(new Vector2(0.5f), new Vector2(-120f, 0f), new Vector2(200f, 200f));
        coin.RaycastTarget = false;
        var amount = UiFactory.Text(tray.Transform, "Amount", "", 96f, Color.White, outline: true);
        amount.OutlineColor = Gold;
        amount.Rect.Place(new Vector2(0.5f), new Vector2(110f, 0f), new Vector2(280f, 140f));
        amount.RaycastTarget = false;
        return amount;
    }
}
