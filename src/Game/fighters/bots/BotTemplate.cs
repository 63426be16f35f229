using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The arena bot: an upright body on the bot layer that its agent walks, the procedural fighter
/// with fist strike volumes, effects and the ice copy, a view cone ahead of it and the health bar
/// with its name card. <see cref="EnemyManager.SetupEnemy"/> then gives it its numbers and look.
/// </summary>
public static class BotTemplate
{
    public const string Path = "Fighters/Bot";

    public const float BodyRadius = 0.45f;
    public const float BodyHeight = 1.8f;
    /// <summary>Low, so the reach measured from the eye to a fighter's feet stays close to the ground distance.</summary>
    public const float EyeHeight = 0.6f;

    // The arena's floor, walls and props sit on the default layer.
    private const int DefaultLayerMask = 1 << 0;

    private static readonly FighterSkin DefaultLook = new() { Name = "Bot", Body = BodyShape.Chunky };

    public static void Register(GameRuntime runtime)
    {
        runtime.Templates.Register(Path, Build);
        GameLayers.Configure(runtime);
    }

    /// <summary>Registered on first use, then shared by every bot of the run.</summary>
    public static Template Ensure(GameRuntime runtime)
    {
        if (runtime.Templates.Load(Path) is not { } template)
        {
            Register(runtime);
            template = runtime.Templates.Load(Path)!;
        }
        return template;
    }

    /// <summary>A bot standing at the place, not yet set up.</summary>
    public static EnemyManager Spawn(GameRuntime runtime, Vector3 position, Quaternion rotation) =>
        Spawn(Ensure(runtime), position, rotation);

    /// <summary>A bot of this template (the bot template or one built like it) at the place, not yet set up.</summary>
    public static EnemyManager Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        var bot = template.Instantiate();
        // Placed, not swept there from where it was made: a sweep would drag it along the walls on the way.
        if (bot.GetComponent<Rigidbody>() is { } body)
        {
            body.Teleport(position, rotation);
        }
        else
        {
            bot.Transform.SetPositionAndRotation(position, rotation);
        }
        return bot.GetComponent<EnemyManager>()!;
    }

    private static GameObject Build()
    {
        var root = new GameObject("Bot") { Tag = GAME_TAG.Enemy, Layer = GameLayers.Enemy };
        var body = AddBody(root);
        var agent = AddAgent(root);
        var model = root.AddComponent<PlayerModelling>();
        model.Wear(DefaultLook);
        var effects = FighterEffects.AddTo(root);
        var controller = root.AddComponent<EnemyController>();
        var manager = root.AddComponent<EnemyManager>();
        controller.enemyModelling = model;
        controller.enemyManager = manager;
        controller.effectController = effects;
        controller.agent = agent;
        controller.myRB = body;
        controller.Ground = GameLayers.GroundMask | DefaultLayerMask;
        controller.FOV = AddView(root);
        controller.fists = BotFists.Arm(model, root.Transform);
        controller.hitBox = controller.fists[0];
        manager.enemyController = controller;
        manager.enemyModelling = model;
        manager.effectController = effects;
        manager.hpBar = HpBarTemplate.Build(root.Transform, model.charMesh!.HeadTop + EnemyManager.BarAboveHead, HpBarTemplate.EnemyFill);
        manager.nameCard = manager.hpBar.Transform.Find(HpBarTemplate.NameCardName)?.GameObject.GetComponent<Engine.UI.Text>();
        manager.normalMesh = model.charMesh;
        manager.frostMesh = FrostBody.CopyOf(model.charMesh, null);
        root.AddComponent<BlobShadow>().Radius = BodyRadius * 1.4f;
        return root;
    }

    private static Rigidbody AddBody(GameObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.FreezeRotation = RotationLock.All;
        body.Mass = 60f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = BodyHeight;
        capsule.Center = new Vector3(0f, BodyHeight / 2f, 0f);
        root.AddComponent<FootGrip>().body = body;
        return body;
    }

    private static NavMeshAgent AddAgent(GameObject root)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Acceleration = 30f;
        agent.AngularSpeed = 540f;
        return agent;
    }

    /// <summary>The cone sees fighters only and is drawn up to the walls and props.</summary>
    private static FieldOfView AddView(GameObject root)
    {
        var eye = new GameObject("FOV");
        eye.Transform.SetParent(root.Transform, worldPositionStays: false);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var view = eye.AddComponent<FieldOfView>();
        // With the short rests and wide rounds of the patrol, far enough that a fighter keeping still
        // is found within seconds of the start, short enough that the drawn cone stays near the bot.
        view.viewRadius = 10f;
        view.viewAngle = 100f;
        // Where the fists of a strike still land (from the eye to the target's feet).
        view.interactRadius = 1.7f;
        view.turnSpeed = 6f;
        view.targetMask = GameLayers.FighterMask;
        view.obstacleMask = GameLayers.ObstacleMask | DefaultLayerMask;
        view.drawFov = true;
        view.meshResolution = 0.2f;
        view.edgeResolveIterations = 4;
        view.edgeDstThreshold = 0.5f;
        var cone = new GameObject("View Mesh");
        cone.Transform.SetParent(eye.Transform, worldPositionStays: false);
        // Flat on the floor, under the feet rather than at the eye.
        cone.Transform.LocalPosition = new Vector3(0f, 0.05f - EyeHeight, 0f);
        view.viewMeshFilter = cone.AddComponent<MeshRenderer>();
        return view;
    }
}
