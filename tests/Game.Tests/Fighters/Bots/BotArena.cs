using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Tests.Fixtures;
using Game.Tests.Match;

namespace Game.Tests.Fighters.Bots;

/// <summary>
/// The match scene with a wide floor the bots can walk and stand on, bots from the bot template,
/// and strikers: bodies tagged as the player or a bot that carry an armed hit box.
/// </summary>
internal sealed class BotArena : IDisposable
{
    public const float FloorSize = 40f;

    private readonly GameTestHost game;

    public BotArena(ulong seed = 1)
    {
        game = new GameTestHost(seed);
        GlobalConfig.Instance.SetUpSkinMesh();
        Scene = MatchScene.Build();
        Scene.Maps[0].mapSize = new Vector3(FloorSize, 0f, FloorSize);
        var floor = new GameObject("Floor") { Layer = GameLayers.Ground };
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(FloorSize, 0.2f, FloorSize);
        ground.Center = new Vector3(0f, -0.1f, 0f);
        game.Frames(2);
    }

    public MatchScene Scene { get; }

    public OnGameManager Manager => Scene.Manager;

    public GameRuntime Runtime => game.Runtime;

    public float FrameTime => game.Host.FrameTime;

    /// <summary>A bot of the template set up with a content row, facing the yaw.</summary>
    public EnemyManager Bot(Vector3 at, float yaw = 0f, int row = 0, string name = "bot")
    {
        var bot = BotTemplate.Spawn(Runtime, at, MathUtil.Euler(0f, yaw, 0f));
        bot.SetupEnemy(row, name);
        return bot;
    }

    public void Play() => Manager.GameStart();

    public void Frames(int count) => game.Frames(count);

    public void Seconds(float seconds) => game.Host.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float maxSeconds) =>
        game.Host.RunUntil(condition, (int)MathF.Ceiling(maxSeconds / FrameTime));

    /// <summary>A fighter body the bots' views see: the player's layer and tag, on the go-kart or on foot.</summary>
    public PlayerController Player(Vector3 at, bool drivingCar)
    {
        var body = new GameObject("Player") { Tag = GAME_TAG.Player, Layer = GameLayers.Player };
        body.Transform.Position = at;
        body.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
        var player = body.AddComponent<PlayerController>();
        // Only a body to be seen: without its numbers the behaviour would knock itself out at once.
        player.Enabled = false;
        player.isDrivingCar = drivingCar;
        return player;
    }

    /// <summary>An armed strike from a body with this tag, facing the yaw.</summary>
    public static HitBox Striker(string tag, float damage, int hitState = 1, int power = 1, bool lastHit = false, float yaw = 0f)
    {
        var owner = new GameObject("Striker " + tag) { Tag = tag };
        owner.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        var strike = new GameObject("Fist") { Tag = GAME_TAG.HitBox, Layer = GameLayers.HitBox };
        strike.Transform.SetParent(owner.Transform, worldPositionStays: false);
        var hitBox = strike.AddComponent<HitBox>();
        hitBox.from = owner.Transform;
        hitBox.Seek(hitState, damage, power, lastHit);
        return hitBox;
    }

    public void Dispose() => game.Dispose();
}
