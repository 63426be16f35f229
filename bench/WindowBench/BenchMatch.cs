using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Platform.Core;

namespace WindowBench;

/// <summary>
/// The real game in a match at the busiest arena: the shipped content and templates, a save in a
/// folder of its own, the stand-in services and the scripted player fighting. The level's bots are
/// replaced by as many as asked, all at the top stat set, with extra places and names so the real
/// spawner can place them; the player's stored health keeps the match going for the whole run.
/// </summary>
internal sealed class BenchMatch : IDisposable
{
    // Downtown: the largest grid with the highest obstacle share.
    private const int BusiestArena = 4;
    private const int PlayerHealth = 1_000_000;
    // A weak punch, so the crowd lasts the whole run.
    private const int PlayerAttack = 5;
    // Metres between neighbours on the rings that fill a large crowd.
    private const float CrowdSpacing = 1.3f;

    private readonly string dataDir = Directory.CreateTempSubdirectory("match-bench-").FullName;
    private readonly KeyValueStore store;
    private readonly PlatformServices platform;
    private OnGameManager? hub;

    public BenchMatch(GameRuntime runtime, int bots, ScriptedInput input)
    {
        Runtime = runtime;
        runtime.App.PersistentDataPath = dataDir;
        store = KeyValueStore.Open(dataDir, runtime.Log);
        runtime.Store = store;
        runtime.Log.AddSink(Errors);
        platform = PlatformServices.Install(runtime);
        GameBootstrap.Install(runtime);
        var level = BusiestLevel(runtime);
        store.SetInt(USER_DATA.CurrentLevel, level);
        store.SetInt(USER_DATA.PlayerHp, PlayerHealth);
        store.SetInt(USER_DATA.PlayerAtk, PlayerAttack);
        var config = GlobalConfig.Instance;
        // Kept across the scene load as the start-up scene keeps it, so the crowded content stays.
        GameObject.DontDestroyOnLoad(config.GameObject);
        Crowd(config, level, bots);
        var player = new GameObject(nameof(ScriptedPlayer)).AddComponent<ScriptedPlayer>();
        player.Use(input, Errors);
        runtime.Scenes.Load(SCENE_NAME.Game);
    }

    public GameRuntime Runtime { get; }

    /// <summary>Exceptions and error lines that report a failure; a sound run has none.</summary>
    public ErrorCounter Errors { get; } = new();

    public PlatformServices Platform => platform;

    /// <summary>The hub of the match, once its scene is in; looked up once, as the bench asks every frame.</summary>
    public OnGameManager? Hub => hub is { IsDestroyed: false } ? hub : hub = GameObject.FindObjectOfType<OnGameManager>();

    public bool IsPlaying => Hub is { IsPlaying: true };

    /// <summary>Started and not over yet; the scripted player's short pauses count as in play.</summary>
    public bool InPlay => Hub is { IsPlaying: true } or { IsPausing: true };

    public int BotsLeft => Hub?.Bots.Count ?? 0;

    public void Dispose()
    {
        platform.Dispose();
        store.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>The last level entry played at the busiest arena.</summary>
    private static int BusiestLevel(GameRuntime runtime)
    {
        var levels = GameContent.Load(GameContent.FolderIn(runtime.App.InstallPath)).Levels;
        for (var i = levels.Count - 1; i >= 0; i--)
        {
            if (levels[i].map == BusiestArena)
            {
                return i + 1;
            }
        }
        throw new InvalidOperationException($"no level plays arena {BusiestArena}");
    }

    private static void Crowd(GlobalConfig config, int level, int bots)
    {
        var entry = config.level[level - 1];
        var strongest = config.enemies.Count - 1;
        entry.enemies = [.. Enumerable.Repeat(strongest, bots)];
        var places = config.arenas[BusiestArena].spawnPoints;
        for (var i = 0; places.Count < bots; i++)
        {
            places.Add(ExtraPlace(i));
        }
        for (var i = 0; config.enemyNames.Count < bots; i++)
        {
            config.enemyNames.Add($"Bench {i}");
        }
    }

    /// <summary>
    /// Rings inside and outside the shipped ring of places, facing the centre: first the fixed rings
    /// earlier figures were measured with, then rings between and beyond them, filled about
    /// <see cref="CrowdSpacing"/> apart, room for more than 500 bots inside the walls.
    /// </summary>
    private static SpawnPointData ExtraPlace(int index)
    {
        ReadOnlySpan<(float Radius, int Count)> rings = [(9.5f, 12), (6f, 8), (16f, 16), (3.5f, 4)];
        foreach (var (radius, count) in rings)
        {
            if (index < count)
            {
                return OnRing(radius, count, index);
            }
            index -= count;
        }
        ReadOnlySpan<float> filling = [12.75f, 11f, 14.5f, 17.75f, 7.75f, 19.25f, 4.75f, 2f, 20.5f];
        foreach (var radius in filling)
        {
            var count = (int)(2f * MathF.PI * radius / CrowdSpacing);
            if (index < count)
            {
                return OnRing(radius, count, index);
            }
            index -= count;
        }
        throw new ArgumentOutOfRangeException(nameof(index), "more bots than the bench has places for");
    }

    private static SpawnPointData OnRing(float radius, int count, int index)
    {
        var yaw = (index + 0.5f) * 360f / count;
        var angle = yaw * MathF.PI / 180f;
        return new SpawnPointData { position = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius, yaw = yaw + 180f };
    }
}
