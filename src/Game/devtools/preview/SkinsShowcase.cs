/*
 * Builds a skin selection screen and fills it with a known save state. The static Build creates
 * the stage, top bar, model and an empty cards panel, and stores the last two on the component.
 * Start then seeds the save, fills the panel, refreshes the currency display and schedules the
 * unlock popup. Seeding has to come first, so that whatever the cards and top bar read is already
 * in place.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using TekoSDK.UI;

/// <summary>
/// The skin cards under the player's model on a podium, with the top bar, for reviewing their
/// looks from a screenshot: skin 0 worn, skin 4 owned, the rest for sale. A few seconds in, the
/// new-skin popup opens over it. Runs write those states into the data folder's save.
/// </summary>
public sealed class SkinsShowcase : Behaviour
{
    public const string SceneName = "skins";
    public static string PanelTitle => UiTexts.Get("common.skins");

    private const int ShowcaseCoins = 1200;
    private const int OwnedSkin = 4;
    /// <summary>
    /// Like OwnedSkin, an index into GlobalConfig's Skins, which therefore needs at least five
    /// entries.
    /// </summary>
    private const int UnlockedSkin = 3;
    // After a first screenshot of the cards alone.
    private const float OpenAfter = 5f;

    private static readonly Vector3 ModelAt = new(0f, 0.6f, 0f);
    private static readonly Color Panel = new(255, 255, 255, 235);

    /// <summary>
    /// Build assigns this and the cards transform right after adding the component, ahead of Start,
    /// which uses both.
    /// </summary>
    public PlayerModelling? model;

    /// <summary>Where the cards go once the content is loaded.</summary>
    public Transform? cards;

    public static void Build(Scene scene)
    {
        AddStage();
        TopBarLayout.Build(UiFactory.Canvas(GameScene.TopBarName, sortOrder: 20), inMatch: false);
        var showcase = new GameObject(nameof(SkinsShowcase)).AddComponent<SkinsShowcase>();
        showcase.model = AddModel();
        showcase.cards = AddCardsPanel(UiFactory.Canvas("SkinsScreen", sortOrder: 10).Transform);
        PopupTemplates.AddRoot();
    }

    protected override void Start()
    {
        SeedSave();
        // Without a panel the cards are skipped, but the currency display and the popup still go
        // ahead.
        if (cards is not null)
        {
            SkinCardsLayout.Build(cards, model);
        }
        PreviewStartUp.KeepScene();
        TopUI.Instance.SetCurrencyInHome();
        // Invoke finds the method by name, and nameof keeps that string correct through a rename.
        Invoke(nameof(OpenUnlockPopup), OpenAfter);
    }

    private void OpenUnlockPopup()
    {
        UIHelper.ShowPopUp(POPUP_NAME.NewSkinUnlockPopup);
        // Runs after ShowPopUp so that the popup's static instance can exist. If it is null, the
        // setup is skipped without an error.
        NewSkinUnlockPopup.instance?.Setup(GlobalConfig.Instance.Skins[UnlockedSkin]);
    }

    private static void SeedSave()
    {
        var user = DataManager.Instance.userData;
        user.Currency = ShowcaseCoins;
        user.CurrentSkin = 0;
        GlobalConfig.Instance.SetUpSkinAtFirstOpen();
        // Comes after the first-open setup, so that step cannot overwrite the owned mark.
        GlobalConfig.Instance.Skins[OwnedSkin].SetOwned();
    }

    private static void AddStage()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = new Color(96, 180, 250);
        camera.HorizonColor = new Color(205, 236, 255);
        camera.Transform.Position = new Vector3(0f, 2.6f, -7.5f);
        // LookAt works from the camera's current position, so the position is set first.
        camera.Transform.LookAt(ModelAt + new Vector3(0f, 0.2f, 0f));
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50f, 30f, 0f);
        sun.Intensity = 0.75f;
        sun.Ambient = new Color(128, 132, 150);
        var podium = new GameObject("Podium").AddComponent<MeshRenderer>();
        podium.Shape = MeshShape.Cylinder;
        podium.Color = new Color(250, 200, 60);
        // For a mesh one unit tall, centre 0.3 and height 0.6 put the top at 0.6, the Y of
        // ModelAt. Change them together or the model floats or sinks.
        podium.Transform.Position = new Vector3(0f, 0.3f, 0f);
        podium.Transform.LocalScale = new Vector3(2.6f, 0.6f, 2.6f);
    }

    private static PlayerModelling AddModel()
    {
        var holder = new GameObject("SkinModel");
        holder.Transform.Position = ModelAt;
        // A half turn plus 20 degrees, so the model faces the camera on the negative Z side at a
        // slight angle.
        holder.Transform.Rotation = MathUtil.Euler(0f, 200f, 0f);
        var model = holder.AddComponent<PlayerModelling>();
        holder.AddComponent<SkinModelPopup>().playerModelling = model;
        return model;
    }

    private static Transform AddCardsPanel(Transform screen)
    {
        var panel = UiFactory.Image(screen, "SkinsPanel", SpriteKind.Panel, Panel);
        panel.Rect.AnchorMin = new Vector2(0f, 1f);
        panel.Rect.AnchorMax = new Vector2(1f, 1f);
        panel.Rect.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so -24 means 12 units of margin on each side, while
        // the height is absolute. Of the extra 150, 40 lies below the cards and 110 above them,
        // under the ribbon.
        panel.Rect.SizeDelta = new Vector2(-24f, SkinCardsLayout.Height + 150f);
        panel.Rect.AnchoredPosition = new Vector2(0f, -24f);
        PopupLook.Ribbon(panel.Transform, PanelTitle);
        var cards = UiFactory.Node(panel.Transform, "Cards");
        cards.AnchorMin = new Vector2(0f, 1f);
        cards.AnchorMax = new Vector2(1f, 1f);
        cards.Pivot = new Vector2(0.5f, 1f);
        cards.SizeDelta = new Vector2(-20f, SkinCardsLayout.Height);
        cards.AnchoredPosition = new Vector2(0f, -40f);
        return cards.Transform;
    }
}
