using Platform.Core;
using TekoSDK.Utility;

namespace TekoMediation;

/// <summary>
/// The game's one door to the ad network: set-up from the shipped configuration, then the calls
/// the ad policy makes. Without a configuration (or a network) ads stay unavailable: nothing is
/// ready and every request fails at once.
/// </summary>
public static class TekoMediation_AdaptSwitcher
{
    public const string AdapterHolderName = "[TekoMediation] MAX";

    public static bool enableLogData4Game;

    public static string MaxSdkKey = "";

    public static string InterstitialAdUnitId = "";

    public static string RewardedAdUnitId = "";

    public static string RewardedInterstitialAdUnitId = "";

    public static string BannerAdUnitId = "";

    public static string MRecAdUnitId = "";

    public static TekoMediation_Adapter? adapter;

    public static bool IsBannerReady => Live?.bannerReady ?? false;

    public static bool IsInterstitialReady => Live?.interstitialReady ?? false;

    public static bool IsRewardedVideoReady => Live?.rewardedVideoReady ?? false;

    public static bool IsFullscreenAdShowing => Live?.isShowingFullscreen ?? false;

    private static TekoMediation_Adapter? Live => adapter.IsAlive() ? adapter : null;

    public static void Setup(bool isShowInterBackupForVideoNotAvailable)
    {
        NoticeLog.Error("SetupMAX");
        SetupMAX(isShowInterBackupForVideoNotAvailable);
    }

    public static void SetupMAX(bool isShowInterBackupForVideoNotAvailable)
    {
        var runtime = GameRuntime.Require();
        if (PlatformServices.Of(runtime) is null)
        {
            DebugHelper.Error("[MAX setup] no ad network is installed: ads stay unavailable");
            return;
        }
        if (TryLoadConfig(runtime.App.InstallPath) is not { } config)
        {
            return;
        }
        Copy(config);
        DebugHelper.Debug(SetupLine());
        var holder = new GameObject(AdapterHolderName);
        GameObject.DontDestroyOnLoad(holder);
        adapter = holder.AddComponent<TekoMediation_AdapterMAX>()
            .Setup(MaxSdkKey, InterstitialAdUnitId, RewardedAdUnitId, RewardedInterstitialAdUnitId, BannerAdUnitId, MRecAdUnitId);
        adapter.Init(isShowInterBackupForVideoNotAvailable);
    }

    public static void LoadBanner() => Live?.LoadBanner();

    public static void ShowBanner() => Live?.ShowBanner();

    public static void HideBanner() => Live?.HideBanner();

    public static void LoadInterstitial() => Live?.LoadInterstitial();

    public static void LoadRewardedVideo() => Live?.LoadRewardedVideo();

    public static void ShowInterstitial(Action? onComplete, Action? onFail, string where, int maxLevel)
    {
        if (Live is not { } live)
        {
            onFail?.Invoke();
            return;
        }
        live.onInterSuccess = onComplete;
        live.onInterFail = onFail;
        if (live.interstitialReady)
        {
            live.ShowInterstitial(where, maxLevel);
        }
        else
        {
            live.onInterFail?.Invoke();
        }
    }

    public static void ShowRewardedVideo(Action? onComplete, Action? onFail, string where, int maxLevel)
    {
        if (Live is not { } live)
        {
            onFail?.Invoke();
            return;
        }
        live.onRewardedVideoSuccess = onComplete;
        live.onRewardedVideoFail = onFail;
        if (live.rewardedVideoReady)
        {
            live.isApplyInterBackupForVideo = false;
            live.ShowRewardedVideo(where, maxLevel);
        }
        else if (live.isShowInterBackupForVideoNotAvailable)
        {
            ShowBackupInterstitial(live, where, maxLevel);
        }
    }

    private static void ShowBackupInterstitial(TekoMediation_Adapter live, string where, int maxLevel)
    {
        DebugHelper.Debug("Show Interstitial backup for rewarded video not available");
        if (live.interstitialReady)
        {
            live.isApplyInterBackupForVideo = true;
            live.ShowInterstitial(where, maxLevel);
        }
        else
        {
            live.isApplyInterBackupForVideo = false;
            live.onRewardedVideoFail?.Invoke();
        }
    }

    private static TekoMediation_Config.config? TryLoadConfig(string installPath)
    {
        var path = TekoMediation_Config.ResourcePath(installPath);
        try
        {
            return TekoMediation_Config.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            DebugHelper.Error($"[MAX setup] {TekoMediation_Config.resourceName} cannot be read ({e.GetType().Name}): ads stay unavailable");
            return null;
        }
    }

    private static void Copy(TekoMediation_Config.config config)
    {
        enableLogData4Game = config.enableLogData4Game;
        MaxSdkKey = config.max.MaxSdkKey;
        InterstitialAdUnitId = config.max.InterstitialAdUnitId;
        RewardedAdUnitId = config.max.RewardedAdUnitId;
        RewardedInterstitialAdUnitId = config.max.RewardedInterstitialAdUnitId;
        BannerAdUnitId = config.max.BannerAdUnitId;
        MRecAdUnitId = config.max.MRecAdUnitId;
    }

    /// <summary>Tells whether a key is there without showing any of it.</summary>
    private static string MaskKey(string key) => key.Length == 0 ? "(none)" : "(set, hidden)";

    private static string SetupLine() =>
        "[MAX setup] MaxSdkKey " + MaskKey(MaxSdkKey)
        + " InterstitialAdUnitId " + InterstitialAdUnitId
        + " RewardedAdUnitId " + RewardedAdUnitId
        + " RewardedInterstitialAdUnitId " + RewardedInterstitialAdUnitId
        + " BannerAdUnitId " + BannerAdUnitId
        + " MRecAdUnitId " + MRecAdUnitId;
}
