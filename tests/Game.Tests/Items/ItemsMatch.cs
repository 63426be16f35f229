/*
 * Builds the match that the item tests share and gives them short ways to read its state. The
 * constructor starts the host, registers templates, starts sound and ads, builds the scene and
 * then adds the player, in that order because later steps use earlier ones. Tests then act through
 * Manager, advance time with Seconds and read labels, clips, warnings and live boxes. Ball and
 * Floor create physics objects in the running game and need no instance of their own. Disposing
 * the match disposes the host that owns the runtime.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Match;
using Game.Tests.Monetization;
using Platform.Ads;

namespace Game.Tests.Items;

/// <summary>
/// A prepared match with the stand-in ads, sound, the top bar, the item templates and a player
/// fighter that carries its reward label and its two buff effects.
/// </summary>
internal sealed class ItemsMatch : IDisposable
{
    public const float SpawnDelay = 3f;

    public static readonly string[] Boxes = [ItemTemplates.CoinBox, ItemTemplates.AttackBox, ItemTemplates.SpeedBox];

    public ItemsMatch(int level = 5, AdBehaviour? ads = null, bool online = true)
    {
        Host = new AdsTestHost(ads);
        // Both registrations come before the box templates are loaded by name further down.
        ItemTemplates.Register(Runtime);
        ArenaTemplates.Register(Runtime);
        var audio = new GameObject("audio");
        audio.AddComponent<DontDestroyOnload>();
        audio.AddComponent<SoundManager>().FillFrom(GameSounds.Shared);
        Host.StartAds();
        Scene = MatchScene.Build(level);
        // The HUD looks at the connection again when play starts.
        Runtime.App.ForceOffline = !online;
        GlobalConfig.Instance.connection = online;
        // The boxes go in with the order of the Boxes array, so a test can use the manager's
        // boxIndex to look up the expected name.
        Manager.SecretBox = [.. Boxes.Select(name => Runtime.Templates.Load(name)!)];
        Manager.spawnBoxCD = SpawnDelay;
        new GameObject(nameof(TopUI)).AddComponent<TopUI>();
        Player = BuildPlayer();
        // A tenth of a second lets the new components run their first frames before a test uses
        // them.
        Host.Seconds(0.1);
    }

    public AdsTestHost Host { get; }

    public AdNetwork Ads => Host.Ads;

    public GameRuntime Runtime => Host.Game.Runtime;

    public MatchScene Scene { get; }

    public OnGameManager Manager => Scene.Manager;

    public PlayerManager Player { get; }

    public EffectController Effects => Player.effectController!;

    public PlayerController Controller => Player.GetComponent<PlayerController>()!;

    public string RewardLabel => Player.rewardTxt!.Value;

    /// <summary>
    /// The trigger is read as a bool. The controller made in BuildPlayer has this parameter and no
    /// transitions that could consume it, so it still reads true some time after it was raised.
    /// </summary>
    public bool RewardPopped => Player.rewardAnim!.GetBool(OnGameManager.RewardTrigger);

    /// <summary>
    /// The query runs again on each enumeration, so it includes clips played since the last look.
    /// The cast throws unless the runtime uses the silent backend that records what it plays.
    /// </summary>
    public IEnumerable<string> PlayedClips => ((NullAudioBackend)AudioSystem.Of(Runtime).Backend).Played.Select(p => p.ClipName);

    /// <summary>
    /// Errors are included too, since the filter takes the warning level and anything above it.
    /// </summary>
    public IEnumerable<string> Warnings => Host.Game.LogLines.Lines.Where(l => l.Level >= Engine.Diagnostics.LogLevel.Warning).Select(l => l.Message);

    public List<Box> LiveBoxes()
    {
        var boxes = new List<Box>();
        GameObject.FindObjectsOfType(boxes);
        // A box that is only marked for destruction counts as gone, even though the search can
        // still find it until the frame ends.
        return [.. boxes.Where(b => !b.GameObject.IsDestroyPending && !b.IsDestroyed)];
    }

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>A weightless ball: a fist, a fighter's body or a volume that reaches for things.</summary>
    public static SphereCollider Ball(string name, string tag, Vector3 at, float radius = 0.3f, bool trigger = false, Transform? parent = null)
    {
        var ball = new GameObject(name) { Tag = tag };
        // The parent is set before the position, so the point passed in is a world position
        // wherever the parent stands.
        ball.Transform.SetParent(parent, worldPositionStays: false);
        ball.Transform.Position = at;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var shape = ball.AddComponent<SphereCollider>();
        shape.Radius = radius;
        shape.IsTrigger = trigger;
        return shape;
    }

    /// <summary>A floor as the arenas lay it: a solid slab under y = 0, tagged as background.</summary>
    public static void Floor()
    {
        var floor = new GameObject("Floor") { Tag = USER_DATA.TagBackGround };
        var slab = floor.AddComponent<BoxCollider>();
        slab.Size = new Vector3(40f, 0.2f, 40f);
        // A slab 0.2 thick centred at -0.1 has its top face exactly at y = 0.
        slab.Center = new Vector3(0f, -0.1f, 0f);
    }

    public void Dispose() => Host.Dispose();

    private static PlayerManager BuildPlayer()
    {
        var root = new GameObject("Player") { Tag = GAME_TAG.Player };
        root.AddComponent<PlayerController>();
        var numbers = root.AddComponent<PlayerManager>();
        numbers.rewardTxt = new GameObject("Reward").AddComponent<Text>();
        var pop = root.AddComponent<Animator>();
        pop.Controller = new AnimatorController().AddParameter(OnGameManager.RewardTrigger, AnimatorParameterType.Trigger);
        numbers.rewardAnim = pop;
        var effects = root.AddComponent<EffectController>();
        // Tests look the effects up by these names under the player, so the names must match the
        // ones in their theory data.
        effects.atkBuffEffect = Effect("Atk Buff", root);
        effects.speedBuffEffect = Effect("Speed Buff", root);
        numbers.effectController = effects;
        return numbers;
    }

    private static GameObject Effect(string name, GameObject owner)
    {
        var effect = new GameObject(name);
        effect.Transform.SetParent(owner.Transform, worldPositionStays: false);
        return effect;
    }
}
