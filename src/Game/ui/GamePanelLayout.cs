using System.Numerics;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The match HUD's layout on its canvas: the joystick ring at the bottom centre with the hand
/// hint over it, the two booster buttons either side of it (icon, stock, video badge, cooldown dial),
/// the add-more offers in the boosters' places, the power bar above the ring and the notice line
/// under the top bar, the frost frame and the arrow to the nearest bot out of view. Everything
/// hangs off the canvas edges, so portrait and landscape both fit.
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

    private static readonly Color PointerRed = new(255, 86, 70);

    private static readonly Vector2 BoosterSize = new(210f, 210f);
    private const float StockBadge = 80f;
    private const float OfferStockBadge = 112f;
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
        // First, so the HUD's widgets draw over the frost.
        var frost = AddFrostEdge(hud.Transform);
        var root = UiFactory.Node(hud.Transform, RootName);
        root.Stretch();
        // Filled in while switched off, so the panel's creation step finds every widget.
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<GamePanel>();
        var parent = root.Transform;
        panel.JoystickPanel = AddJoystick(parent);
        panel.tutorialHand = AddHand(parent);
        panel.powerBar = AddPowerBar(parent);
        AddBooster(parent, panel.freezeAllBotButton, "FreezeAllBot", new BoosterLook(UiTexts.Get("booster.freeze"), Ice, GameIcons.Snowflake), left: true);
        AddBooster(parent, panel.goKartButton, "GoKart", new BoosterLook(UiTexts.Get("booster.kart"), Kart, GameIcons.Kart), left: false);
        frost.panel = panel;
        AddBotPointer(parent, manager);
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
        var hand = UiFactory.Image(holder.Transform, "Hand", GameIcons.Hand, Color.White);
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

    /// <summary>
    /// The booster button and, in the same place, its add-more offer. Both carry the booster's
    /// icon; on the offer the stock held is the biggest thing and the video mark a small tag.
    /// </summary>
    private static void AddBooster(Transform parent, BoosterButtonView view, string name, BoosterLook look, bool left)
    {
        var anchor = new Vector2(0.5f, 1f);
        var offset = new Vector2(left ? -BoosterSpread : BoosterSpread, -BottomMargin - ((JoystickArea.Y - BoosterSize.Y) / 2f));
        var button = IconButton(parent, "Btn" + name, look);
        button.Rect.Place(anchor, offset, BoosterSize);
        view.button = button;
        view.cooldownDial = AddDial(button.Transform);
        view.amountHolder = AddStockBadge(button.Transform, out view.amount);
        view.adsHolder = AddVideoBadge(button.Transform);
        var addMore = IconButton(parent, "BtnAddMore_" + name, look);
        addMore.Rect.Place(anchor, offset, BoosterSize);
        AddStockBadge(addMore.Transform, out view.addMoreText, OfferStockBadge, 64f);
        AddVideoTag(addMore.Transform);
        view.addMore = addMore;
    }

    /// <summary>A button in the booster's colour with its icon over a small caption.</summary>
    private static Button IconButton(Transform parent, string name, BoosterLook look)
    {
        var button = UiFactory.Button(parent, name, "", look.Color);
        var icon = UiFactory.Image(button.Transform, "Icon", look.Icon, Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.Rect.Place(new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(124f, 124f));
        var caption = UiFactory.Text(button.Transform, "Caption", look.Caption, 40f, Color.White, outline: true);
        caption.OutlineColor = UiFactory.Shade(look.Color, 0.45f);
        caption.Wrap = false;
        caption.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(190f, 50f));
        return button;
    }

    /// <summary>The icy frame over the whole screen while the bots are frozen.</summary>
    private static FrostEdge AddFrostEdge(Transform hud)
    {
        var frost = UiFactory.Image(hud, "FrostEdge", GameIcons.FrostEdge, new Color(255, 255, 255, 0));
        frost.RaycastTarget = false;
        frost.PreserveAspect = false;
        frost.Rect.Stretch();
        var edge = frost.GameObject.AddComponent<FrostEdge>();
        edge.frame = frost;
        return edge;
    }

    private static void AddBotPointer(Transform parent, OnGameManager manager)
    {
        var arrow = UiFactory.Image(parent, "BotPointer", SpriteKind.Arrow, PointerRed);
        arrow.RaycastTarget = false;
        arrow.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(110f, 110f));
        arrow.GameObject.SetActive(false);
        var pointer = parent.GameObject.AddComponent<BotPointer>();
        pointer.manager = manager;
        pointer.arrow = arrow;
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

    private static GameObject AddStockBadge(Transform button, out Text? count) => AddStockBadge(button, out count, StockBadge, 46f);

    private static GameObject AddStockBadge(Transform button, out Text? count, float size, float digits)
    {
        var badge = UiFactory.Image(button, "Amount", SpriteKind.Circle, StockRed);
        badge.RaycastTarget = false;
        badge.Rect.Place(new Vector2(1f, 0f), new Vector2(18f, -18f), new Vector2(size, size));
        var text = UiFactory.Text(badge.Transform, "Count", "", digits, Color.White, outline: true);
        text.Wrap = false;
        text.Rect.Stretch();
        count = text;
        return badge.GameObject;
    }

    private static GameObject AddVideoBadge(Transform button)
    {
        var badge = UiFactory.Image(button, "Video", GameIcons.VideoBadge, Color.White);
        badge.RaycastTarget = false;
        badge.Rect.Place(new Vector2(0f, 0f), new Vector2(-18f, -18f), new Vector2(88f, 88f));
        return badge.GameObject;
    }

    /// <summary>"+1" with a small video mark, low on the offer's corner: what a tap brings, and its price.</summary>
    private static void AddVideoTag(Transform button)
    {
        var tag = UiFactory.Image(button, "VideoTag", SpriteKind.RoundedRect, Video);
        tag.RaycastTarget = false;
        tag.Rect.Place(new Vector2(0f, 1f), new Vector2(-14f, 10f), new Vector2(118f, 56f));
        var mark = UiFactory.Image(tag.Transform, "Video", GameIcons.VideoBadge, Color.White);
        mark.RaycastTarget = false;
        mark.Rect.Place(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(48f, 48f));
        var plus = UiFactory.Text(tag.Transform, "Plus", "+1", 36f, Color.White, outline: true);
        plus.Wrap = false;
        plus.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(62f, 50f));
    }

    private static Text AddNotice(Transform parent)
    {
        var notice = UiFactory.Text(parent, "Notify", "", 56f, NoticeInk, outline: true);
        notice.Shadow = true;
        notice.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, NoticeTop), new Vector2(960f, 150f));
        notice.GameObject.SetActive(false);
        return notice;
    }

    private readonly record struct BoosterLook(string Caption, Color Color, SpriteKind Icon);
}
