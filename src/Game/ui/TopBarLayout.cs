/*
 * Builds the whole top bar in code, node by node, and hands every widget the bar drives to one
 * TopUI component. Build is the way in: it makes an inactive root, lets the Add methods create the
 * widgets and store them in TopUI's public fields, then activates the root so TopUI wires its
 * click handlers and paints the switches. The small helpers at the end set the shared geometry of
 * corner buttons, drop-downs and switches. Offsets count from the given anchor, with Y growing
 * downwards, so a positive Y under a top anchor moves a widget into the screen.
 */
using System.Numerics;
using Engine.UI;

/// <summary>
/// The top bar as both scenes lay it out: the coin counter on the left, the level ribbon in the
/// middle (match only) and, on the right, the settings button or (match only) the pause button,
/// each with a drop-down of switches under it.
/// </summary>
public static class TopBarLayout
{
    public const string RootName = "TopBar";
    public const string SettingButtonName = "SettingButton";
    public const string PauseButtonName = "PauseButton";
    public const string SettingGroupName = "SettingGroup";
    public const string PauseGroupName = "PauseGroup";
    /// <summary>
    /// Bounds the length of a coin flight. TopUI delays icon i by up to 0.3 s times i and each
    /// flies 0.5 s, so the fifth lands after at most 4 * 0.3 + 0.5 = 1.7 s, before the 2 s
    /// callback. With seven icons it could be 2.3 s, after the callback.
    /// </summary>
    public const int FlyingCoinCount = 5;

    /// <summary>
    /// The captions are properties, not stored values, so each build reads them again and a bar
    /// built after a language change gets the new words.
    /// </summary>
    private static string SoundCaption => UiTexts.Get("settings.sound");
    private static string MusicCaption => UiTexts.Get("settings.music");
    // The switches are narrow: the short word.
    private static string VibrateCaption => UiTexts.Get("settings.vibrationShort");
    private static string HomeCaption => UiTexts.Get("common.home");

    private static readonly Color Shade = new(24, 20, 52, 170);
    private static readonly Color Gold = new(255, 196, 36);
    private static readonly Color Sky = new(80, 170, 250);
    private static readonly Color Orange = new(255, 150, 40);
    private static readonly Color Violet = new(146, 96, 244);
    private static readonly Color Off = new(150, 152, 172);
    private static readonly Color GroupBack = new(255, 255, 255, 235);

    private static readonly Vector2 CornerSize = new(124f, 124f);
    private static readonly Vector2 SwitchSize = new(116f, 116f);
    private const float EdgeMargin = 40f;
    private const float TopMargin = 36f;
    /// <summary>
    /// Distance from the top of one switch to the top of the next: the 116 of a switch plus a gap
    /// of 16.
    /// </summary>
    private const float SwitchPitch = 132f;
    private const float GroupPadding = 18f;
    private const float CaptionSize = 40f;

    /// <summary>Builds the bar into a screen canvas; the match bar adds the level ribbon and the pause button.</summary>
    public static TopUI Build(Canvas canvas, bool inMatch)
    {
        var holder = new GameObject(RootName);
        holder.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // Filled in first, so the bar's creation step finds its buttons to wire.
        holder.SetActive(false);
        // Fills the canvas, so the root's top left corner is the canvas's; the coin flight relies
        // on that when it turns canvas points into icon positions.
        holder.AddComponent<RectTransform>().Stretch();
        var bar = holder.AddComponent<TopUI>();
        var root = holder.Transform;
        SetLooks(bar);
        AddCoinCounter(root, bar);
        AddSettings(root, bar);
        if (inMatch)
        {
            AddLevel(root, bar);
            AddPause(root, bar);
        }
        AddFlyingCoins(root, bar);
        AddSaveNotice(root);
        // Home shows the settings corner, a match the pause corner. The settings widgets are built
        // in a match too and only hidden here; at home the pause fields stay null, which
        // ActiveButtons skips.
        bar.ActiveButtons(!inMatch, inMatch);
        holder.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The on and off looks of a switch share one caption, so only the face colour tells the state.
    /// TopUI applies these looks in its Start, so they must be set before the root is activated.
    /// </summary>
    private static void SetLooks(TopUI bar)
    {
        bar.sprPause = new IconLook(Gold, "II");
        bar.sprContinue = new IconLook(PopupLook.Go, UiTexts.Get("pause.continueShort"));
        bar.sprSoundOn = new IconLook(Orange, SoundCaption);
        bar.sprSoundOff = new IconLook(Off, SoundCaption);
        bar.sprMusicOn = new IconLook(Sky, MusicCaption);
        bar.sprMusicOff = new IconLook(Off, MusicCaption);
        bar.sprVibrateOn = new IconLook(Violet, VibrateCaption);
        bar.sprVibrateOff = new IconLook(Off, VibrateCaption);
    }

    private static void AddCoinCounter(Transform root, TopUI bar)
    {
        var pill = UiFactory.Image(root, "Coins", SpriteKind.RoundedRect, Shade);
        pill.Rect.Place(Vector2.Zero, new Vector2(EdgeMargin + 30f, TopMargin + 14f), new Vector2(280f, 90f));
        var coin = UiFactory.Image(pill.Transform, "CoinIcon", GameIcons.Coin, Color.White);
        // Hangs the icon 30 over the pill's left end. The pill starts at 40 + 30 = 70, so the
        // coin's left edge falls on the 40 edge margin.
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(-30f, 0f), new Vector2(112f, 112f));
        // Punches scale the coin around its centre.
        coin.Rect.Pivot = new Vector2(0.5f);
        // Moving the pivot to the centre would shift the icon, so its position is given again for
        // the centre: -30 + 112 / 2 = 26.
        coin.Rect.AnchoredPosition = new Vector2(26f, 0f);
        coin.RaycastTarget = false;
        var count = UiFactory.Text(pill.Transform, "Count", "", 56f, Color.White, outline: true);
        count.Rect.Place(new Vector2(0.5f), new Vector2(30f, 0f), new Vector2(200f, 80f));
        count.RaycastTarget = false;
        bar.imgCurrency = coin;
        bar.textCurrency = count;
    }

    private static void AddLevel(Transform root, TopUI bar)
    {
        var ribbon = UiFactory.Image(root, "LevelRibbon", SpriteKind.Ribbon, new Color(250, 100, 80));
        ribbon.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, TopMargin + 4f), new Vector2(340f, 116f));
        ribbon.RaycastTarget = false;
        var level = UiFactory.Text(ribbon.Transform, "Level", "", 54f, Color.White, outline: true);
        level.OutlineColor = new Color(150, 40, 40);
        level.Rect.Place(new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(260f, 80f));
        bar.LevelTxt = level;
    }

    private static void AddSettings(Transform root, TopUI bar)
    {
        var mask = CornerNode(root, "SettingMask");
        bar.maskSetting = mask.GameObject;
        bar.btnSetting = CornerButton(mask.Transform, SettingButtonName, Sky, "");
        AddGear(bar.btnSetting.Transform);
        var group = Group(mask.Transform, SettingGroupName, 4);
        // These three switches are left grey and without a caption; TopUI paints them from the
        // saved settings. The language switch has no on or off look there, so it gets its look
        // here.
        bar.btnSound = Switch(group.Transform, "Sound", 0);
        bar.btnMusic = Switch(group.Transform, "Music", 1);
        bar.btnShake = Switch(group.Transform, "Vibrate", 2);
        bar.btnLanguage = Switch(group.Transform, "Language", 3);
        // The switch names the language it turns to.
        new IconLook(Gold, UiTexts.Get("settings.otherLanguage")).ApplyTo(bar.btnLanguage);
        bar.btnSetting.Clicked += group.Toggle;
    }

    private static void AddPause(Transform root, TopUI bar)
    {
        var mask = CornerNode(root, "PauseMask");
        bar.maskPause = mask.GameObject;
        // Colour and caption must match sprPause, because TopUI applies that look only when the
        // match is resumed, not at the start.
        bar.btnPause = CornerButton(mask.Transform, PauseButtonName, Gold, "II");
        var group = Group(mask.Transform, PauseGroupName, 4);
        // A second set of the settings switches with the same handlers; TopUI paints both sets
        // together, so they show the same state.
        bar.btnSoundPause = Switch(group.Transform, "Sound", 0);
        bar.btnMusicPause = Switch(group.Transform, "Music", 1);
        bar.btnShakePause = Switch(group.Transform, "Vibrate", 2);
        bar.btnHome = Switch(group.Transform, "Home", 3);
        new IconLook(PopupLook.Stop, HomeCaption).ApplyTo(bar.btnHome);
        // One click runs this and TopUI's pause handler. The group starts closed and the match
        // unpaused, so each click flips both together.
        bar.btnPause.Clicked += group.Toggle;
    }

    /// <summary>A strip along the top edge, above the bar's buttons; it takes no touches.</summary>
    private static void AddSaveNotice(Transform root)
    {
        var node = UiFactory.Node(root, "SaveNotice");
        node.Stretch();
        // The view sits on the outer node, not on the strip it hides, since a component on an
        // inactive object would get no more updates and could not show the strip again.
        var view = node.GameObject.AddComponent<SaveNoticeView>();
        var strip = UiFactory.Image(node.Transform, "Strip", SpriteKind.RoundedRect, new Color(150, 30, 40, 220));
        strip.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(1000f, 46f));
        strip.RaycastTarget = false;
        var label = UiFactory.Text(strip.Transform, "Text", "", 32f, Color.White);
        label.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(980f, 44f));
        label.RaycastTarget = false;
        strip.GameObject.SetActive(false);
        view.panel = strip.GameObject;
        view.label = label;
    }

    private static void AddFlyingCoins(Transform root, TopUI bar)
    {
        for (var i = 0; i < FlyingCoinCount; i++)
        {
            var coin = UiFactory.Image(root, "FlyingCoin", GameIcons.Coin, Color.White);
            // Pinned to the top left with a centred pivot, as the flight code expects: it writes
            // the position as an offset from that corner, and the coin's middle lands on the
            // point.
            coin.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(96f, 96f));
            coin.Rect.Pivot = new Vector2(0.5f);
            coin.RaycastTarget = false;
            coin.GameObject.SetActive(false);
            // The place in the list decides the launch order, as the delay grows with the index.
            // The same icons are reused for each flight and hidden on arrival.
            bar.currencyIcons.Add(coin);
        }
    }

    /// <summary>The top-right spot the settings and the pause button share (a scene shows one of them).</summary>
    private static RectTransform CornerNode(Transform root, string name)
    {
        var node = UiFactory.Node(root, name);
        node.Place(new Vector2(1f, 0f), new Vector2(-EdgeMargin, TopMargin), CornerSize);
        return node;
    }

    private static Button CornerButton(Transform mask, string name, Color color, string caption)
    {
        var button = UiFactory.Button(mask, name, caption, color, 60f);
        button.Rect.Stretch();
        return button;
    }

    /// <summary>A cog from plain circles: a ring of teeth around a disc with a hole in the button's colour.</summary>
    private static void AddGear(Transform button)
    {
        // Teeth of size 26 sit on a circle of radius 30 and so reach 43 from the centre, 10 beyond
        // the disc's 33. For i = 2 the angle is a quarter turn and the tooth lies at (0, 24),
        // straight below the centre.
        var centre = new Vector2(0f, -6f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 30f);
            GearPart(button, "Tooth", at, 26f, Color.White);
        }
        GearPart(button, "Disc", centre, 66f, Color.White);
        // Comes last to lie over the disc, and must keep the face colour AddSettings gives the
        // button, or it stops looking like a hole.
        GearPart(button, "Hole", centre, 28f, Sky);
    }

    private static void GearPart(Transform button, string name, Vector2 at, float size, Color color)
    {
        var part = UiFactory.Image(button, name, SpriteKind.Circle, color);
        part.Rect.Place(new Vector2(0.5f), at, new Vector2(size));
        part.RaycastTarget = false;
    }

    /// <summary>A closed drop-down under the corner button, sized for this many switches.</summary>
    private static SwitchGroup Group(Transform mask, string name, int switches)
    {
        var panel = UiFactory.Image(mask, name, SpriteKind.Panel, GroupBack);
        // The last switch has no gap after it, so one gap is taken off before the padding is
        // added. For 4 switches: 528 - 16 + 36 = 548.
        var height = (switches * SwitchPitch) - (SwitchPitch - SwitchSize.Y) + (2f * GroupPadding);
        panel.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 18f), new Vector2(SwitchSize.X + (2f * GroupPadding), height));
        // Unrolls downwards from just under the button.
        panel.Rect.Pivot = new Vector2(0.5f, 0f);
        var group = panel.GameObject.AddComponent<SwitchGroup>();
        // SwitchGroup reads its open state from the active flag, so an inactive panel is a closed
        // one and the first Toggle opens it.
        panel.GameObject.SetActive(false);
        return group;
    }

    private static Button Switch(Transform group, string name, int slot)
    {
        var button = UiFactory.Button(group, name, "", Off, CaptionSize);
        // Slots count from 0 at the top and must stay below the number given to Group. Slot 3
        // begins at 18 + 396 = 414 and ends at 530, which leaves the 18 of padding in a panel 548
        // high.
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, GroupPadding + (slot * SwitchPitch)), SwitchSize);
        return button;
    }
}
