/*
 * Lays a mock match HUD over the showcase scene, with fixed values in place of game state. Build
 * makes one canvas and passes its transform to a helper for each area of the screen. The helpers
 * create elements through UiFactory and position them with Place, which returns the element so
 * that creation and layout fit in one expression. Nothing is kept after Build, and no click
 * handlers are attached here, so the widgets show states such as locked, empty or cooling down
 * without any logic behind them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Screen widgets laid over the showcase scene, one of each kind, arranged like a match HUD
/// with a settings card: the lead reviews the look from the screenshot.
/// </summary>
public static class ShowcaseWidgets
{
    private static readonly Color Go = new(96, 206, 72);
    private static readonly Color Gold = new(255, 196, 36);
    private static readonly Color Video = new(146, 96, 244);
    private static readonly Color Ice = new(80, 170, 250);
    private static readonly Color Ink = new(58, 48, 92);
    /// <summary>
    /// Alpha 170 of 255 keeps the scene partly visible behind the dark bars.
    /// </summary>
    private static readonly Color Shade = new(24, 20, 52, 170);

    public static void Build()
    {
        var root = UiFactory.Canvas("ShowcaseCanvas", sortOrder: 10).Transform;
        TopBar(root);
        Toast(root);
        Boosters(root);
        PowerBar(root);
        LevelStrip(root);
        JoystickCorner(root);
        SettingsCard(root);
    }

    private static void TopBar(Transform root)
    {
        var pill = Place(UiFactory.Image(root, "Coins", SpriteKind.RoundedRect, Shade), new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(330f, 90f));
        Place(UiFactory.Image(pill.Transform, "CoinIcon", GameIcons.Coin, Color.White), new Vector2(0f, 0.5f), new Vector2(-20f, 0f), new Vector2(110f, 110f));
        var count = UiFactory.Text(pill.Transform, "Count", "", 56f, Color.White, outline: true);
        // The label is created empty and filled through SetNumber, so the number's formatting is
        // left to the text element.
        count.SetNumber(12580);
        Place(count, new Vector2(0.5f), new Vector2(10f, 0f), new Vector2(180f, 80f));
        Place(UiFactory.Button(pill.Transform, "AddCoins", "+", Go, 64f), new Vector2(1f, 0.5f), new Vector2(20f, -2f), new Vector2(84f, 84f));
        for (var i = 0; i < 3; i++)
        {
            // Two hearts are full and the third is greyed out, to show a lost life. They start at
            // X 410, 500 and 590, so neighbours 96 wide overlap by 6.
            var heart = UiFactory.Image(root, "Heart", GameIcons.Heart, i < 2 ? Color.White : new Color(90, 90, 110, 200));
            Place(heart, Vector2.Zero, new Vector2(410f + (i * 90f), 38f), new Vector2(96f, 96f));
        }
        var settings = UiFactory.Button(root, "Pause", "II", Gold, 52f);
        Place(settings, new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(110f, 110f));
    }

    private static void Toast(Transform root)
    {
        var notice = Place(UiFactory.Image(root, "Toast", SpriteKind.RoundedRect, Shade), new Vector2(0.5f, 0f), new Vector2(0f, 146f), new Vector2(560f, 70f));
        // The group belongs to the notice, whose children are the message and star, so one alpha
        // serves the whole toast.
        notice.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var text = UiFactory.Text(notice.Transform, "Message", "新皮肤已解锁！", 42f, new Color(255, 236, 120), outline: true);
        text.Rect.Stretch();
        var star = UiFactory.Image(notice.Transform, "Star", SpriteKind.Star, Color.White);
        Place(star, new Vector2(0f, 0.5f), new Vector2(-30f, 0f), new Vector2(88f, 88f));
    }

    private static void Boosters(Transform root)
    {
        var freeze = Booster(root, "Freeze", "冰冻", Ice, 680f, "3");
        var dial = UiFactory.Image(freeze.Transform, "Cooldown", SpriteKind.Circle, new Color(10, 20, 60, 150));
        dial.FillMethod = FillMethod.Radial;
        dial.FillAmount = 0.35f;
        // The dial covers most of the button, so it must not take the pointer input meant for the
        // button below it.
        dial.RaycastTarget = false;
        Place(dial, new Vector2(0.5f), new Vector2(0f, -4f), new Vector2(118f, 118f));
        // Stock "0" goes with the video badge added next, while the freeze booster shows stock
        // with a cooldown. The two buttons are 200 apart and 150 tall, which leaves a gap of 50.
        var kart = Booster(root, "Kart", "赛车", Gold, 880f, "0");
        Place(UiFactory.Image(kart.Transform, "Video", GameIcons.VideoBadge, Color.White), new Vector2(0f, 0f), new Vector2(-26f, -22f), new Vector2(84f, 84f));
    }

    private static Button Booster(Transform root, string name, string label, Color color, float top, string stock)
    {
        var button = UiFactory.Button(root, name, label, color, 40f);
        Place(button, new Vector2(1f, 0f), new Vector2(-34f, top), new Vector2(150f, 150f));
        // Fetched before the stock badge adds a second Text below the button, so the search finds
        // the button's own caption. Keep this order.
        var caption = button.GetComponentInChildren<Text>()!;
        caption.Rect.AnchoredPosition = new Vector2(0f, 30f);
        var badge = UiFactory.Image(button.Transform, "Stock", SpriteKind.Circle, new Color(235, 60, 70));
        Place(badge, new Vector2(1f, 0f), new Vector2(16f, -16f), new Vector2(60f, 60f));
        UiFactory.Text(badge.Transform, "Count", stock, 40f, Color.White, outline: true).Rect.Stretch();
        return button;
    }

    private static void PowerBar(Transform root)
    {
        var track = Place(UiFactory.Image(root, "PowerBar", SpriteKind.RoundedRect, Shade), new Vector2(0.5f, 0f), new Vector2(40f, 236f), new Vector2(800f, 48f));
        var fill = UiFactory.Image(track.Transform, "Fill", SpriteKind.RoundedRect, new Color(255, 150, 40));
        // The fill's rect spans the track with an inset of 8, and FillAmount then decides how much
        // is drawn. The level can change without resizing the rect.
        fill.Rect.Stretch(8f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
        Place(UiFactory.Image(track.Transform, "Bolt", SpriteKind.Star, Color.White), new Vector2(0f, 0.5f), new Vector2(-64f, 0f), new Vector2(96f, 96f));
        var label = UiFactory.Text(track.Transform, "Label", "能量", 40f, Color.White, outline: true);
        label.Rect.Stretch();
    }

    private static void LevelStrip(Transform root)
    {
        var title = UiFactory.Text(root, "LevelsTitle", "选择关卡", 52f, Color.White, outline: true);
        title.Shadow = true;
        Place(title, new Vector2(0f, 0f), new Vector2(40f, 1244f), new Vector2(400f, 66f));
        title.Alignment = TextAlign.Left;
        var scroll = UiFactory.ScrollView(root, "Levels", out var content);
        Place(scroll, Vector2.Zero, new Vector2(20f, 1310f), new Vector2(1040f, 196f));
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.Columns = 0;
        // One row fits the view: 172 plus padding of 10 above and below is 192 of 196. Nine cards
        // need 9 * 150 + 8 * 20 + 2 * 10 = 1530 units against 1040 visible, so the strip scrolls.
        grid.CellSize = new Vector2(150f, 172f);
        grid.Spacing = new Vector2(20f, 0f);
        grid.Padding = 10f;
        for (var level = 1; level <= 9; level++)
        {
            LevelCard(content.Transform, level);
        }
        // The scroll position is a fraction of the content's extent, so the cards must be laid out
        // before it is set.
        grid.ForceRebuild();
        scroll.NormalizedPosition = 0.1f;
    }

    /// <summary>
    /// Levels 1 to 3 are finished, 4 is current and gold, and 5 to 9 are locked. Locked cards get a
    /// padlock and return before the stars are added.
    /// </summary>
    private static void LevelCard(Transform content, int level)
    {
        var current = level == 4;
        var locked = level > 4;
        var card = UiFactory.Image(content, "Level", SpriteKind.Panel, current ? new Color(255, 214, 90) : locked ? new Color(200, 204, 222) : Color.White);
        var number = UiFactory.Text(card.Transform, "Number", "", 72f, locked ? new Color(120, 124, 150) : Ink);
        number.SetNumber(level);
        Place(number, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(140f, 90f));
        if (locked)
        {
            Place(UiFactory.Image(card.Transform, "Lock", GameIcons.Lock, Color.White), new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(62f, 62f));
            return;
        }
        for (var s = 0; s < 3; s++)
        {
            // Level 1 earns 3 stars, level 2 earns 2 and level 3 earns 1. For level 4 the
            // comparison fails for every star, so the current flag lights all three.
            var earned = s < 4 - level || current;
            var star = UiFactory.Image(card.Transform, "Star", SpriteKind.Star, earned ? Color.White : new Color(120, 110, 140, 160));
            // Stars sit at X -42, 0 and 42, with the middle one raised by 8 to form an arc.
            Place(star, new Vector2(0.5f, 1f), new Vector2((s - 1) * 42f, -30f + (s == 1 ? -8f : 0f)), new Vector2(46f, 46f));
        }
    }

    private static void JoystickCorner(Transform root)
    {
        var joystick = UiFactory.Joystick(root, "Joystick", radius: 110f);
        Place(joystick, new Vector2(0f, 1f), new Vector2(20f, -30f), new Vector2(400f, 370f));
        var hand = UiFactory.Image(joystick.Transform, "TutorialHand", GameIcons.Hand, Color.White);
        // The hand and the arrow are decoration over the joystick, so neither may catch its
        // touches.
        hand.RaycastTarget = false;
        Place(hand, new Vector2(0.5f), new Vector2(70f, 90f), new Vector2(150f, 150f));
        var arrow = UiFactory.Image(joystick.Transform, "Hint", SpriteKind.Arrow, Gold);
        arrow.RaycastTarget = false;
        Place(arrow, new Vector2(0.5f), new Vector2(150f, -130f), new Vector2(100f, 100f));
    }

    private static void SettingsCard(Transform root)
    {
        var card = Place(UiFactory.Image(root, "Settings", SpriteKind.Panel, Color.White), new Vector2(1f, 1f), new Vector2(-24f, -26f), new Vector2(620f, 374f));
        var ribbon = UiFactory.Image(card.Transform, "Ribbon", SpriteKind.Ribbon, new Color(250, 100, 80));
        // The negative Y lifts the ribbon 52 units above the card's top edge, so it overlaps the
        // card by the remaining 58 of its height.
        Place(ribbon, new Vector2(0.5f, 0f), new Vector2(0f, -52f), new Vector2(380f, 110f));
        var title = UiFactory.Text(ribbon.Transform, "Title", "设置", 50f, Color.White, outline: true);
        title.OutlineColor = new Color(150, 40, 40);
        Place(title, new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(300f, 80f));
        var music = UiFactory.Toggle(card.Transform, "Music", isOn: true, Go);
        // The row shares one centre line at Y 104: toggle 64 + 40, label 68 + 36, slider 82 + 22.
        // The level field and its label likewise meet at 197. Keep these sums equal when changing
        // a height.
        Place(music, Vector2.Zero, new Vector2(36f, 64f), new Vector2(80f, 80f));
        Place(Label(card.Transform, "音乐"), Vector2.Zero, new Vector2(128f, 68f), new Vector2(100f, 72f));
        var volume = UiFactory.Slider(card.Transform, "Volume", 0f, 1f, Go);
        volume.Value = 0.7f;
        Place(volume, new Vector2(1f, 0f), new Vector2(-40f, 82f), new Vector2(320f, 44f));
        var level = UiFactory.InputField(card.Transform, "LevelField", "关卡", 50f);
        level.SetValue(12);
        Place(level, Vector2.Zero, new Vector2(36f, 156f), new Vector2(250f, 82f));
        Place(Label(card.Transform, "关卡"), Vector2.Zero, new Vector2(300f, 161f), new Vector2(110f, 72f));
        ButtonRow(card.Transform);
    }

    /// <summary>
    /// Three buttons of 176 fill the card's 620 units: 30 to 206, 222 to 398 and 414 to 590, with
    /// gaps of 16.
    /// </summary>
    private static void ButtonRow(Transform card)
    {
        Place(UiFactory.Button(card, "Start", "开始", Go), new Vector2(0f, 1f), new Vector2(30f, -22f), new Vector2(176f, 108f));
        var buy = UiFactory.Button(card, "Buy", "200", Gold, 50f);
        Place(buy, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(176f, 108f));
        // Moves the caption right to make room for the coin, which takes up X 14 to 74 of the
        // button.
        buy.GetComponentInChildren<Text>()!.Rect.AnchoredPosition = new Vector2(26f, -6f);
        Place(UiFactory.Image(buy.Transform, "Coin", GameIcons.Coin, Color.White), new Vector2(0f, 0.5f), new Vector2(14f, -6f), new Vector2(60f, 60f));
        var free = UiFactory.Button(card, "Free", "免费", Video, 48f);
        Place(free, new Vector2(1f, 1f), new Vector2(-30f, -22f), new Vector2(176f, 108f));
        free.GetComponentInChildren<Text>()!.Rect.AnchoredPosition = new Vector2(26f, -6f);
        Place(UiFactory.Image(free.Transform, "Badge", GameIcons.VideoBadge, Color.White), new Vector2(0f, 0.5f), new Vector2(12f, -6f), new Vector2(64f, 64f));
    }

    private static Text Label(Transform parent, string value)
    {
        var label = UiFactory.Text(parent, "Label", value, 46f, Ink);
        label.Alignment = TextAlign.Left;
        return label;
    }

    /// <summary>
    /// The anchor is a fraction of the parent, and positive Y runs downwards: the top bar uses
    /// anchor Y 0 with positive offsets, the joystick anchor Y 1 with -30. Elements on the right or
    /// bottom edge therefore need negative offsets to move inwards.
    /// </summary>
    private static T Place<T>(T element, Vector2 anchor, Vector2 position, Vector2 size) where T : UiElement
    {
        element.Rect.Place(anchor, position, size);
        return element;
    }
}
