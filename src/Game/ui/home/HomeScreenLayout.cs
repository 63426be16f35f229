/*
 * Builds the home screen's object tree from code and hands the pieces to the two classes that run
 * it. Build makes an inactive holder with the InGameUpgradeSystem on it, lets one helper per
 * region create its widgets and store them in the screen's fields, then activates the holder. The
 * stage label goes to HomePanel instead. Numbers and highlights start empty or off, since the
 * screen's own methods fill them later. In the positions used here, anchor y 0 is the top edge, 1
 * the bottom, and positive y runs downwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// The home screen over the podium: the player's numbers under the top bar, the free-coins
/// button on the right, the tab panel with skins and upgrades at the bottom, and the play button.
/// The middle is left clear for the fighter on the podium.
/// </summary>
public static class HomeScreenLayout
{
    public const string FreeCoinButtonName = "FreeCoinButton";
    public const string SkinTabName = "TabSkins";
    public const string UpgradeTabName = "TabUpgrade";
    /// <summary>
    /// The captions are looked up while Build runs, and the labels then hold the resulting strings.
    /// </summary>
    public static string PlayLabel => UiTexts.Get("home.play");
    public static string SkinsCaption => UiTexts.Get("common.skins");
    public static string UpgradeCaption => UiTexts.Get("common.upgrade");
    public static string FreeCoinCaption => UiTexts.Get("home.freeCoins");
    public static string HpCaption => UiTexts.Get("common.hp");
    public static string AtkCaption => UiTexts.Get("common.attack");

    private static readonly Color Shade = new(24, 20, 52, 170);
    private static readonly Color PanelBack = new(255, 250, 240, 240);
    private static readonly Color TabIdle = new(150, 140, 190);
    private static readonly Color TabLit = new(255, 160, 40);
    private static readonly Color Video = new(146, 96, 244);

    /// <summary>
    /// Both edges are measured from the bottom of the window, so they are negative: the panel
    /// reaches from 960 to 440 above it, which makes it 520 high.
    /// </summary>
    private const float PanelTop = -960f;
    private const float PanelBottom = -440f;
    private const float PanelWidth = 1056f;
    private const float TabHeight = 110f;

    /// <summary>
    /// Call this before HomePanel's Start, which writes the level number into the label made here
    /// and skips it silently while txtStage is null.
    /// </summary>
    public static InGameUpgradeSystem Build(Transform canvas, HomePanel home, PlayerModelling model)
    {
        var holder = new GameObject(nameof(InGameUpgradeSystem));
        holder.Transform.SetParent(canvas, worldPositionStays: false);
        // Filled in first, so the screen's creation step finds what it wires.
        holder.SetActive(false);
        var root = holder.AddComponent<RectTransform>();
        root.Stretch();
        var screen = holder.AddComponent<InGameUpgradeSystem>();
        screen.animate = PopUpAnimate.NONE;
        screen.destroyOnClose = false;
        screen.playerModelling = model;
        var window = UiFactory.Node(root.Transform, "Window");
        window.Stretch();
        screen.window = window;
        PlayerInfo(screen, window.Transform);
        FreeCoins(screen, window.Transform);
        Panel(screen, window.Transform);
        Play(screen, home, window.Transform);
        // Activation comes last because the screen's Awake attaches the click handlers and passes
        // over any button field that is still null; a button assigned after this line would show
        // but do nothing.
        holder.SetActive(true);
        return screen;
    }

    private static void PlayerInfo(InGameUpgradeSystem screen, Transform window)
    {
        var pill = Decor(UiFactory.Image(window, "PlayerInfo", SpriteKind.RoundedRect, Shade));
        pill.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(900f, 120f));
        // Empty until the screen's UpdatePlayerInfo writes the level with its prefix; the two stat
        // values below are filled the same way.
        var level = UiFactory.Text(pill.Transform, "PlayerLevel", "", 58f, new Color(255, 226, 90), outline: true);
        level.RaycastTarget = false;
        level.Rect.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(250f, 90f));
        screen.txtPlayerLV = level;
        // The columns share the 900 wide pill: this value starts at 300 + 86 = 386 and ends at
        // 586, just short of the next icon at 600, whose own value ends at 886. Widening one means
        // moving the others.
        screen.hpText = Stat(pill.Transform, "Hp", GameIcons.Heart, new Color(240, 70, 80), HpCaption, 300f);
        screen.dameText = Stat(pill.Transform, "Atk", SpriteKind.Star, new Color(255, 196, 36), AtkCaption, 600f);
    }

    /// <summary>An icon, a small caption and the number beside them.</summary>
    private static Text Stat(Transform pill, string name, SpriteKind icon, Color color, string caption, float left)
    {
        var image = Decor(UiFactory.Image(pill, name + "Icon", icon, color));
        image.Rect.Place(new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(74f));
        var label = UiFactory.Text(pill, name + "Caption", caption, 36f, new Color(210, 206, 236));
        label.Alignment = TextAlign.Left;
        label.RaycastTarget = false;
        label.Rect.Place(new Vector2(0f, 0f), new Vector2(left + 86f, 10f), new Vector2(180f, 40f));
        var value = UiFactory.Text(pill, name, "", 52f, Color.White, outline: true);
        value.Alignment = TextAlign.Left;
        value.RaycastTarget = false;
        value.Rect.Place(new Vector2(0f, 0f), new Vector2(left + 86f, 46f), new Vector2(200f, 64f));
        return value;
    }

    private static void FreeCoins(InGameUpgradeSystem screen, Transform window)
    {
        // The label takes its amount from the same constant the video reward pays, so the two stay
        // equal.
        var button = UiFactory.Button(window, FreeCoinButtonName, "+" + InGameUpgradeSystem.FreeCoins, Video, 44f);
        // By the column's right edge, also when a landscape window widens the screen.
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(405f, 380f), new Vector2(210f, 210f));
        // Inactive objects must be included because the whole tree is still switched off here. The
        // lookup also comes before the caption is added, so it can only find the button's own
        // label.
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(190f, 56f));
        var coin = Decor(UiFactory.Image(button.Transform, "Coin", GameIcons.Coin, Color.White));
        coin.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(100f));
        var badge = Decor(UiFactory.Image(button.Transform, "Badge", GameIcons.VideoBadge, Color.White));
        badge.Rect.Place(new Vector2(1f, 0f), new Vector2(14f, -14f), new Vector2(70f));
        var caption = UiFactory.Text(button.Transform, "Caption", FreeCoinCaption, 36f, Color.White, outline: true);
        caption.RaycastTarget = false;
        caption.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(220f, 50f));
        screen.btnFreeCoin = button;
        // The coin flight starts from the centre of this picture; without it the screen falls back
        // to the button's rectangle.
        screen.playerCurrencyStart = coin.Rect;
    }

    /// <summary>The bottom panel with its two tabs on top; both tab contents fill it, one at a time.</summary>
    private static void Panel(InGameUpgradeSystem screen, Transform window)
    {
        var panel = Decor(UiFactory.Image(window, "TabPanel", SpriteKind.Panel, PanelBack));
        // A column of phone width: a landscape window shows it centred, the yard around it.
        panel.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, PanelTop), new Vector2(PanelWidth, PanelBottom - PanelTop));
        // With the pivot on the top edge, the position -960 is where the panel begins, and its
        // height of 520 carries it down to -440.
        panel.Rect.Pivot = new Vector2(0.5f, 0f);
        // Centres at -170 and 170 with a width of 300 leave a gap of 40 between the tabs. The out
        // argument writes the highlight straight into the screen's field.
        screen.btnTabSkins = Tab(panel.Transform, SkinTabName, SkinsCaption, -170f, out screen.btnTabSkinsSelected);
        screen.btnTabUpgrade = Tab(panel.Transform, UpgradeTabName, UpgradeCaption, 170f, out screen.btnTabUpgradeSelected);
        // Both contents cover the same area; the screen's SelectTab later switches one on and the
        // other off.
        SkinTab(screen, Content(panel.Transform, "SkinTab"));
        UpgradeTabLayout.Build(screen, Content(panel.Transform, "UpgradeTab"));
    }

    private static Button Tab(Transform panel, string name, string caption, float x, out GameObject? selected)
    {
        var tab = UiFactory.Button(panel, name, caption, TabIdle, 50f);
        // Sunk half into the panel: standing above it, the tabs cut across the fighter's feet.
        tab.Rect.Place(new Vector2(0.5f, 0f), new Vector2(x, -TabHeight / 2f), new Vector2(300f, TabHeight));
        // The highlight is a child covering the idle look, so it needs a label of its own, and it
        // must ignore taps for them to reach the button beneath.
        var lit = UiFactory.Image(tab.Transform, "Selected", SpriteKind.Button, TabLit);
        lit.RaycastTarget = false;
        lit.Rect.Stretch();
        var label = UiFactory.Text(lit.Transform, "Label", caption, 54f, Color.White, outline: true);
        label.OutlineColor = UiFactory.Shade(TabLit, 0.45f);
        label.Rect.Stretch();
        label.Rect.AnchoredPosition = new Vector2(0f, -6f);
        selected = lit.GameObject;
        // Starts unlit: the screen's Start opens the skins tab, and SelectTab then lights the
        // matching highlight.
        lit.GameObject.SetActive(false);
        return tab;
    }

    private static RectTransform Content(Transform panel, string name)
    {
        var content = UiFactory.Node(panel, name);
        content.Stretch();
        // The content is 70 shorter than the panel and moved 34 down, so nearly all the trimmed
        // space lies at the top, clear of the 55 by which the tabs reach into the panel.
        content.SizeDelta = new Vector2(0f, -70f);
        content.AnchoredPosition = new Vector2(0f, 34f);
        return content;
    }

    /// <summary>The row the skin cards are made in; the cards bring their own look.</summary>
    private static void SkinTab(InGameUpgradeSystem screen, RectTransform tab)
    {
        screen.tabSkin = tab;
        var view = UiFactory.ScrollView(tab.Transform, "SkinScroll", out var content);
        view.Rect.Stretch(20f);
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.Columns = 0;
        // The cell takes the card template's own size, so resizing the template resizes the row
        // with it.
        grid.CellSize = SkinCardTemplate.Size;
        grid.Spacing = new Vector2(24f, 0f);
        grid.Padding = 16f;
        screen.scvSkin = view;
        screen.contentSkin = grid;
        // SetUpSkinsContent calls this once per skin and destroys the earlier cards first, so each
        // call has to return a new card.
        screen.skinItemUI = parent => SkinCardTemplate.Build(parent);
    }

    private static void Play(InGameUpgradeSystem screen, HomePanel home, Transform window)
    {
        var play = UiFactory.Button(window, HomeScene.PlayButtonName, PlayLabel, PopupLook.Go, 76f);
        // Clear of the banner along the bottom edge.
        play.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(580f, 160f));
        var stage = UiFactory.Text(play.Transform, "Stage", "", 48f, Color.White, outline: true);
        stage.RaycastTarget = false;
        stage.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, -46f), new Vector2(400f, 56f));
        // HomePanel only fills this label; the tap on the button is handled by the screen.
        home.txtStage = stage;
        play.IsDefault = true;
        // Awake connects this to the screen's OnPlayButtonClicked, which keeps the chosen skin off
        // the bots before changing scene, and not to HomePanel's method of the same name.
        screen.btnPlay = play;
    }

    /// <summary>
    /// Stops a decorative graphic from catching taps meant for what lies under it, and returns it
    /// with its own type so the call can wrap its creation.
    /// </summary>
    private static T Decor<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
