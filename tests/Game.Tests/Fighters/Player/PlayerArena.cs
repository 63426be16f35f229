using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Fixtures;
using Game.Tests.Match;

namespace Game.Tests.Fighters.Player;

/// <summary>
/// The player spawned from its template on a wide floor of a match whose hub the test drives;
/// the stick is the HUD's joystick widget, pushed through the gamepad input, and the bar the
/// HUD's power bar. One stand-in bot
/// keeps the match from being won unless a test clears the bot list.
/// </summary>
public sealed class PlayerArena : IDisposable
{
    public const float Damage = 15f;
    public const float Health = 50f;
    public const int Power = 2;

    private const float FloorSize = 60f;

    private readonly GameTestHost game = new();

    public PlayerArena(Vector3? at = null)
    {
        var scene = MatchScene.Build();
        Match = scene.Manager;
        Joystick = scene.Joystick;
        var hud = UiFactory.Canvas("Hud").Transform;
        Joystick.Transform.SetParent(hud, worldPositionStays: false);
        GamePanel.Instance.powerBar = PowerBarTemplate.Build(hud);
        AddFloor();
        var spawn = new GameObject("PlayerSpawn").Transform;
        spawn.Position = at ?? Vector3.Zero;
        Player = PlayerTemplate.Spawn(spawn);
        Bot = new GameObject("bot").AddComponent<StandInBot>();
        Match.Bots.Add(Bot);
        Frames(2);
        NavAgentSystem.Of(Runtime).Surface = WideSurface();
        Numbers.damage = Damage;
        Numbers.hp = Numbers.maxHp = Health;
        Player.myPower = Power;
    }

    public OnGameManager Match { get; }

    public Joystick Joystick { get; }

    public PlayerController Player { get; }

    public StandInBot Bot { get; }

    public PlayerManager Numbers => Player.playerManager!;

    public GameRuntime Runtime => game.Runtime;

    public MemoryLogSink LogLines => game.LogLines;

    public float FrameTime => game.Host.FrameTime;

    public Vector3 Position => Player.Transform.Position;

    public void Frames(int count) => game.Frames(count);

    public void Seconds(float seconds) => game.Host.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds; false when it never did within the frames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => game.Host.RunUntil(condition, maxFrames);

    public void Play() => Match.GameStart();

    public void Stick(float x, float y) => game.Host.Input.GamepadStick = new Vector2(x, y);

    public void ReleaseStick() => Stick(0f, 0f);

    /// <summary>A bot's body on the bot layer, where the player's view looks for targets.</summary>
    public GameObject BotBody(Vector3 position)
    {
        var body = new GameObject("bot body") { Layer = GameLayers.Enemy, Tag = GAME_TAG.Enemy };
        body.Transform.Position = position;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0f, 0.8f, 0f);
        return body;
    }

    /// <summary>An armed fist of a striker standing at the position and facing along the yaw.</summary>
    public HitBox StrikerFist(Vector3 striker, float yaw, float damage, int power, int hitState = 1)
    {
        var owner = new GameObject("striker").Transform;
        owner.SetPositionAndRotation(striker, MathUtil.Euler(0f, yaw, 0f));
        var fist = new GameObject("fist");
        fist.SetActive(false);
        fist.Transform.SetParent(owner, worldPositionStays: false);
        var hitBox = HitBox.AddTo(fist, owner, 0.3f, null, solid: false);
        hitBox.Seek(hitState, damage, power, _lastHit: false);
        return hitBox;
    }

    /// <summary>Shows the fist inside the player's body and lets the physics step report the touch.</summary>
    public void Land(HitBox fist)
    {
        fist.Transform.Position = Position + new Vector3(0f, 0.8f, 0f);
        fist.GameObject.SetActive(true);
        Frames(2);
    }

    /// <summary>A water or lava volume around a point.</summary>
    public void Pool(Vector3 centre, Vector3 size)
    {
        var pool = new GameObject("pool");
        pool.Transform.Position = centre;
        var trigger = pool.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        pool.AddComponent<WaterLava>();
    }

    public void Dispose() => game.Dispose();

    private static void AddFloor()
    {
        var floor = new GameObject("floor") { Layer = GameLayers.Ground };
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(FloorSize, 0.2f, FloorSize);
        box.Center = new Vector3(0f, -0.1f, 0f);
    }

    private static NavSurface WideSurface()
    {
        var input = new NavBuildInput();
        input.Floors.Add(new NavBox(Vector2.Zero, new Vector2(FloorSize, FloorSize)));
        return NavSurface.Build(input);
    }
}

/// <summary>A bot still fighting, as the match's bot list sees it.</summary>
public sealed class StandInBot : Behaviour
{
}
