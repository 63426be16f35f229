/*
 * Builds a match around one player fighter and exposes the parts that the stats tests read or
 * change. The constructor creates the host first, then the services, match, camera and sounds, and
 * last the fighter with its manager wired by hand. No frame runs until Start, which leaves a gap
 * for changing stored values. After that, tests act through Manager and advance time with Seconds
 * or the host's frames.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Fixtures;
using Game.Tests.Match;
using Platform.Core;
using Platform.Haptics;

namespace Game.Tests.Fighters.Player.Stats;

/// <summary>
/// A match with the player fighter as its scene data wires it: behaviour, model, effects, numbers,
/// the overhead bar and the HUD's power bar. Stored values may be set before <see cref="Start"/>.
/// </summary>
public sealed class PlayerRig : IDisposable
{
    public const float BarHeight = 2.6f;

    public PlayerRig()
    {
        Game = new GameTestHost();
        Platform = PlatformServices.Install(Game.Runtime);
        Match = MatchScene.Build().Manager;
        new GameObject("Main Camera").AddComponent<Camera>();
        new GameObject("audio").AddComponent<SoundManager>().FillFrom(GameSounds.Shared);
        Fighter = new GameObject("Player");
        Controller = Fighter.AddComponent<PlayerController>();
        Model = Fighter.AddComponent<PlayerModelling>();
        Manager = Fighter.AddComponent<PlayerManager>();
        // The manager gets its partners assigned here, before the first frame, since that frame
        // already uses them to show the loaded numbers and skin.
        Manager.playerController = Controller;
        Manager.playerModelling = Model;
        Manager.effectController = FighterEffects.AddTo(Fighter);
        Manager.hpBar = HpBarTemplate.Build(Fighter.Transform, BarHeight, HpBarTemplate.PlayerFill);
        Manager.powerBar = PowerBarTemplate.Build(UiFactory.Canvas("GamePanel").Transform);
    }

    public GameTestHost Game { get; }

    public PlatformServices Platform { get; }

    public OnGameManager Match { get; }

    public GameObject Fighter { get; }

    public PlayerController Controller { get; }

    public PlayerModelling Model { get; }

    public PlayerManager Manager { get; }

    public HpBar Bar => Manager.hpBar!;

    public PowerBar PowerBar => Manager.powerBar!;

    public UserData User => DataManager.Instance.userData;

    /// <summary>
    /// The cast relies on the headless runtime using the null audio backend, which records clips
    /// instead of playing them.
    /// </summary>
    public IEnumerable<string> PlayedClips =>
        ((NullAudioBackend)AudioSystem.Of(Game.Runtime).Backend).Played.Select(p => p.ClipName);

    public int MediumPulses => Platform.Haptics.Pulses.Count(p => p.Kind == HapticKind.MediumImpact);

    /// <summary>The first frame: the numbers load from the store.</summary>
    public PlayerRig Start()
    {
        Game.Frames(1);
        return this;
    }

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    public List<NewFloatingText> FloatingNumbers()
    {
        var found = new List<NewFloatingText>();
        // Searches below the overhead bar and skips inactive objects, so texts that are hidden do
        // not count.
        Bar.GameObject.GetComponentsInChildren(found, includeInactive: false);
        return found;
    }

    public void Dispose()
    {
        // Released before the host, because the services were installed on that host's runtime.
        Platform.Dispose();
        Game.Dispose();
    }
}
