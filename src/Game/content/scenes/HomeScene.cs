using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Textures;
using Engine.UI;

/// <summary>The home screen for now: the player's fighter on a podium, coins, level and a big play button.</summary>
public static class HomeScene
{
    public const string PlayButtonName = "PlayButton";
    public const string PlayLabel = "开始游戏";

    private static readonly Color Go = new(96, 206, 72);
    private static readonly Vector3 PodiumTop = new(0f, 0.6f, 0f);

    public static void Build(Scene scene)
    {
        AddCamera();
        AddSun();
        AddStage();
        var menu = new GameObject(nameof(HomeMenu)).AddComponent<HomeMenu>();
        menu.podium = new GameObject("Podium Top").Transform;
        menu.podium.Position = PodiumTop;
        AddScreen(menu);
        PopupTemplates.AddRoot();
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = new Color(96, 180, 250);
        camera.HorizonColor = new Color(205, 236, 255);
        camera.Transform.Position = new Vector3(0f, 3.4f, -8.5f);
        camera.Transform.LookAt(PodiumTop + new Vector3(0f, 1.2f, 0f));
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

    private static void AddScreen(HomeMenu menu)
    {
        var root = UiFactory.Canvas("HomeScreen", sortOrder: 10).Transform;
        // The top bar owns the balance; the menu writes it on its first frame.
        menu.coins = TopBarLayout.Build(UiFactory.Canvas(GameScene.TopBarName, sortOrder: 20), inMatch: false).textCurrency;
        menu.level = UiFactory.Text(root, "Level", "", 64f, Color.White, outline: true);
        menu.level.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(500f, 90f));
        var play = UiFactory.Button(root, PlayButtonName, PlayLabel, Go, 80f);
        play.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(620f, 180f));
        play.Clicked += menu.OnPlayButtonClicked;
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
