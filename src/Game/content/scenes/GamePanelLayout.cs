using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The match HUD's layout on its canvas: the joystick ring at the bottom centre with the hand
/// hint over it, the two booster buttons either side of it (stock, video badge, cooldown dial),
/// the add-more offers in the boosters' places, the power bar above the ring and the notice line
/// under the top bar. Everything hangs off the canvas edges, so portrait and landscape both fit.
/// </summary>
public static class GamePanelLayout
{
    public const string RootName = "Panel";

    /// <summary>The band at the top of the canvas left to the top bar.</summary>
    public const float TopBarSpace = 300f;

    private static readonly Color Ice = new(72, 170, 250);
    private static readonly Color Kart = new(255, 176, 40);
    private static readonly Color Video = new(146, 96, 244);
    private static readonly Color StockRed = new(235, 60, 70);
    private static readonly Color DialShade = new(10, 16, 48, 160);
    private static readonly Color NoticeInk = new(255, 236, 120);
    private static readonly Color HintInk = new(255, 255, 255, 230);

    private static readonly Vector2 BoosterSize = new(210f, 210f);
    private static readonly Vector2 JoystickArea = new(560f, 620f);
    private const float JoystickRadius = 130f;
    private const float BottomMargin = 60f;
    // Booster centres either side of the ring, so they stay by the thumb in landscape too.
    private const float BoosterSpread = 380f;
    private const float PowerBarBottom = 740f;
    private const float NoticeTop = TopBarSpace + 30f;
    private const float HandSwing = 90f;
    private const float HandSwingTime = 0.7f;

    /// <summary>Builds the HUD into the canvas and hands its joystick and panel to the match hub.</summary>
    public static GamePanel Build(Canvas hud, OnGameManager manager)
    {
        var root = UiFactory.Node(hud.Transform, RootName);
        root.Stretch();
        // Filled in while switched off, so the panel's creation step finds every widget.
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<GamePanel>();
        var parent = root.Transform;
        panel.JoystickPanel = AddJoystick(parent);
        panel.tutorialHand = AddHand(parent);
        panel.powerBar = AddPowerBar(parent);
        AddBooster(parent, panel.freezeAllBotButton, "FreezeAllBot", UiTexts.Get("booster.freeze"), Ice, left: true);
        AddBooster(parent, panel.goKartButton, "GoKart", UiTexts.Get("booster.kart"), Kart, left: false);
        panel.textNotify = AddNotice(parent);
        root.GameObject.SetActive(true);
        manager.Joystick = panel.JoystickPanel;
        manager.gamePanel = panel;
        return panel;
    }

    private static Joystick AddJoystick(Transform parent)
    {
        var joystick = UiFactory.Joystick(parent, "Joystick", JoystickRadius);
        joystick.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -BottomMargin), JoystickArea);
        return joystick;
    }

    /// <summary>A hand swinging over the ring, with the hint under it.</summary>
    private static GameObject AddHand(Transform parent)
    {
        var holder = UiFactory.Node(parent, "TutorialHand");
        holder.Place(new Vector2(0.5f, 1f), new Vector2(0f, -BottomMargin), JoystickArea);
        var hand = UiFactory.Image(holder.Transform, "Hand", SpriteKind.Hand, Color.White);
        hand.RaycastTarget = false;
        hand.Rect.Place(new Vector2(0.5f), new Vector2(20f - (HandSwing / 2f), 110f), new Vector2(170f, 170f));
        Tween.LocalMoveX(hand.Transform, HandSwing, HandSwingTime).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        var hint = UiFactory.Text(holder.Transform, "Hint", UiTexts.Get("hud.dragToStart"), 52f, HintInk, outline: true);
        hint.Shadow = true;
        hint.Wrap = false;
        hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(520f, 70f));
        return holder.GameObject;
    }

    private static PowerBar AddPowerBar(Transform parent)
    {
        var bar = PowerBarTemplate.Build(parent);
        var rect = bar.GameObject.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -PowerBarBottom), rect.SizeDelta);
        return bar;
    }

    /// <summary>The booster button and, in the same place, its add-more offer.</summary>
    private static void AddBooster(Transform parent, BoosterButtonView view, string name, string label, Color color, bool left)
    {
        var anchor = new Vector2(0.5f, 1f);
        var offset = new Vector2(left ? -BoosterSpread : BoosterSpread, -BottomMargin - ((JoystickArea.Y - BoosterSize.Y) / 2f));
        var button = UiFactory.Button(parent, "Btn" + name, label, color, 60f);
        button.Rect.Place(anchor, offset, BoosterSize);
        view.button = button;
        view.cooldownDial = AddDial(button.Transform);
        view.amountHolder = AddStockBadge(button.Transform, out view.amount);
        view.adsHolder = AddVideoBadge(button.Transform);
        var addMore = UiFactory.Button(parent, "BtnAddMore_" + name, "+1", Video, 64f);
        addMore.Rect.Place(anchor, offset, BoosterSize);
        addMore.GetComponentInChildren<Text>(includeInactive: true)!.Rect.AnchoredPosition = new Vector2(0f, -22f);
        AddCaption(addMore.Transform, label);
        AddStockBadge(addMore.Transform, out view.addMoreText);
        AddVideoBadge(addMore.Transform);
        view.addMore = addMore;
    }

    /// <summary>A shade over the button's face that sweeps away as the cooldown runs out.</summary>
    private static Image AddDial(Transform button)
    {
        var dial = UiFactory.Image(button, "Cooldown", SpriteKind.RoundedRect, DialShade);
        dial.FillMethod = FillMethod.Radial;
        dial.FillAmount = 0f;
        dial.RaycastTarget = false;
        // Over the face only, not the lip under it.
        dial.Rect.Stretch();
        dial.Rect.SizeDelta = new Vector2(-12f, -26f);
        dial.Rect.AnchoredPosition = new Vector2(0f, -8f);
        return dial;
    }

    private static GameObject AddStockBadge(Transform button, out Text? count)
    {
        var badge = UiFactory.Image(button, "Amount", SpriteKind.Circle, StockRed);
        badge.RaycastTarget = false;
        badge.Rect.Place(new Vector2(1f, 0f), new Vector2(18f, -18f), new Vector2(80f, 80f));
        var text = UiFactory.Text(badge.Transform, "Count", "", 46f, Color.White, outline: true);
        text.Wrap = false;
        text.Rect.Stretch();
        count = text;
        return badge.GameObject;
    }

    private static GameObject AddVideoBadge(Transform button)
    {
        var badge = UiFactory.Image(button, "Video", SpriteKind.VideoBadge, Color.White);
        badge.RaycastTarget = false;
        badge.Rect.Place(new Vector2(0f, 0f), new Vector2(-18f, -18f), new Vector2(88f, 88f));
        return badge.GameObject;
    }

    private static void AddCaption(Transform button, string label)
    {
        var caption = UiFactory.Text(button, "Caption", label, 40f, Color.White, outline: true);
        caption.OutlineColor = UiFactory.Shade(Video, 0.45f);
        caption.Wrap = false;
        caption.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(180f, 50f));
    }

    private static Text AddNotice(Transform parent)
    {
        var notice = UiFactory.Text(parent, "Notify", "", 56f, NoticeInk, outline: true);
        notice.Shadow = true;
        notice.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, NoticeTop), new Vector2(960f, 150f));
        notice.GameObject.SetActive(false);
        return notice;
    }
}
