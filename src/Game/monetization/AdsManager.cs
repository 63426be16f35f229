using Teko.Framework.SDKs.Analytic;
using TekoMediation;
using TekoSDK.Singleton;

/// <summary>
/// The game's only door to ads: starts the mediation layer once the remote values have loaded,
/// answers every rewarded-video request with one yes or no, spaces interstitials and takes the
/// player home after an interstitial asked for at the end of a match. Lives in "Init", kept
/// across scene loads by its holder.
/// </summary>
public sealed class AdsManager : Teko_Singleton<AdsManager>
{
    private static readonly Action NoCompletion = static () => { };

    /// <summary>Set when a rewarded video paid out; the win popup clears it.</summary>
    public bool isShowRewardAd;

    /// <summary>Game seconds since the last interstitial this manager started.</summary>
    public float interTime;

    public float intervalTime;

    public Dictionary<string, object?> eventParams = [];

    private bool _isShowInter;

    private RewardedVideoRequest? video;

    private readonly List<Action<bool>> refused = [];

    private RemoteConfig? remoteConfig;

    public bool isRewardReady => TekoMediation_AdaptSwitcher.IsRewardedVideoReady;

    /// <summary>A rewarded video has been asked for and not answered yet: it is on screen (or about to be).</summary>
    public bool IsVideoOpen => video is { IsAnswered: false };

    public bool isInterReady => TekoMediation_AdaptSwitcher.IsInterstitialReady;

    /// <summary>Starts the ad layer; runs once, when the remote values have loaded.</summary>
    public void Init()
    {
        StopWaitingForRemoteValues();
        // The manager is made before the fetch ends; the spacing it took then was the local one.
        TakeCapping();
        Log.Info($"ads: interstitials at least {RemoteConfig.Instance.Capping} s apart");
        NoticeLog.Error("Init SetupMAX");
        TekoMediation_Adapter.bannerBackgroundColor = Color.Clear;
        TekoMediation_AdaptSwitcher.Setup(true);
        TekoMediation_AdaptSwitcher.LoadRewardedVideo();
    }

    /// <summary>Answers <paramref name="onComplete"/> once: true when the player earned the reward.</summary>
    public void ShowRewardedVideo(string where, Action<bool> onComplete)
    {
        // The layer keeps one request's callbacks: taking them from the video on screen would drop its answer.
        // The no waits for that video's end, so a caller that stops the clock starts it only once the screen is free.
        if (IsVideoOpen && TekoMediation_AdaptSwitcher.IsFullscreenAdShowing)
        {
            Log.Warning($"Rewarded video \"{where}\": asked for while \"{video!.Where}\" is on screen; answered no when it ends");
            refused.Add(onComplete);
            return;
        }
        video?.Supersede();
        var request = new RewardedVideoRequest(where, onComplete);
        video = request;
        request.IsStarting = true;
        TekoMediation_AdaptSwitcher.ShowRewardedVideo(() => PayOut(request), request.NoReward, where, 0);
        request.IsStarting = false;
    }

    /// <summary>Shows an interstitial when the spacing allows; a refused request gets no callback.</summary>
    public void ShowInterstitial(Action? onComplete, Action? onFail, string where)
    {
        if (interTime < intervalTime)
        {
            return;
        }
        interTime = 0f;
        _isShowInter = true;
        TekoMediation_AdaptSwitcher.ShowInterstitial(onComplete, () => InterstitialFailed(onFail), where, 0);
    }

    /// <summary>Every interstitial close: after one this manager asked for at a match end, go home.</summary>
    public void OnCloseInterstitial()
    {
        if (MatchEndEvent() is not { } name)
        {
            return;
        }
        _isShowInter = false;
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = DataManager.Instance.userData.LevelInGame;
        AnalyticHelperCore.LogEvent(name, eventParams);
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Home, NoCompletion);
    }

    public void ShowBanner() => TekoMediation_AdaptSwitcher.ShowBanner();

    public void HideBanner() => TekoMediation_AdaptSwitcher.HideBanner();

    public void LoadRewardedVideo() => TekoMediation_AdaptSwitcher.LoadRewardedVideo();

    protected override void Awake()
    {
        base.Awake();
        remoteConfig = RemoteConfig.Instance;
        TakeCapping();
        WaitForRemoteValues(remoteConfig);
        TekoMediation_AdapterMAX.OnCloseInterstitial += OnCloseInterstitial;
    }

    protected override void Update()
    {
        interTime += Time.DeltaTime;
        video?.Tick((float)Time.UnscaledElapsed);
        AnswerRefused();
    }

    // Static notifications must not keep a destroyed manager reachable.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        TekoMediation_AdapterMAX.OnCloseInterstitial -= OnCloseInterstitial;
        StopWaitingForRemoteValues();
    }

    // Loading may already have ended when the remote object woke first with sync switched off;
    // the ad layer then starts here unless an earlier manager has started it.
    private void WaitForRemoteValues(RemoteConfig remote)
    {
        if (!remote.IsLoaded())
        {
            remote.onLoaded += Init;
        }
        else if (TekoMediation_AdaptSwitcher.adapter.IsMissing())
        {
            Init();
        }
    }

    private void StopWaitingForRemoteValues()
    {
        if (remoteConfig is not null)
        {
            remoteConfig.onLoaded -= Init;
        }
    }

    /// <summary>The first interstitial is allowed at once; later ones are spaced by <c>Capping</c>.</summary>
    private void TakeCapping()
    {
        intervalTime = RemoteConfig.Instance.Capping;
        interTime = intervalTime;
    }

    private void AnswerRefused()
    {
        if (refused.Count == 0 || IsVideoOpen)
        {
            return;
        }
        var answers = refused.ToArray();
        refused.Clear();
        foreach (var answer in answers)
        {
            answer(false);
        }
    }

    private void PayOut(RewardedVideoRequest request)
    {
        if (request.Reward())
        {
            CoinLedger.Current.VideoRewarded();
            isShowRewardAd = true;
        }
    }

    private void InterstitialFailed(Action? onFail)
    {
        _isShowInter = false;
        onFail?.Invoke();
    }

    private string? MatchEndEvent()
    {
        if (!_isShowInter || GameObject.FindObjectOfType<IMatchOutcome>() is not { } match)
        {
            return null;
        }
        if (match.IsGameComplete)
        {
            return LOG_ONGAME.iad_game_clear;
        }
        return match.IsGameOver ? LOG_ONGAME.iad_game_over : null;
    }
}
