/*
 * Stands between the game and the current ad adapter, with its state held per run. Setup reads the
 * configuration, stores it, creates the adapter on an object that outlives scene changes, and
 * starts it. From then on the readiness properties and the load, show and hide calls go through
 * Live, which turns a missing or dead adapter into null. A show request first leaves its callbacks
 * on the adapter, which answers later from the network's notifications.
 */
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

    /// <summary>
    /// Used while no configuration is stored, so the unit properties can be read before set-up
    /// without a null check.
    /// </summary>
    private static readonly maxConfig NoUnits = new();

    // What this run read from the shipped configuration, and its adapter: none until set-up.
    private static readonly RunLocal<TekoMediation_Config.config?> ConfigOfRun = new();
    private static readonly RunLocal<TekoMediation_Adapter?> AdapterOfRun = new();

    public static bool enableLogData4Game => ConfigOfRun.Value?.enableLogData4Game ?? false;

    public static string MaxSdkKey => Units.MaxSdkKey;

    public static string InterstitialAdUnitId => Units.InterstitialAdUnitId;

    public static string RewardedAdUnitId => Units.RewardedAdUnitId;

    public static string RewardedInterstitialAdUnitId => Units.RewardedInterstitialAdUnitId;

    public static string BannerAdUnitId => Units.BannerAdUnitId;

    public static string MRecAdUnitId => Units.MRecAdUnitId;

    public static TekoMediation_Adapter? adapter => AdapterOfRun.Value;

    public static bool IsBannerReady => Live?.bannerReady ?? false;

    public static bool IsInterstitialReady => Live?.interstitialReady ?? false;

    public static bool IsRewardedVideoReady => Live?.rewardedVideoReady ?? false;

    public static bool IsFullscreenAdShowing => Live?.isShowingFullscreen ?? false;

    /// <summary>
    /// The stored reference can outlast the adapter's object, so being non-null is not enough. With
    /// a dead adapter the readiness properties read false and the load and banner calls do nothing.
    /// </summary>
    private static TekoMediation_Adapter? Live => adapter is { } live && live.IsAlive() ? live : null;

    private static maxConfig Units => ConfigOfRun.Value?.max ?? NoUnits;

    public static void Setup(bool isShowInterBackupForVideoNotAvailable)
    {
        NoticeLog.Error("SetupMAX");
        SetupMAX(isShowInterBackupForVideoNotAvailable);
    }

    public static void SetupMAX(bool isShowInterBackupForVideoNotAvailable)
    {
        var runtime = GameRuntime.Require();
        // Checked before the file is read or an object is made, because the adapter throws when it
        // finds no platform services.
        if (PlatformServices.Of(runtime) is null)
        {
            DebugHelper.Error("[MAX setup] no ad network is installed: ads stay unavailable");
            return;
        }
        if (TryLoadConfig(runtime.App.InstallPath) is not { } config)
        {
            return;
        }
        // Has to be stored before the next steps: SetupLine and the adapter's Setup call both read
        // the ids through Units, which would otherwise still return NoUnits.
        ConfigOfRun.Value = config;
        DebugHelper.Debug(SetupLine());
        var holder = new GameObject(AdapterHolderName);
        GameObject.DontDestroyOnLoad(holder);
        var created = holder.AddComponent<TekoMediation_AdapterMAX>()
            .Setup(MaxSdkKey, InterstitialAdUnitId, RewardedAdUnitId, RewardedInterstitialAdUnitId, BannerAdUnitId, MRecAdUnitId);
        // Published before Init, so code that Init reaches through this class already finds the
        // adapter.
        AdapterOfRun.Value = created;
        created.Init(isShowInterBackupForVideoNotAvailable);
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
        // There is one slot for each callback, so a new request replaces the callbacks of the one
        // before it. They are set before the show call because the adapter's notification handlers
        // read them from these fields.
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
            // The adapter's interstitial handlers use this flag to choose whom to answer. It is
            // cleared so that a real video is not taken for a backup.
            live.isApplyInterBackupForVideo = false;
            live.ShowRewardedVideo(where, maxLevel);
        }
        else if (live.isShowInterBackupForVideoNotAvailable)
        {
            ShowBackupInterstitial(live, where, maxLevel);
        }
    }

    /// <summary>
    /// Plays an interstitial in place of the missing video. The rewarded callbacks stored by
    /// ShowRewardedVideo still apply: the adapter reports success when the backup closes and
    /// failure when it cannot be displayed.
    /// </summary>
    private static void ShowBackupInterstitial(TekoMediation_Adapter live, string where, int maxLevel)
    {
        DebugHelper.Debug("Show Interstitial backup for rewarded video not available");
        if (live.interstitialReady)
        {
            // Set before showing, since the close and display-failure handlers test it.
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
            // A missing file counts as an IOException and malformed JSON as a JsonException, so
            // both end in one log line and null. Exceptions of other types pass through to the
            // caller of Setup.
            return TekoMediation_Config.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            DebugHelper.Error($"[MAX setup] {TekoMediation_Config.resourceName} cannot be read ({e.GetType().Name}): ads stay unavailable");
            return null;
        }
    }

    /// <summary>Tells whether a key is there without showing any of it.</summary>
    private static string MaskKey(string key) => key.Length == 0 ? "(none)" : "(set, hidden)";

    /// <summary>
    /// Reads the ids through the properties, so it shows this run's configuration only once
    /// SetupMAX has stored it.
    /// </summary>
    private static string SetupLine() =>
        "[MAX setup] MaxSdkKey " + MaskKey(MaxSdkKey)
        + " InterstitialAdUnitId " + InterstitialAdUnitId
        + " RewardedAdUnitId " + RewardedAdUnitId
        + " RewardedInterstitialAdUnitId " + RewardedInterstitialAdUnitId
        + " BannerAdUnitId " + BannerAdUnitId
        + " MRecAdUnitId " + MRecAdUnitId;
}
