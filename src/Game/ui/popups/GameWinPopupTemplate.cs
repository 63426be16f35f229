/*
 * Builds the win popup in code and hands each part that GameWinPopup drives to the matching field
 * of that class. Build creates the popup and its window first, then calls one method per section,
 * each placing its parts at fixed pixel offsets. The sections are made in drawing order, later
 * ones on top, so the chest panel comes last. Parts that depend on the connection, the remote
 * settings or the chest's state mostly start inactive, and GameWinPopup turns them on when it
 * shows.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The win popup: a victory ribbon and stars, the glowing chest with its progress dial and
/// open-by-video button, the sweeping bonus bar over the big video button (or the fixed
/// multiplier button in its place), the plain reward below, and the chest panel that covers the
/// screen when the chest opens.
/// </summary>
public static class GameWinPopupTemplate
{
    /// <summary>
    /// This label and those below are looked up at each read, not kept in a static field, so every
    /// Build takes the text UiTexts gives at that moment.
    /// </summary>
    public static string Title => UiTexts.Get("win.title");
    public static string OpenChestLabel => UiTexts.Get("win.openChest");
    public static string ChestPanelTitle => UiTexts.Get("win.chestTitle");
    public static string TapToContinueLabel => UiTexts.Get("win.tapToContinue");
    public static string BonusCaption => UiTexts.Get("win.bonus");
    public static string OfflineLabel => UiTexts.Get("win.offline");

    private static readonly Color Video = new(146, 96, 244);
    private static readonly Color Cream = new(255, 246, 226);
    private static readonly Color Track = new(58, 48, 92, 235);
    private static readonly Color PanelDim = new(10, 6, 28, 242);
    private static readonly Color ProgressInk = new(255, 226, 90);
    /// <summary>
    /// Matched by index with ZoneLabels and BonusBarSweep.ZoneEnds. A zone added to the labels
    /// needs an entry in all three, or Zones reads past the end of the shorter one.
    /// </summary>
    private static readonly Color[] ZoneColors = [new(96, 206, 72), new(255, 170, 40), new(240, 80, 70), new(255, 170, 40), new(96, 206, 72)];
    private static readonly string[] ZoneLabels = ["×2", "×3", "×5", "×3", "×2"];

    private static readonly Vector2 WindowSize = new(940f, 1420f);
    private static readonly Vector2 ChestCentre = new(0f, 400f);
    private const float BarWidth = 760f;
    /// <summary>
    /// Measured down from the window's top edge, like VideoButtonTop, while BarTop counts from the
    /// top of the bonus holder. The bar therefore starts at 842 + 84 = 926 in the window.
    /// </summary>
    private const float BonusTop = 842f;
    private const float BarTop = 84f;
    private const float VideoButtonTop = 1042f;

    public static GameObject Build()
    {
        // The popup component comes first because the section methods below write the parts they
        // make into its fields.
        var (popup, window) = PopupLook.ScalingUp<GameWinPopup>(POPUP_NAME.GameWin, WindowSize);
        PopupLook.Ribbon(window, Title);
        Stars(window);
        ChestProgress(popup, window);
        BonusBar(popup, window);
        FixedVideoButton(popup, window);
        NoThanks(popup, window);
        OfflineNote(popup, window);
        // Hung on the popup itself instead of the window, so that its stretched cover is not
        // limited to the window's 940 by 1420.
        ChestPanel(popup, popup.Transform);
        return popup.GameObject;
    }

    private static void Stars(Transform window)
    {
        for (var i = -1; i <= 1; i++)
        {
            // The middle star is larger and sits higher, 90 from the top against 118 for its
            // neighbours, which stand 150 to either side.
            var size = i == 0 ? 150f : 116f;
            var star = Decor(UiFactory.Image(window, "Star", SpriteKind.Star, Color.White));
            star.Rect.Place(new Vector2(0.5f, 0f), new Vector2(i * 150f, i == 0 ? 90f : 118f), new Vector2(size));
        }
    }

    private static void ChestProgress(GameWinPopup popup, Transform window)
    {
        // The light is made before the chest so that it glows behind it.
        WinChestArt.Light(window, ChestCentre, 420f);
        popup.img_reward = WinChestArt.Chest(window, ChestCentre, 230f);
        var shade = Decor(UiFactory.Image(window, "LockedShade", SpriteKind.Circle, new Color(20, 14, 50, 130)));
        // GameWinPopup shows progress through FillAmount; the radial fill makes that a dial, so
        // 0.3 leaves shade on 30% of the circle.
        shade.FillMethod = FillMethod.Radial;
        // Placed by its top edge, so half of its 320 is taken off the chest's centre to lay the
        // circle evenly around it: from 240 to 560, with 400 in the middle.
        shade.Rect.Place(new Vector2(0.5f, 0f), ChestCentre - new Vector2(0f, 160f), new Vector2(320f));
        popup.img_rewardShadow = shade;
        popup.objUnlocked = Decor(UiFactory.Image(window, "Unlocked", SpriteKind.Check, PopupLook.Go)).Rect;
        popup.objUnlocked.Place(new Vector2(0.5f, 0f), ChestCentre + new Vector2(120f, 60f), new Vector2(96f));
        popup.objUnlocked.GameObject.SetActive(false);
        var pill = Decor(UiFactory.Image(window, "Progress", SpriteKind.RoundedRect, Track));
        pill.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 600f), new Vector2(240f, 76f));
        popup.txt_progress_reward = UiFactory.Text(pill.Transform, "Percent", "", 52f, ProgressInk, outline: true);
        popup.txt_progress_reward.Rect.Stretch();
        popup.btnUnlockReward = UiFactory.Button(window, "UnlockReward", OpenChestLabel, Video, 48f);
        popup.btnUnlockReward.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 696f), new Vector2(380f, 110f));
        BadgeLeft(popup.btnUnlockReward, GameIcons.VideoBadge, 70f);
        // Hidden until GameWinPopup knows whether there is a connection to play its video.
        popup.btnUnlockReward.GameObject.SetActive(false);
    }

    private static void BonusBar(GameWinPopup popup, Transform window)
    {
        var holder = UiFactory.Node(window, "BonusReward");
        holder.Place(new Vector2(0.5f, 0f), new Vector2(0f, BonusTop), new Vector2(BarWidth, 360f));
        var caption = UiFactory.Text(holder.Transform, "Caption", BonusCaption, 40f, PopupLook.Ink);
        caption.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(BarWidth, 50f));
        var bar = Decor(UiFactory.Image(holder.Transform, "Bar", SpriteKind.RoundedRect, Track));
        bar.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, BarTop), new Vector2(BarWidth, 86f));
        Zones(bar.Transform);
        // The sweep and its helper sit on the holder, so hiding the holder stops the whole bar
        // along with its button.
        var sweep = holder.GameObject.AddComponent<BonusBarSweep>();
        // The same width that lays out the zones; if the two differed, the pointer would stand
        // over another multiplier than the one meant.
        sweep.barWidth = BarWidth;
        sweep.pointer = Pointer(holder.Transform);
        sweep.spinBar = holder.GameObject.AddComponent<BonusSpinBar>();
        sweep.spinBar.popup = popup;
        popup.bonusRewardObj = holder;
        popup.bonusRewardBarAnim = sweep;
        // Inside the bar's holder: where the bar is not offered, neither is its video.
        popup.btnClaimBonusByVideo = BigVideoButton(holder.Transform, "ClaimBonusByVideo", out popup.textBonusCurrcency, out popup.imgCurrencyBonus);
        // BigVideoButton places its button for the window, but this one hangs in the holder, so
        // the holder's own offset is taken off: 1042 - 842 = 200. Both kinds of video button thus
        // appear at the same height.
        popup.btnClaimBonusByVideo.Rect.AnchoredPosition = new Vector2(0f, VideoButtonTop - BonusTop);
    }

    private static void Zones(Transform bar)
    {
        var left = 0f;
        for (var i = 0; i < ZoneLabels.Length; i++)
        {
            // ZoneEnds holds the right ends as fractions of the bar, so the width is the end in
            // pixels less the current left edge. For a zone from 0 to an end of 0.25 that gives
            // 0.25 * 760 = 190, and the next zone starts at 190.
            var width = (BonusBarSweep.ZoneEnds[i] * BarWidth) - left;
            var zone = Decor(UiFactory.Image(bar, "Zone", SpriteKind.RoundedRect, ZoneColors[i]));
            // Taking 4 pixels off each side leaves a gap of 8 between neighbours; left still
            // advances by the full width, so the zone borders stay true to ZoneEnds.
            zone.Rect.Place(new Vector2(0f, 0.5f), new Vector2(left + 4f, 0f), new Vector2(width - 8f, 70f));
            UiFactory.Text(zone.Transform, "Multiplier", ZoneLabels[i], 44f, Color.White, outline: true).Rect.Stretch();
            left += width;
        }
    }

    /// <summary>
    /// A red arrow over the bar pointing down at it; the sweep moves it along the bar's width.
    /// It stops at the bar's edge, so the multipliers under it stay readable.
    /// </summary>
    private static RectTransform Pointer(Transform holder)
    {
        var arrow = Decor(UiFactory.Image(holder, "Pointer", SpriteKind.Arrow, new Color(240, 80, 70)));
        arrow.Angle = 90f;
        // Anchored to the holder's top left corner. The holder is as wide as the bar, so the
        // arrow's x is also its distance along the bar.
        arrow.Rect.AnchorMin = arrow.Rect.AnchorMax = Vector2.Zero;
        arrow.Rect.Pivot = new Vector2(0.5f, 1f);
        // The pivot is the arrow's lower edge, which this puts 8 pixels inside the bar's top: far
        // enough to touch the bar, not its labels.
        arrow.Rect.AnchoredPosition = new Vector2(BarWidth * BonusBarSweep.StartAt, BarTop + 8f);
        arrow.Rect.SizeDelta = new Vector2(50f, 50f);
        return arrow.Rect;
    }

    private static void FixedVideoButton(GameWinPopup popup, Transform window)
    {
        popup.btnClaimByVideo = BigVideoButton(window, "ClaimByVideo", out popup.textValueMutipliCurrcency, out popup.imgCurrencyVideo);
        // Starts hidden because it shares its place with the bonus bar's button; OfferVideos shows
        // it only when the bar is switched off.
        popup.btnClaimByVideo.GameObject.SetActive(false);
    }

    /// <summary>A wide green button: video badge, coin, and the amount the video pays.</summary>
    private static Button BigVideoButton(Transform window, string name, out Text? amount, out Image? coin)
    {
        var button = UiFactory.Button(window, name, "", PopupLook.Go, 72f);
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, VideoButtonTop), new Vector2(600f, 160f));
        // Must run before the amount is placed below: BadgeLeft moves the same label and would
        // undo that position.
        BadgeLeft(button, GameIcons.VideoBadge, 96f);
        coin = Decor(UiFactory.Image(button.Transform, "Coin", GameIcons.Coin, Color.White));
        coin.Rect.Place(new Vector2(0.5f), new Vector2(-70f, -6f), new Vector2(92f));
        // The button is made with an empty caption, but its label is still needed: it becomes the
        // amount that GameWinPopup fills in. Badge and coin are images, so this search finds the
        // label.
        amount = button.GetComponentInChildren<Text>()!;
        amount.Alignment = TextAlign.Left;
        // A 300 wide box centred 150 to the right spans the right half of the 600 wide button.
        // With left alignment the number starts beside the coin and grows away from it.
        amount.Rect.Place(new Vector2(0.5f), new Vector2(150f, -6f), new Vector2(300f, 100f));
        return button;
    }

    private static void NoThanks(GameWinPopup popup, Transform window)
    {
        var button = UiFactory.Button(window, "NoThanks", "", Cream, 50f);
        // Anchored to the window's bottom, 54 above it. With a height of 116 it covers 1250 to
        // 1366, clear of the video button that ends at 1202.
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -54f), new Vector2(420f, 116f));
        popup.imgCurrencyNormal = Decor(UiFactory.Image(button.Transform, "Coin", GameIcons.Coin, Color.White));
        popup.imgCurrencyNormal.Rect.Place(new Vector2(0f, 0.5f), new Vector2(44f, -6f), new Vector2(70f));
        popup.textRewardCurrcency = button.GetComponentInChildren<Text>()!;
        popup.textRewardCurrcency.Color = PopupLook.Ink;
        popup.textRewardCurrcency.Outline = false;
        // Moved right to make room for the coin at the button's left end.
        popup.textRewardCurrcency.Rect.AnchoredPosition = new Vector2(40f, -6f);
        button.IsCancel = true;
        popup.btnNoThank = button;
    }

    /// <summary>A coin stack and a word on what the video offers would give, in their place.</summary>
    private static void OfflineNote(GameWinPopup popup, Transform window)
    {
        var note = UiFactory.Node(window, "OfflineNote");
        // Starts at the same height as the bonus holder, whose place it takes when
        // OfferPlainRewardOnly hides the video offers.
        note.Place(new Vector2(0.5f, 0f), new Vector2(0f, BonusTop), new Vector2(BarWidth, 340f));
        // The middle coin last, so it lies on top.
        foreach (var side in (int[])[-1, 1, 0])
        {
            var coin = Decor(UiFactory.Image(note.Transform, "Coin", GameIcons.Coin, Color.White));
            coin.Rect.Place(new Vector2(0.5f, 0f), new Vector2(side * 96f, side == 0 ? 20f : 56f), new Vector2(side == 0 ? 170f : 130f));
        }
        var text = UiFactory.Text(note.Transform, "Message", OfflineLabel, 44f, PopupLook.Ink);
        text.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(BarWidth, 120f));
        popup.offlineNote = note;
        note.GameObject.SetActive(false);
    }

    /// <summary>Covers the whole screen; the cover itself is the button that closes it.</summary>
    private static void ChestPanel(GameWinPopup popup, Transform root)
    {
        // Not passed through Decor, since the cover has to receive the tap that closes the panel.
        var cover = UiFactory.Image(root, "ChestPanel", SpriteKind.Solid, PanelDim);
        cover.Rect.Stretch();
        var close = cover.GameObject.AddComponent<Button>();
        close.TargetGraphic = cover;
        // White tint and a scale of 1 switch off the press effect, which would otherwise recolour
        // and shrink the whole screen at each tap.
        close.PressedTint = Color.White;
        close.PressedScale = 1f;
        var centre = UiFactory.Node(cover.Transform, "Content");
        centre.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 1200f));
        var title = UiFactory.Text(centre.Transform, "Title", ChestPanelTitle, 84f, ProgressInk, outline: true);
        title.Shadow = true;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(800f, 110f));
        popup.chestLight = WinChestArt.Light(centre.Transform, new Vector2(0f, 520f), 720f);
        // The chest must exist before the burst, which takes both the chest's parent and the lid
        // handed out here.
        var chest = WinChestArt.Chest(centre.Transform, new Vector2(0f, 520f), 380f, out var lid);
        WinChestArt.Burst(chest.Transform.Parent!, new Vector2(0f, 120f), 380f, lid);
        ChestCoins(popup, centre.Transform);
        popup.tapToContinue = TapHint(centre.Transform);
        popup.ChestPanel = cover.Rect;
        popup.btnCloseChest = close;
        // Stays hidden until OpenChest has filled in the coin count and shows the panel.
        cover.GameObject.SetActive(false);
    }

    private static void ChestCoins(GameWinPopup popup, Transform centre)
    {
        var coin = Decor(UiFactory.Image(centre, "Coin", GameIcons.Coin, Color.White));
        // The coin covers -190 to -70 from the centre and the number's box -60 to 240, which
        // leaves 10 pixels between them; the number is left aligned to stay next to the coin.
        coin.Rect.Place(new Vector2(0.5f, 0f), new Vector2(-130f, 900f), new Vector2(120f));
        popup.txt_ChestReward = UiFactory.Text(centre, "Coins", "", 96f, Color.White, outline: true);
        popup.txt_ChestReward.Alignment = TextAlign.Left;
        popup.txt_ChestReward.Rect.Place(new Vector2(0.5f, 0f), new Vector2(90f, 900f), new Vector2(300f, 120f));
    }

    private static RectTransform TapHint(Transform centre)
    {
        // Returned to the caller as tapToContinue, so RevealChestPanel can show the hint at the
        // moment the panel starts to accept a tap.
        var hint = UiFactory.Text(centre, "TapToContinue", TapToContinueLabel, 52f, Color.White, outline: true);
        hint.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(800f, 80f));
        var pulse = hint.GameObject.AddComponent<UiPulse>();
        pulse.scaleTo = 1.04f;
        pulse.fade = hint;
        return hint.Rect;
    }

    private static void BadgeLeft(Button button, SpriteKind sprite, float size)
    {
        var badge = Decor(UiFactory.Image(button.Transform, "Badge", sprite, Color.White));
        badge.Rect.Place(new Vector2(0f, 0.5f), new Vector2(18f, -6f), new Vector2(size));
        var label = button.GetComponentInChildren<Text>()!;
        // Shifts the label by half the badge's size to keep it centred in the room that is left: a
        // badge of 70 moves it 35 to the right.
        label.Rect.AnchoredPosition = new Vector2(size / 2f, -6f);
    }

    private static T Decor<T>(T graphic) where T : Graphic
    {
        // Decoration lying over a button would otherwise catch the tap meant for it. The same
        // graphic is returned so that the call can wrap its creation.
        graphic.RaycastTarget = false;
        return graphic;
    }
}
