/*
 * Builds the knock-out popup with both of its states in one window: the revive offer and the way
 * home. GameLosePopup switches between them by turning whole objects on and off, so what belongs
 * to the offer hangs under the heart node or is a button of its own, and the comfort hangs under
 * the home button. Awake hooks up the buttons and checks the countdown, so all fields must be set
 * before the popup wakes.
 */
using System.Numerics;
using Engine.UI;

/// <summary>
/// The knock-out popup: a red ribbon, a big heart with the seconds left to revive, a green revive
/// button with a video badge and a quiet "no thanks" under it; once the offer has gone, a word of
/// comfort and the way home.
/// </summary>
public static class GameLosePopupTemplate
{
    private static readonly Color Home = new(70, 150, 245);
    private static readonly Color Quiet = new(150, 150, 178);
    private static readonly Color Glow = new(255, 214, 222);
    private static readonly Color HeartInk = new(160, 20, 50);
    private static readonly Color EmptyHeart = new(90, 90, 110, 200);
    private static readonly Vector2 WindowSize = new(920f, 1240f);
    private static readonly Vector2 MainButtonSize = new(640f, 170f);
    private static readonly Vector2 MainButtonAt = new(0f, -240f);

    public static GameObject Build() => Build(GameLosePopup.DefaultReviveSeconds);

    /// <summary>The popup with its revive countdown starting at <paramref name="reviveSeconds"/>.</summary>
    public static GameObject Build(float reviveSeconds)
    {
        var root = PopupLook.Root(nameof(GameLosePopup));
        var popup = root.GameObject.AddComponent<GameLosePopup>();
        // Zero or less means no offer: SetupUI goes straight to the way home, and a value below
        // zero is also logged as a warning.
        popup.reviveCD = reviveSeconds;
        // The backdrop goes in before the window, so the window lies over it.
        popup.backGround = PopupLook.Backdrop(root.Transform);
        popup.window = PopupLook.Window(root.Transform, WindowSize);
        var window = popup.window.Transform;
        PopupLook.Ribbon(window, UiTexts.Get("lose.title"));
        var headline = UiFactory.Text(window, "Headline", UiTexts.Get("lose.headline"), 64f, PopupLook.Ink);
        headline.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(820f, 90f));
        AddHeart(popup, window);
        popup.btnRetry = ReviveButton(window);
        // Awake hides this button, and it appears only after the remote noThanksDelay, provided
        // the offer still stands and no revive was granted.
        popup.btnNoThank = UiFactory.Button(window, "NoThanks", UiTexts.Get("lose.noThanks"), Quiet, 44f);
        popup.btnNoThank.IsCancel = true;
        popup.btnNoThank.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(440f, 110f));
        popup.btnBackHome = BackHomeButton(window);
        return root.GameObject;
    }

    /// <summary>
    /// Glow, icon, seconds and invitation all hang under one node, so turning popup.Heart off
    /// clears the whole offer except its buttons.
    /// </summary>
    private static void AddHeart(GameLosePopup popup, Transform window)
    {
        var heart = UiFactory.Node(window, "Heart");
        heart.Place(new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(820f, 560f));
        var glow = UiFactory.Image(heart.Transform, "Glow", SpriteKind.Circle, Glow);
        glow.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(440f, 440f));
        glow.RaycastTarget = false;
        var icon = UiFactory.Image(glow.Transform, "HeartIcon", GameIcons.Heart, Color.White);
        icon.Rect.Stretch(50f);
        icon.RaycastTarget = false;
        // Blank until the popup's first Update. The seconds are cut to whole numbers, not rounded:
        // a countdown from 5 shows 4 almost at once, and 0 through its last second.
        var seconds = UiFactory.Text(icon.Transform, "ReviveCD", "", 170f, Color.White, outline: true);
        seconds.OutlineColor = HeartInk;
        seconds.OutlineWidth = 8f;
        seconds.Rect.Stretch();
        seconds.Rect.AnchoredPosition = new Vector2(0f, -12f);
        seconds.RaycastTarget = false;
        var invite = UiFactory.Text(heart.Transform, "Invite", UiTexts.Get("lose.invite"), 50f, PopupLook.Ink);
        invite.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(820f, 90f));
        popup.Heart = heart.GameObject;
        popup.txtReviveCD = seconds;
    }

    private static Button ReviveButton(Transform window)
    {
        var button = UiFactory.Button(window, "Revive", UiTexts.Get("lose.revive"), PopupLook.Go, 72f);
        button.Rect.Place(new Vector2(0.5f, 1f), MainButtonAt, MainButtonSize);
        var badge = UiFactory.Image(button.Transform, "VideoBadge", GameIcons.VideoBadge, Color.White);
        badge.Rect.Place(new Vector2(0f, 0.5f), new Vector2(150f, -8f), new Vector2(110f, 110f));
        // The badge lies on the button and must not take the taps meant for it.
        badge.RaycastTarget = false;
        // The label makes room for the badge.
        button.GetComponentInChildren<Text>()!.Rect.AnchoredPosition = new Vector2(60f, -6f);
        return button;
    }

    /// <summary>Home, low on the panel, with an empty heart and a word of comfort in the heart's place.</summary>
    private static Button BackHomeButton(Transform window)
    {
        var button = UiFactory.Button(window, "BackHome", UiTexts.Get("lose.backHome"), Home, 64f);
        // This spot overlaps both the revive and the no-thanks button, which works because
        // RemoveOffer hides those two when it shows this one. Moving it means checking the comfort
        // too, which is placed from this button.
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -140f), MainButtonSize);
        // A child of the button, so it comes and goes with it and the popup needs no field for it.
        // The offset of -650 lifts it from the button's top edge up to where the heart was.
        var comfort = UiFactory.Node(button.Transform, "Comfort");
        comfort.Place(new Vector2(0.5f, 0f), new Vector2(0f, -650f), new Vector2(820f, 560f));
        var heart = UiFactory.Image(comfort.Transform, "EmptyHeart", GameIcons.Heart, EmptyHeart);
        heart.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(300f, 300f));
        heart.RaycastTarget = false;
        var line = UiFactory.Text(comfort.Transform, "Line", UiTexts.Get("lose.comfort"), 60f, PopupLook.Ink);
        line.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 100f));
        line.RaycastTarget = false;
        return button;
    }
}
