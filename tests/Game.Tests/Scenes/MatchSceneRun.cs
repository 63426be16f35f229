using Engine.Core;
using Game.Tests.Fixtures;
using Platform.Analytics;
using Platform.Core;

namespace Game.Tests.Scenes;

/// <summary>The game's own scenes and templates on a headless runtime with the stand-in services.</summary>
internal sealed class MatchSceneRun : IDisposable
{
    private readonly PlatformServices platform;

    public MatchSceneRun(ulong seed = 1)
    {
        Game = new GameTestHost(seed);
        platform = PlatformServices.Install(Game.Runtime);
        // Background work (the remote values' fetch) then lands on the same frame however busy the machine is.
        platform.Queue.WaitsForBackgroundWork = true;
        GameBootstrap.Install(Game.Runtime);
    }

    public GameTestHost Game { get; }

    public GameRuntime Runtime => Game.Runtime;

    public OnGameManager Manager => GameObject.FindObjectOfType<OnGameManager>()!;

    /// <summary>Loads the scene with this level stored, then runs its first frames.</summary>
    public void Load(string scene, int level, int frames = 3)
    {
        Game.Store.SetInt(USER_DATA.CurrentLevel, level);
        Runtime.Scenes.Load(scene);
        Game.Frames(frames);
    }

    /// <summary>Names of the analytics events this run handed to the service, oldest first.</summary>
    public List<string> SentEvents() =>
        EventReport.Read(platform.Events.FilePath).Where(e => e.Service == AnalyticsService.ServiceName).Select(e => e.Name).ToList();

    /// <summary>Live objects of the scene, at any depth, whose names pass the test.</summary>
    public List<GameObject> Named(Func<string, bool> named) =>
        Runtime.Scenes.ActiveScene.RootObjects.SelectMany(Tree).Where(o => named(o.Name) && !o.IsDestroyed).ToList();

    private static IEnumerable<GameObject> Tree(GameObject root) =>
        root.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(root);

    public void Dispose()
    {
        platform.Dispose();
        Game.Dispose();
    }
}
