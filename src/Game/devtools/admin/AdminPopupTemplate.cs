/*
 * Builds the admin popup's node tree in code and hands its controls to the fields of AdminPopup,
 * which subscribes to the switch and the cross and shows or hides the login area.
 */
using System.Numerics;
using Engine.UI;

/// <summary>The admin sign-in: a login area (login and video buttons) and the admin switch.</summary>
public static class AdminPopupTemplate
{
    private static readonly Vector2 WindowSize = new(860f, 770f);
    private static readonly Color Blue = new(70, 150, 245);

    public static GameObject Build()
    {
        var (popup, window) = PopupLook.ScalingUp<AdminPopup>(POPUP_NAME.Admin, WindowSize);
        PopupLook.Ribbon(window, UiTexts.Get("admin.title"));
        var login = UiFactory.Node(window, "Login");
        // Measured from the window's top, the login area spans 160 to 490 and the admin row below
        // spans 530 to 700, inside a height of 770.
        login.Place(new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(740f, 330f));
        popup.loginContent = login.GameObject;
        popup.btnLogin = UiFactory.Button(login.Transform, "LoginButton", UiTexts.Get("admin.login"), Blue, 56f);
        popup.btnLogin.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(520f, 140f));
        // A child of the login node, so it disappears with loginContent once the switch makes an
        // admin.
        var video = UiFactory.Button(login.Transform, "VideoButton", UiTexts.Get("admin.videoLogin"), PopupLook.Go, 56f);
        video.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520f, 140f));
        var row = MetaPopupLook.Row(window, "AdminRow", 530f, new Vector2(740f, 170f));
        MetaPopupLook.RowCaption(row.Transform, UiTexts.Get("admin.mode"), 340f);
        // Off only until the popup shows: WillShowContent then sets the saved flag without
        // notifying.
        popup.tgIsAdmin = UiFactory.Toggle(row.Transform, "IsAdmin", false, PopupLook.Go);
        popup.tgIsAdmin.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(110f, 110f));
        popup.btnClose = MetaPopupLook.CloseCross(window);
        popup.btnClose.IsCancel = true;
        return popup.GameObject;
    }
}
