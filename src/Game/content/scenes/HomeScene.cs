using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Textures;
using Engine.UI;

/// <summary>
/// The home scene: the player's fighter turning on a podium in the sunny yard, the top bar, and
/// the upgrade screen over it with the play button.
/// </summary>
public static class HomeScene
{
    public const string PlayButtonName = "PlayButton";
    public const string ScreenName = "HomeScreen";

    private const float FighterYaw = 200f;
    private static readonly Vector3 PodiumTop = new(0f, 0.6f, 0f);

    public static void Build(Scene scene)
    {
        AddCamera();
        AddSun();
        AddStage();
        var model = AddFighter();
        // The bar first: the screen talks to it while it is made.
        TopBarLayout.Build(UiFactory.Canvas(GameScene.TopBarName, sortOrder: 20), inMatch: false);
        var canvas = UiFactory.Canvas(ScreenName, sortOrder: 10);
        var home = canvas.GameObject.AddComponent<HomePanel>();
        HomeScreenLayout.Build(canvas.Transform, home, model);
        SettingsButtonLayout.Build(canvas.Transform);
        PopupTemplates.AddRoot();
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = new Color(96, 180, 250);
        camera.HorizonColor = new Color(205, 236, 255);
        // Looking below the fighter, so it stands with its feet clear above the tab panel's tabs.
        camera.Transform.Position = new Vector3(0f, 2.6f, -11.5f);
        camera.Transform.LookAt(new Vector3(0f, -0.25f, 0f));
    }

    private static void AddSun()
    {
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(50f, 30f, 0f);
        sun.Intensity = 0.75f;
        sun.Ambient = new Color(128, 132, 150);
    }

    private static void AddStage()
    {
        var ground = Solid("Ground", MeshShape.Plane, Color.White, Vector3.Zero, new Vector3(30f, 1f, 30f));
        ground.Texture = FloorTextures.Grass;
        ground.TextureTiling = new Vector2(5f, 5f);
        Solid("Podium", MeshShape.Cylinder, new Color(250, 200, 60), new Vector3(0f, 0.3f, 0f), new Vector3(2.6f, 0.6f, 2.6f));
        Solid("Podium Rim", MeshShape.Cylinder, new Color(230, 140, 40), new Vector3(0f, 0.08f, 0f), new Vector3(3f, 0.16f, 3f));
    }

    /// <summary>The fighter model the screen dresses; it turns slowly on the podium.</summary>
    private static PlayerModelling AddFighter()
    {
        var turn = new GameObject("Podium Top").AddComponent<PodiumTurn>();
        turn.Transform.Position = PodiumTop;
        turn.Transform.LocalRotation = MathUtil.Euler(0f, FighterYaw, 0f);
        var fighter = new GameObject("Fighter");
        fighter.Transform.SetParent(turn.Transform, worldPositionStays: false);
        return fighter.AddComponent<PlayerModelling>();
    }

    private static MeshRenderer Solid(string name, MeshShape shape, Color color, Vector3 position, Vector3 size)
    {
        var mesh = new GameObject(name).AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Transform.Position = position;
        mesh.Transform.LocalScale = size;
        return mesh;
    }
}
