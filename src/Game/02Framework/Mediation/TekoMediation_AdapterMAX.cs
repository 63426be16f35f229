/*
 * Drives the ad network by its notifications. Setup stores the ids, Init subscribes and starts the
 * SDK, and OnSdkInitialized then attaches the handlers, requests the first interstitial and
 * rewarded video, and creates the banner. After that the handlers keep the cycle going: a close or
 * failed display loads the next ad at once, a failed load schedules another try. The callbacks
 * that the switcher left on the base class are answered from these handlers, with
 * isApplyInterBackupForVideo deciding whether an interstitial answers for a rewarded video.
 */
using Platform.Ads;
using Platform.Analytics;
using Platform.Core;
using TekoSDK.Utility;

namespace TekoMediation;

/// <summary>
/// The adapter over the platform ad network: keeps one interstitial and one rewarded video loaded,
/// retries failed loads with a growing delay, turns the network's notifications into the request
/// callbacks, and reports revenue and funnel steps.
/// </summary>
public sealed class TekoMediation_AdapterMAX : TekoMediation_Adapter
{
    /// <summary>Longest retry wait is 2^6 = 64 s.</summary>
    public const int MaxRetryExponent = 6;

    public string MaxSdkKey = "";

    public string InterstitialAdUnitId = "";

    public string RewardedAdUnitId = "";

    public string RewardedInterstitialAdUnitId = "";

    public string BannerAdUnitId = "";

    public string MRecAdUnitId = "";

    /// <summary>Consecutive failed loads of each kind.</summary>
    public int interstitialRetryAttempt;

    /// <summary>
    /// Counted apart from interstitials, so trouble with one kind does not lengthen the wait for
    /// the other.
    /// </summary>
    public int rewardedRetryAttempt;

    /// <summary>The network granted the reward of the rewarded video on screen.</summary>
    public bool rewarded;

    private bool showInterBackup;

    /// <summary>
    /// Follows the latest banner load result, so it can fall back to false after a banner was
    /// ready.
    /// </summary>
    private bool hasBanner;

    /// <summary>
    /// Turns true when InitializeBannerAds has created the banner. Until then WantBanner only
    /// remembers the wish.
    /// </summary>
    private bool bannerCreated;

    /// <summary>The last show or hide the game asked for; one asked before the SDK made the banner waits for it.</summary>
    private bool bannerWanted;

    private static readonly RunLocal<Action?> InterstitialClosed = new();

    /// <summary>Every interstitial close of this run, backups for a rewarded video included.</summary>
    public static event Action? OnCloseInterstitial
    {
        add => InterstitialClosed.Value += value;
        remove => InterstitialClosed.Value -= value;
    }

    public override bool isShowInterBackupForVideoNotAvailable
    {
        get => showInterBackup;
        set => showInterBackup = value;
    }

    public override bool bannerReady
    {
        get => hasBanner;
        set => hasBanner = value;
    }

    /// <summary>Always asked of the network; there is nothing to set.</summary>
    public override bool interstitialReady
    {
        get => Ads.IsInterstitialReady(InterstitialAdUnitId);
        set { }
    }

    public override bool rewardedVideoReady
    {
        get => Ads.IsRewardedReady(RewardedAdUnitId);
        set { }
    }

    public override bool isShowingFullscreen => Ads.IsShowing;

    /// <summary>
    /// SetupMAX makes the same check before it creates the adapter, so the exception marks an
    /// adapter used without that set-up.
    /// </summary>
    private PlatformServices Services =>
        PlatformServices.Of(Runtime) ?? throw new InvalidOperationException("the ad adapter needs the platform services");

    private AdNetwork Ads => Services.Ads;

    /// <summary>Seconds to wait before the next load after this many failures in a row: 2, 4, … 64, then 64.</summary>
    public static float RetryDelay(int attempt) => 1 << Math.Clamp(attempt, 1, MaxRetryExponent);

    /// <summary>
    /// Only stores the values; nothing reaches the network yet. It must run before Init, which
    /// passes on the key, and it returns the adapter so that the calls can be chained.
    /// </summary>
    public TekoMediation_AdapterMAX Setup(string maxSdkKey, string interstitialAdUnitId, string rewardedAdUnitId,
        string rewardedInterstitialAdUnitId, string bannerAdUnitId, string mRecAdUnitId)
    {
        MaxSdkKey = maxSdkKey;
        InterstitialAdUnitId = interstitialAdUnitId;
        RewardedAdUnitId = rewardedAdUnitId;
        RewardedInterstitialAdUnitId = rewardedInterstitialAdUnitId;
        BannerAdUnitId = bannerAdUnitId;
        MRecAdUnitId = mRecAdUnitId;
        return this;
    }

    public override void Init(bool isShowInterBackupForVideoNotAvailable)
    {
        // Subscribed before Initialize, so a notification raised during that call is not missed.
        // The key also goes in before the SDK starts.
        Ads.Initialized += OnSdkInitialized;
        Ads.SetSdkKey(MaxSdkKey);
        Ads.Initialize();
        DebugHelper.Debug("[MaxAdapter] InitComplete");
        showInterBackup = isShowInterBackupForVideoNotAvailable;
    }

    public override void LoadBanner() => DebugHelper.Debug("No need, it auto load");

    public override void ShowBanner() => WantBanner(true);

    public override void HideBanner() => WantBanner(false);

    public override void LoadInterstitial()
    {
        NoticeLog.Error("[MAX] Load Interstitial video");
        Ads.LoadInterstitial(InterstitialAdUnitId);
    }

    public override void ShowInterstitial(string where, int maxLevel)
    {
        // Sent before the readiness test, so this step counts every request that gets here, while
        // the shown step counts only those passed on to the network.
        Send(TekoMediation_FunnelEvent.InterstitialEligible);
        if (!Ads.IsInterstitialReady(InterstitialAdUnitId))
        {
            return;
        }
        DebugHelper.Debug("Show Interstitial");
        Send(TekoMediation_FunnelEvent.InterstitialShown);
        Ads.ShowInterstitial(InterstitialAdUnitId);
    }

    public override void onInterstitialReady()
    {
    }

    public override void onInterstitialClose()
    {
    }

    public override void LoadRewardedVideo()
    {
        NoticeLog.Error("[MAX] Load Reward video");
        Ads.LoadRewarded(RewardedAdUnitId);
    }

    public override void ShowRewardedVideo(string where, int maxLevel)
    {
        Send(TekoMediation_FunnelEvent.RewardedEligible);
        if (!Ads.IsRewardedReady(RewardedAdUnitId))
        {
            // The switcher has already tested readiness, but the ad is asked for again here, and a
            // caller whose video has gone in the meantime still gets its answer.
            onRewardedVideoFail?.Invoke();
            return;
        }
        // Forgets the previous video's reward. Left at true, it would make OnRewardedHidden treat
        // an unrewarded close as already answered, and the caller would never hear of the failure.
        rewarded = false;
        Ads.ShowRewarded(RewardedAdUnitId);
        Send(TekoMediation_FunnelEvent.RewardedShown);
    }

    public override void OnRewardedVideoCheck()
    {
        if (rewarded)
        {
            DebugHelper.Debug("Invoke onRewardedSuccess");
            onRewardedVideoSuccess?.Invoke();
        }
    }

    /// <summary>
    /// Ad units are first used here, once the SDK is up. It is meant to run once per adapter, as a
    /// second pass would attach the handlers again and double each reaction.
    /// </summary>
    private void OnSdkInitialized()
    {
        DebugHelper.Debug("MAX SDK Initialized");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    private void InitializeInterstitialAds()
    {
        var events = Ads.InterstitialEvents;
        // The handlers go on before the first load is requested, so its result cannot arrive
        // unheard.
        events.Loaded += OnInterstitialLoaded;
        events.LoadFailed += OnInterstitialLoadFailed;
        events.DisplayFailed += OnInterstitialDisplayFailed;
        events.Hidden += OnInterstitialHidden;
        events.Clicked += OnInterstitialClicked;
        events.Displayed += OnInterstitialDisplayed;
        events.RevenuePaid += OnInterstitialRevenuePaid;
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        // Its displayed notification carries nothing the layer acts on.
        var events = Ads.RewardedEvents;
        events.Loaded += OnRewardedLoaded;
        events.LoadFailed += OnRewardedLoadFailed;
        events.Clicked += OnRewardedClicked;
        events.RevenuePaid += OnRewardedRevenuePaid;
        events.Hidden += OnRewardedHidden;
        events.DisplayFailed += OnRewardedDisplayFailed;
        events.RewardReceived += OnRewardReceived;
        // Starts the cycle: from here the hidden, display-failed and load-failed handlers each see
        // to the next request.
        LoadRewardedVideo();
    }

    private void InitializeBannerAds()
    {
        // Banners have no retry here, unlike the other two kinds: a failed load only marks the
        // banner as not ready.
        Ads.BannerEvents.Loaded += (_, _) => hasBanner = true;
        Ads.BannerEvents.LoadFailed += (_, _) => hasBanner = false;
        Ads.CreateBanner(BannerAdUnitId);
        // The colour is read once, at this point. Setting bannerBackgroundColor later does not
        // repaint a banner that already exists.
        Ads.SetBannerBackgroundColor(BannerAdUnitId, bannerBackgroundColor);
        bannerCreated = true;
        // Applies the last wish made while the SDK was starting. After a show followed by a hide,
        // bannerWanted is false and the banner is not shown.
        if (bannerWanted)
        {
            Ads.ShowBanner(BannerAdUnitId);
        }
    }

    private void WantBanner(bool shown)
    {
        // Stored in either case, so that a call made too early is caught up by
        // InitializeBannerAds.
        bannerWanted = shown;
        if (!bannerCreated)
        {
            return;
        }
        if (shown)
        {
            Ads.ShowBanner(BannerAdUnitId);
        }
        else
        {
            Ads.HideBanner(BannerAdUnitId);
        }
    }

    private void OnInterstitialLoaded(string unitId, AdInfo ad)
    {
        DebugHelper.Debug("Interstitial loaded " + unitId);
        // A success ends the row of failures, so the next failed load waits 2 s again instead of
        // going on from the longer delay.
        interstitialRetryAttempt = 0;
        Send(TekoMediation_FunnelEvent.InterstitialLoaded);
    }

    private void OnInterstitialLoadFailed(string unitId, AdError error)
    {
        interstitialRetryAttempt++;
        DebugHelper.Debug("Interstitial failed to load with error code: " + error.Code);
        // The counter has already been raised, so the first failure gives 1 << 1 = 2 s and the
        // third 1 << 3 = 8 s. At the tenth the exponent is held at 6, which gives 64 s. The method
        // is looked up by name, hence nameof.
        Invoke(nameof(LoadInterstitial), RetryDelay(interstitialRetryAttempt));
    }

    private void OnInterstitialDisplayFailed(AdInfo ad, AdError error)
    {
        DebugHelper.Debug("Interstitial failed to display with error code: " + error.Code);
        LoadInterstitial();
        // Whoever waits for this interstitial hears of the failure; a backup's caller waits with the game stopped.
        if (isApplyInterBackupForVideo)
        {
            // Cleared before the callback runs. The callback may ask for another ad and set the
            // flag again, and clearing it afterwards would wipe out that new request's state.
            isApplyInterBackupForVideo = false;
            onRewardedVideoFail?.Invoke();
        }
        else
        {
            onInterFail?.Invoke();
        }
    }

    private void OnInterstitialDisplayed(AdInfo ad)
    {
        DebugHelper.Debug("InterstitialDisplayedEvent");
        Send(TekoMediation_FunnelEvent.InterstitialDisplayed);
    }

    private void OnInterstitialClicked(AdInfo ad)
    {
        interstitialRetryAttempt = 0;
        Send(TekoMediation_FunnelEvent.InterstitialClicked);
    }

    private void OnInterstitialRevenuePaid(AdInfo ad)
    {
        DebugHelper.Debug("Interstitial revenue paid");
        LogImpression(ad, "interstitial");
    }

    private void OnInterstitialHidden(AdInfo ad)
    {
        DebugHelper.Debug("Interstitial dismissed");
        // Subscribers hear of the close before the next load is requested and before a backup's
        // caller gets its reward.
        InterstitialClosed.Value?.Invoke();
        LoadInterstitial();
        if (isApplyInterBackupForVideo)
        {
            // Closing the backup is enough to earn the reward, since an interstitial has no reward
            // notification. The flag is cleared first so that a new request from the callback
            // keeps its own value.
            isApplyInterBackupForVideo = false;
            onRewardedVideoSuccess?.Invoke();
            DebugHelper.Debug("onRewardedVideoSuccess Invoke");
        }
    }

    private void OnRewardedLoaded(string unitId, AdInfo ad)
    {
        DebugHelper.Debug("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
        Send(TekoMediation_FunnelEvent.RewardedLoaded);
    }

    private void OnRewardedLoadFailed(string unitId, AdError error)
    {
        rewardedRetryAttempt++;
        DebugHelper.Debug("Rewarded ad failed to load with error code: " + error.Code);
        // Uses the same delays as interstitials, but with the rewarded counter.
        Invoke(nameof(LoadRewardedVideo), RetryDelay(rewardedRetryAttempt));
    }

    private void OnRewardedClicked(AdInfo ad)
    {
        DebugHelper.Debug("Rewarded ad clicked");
        Send(TekoMediation_FunnelEvent.RewardedClicked);
    }

    private void OnRewardedRevenuePaid(AdInfo ad)
    {
        DebugHelper.Debug("Rewarded ad revenue paid");
        LogImpression(ad, "video_reward");
    }

    private void OnRewardReceived(AdInfo ad, AdReward reward)
    {
        // Must be set before OnRewardedVideoCheck, which does nothing without it. Success is
        // therefore reported when the reward arrives, not when the video closes.
        rewarded = true;
        DebugHelper.Debug("Rewarded ad received reward");
        OnRewardedVideoCheck();
    }

    private void OnRewardedHidden(AdInfo ad)
    {
        DebugHelper.Debug("Rewarded ad dismissed");
        // If the flag is set, OnRewardReceived has already reported success. Only a video closed
        // without a reward is answered here, as a failure.
        if (!rewarded)
        {
            onRewardedVideoFail?.Invoke();
        }
        LoadRewardedVideo();
    }

    private void OnRewardedDisplayFailed(AdInfo ad, AdError error)
    {
        DebugHelper.Debug("Rewarded ad failed to display with error code: " + error.Code);
        LoadRewardedVideo();
        // No video will close, so no other notification would ever answer the waiting caller.
        onRewardedVideoFail?.Invoke();
    }

    /// <summary>
    /// Funnel steps go to the attribution service, while revenue goes to analytics through
    /// LogImpression.
    /// </summary>
    private void Send(TekoMediation_FunnelEvent step) => Services.Attribution.SendEvent(step.Name, step.Values);

    /// <summary>
    /// Called for interstitials and rewarded videos, which differ only in the format text:
    /// "interstitial" or "video_reward". The revenue is passed on as the network gave it, without
    /// conversion.
    /// </summary>
    private void LogImpression(AdInfo ad, string format) =>
        Services.Analytics.LogEvent(
            "ad_impression",
            AnalyticsParameter.Text("ad_platform", "AppLovin"),
            AnalyticsParameter.Text("ad_source", ad.NetworkName),
            AnalyticsParameter.Text("ad_unit_name", ad.UnitId),
            AnalyticsParameter.Text("ad_placement", ad.Placement),
            AnalyticsParameter.Text("ad_format", format),
            AnalyticsParameter.Float("value", ad.Revenue),
            AnalyticsParameter.Text("currency", "USD"));
}
