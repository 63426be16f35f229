using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The match scene: every arena of the content (only the level's one switched on), the player's
/// place, the match camera, the sun, the places of the HUD and top bar, the popup root, the
/// tutorial marker, the match core and the spawner of the level's bots.
/// </summary>
public static class GameScene
{
    public const string PlayerSpawnName = "PlayerSpawn";
    public const string HudName = "GamePanel";
    public const string TopBarName = "TopUI";

    // Close enough that the fighter reads at a glance, steep enough that the horizon stays off screen.
    private const float CameraPitch = 50f;
    private const float CameraDistance = 11.5f;
    private const int HudSortOrder = 10;
    private const int TopBarSortOrder = 20;
    private const string AdminName = "Admin";
    // Over the screens, under the popups.
    private const int AdminSortOrder = 90;

    public static void Build(Scene scene)
    {
        // First, so its creation step has built the arenas before the match core's runs.
        var setup = new GameObject(nameof(MatchSceneSetup)).AddComponent<MatchSceneSetup>();
        setup.sun = AddSun();
        var spawn = new GameObject(PlayerSpawnName).Transform;
        setup.sceneCamera = AddCamera(spawn);
        var hud = UiFactory.Canvas(HudName, HudSortOrder);
        var topBar = UiFactory.Canvas(TopBarName, TopBarSortOrder);
        TopBarLayout.Build(topBar, inMatch: true);
        PauseMenuLayout.Build(hud.Transform, PopupTemplates.AddRoot().Transform);
        new GameObject(nameof(TutorialManager)).AddComponent<TutorialManager>();
        var manager = new GameObject(nameof(OnGameManager)).AddComponent<OnGameManager>();
        manager.MainCanvas = hud;
        GamePanelLayout.Build(hud, manager);
        AdminModeLayout.Build(UiFactory.Canvas(AdminName, AdminSortOrder).Transform, [hud.Transform, topBar.Transform]);
        setup.manager = manager;
        PlayerTemplate.Spawn(spawn);
        BotsSpawner.AddToMatch();
    }

    /// <summary>Behind and above the player's place, looking down at it.</summary>
    internal static Vector3 CameraOffset()
    {
        var pitch = CameraPitch * MathUtil.Deg2Rad;
        return new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * CameraDistance;
    }

    private static DirectionalLight AddSun()
    {
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(52f, 35f, 0f);
        sun.Intensity = 0.72f;
        return sun;
    }

    private static Camera AddCamera(Transform spawn)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Transform.Position = spawn.Position + CameraOffset();
        camera.Transform.LookAt(spawn.Position);
        var follow = camera.GameObject.AddComponent<CameraController>();
        follow.target = camera.Transform;
        follow.Player = spawn;
        follow.shaker = camera.GameObject.AddComponent<Animator>();
        follow.shaker.Controller = CameraController.ShakeController();
        return camera;
    }
}
