using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Storage;
using Platform.Analytics;
using Platform.Core;
using Platform.RemoteConfig;
using Teko.Framework.SDKs;

namespace Game.Tests.Services;

/// <summary>
/// One run of the game on a data folder: runtime, save store, platform services and stand-in
/// "Home" and "Game" scenes. Several runs on one folder are restarts of the same installation.
/// </summary>
public sealed class ServicesRun : IDisposable
{
    public ServicesRun(string dataDir, PlatformOptions? options = null, DateTime? clock = null)
    {
        Host = new HeadlessHost();
        if (clock is DateTime moment)
        {
            Runtime.Clock.Set(moment);
        }
        Runtime.Log.AddSink(LogLines);
        Runtime.App.PersistentDataPath = dataDir;
        Runtime.Store = KeyValueStore.Open(dataDir, Runtime.Log);
        Services = PlatformServices.Install(Runtime, options);
        Runtime.Scenes.Register(SCENE_NAME.Home, static _ => new GameObject("home"));
        Runtime.Scenes.Register(SCENE_NAME.Game, static _ => new GameObject("game"));
        Runtime.Scenes.Register(SCENE_NAME.Init, BuildInit);
        Runtime.Scenes.SceneLoaded += scene => LoadedScenes.Add(scene.Name);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public KeyValueStore Store => Runtime.Store!;

    public PlatformServices Services { get; }

    public MemoryLogSink LogLines { get; } = new();

    public List<string> LoadedScenes { get; } = [];

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    public static void WriteRemoteDocument(string dataDir, string json) =>
        File.WriteAllText(Path.Combine(dataDir, RemoteConfigOptions.DefaultFileName), json);

    /// <summary>Builds the start-up scene (its objects wake at the end of the build, before any frame).</summary>
    public void BuildInitScene()
    {
        Runtime.Scenes.Load(SCENE_NAME.Init);
        Frames(1);
    }

    /// <summary>Start-up until the hand-over has reached a scene of the game.</summary>
    public void StartUp()
    {
        BuildInitScene();
        PumpUntil(() => ActiveScene != SCENE_NAME.Init);
    }

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds; the remote fetch reads its file off the main thread.</summary>
    public void PumpUntil(Func<bool> condition) => Host.PumpUntil(condition);

    /// <summary>Events this run handed to a service, oldest first.</summary>
    public List<StoredEvent> Sent(string service = AnalyticsService.ServiceName) =>
        EventReport.Read(Services.Events.FilePath).FindAll(e => e.Service == service && e.Session == Services.Events.SessionId);

    public int Lines(LogLevel level, string fragment) => LogLines.Count(level, fragment);

    public void Dispose()
    {
        Services.Dispose();
        Host.Dispose();
        Store.Dispose();
    }

    private static void BuildInit(Scene scene)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        new GameObject("GlobalConfig").AddComponent<GlobalConfig>().Skins = [new CharacterSkin { id = 0 }];
        new GameObject("LoadingPanel").AddComponent<LoadingPanel>();
        new GameObject("ServiceInitialize").AddComponent<ServiceInitialize>();
        new GameObject("RemoteConfig").AddComponent<RemoteConfig>();
        new GameObject("AnalyticHelper").AddComponent<AnalyticHelper>();
    }
}
