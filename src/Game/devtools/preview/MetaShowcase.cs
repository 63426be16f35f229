/*
 * Opens one small screen over a freshly built home or match so that it can be captured. A scene
 * entry builds its backdrop first, then adds this component with the screen to open; Start
 * schedules Open, which shows that screen by the route it needs: a named popup, a layout built on
 * a canvas of its own, or a component already in the scene. The admin panel alone goes over a
 * match, because it needs the HUD and the top bar.
 */
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// The small reward, settings, level-up and developer screens and the home's upgrade tab, opened
/// over home or a match, one scene each, for reviewing their look from a screenshot.
/// </summary>
public sealed class MetaShowcase : Behaviour
{
    public const string Prefix = "meta-";

    // Long enough for the scene to settle and the loading cover to lift.
    private const float OpenAfter = 0.3f;

    private const int OverlaySortOrder = 90;

    /// <summary>
    /// PreviewScenes spreads this table into its own list, so an entry added here is also
    /// registered there and its name must be unique among them.
    /// </summary>
    public static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (Prefix + "settings", scene => OverHome(scene, Screen.Settings)),
        (Prefix + "currency", scene => OverHome(scene, Screen.NotEnoughCoins)),
        (Prefix + "items", scene => OverHome(scene, Screen.ItemVideos)),
        (Prefix + "rate", scene => OverHome(scene, Screen.RateUs)),
        (Prefix + "notice", scene => OverHome(scene, Screen.Notice)),
        (Prefix + "login", scene => OverHome(scene, Screen.AdminLogin)),
        (Prefix + "levelup", scene => OverHome(scene, Screen.LevelUp)),
        (Prefix + "upgrade", scene => OverHome(scene, Screen.UpgradeTab)),
        (Prefix + "admin", OverMatch),
    ];

    public Screen screen;

    public enum Screen
    {
        Settings,
        NotEnoughCoins,
        ItemVideos,
        RateUs,
        Notice,
        AdminLogin,
        LevelUp,
        UpgradeTab,
        AdminPanel,
    }

    private static void OverHome(Scene scene, Screen screen)
    {
        HomeScene.Build(scene);
        Add(screen);
    }

    private static void OverMatch(Scene scene)
    {
        GameScene.Build(scene);
        Add(Screen.AdminPanel);
    }

    /// <summary>
    /// The screen is set after the component is added, which is early enough because it is first
    /// read in Open, after the delay.
    /// </summary>
    private static void Add(Screen screen) =>
        new GameObject(nameof(MetaShowcase)).AddComponent<MetaShowcase>().screen = screen;

    protected override void Start()
    {
        PreviewStartUp.KeepScene();
        GlobalConfig.Instance.checkInternetConnection();
        // Invoked by name, so Open must keep a signature without parameters.
        Invoke(nameof(Open), OpenAfter);
    }

    private void Open()
    {
        switch (screen)
        {
            case Screen.Settings:
                SettingsButtonLayout.Build(Layer()).OnSettingButtonClicked();
                break;
            case Screen.NotEnoughCoins:
                UIHelper.ShowPopUp(POPUP_NAME.ShowEnoughCurrency);
                break;
            case Screen.ItemVideos:
                UIHelper.ShowPopUp(POPUP_NAME.WatchAdsForItemPopUp);
                break;
            case Screen.RateUs:
                RateUsLayout.Build(Layer(), shown: true);
                break;
            case Screen.Notice:
                OverlayLayout.Build(Layer()).ShowOverlay(UiTexts.Get("notice.offline"), true);
                break;
            case Screen.AdminLogin:
                UIHelper.ShowPopUp(POPUP_NAME.Admin);
                break;
            case Screen.UpgradeTab:
                // Uses the upgrade system that the home scene built; if none is found, nothing
                // opens and home stays as it is.
                GameObject.FindObjectOfType<InGameUpgradeSystem>()?.OnTabUpgradeClicked();
                break;
            case Screen.LevelUp:
                UIHelper.ShowPopUp(POPUP_NAME.LevelUpPopup)?.GetComponent<LevelUpPopup>()?.Setup();
                break;
            // Takes AdminPanel, and would also take a new Screen value that has no case of its
            // own.
            default:
                OpenAdminPanel();
                break;
        }
    }

    /// <summary>
    /// Makes a new canvas on each call, so call it once per opened screen.
    /// </summary>
    private static Transform Layer() => UiFactory.Canvas("MetaShowcase", OverlaySortOrder).Transform;

    private static void OpenAdminPanel()
    {
        // Both objects must already exist under these names, which is why OverMatch builds the
        // game scene first; a missing one throws here. Their images and texts become what the
        // panel's hide button turns off.
        Transform[] roots = [GameObject.Find(GameScene.HudName)!.Transform, GameObject.Find(GameScene.TopBarName)!.Transform];
        var admin = AdminModeLayout.Build(Layer(), roots);
        // Stands in for the earlier taps: the next one raises the count from 4 to 5, which passes
        // TapsToOpen, so a single call opens the panel.
        admin.countClick = Admin_mode.TapsToOpen;
        // Delayed so that Admin_mode.Start runs first; it deactivates the panel and would close
        // one opened right away.
        admin.Invoke(nameof(Admin_mode.OnAdminClicked), 0.1f);
    }
}
