/*
 * Lays out the upgrade tab and stores each part that the screen drives in a field of
 * InGameUpgradeSystem. Build fixes places and looks only: the cards, the cost and the slider's
 * length are left to the screen. The coin button, the video button and the max-level mark share
 * one rectangle at the bottom of the tab, so the screen has to choose which of them is visible.
 * Only the mark starts hidden.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The upgrade tab: the scrolling track of step cards with the progress slider under them, and
/// below it the coin button, the video button or the max-level mark.
/// </summary>
public static class UpgradeTabLayout
{
    public const string CoinButtonName = "UpgradeByCoin";
    public const string AdsButtonName = "UpgradeByAds";
    public static string CoinCaption => UiTexts.Get("upgrade.buy");
    public static string AdsCaption => UiTexts.Get("upgrade.free");
    public static string MaxLevelLabel => UiTexts.Get("upgrade.max");

    /// <summary>
    /// Has to hold the padding, a card, the gap and the slider: 16 + 230 + 14 + 26 = 286, which
    /// leaves 24 to spare, 9 of it for the slider's taller handle.
    /// </summary>
    private const float TrackHeight = 310f;
    private const float CardSpacing = 24f;
    private const float CardPadding = 16f;
    private static readonly Color Video = new(146, 96, 244);
    private static readonly Color Gold = new(255, 196, 36);

    public static void Build(InGameUpgradeSystem screen, RectTransform tab)
    {
        screen.tabUpgrade = tab;
        Track(screen, tab.Transform);
        CoinButton(screen, tab.Transform);
        AdsButton(screen, tab.Transform);
        MaxMark(screen, tab.Transform);
    }

    private static void Track(InGameUpgradeSystem screen, Transform tab)
    {
        var view = UiFactory.ScrollView(tab, "UpgradeScroll", out var track);
        // Anchored along the tab's top edge, so the width follows the tab less 40 in total while
        // the height stays fixed.
        view.Rect.AnchorMin = Vector2.Zero;
        view.Rect.AnchorMax = new Vector2(1f, 0f);
        view.Rect.Pivot = new Vector2(0.5f, 0f);
        view.Rect.AnchoredPosition = new Vector2(0f, 10f);
        view.Rect.SizeDelta = new Vector2(-40f, TrackHeight);
        var grid = UiFactory.Add<GridLayout>(track.Transform, "UpgradeGrid");
        grid.Rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        grid.Columns = 0;
        grid.CellSize = UpgradeCardLayout.Size;
        // With a padding of 16 and cells 210 wide, card i starts at 16 + i × 234, so card 2 starts
        // at 484.
        grid.Spacing = new Vector2(CardSpacing, 0f);
        grid.Padding = CardPadding;
        screen.scvUpgrade = view;
        screen.contentUpgrade = grid;
        // Only the method is stored here; no card exists until the screen calls it with a parent.
        screen.atributeUI = UpgradeCardLayout.Build;
        // The slider is a child of the scrolled content, not of the view, so it moves along with
        // the cards.
        screen.sliderUpradeProgress = Progress(track.Transform);
    }

    /// <summary>From the first card's centre under the cards; the screen sets its length.</summary>
    private static Slider Progress(Transform track)
    {
        var slider = UiFactory.Slider(track, "UpgradeProgress", 0f, 1f, new Color(96, 206, 72));
        // The slider only displays progress and cannot be dragged.
        slider.Interactable = false;
        slider.WholeNumbers = true;
        var top = CardPadding + UpgradeCardLayout.Size.Y + 14f;
        // The left end is at 16 + 105 = 121, the middle of the first card, and the top at 260. The
        // middle of card i is then i × 234 from that end, which is what the length has to match.
        // The width is 0 until the screen sets it.
        slider.Rect.Place(Vector2.Zero, new Vector2(CardPadding + (UpgradeCardLayout.Size.X / 2f), top), new Vector2(0f, 26f));
        slider.Handle!.SizeDelta = new Vector2(44f);
        return slider;
    }

    private static void CoinButton(InGameUpgradeSystem screen, Transform tab)
    {
        var button = BottomButton(tab, CoinButtonName, CoinCaption, PopupLook.Go);
        // The caption is looked up before the cost text is added; afterwards the button holds two
        // texts and the search could return the wrong one.
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Alignment = TextAlign.Left;
        label.Rect.Place(new Vector2(0f, 0.5f), new Vector2(44f, -6f), new Vector2(160f, 90f));
        var coin = UiFactory.Image(button.Transform, "Coin", GameIcons.Coin, Color.White);
        coin.RaycastTarget = false;
        // Together with the cost this fills the right half: measured from the button's centre, the
        // coin spans -28 to 48 and the cost 60 to 240, the button's right edge.
        coin.Rect.Place(new Vector2(0.5f), new Vector2(10f, -6f), new Vector2(76f));
        var cost = UiFactory.Text(button.Transform, "Cost", "", 60f, Color.White, outline: true);
        cost.OutlineColor = UiFactory.Shade(PopupLook.Go, 0.45f);
        cost.Alignment = TextAlign.Left;
        cost.RaycastTarget = false;
        cost.Rect.Place(new Vector2(0.5f), new Vector2(150f, -6f), new Vector2(180f, 90f));
        screen.btnUpgradeByCoin = button;
        screen.txtCost = cost;
    }

    private static void AdsButton(InGameUpgradeSystem screen, Transform tab)
    {
        var button = BottomButton(tab, AdsButtonName, AdsCaption, Video);
        var badge = UiFactory.Image(button.Transform, "Badge", GameIcons.VideoBadge, Color.White);
        badge.RaycastTarget = false;
        badge.Rect.Place(new Vector2(0f, 0.5f), new Vector2(30f, -6f), new Vector2(86f));
        // Shifts the caption to the right to make room for the badge at the left edge.
        button.GetComponentInChildren<Text>(includeInactive: true)!.Rect.AnchoredPosition = new Vector2(46f, -6f);
        screen.btnUpgradeByAds = button;
    }

    private static void MaxMark(InGameUpgradeSystem screen, Transform tab)
    {
        var mark = UiFactory.Image(tab, "MaxLevel", SpriteKind.Ribbon, Gold);
        mark.RaycastTarget = false;
        // The same rectangle as in BottomButton; keep the two in step so the mark appears exactly
        // where the buttons were.
        mark.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(480f, 130f));
        var text = UiFactory.Text(mark.Transform, "Label", MaxLevelLabel, 60f, Color.White, outline: true);
        text.OutlineColor = new Color(150, 90, 20);
        text.Rect.Place(new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(400f, 90f));
        screen.maxLevelMark = mark.GameObject;
        mark.GameObject.SetActive(false);
    }

    private static Button BottomButton(Transform tab, string name, string label, Color color)
    {
        var button = UiFactory.Button(tab, name, label, color, 56f);
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(480f, 130f));
        return button;
    }
}
