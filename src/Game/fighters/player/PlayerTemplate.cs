using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.UI;

/// <summary>
/// The player fighter: an upright body on the player layer that the joystick moves, its model,
/// effects, view cone, health bar with the "+N" coin label, fists, go-kart and
/// speed-up streaks, with the behaviour and numbers wired to them.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    public const string RewardName = "Reward";
    public const string RewardTextName = "RewardTxt";
    public const string RewardTrigger = "Action";

    public const float BodyRadius = 0.4f;
    // High enough that, seen from the camera's slant, the bar clears the top of the head.
    private const float BarAboveHead = 0.85f;
    private const float RewardShowTime = 1f;
    private static readonly Color CoinGold = new(255, 204, 40);

    /// <summary>Builds the player at the spawn's place and facing, with the match camera following it.</summary>
    public static PlayerController Spawn(Transform spawn)
    {
        GameLayers.Configure(GameRuntime.Require());
        var root = new GameObject(Name) { Tag = GAME_TAG.Player, Layer = GameLayers.Player };
        root.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        var model = root.AddComponent<PlayerModelling>();
        // The numbers' set-up puts the skin in use on; the default build stands in until then.
        model.Wear(new FighterSkin());
        var height = model.charMesh!.HeadTop;
        AddBody(root, height);
        var effects = FighterEffects.AddTo(root);
        var fists = root.AddComponent<PlayerFists>();
        var controller = root.AddComponent<PlayerController>();
        var manager = root.AddComponent<PlayerManager>();
        // Wears no bonus parts yet: its start-of-match totals read 0.
        root.AddComponent<PlayerTotalController>();
        var hitEffect = HitEffects();
        Wire(controller, manager, model, effects, root, hitEffect);
        fists.controller = controller;
        fists.model = model;
        fists.hitEffect = hitEffect;
        fists.Equip();
        manager.hpBar = HpBarTemplate.Build(root.Transform, height + BarAboveHead, HpBarTemplate.PlayerFill);
        // The player's own numbers are never hidden under a crowd of bots' bars.
        manager.hpBar.GetComponent<Canvas>()!.KeepClear = true;
        AddRewardLabel(manager, manager.hpBar.Transform);
        root.AddComponent<SelectionRing>().Radius = 0.8f;
        if (GameObject.FindObjectOfType<CameraController>() is { } follow)
        {
            follow.Player = root.Transform;
            controller.cameraAnim = follow.shaker;
        }
        return controller;
    }

    private static void Wire(PlayerController controller, PlayerManager manager, PlayerModelling model, EffectController effects, GameObject root, HitEffectPool hitEffect)
    {
        controller.playerManager = manager;
        controller.playerModelling = model;
        controller.effectController = effects;
        controller.agent = root.GetComponent<NavMeshAgent>();
        controller.myRB = root.GetComponent<Rigidbody>();
        controller.fov = PlayerViewTemplate.Build(root.Transform);
        controller.visualMat = controller.fov.viewMeshFilter;
        controller.green = PlayerViewTemplate.Green;
        controller.red = PlayerViewTemplate.Red;
        controller.Car = GoKartTemplate.Build(root.Transform, manager, hitEffect);
        controller.CarController = controller.Car.GetComponent<Animator>();
        controller.SpeedUpFx = SpeedStreaks(root.Transform);
        manager.playerController = controller;
        manager.playerModelling = model;
        manager.effectController = effects;
    }

    private static void AddBody(GameObject root, float height)
    {
        var body = root.AddComponent<Rigidbody>();
        // The stick turns the fighter; contacts never tip or spin it.
        body.FreezeRotation = RotationLock.All;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        root.AddComponent<FootGrip>().body = body;
        var guard = root.AddComponent<FallGuard>();
        guard.body = body;
        // The fighter is spawned standing on the floor.
        guard.floorHeight = root.Transform.Position.Y;
        var fit = root.AddComponent<GrownBodyFit>();
        fit.body = capsule;
        fit.radius = BodyRadius;
        root.AddComponent<NavMeshAgent>();
    }

    private static HitEffectPool HitEffects() =>
        GameObject.FindObjectOfType<HitEffectPool>() ?? new GameObject("HitEffects").AddComponent<HitEffectPool>();

    private static GameObject SpeedStreaks(Transform fighter)
    {
        var streaks = new GameObject("SpeedUpFx");
        streaks.Transform.SetParent(fighter, worldPositionStays: false);
        streaks.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var particles = streaks.AddComponent<ParticleEffect>();
        particles.PlayOnEnable = true;
        particles.Burst = 0;
        particles.Rate = 24f;
        particles.Radius = 0.45f;
        particles.Speed = new ValueRange(0.5f, 1.2f);
        particles.Gravity = -1.5f;
        particles.StartSize = 0.22f;
        particles.StartColor = new Color(120, 220, 255, 220);
        particles.EndColor = new Color(40, 120, 255, 0);
        return streaks;
    }

    /// <summary>"+N" over the bar: shown for a moment each time the trigger fires.</summary>
    private static void AddRewardLabel(PlayerManager manager, Transform bar)
    {
        var holder = UiFactory.Node(bar, RewardName);
        holder.Place(new Vector2(0.5f, 0f), new Vector2(0f, -58f), new Vector2(300f, 58f));
        // As big on screen as a damage number (from the match camera at 540×960 the bar shows
        // about a hundred pixels a unit), in the gold of the coins.
        var label = UiFactory.Text(holder.Transform, RewardTextName, "", 44f, CoinGold, outline: true);
        label.Wrap = false;
        label.Rect.Stretch(0f);
        label.GameObject.SetActive(false);
        manager.rewardTxt = label;
        manager.rewardAnim = holder.GameObject.AddComponent<Animator>();
        manager.rewardAnim.Controller = RewardController();
    }

    private static AnimatorController RewardController() =>
        OneShotController.Make(RewardTrigger, "Hidden", new AnimationClip(RewardTrigger, RewardShowTime, loop: false).AddWindow(RewardTextName, 0f, RewardShowTime));
}
