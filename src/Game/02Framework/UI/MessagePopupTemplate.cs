using System.Numerics;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// The two message popups: the full one pops up over a dim backdrop with an OK button; the small
/// one is a toast near the top with a little close cross that goes away by itself.
/// </summary>
public static class MessagePopupTemplate
{
    private static readonly Color Toast = new(40, 34, 80, 230);

    public static GameObject Build()
    {
        var root = PopupLook.Root(nameof(MessagePopup));
        var popup = root.GameObject.AddComponent<MessagePopup>();
        popup.animate = PopUpAnimate.SCALEUP;
        popup.backGround = PopupLook.Backdrop(root.Transform);
        popup.window = PopupLook.Window(root.Transform, new Vector2(880f, 640f));
        PopupLook.Ribbon(popup.window.Transform, UiTexts.Get("message.title"));
        popup.message = PopupLook.Body(popup.window.Transform, "");
        popup._closeBtn = PopupLook.BottomButton(popup.window.Transform, "Close", UiTexts.Get("common.ok"), PopupLook.Go, 0f);
        popup._closeBtn.IsCancel = true;
        return root.GameObject;
    }

    /// <summary>A toast: only its own strip takes taps, so the game around it stays playable.</summary>
    public static GameObject BuildSmall()
    {
        var root = new GameObject(UIHelper.SmallMessagePopup).AddComponent<RectTransform>();
        root.Place(new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(920f, 180f));
        var popup = root.GameObject.AddComponent<MessagePopup>();
        popup.animate = PopUpAnimate.AUTO_CLOSE;
        var strip = UiFactory.Image(root.Transform, "Window", SpriteKind.RoundedRect, Toast);
        strip.Rect.Stretch();
        popup.window = strip.Rect;
        popup.message = UiFactory.Text(strip.Transform, "Message", "", 46f, Color.White, outline: true);
        popup.message.Rect.Stretch();
        popup.message.Rect.SizeDelta = new Vector2(-200f, -30f);
        popup.message.Rect.AnchoredPosition = new Vector2(-40f, 0f);
        popup._closeBtn = UiFactory.Button(strip.Transform, "Close", "×", PopupLook.Stop, 64f);
        popup._closeBtn.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(104f, 104f));
        return root.GameObject;
    }
}
