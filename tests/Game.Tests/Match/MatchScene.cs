using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Match;

/// <summary>
/// The match scene as its data lays it out: four arenas (each with an obstacle spawner and a
/// navigation root holding one obstacle), the UI layer, the joystick, HUD and top bar, and the hub.
/// </summary>
internal sealed class MatchScene
{
    public const int ArenaCount = 4;

    /// <summary>Where each arena's one obstacle stands, on a 10 × 8 floor.</summary>
    public static readonly Vector3 ObstacleAt = new(2f, 0f, 2f);

    public static readonly Vector3 FloorSize = new(10f, 0f, 8f);

    private MatchScene(OnGameManager manager, MapInGame[] maps, ScreensProbe screens)
    {
        Manager = manager;
        Maps = maps;
        Screens = screens;
    }

    public OnGameManager Manager { get; }

    public MapInGame[] Maps { get; }

    public ScreensProbe Screens { get; }

    public Canvas Canvas => Manager.MainCanvas!;

    public Joystick Joystick => Manager.Joystick!;

    /// <summary>Sets the saved level and its entry's arena, then places the scene; the hub wakes last.</summary>
    public static MatchScene Build(int level = 5, int arenaOfLevel = 0)
    {
        DataManager.Instance.userData.CurrentLevel = level;
        GlobalConfig.Instance.level = [.. Enumerable.Range(1, Math.Max(level, 10)).Select(l => new _LevelManager { map = l == level ? arenaOfLevel : 0 })];
        var maps = Enumerable.Range(0, ArenaCount).Select(Arena).ToArray();
        var screens = new GameObject("Screens").AddComponent<ScreensProbe>();
        var holder = new GameObject("OnGameManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<OnGameManager>();
        manager.Maps = maps;
        manager.MainCanvas = new GameObject("Main Canvas").AddComponent<Canvas>();
        manager.Joystick = new GameObject("Joystick").AddComponent<Joystick>();
        manager.gamePanel = screens;
        holder.SetActive(true);
        return new MatchScene(manager, maps, screens);
    }

    private static MapInGame Arena(int index)
    {
        var root = new GameObject("Arena " + index);
        var spawner = new GameObject("Obstacle Spawner");
        spawner.Transform.SetParent(root.Transform, worldPositionStays: false);
        var nav = new GameObject("Nav");
        nav.Transform.SetParent(root.Transform, worldPositionStays: false);
        var obstacle = new GameObject("Rock").AddComponent<ObstacleFootprint>();
        obstacle.size = new Vector2(2f, 2f);
        obstacle.Transform.Position = ObstacleAt;
        obstacle.Transform.SetParent(nav.Transform, worldPositionStays: true);
        return new MapInGame { map = root, mapSize = FloorSize, navmesh = nav, obstacleSpawner = spawner };
    }
}
