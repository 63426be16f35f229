using Teko.Framework.SDKs;
using TekoSDK.Utility;

/// <summary>
/// The start-up scene: the run-long managers and services, kept across scene loads. Their
/// creation steps start the dependency check and the remote configuration and activate the
/// social SDK; when loading ends the ad layer starts and the analytics hand-over leaves for
/// "Home" or "Game". Every sound is synthesised here, so no screen or match stalls on its first
/// play.
/// </summary>
public static class InitScene
{
    public static void Build(Scene scene)
    {
        var run = new GameObject("Run");
        run.AddComponent<DontDestroyOnload>();
        Add<DataManager>(run);
        Add<GlobalConfig>(run);
        LoadingCover.Build(Add<LoadingPanel>(run));
        var sounds = GameSounds.Shared;
        Add<SoundManager>(run).FillFrom(sounds);
        Add<MusicPlayer>(run).FillFrom(sounds);
        Add<ServiceInitialize>(run);
        Add<RemoteConfig>(run);
        Add<SocialSDKActivation>(run);
        Add<AnalyticHelper>(run);
        Add<AdsManager>(run);
        Add<NotificationManager>(run);
    }

    private static T Add<T>(GameObject parent) where T : Component, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return holder.AddComponent<T>();
    }
}
