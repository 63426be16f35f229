using System.Globalization;
using Engine.UI;
using Teko.Framework.SDKs.Analytic;
using TekoSDK.UI;

/// <summary>
/// The knock-out screen: while its countdown runs it offers one revive by video, back into the
/// same match; otherwise (or offline) the only way on is home, with the level and the saved coins
/// as they were before the match.
/// </summary>
public sealed class GameLosePopup : PopupUI<GameLosePopup>
{
    public const float DefaultReviveSeconds = 5f;
    public const string SceneName = "EndGame";

    // The play-count funnel stops after this many matches.
    private const int LastFunnelStep = 30;
    private const string FunnelEvent = "level_0";
    private const string FunnelLose = "lose";

    public Button? btnRetry;

    public Button? btnNoThank;

    public Button? btnBackHome;

    /// <summary>The revive heart; its countdown sits on it.</summary>
    public GameObject? Heart;

    public Text? txtReviveCD;

    /// <summary>Seconds left to revive; the template sets where it starts.</summary>
    public float reviveCD = DefaultReviveSeconds;

    /// <summary>A revive video was asked for: one request per popup.</summary>
    public bool _isClickedNextReward;

    /// <summary>The revive was granted.</summary>
    public bool done;

    /// <summary>False until the popup is filled: a revive tap before that is ignored.</summary>
    public bool isReady;

    public readonly Dictionary<string, object?> eventParams = [];

    private Action<bool>? videoAnswered;
    private Action? revived;
    private bool offerGone;

    private static UserData User => DataManager.Instance.userData;

    public void SetupUI()
    {
        TopUI.Instance.ActiveButtons(false, false);
        isReady = true;
        if (GlobalConfig.Instance.connection && reviveCD > 0f)
        {
            ShowOffer();
        }
        else
        {
            RemoveOffer();
        }
    }

    public void OnButtonRetryClicked()
    {
        if (_isClickedNextReward || !isReady)
        {
            return;
        }
        SoundManager.Instance.PlayGameButton();
        // Marked before the request: a video that answers at once must find it set.
        _isClickedNextReward = true;
        if (GlobalConfig.Instance.connection)
        {
            LogWithLevel(LOG_AD.rad_gw_collect_request);
            AdsManager.Instance.ShowRewardedVideo(AD_PLACEMENT.LoseRetry, videoAnswered ??= OnVideoAnswered);
        }
    }

    /// <summary>Both the no-thanks and the back-home button: home, nothing of the match kept.</summary>
    public void OnButtonNoThankClicked()
    {
        SoundManager.Instance.StopAllChanel();
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Home, null);
    }

    public void OnRetryCompleted()
    {
        SoundManager.Instance.StopAllChanel();
        OnGameManager.Instance.PlayerRevive(revived ??= RemoveAtOnce);
    }

    /// <summary>The way out without reviving; not once the offer has gone (back home stands alone then).</summary>
    public void ShowNothanksBtn()
    {
        if (!offerGone && !done)
        {
            btnNoThank?.GameObject.SetActive(true);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        isReady = false;
        btnRetry?.Clicked += OnButtonRetryClicked;
        btnNoThank?.Clicked += OnButtonNoThankClicked;
        btnBackHome?.Clicked += OnButtonNoThankClicked;
        btnNoThank?.GameObject.SetActive(false);
        btnBackHome?.GameObject.SetActive(false);
        if (reviveCD < 0f)
        {
            Log.Warning($"GameLosePopup: revive countdown {reviveCD} s below 0; no revive offered");
        }
    }

    protected override void WillShowContent()
    {
        AnalyticHelper.Instance.Scene = SceneName;
        TopUI.Instance.ActiveButtons(false, false);
        SoundManager.Instance.PlayGameLose();
        SetupUI();
        LogFunnelStep();
    }

    protected override void Update()
    {
        if (reviveCD > 0f)
        {
            reviveCD -= Time.DeltaTime;
            txtReviveCD?.SetNumber((long)reviveCD);
        }
        else if (!offerGone)
        {
            RemoveOffer();
        }
    }

    private void ShowOffer()
    {
        offerGone = false;
        Heart?.SetActive(true);
        txtReviveCD?.GameObject.SetActive(true);
        btnRetry?.GameObject.SetActive(true);
        btnNoThank?.GameObject.SetActive(false);
        btnBackHome?.GameObject.SetActive(false);
        Invoke(nameof(ShowNothanksBtn), RemoteConfig.Instance.noThanksDelay);
    }

    private void RemoveOffer()
    {
        offerGone = true;
        CancelInvoke(nameof(ShowNothanksBtn));
        Heart?.SetActive(false);
        txtReviveCD?.GameObject.SetActive(false);
        btnRetry?.GameObject.SetActive(false);
        btnNoThank?.GameObject.SetActive(false);
        btnBackHome?.GameObject.SetActive(true);
    }

    private void OnVideoAnswered(bool earned)
    {
        if (!earned)
        {
            LogWithLevel(LOG_AD.rad_gw_collect_fail);
            return;
        }
        LogWithLevel(LOG_AD.rad_gw_collect_complete);
        if (done)
        {
            return;
        }
        btnRetry?.GameObject.SetActive(false);
        btnNoThank?.GameObject.SetActive(false);
        done = true;
        OnRetryCompleted();
    }

    // The match goes on behind it: no slide out.
    private void RemoveAtOnce() => GameObject.Destroy(GameObject);

    private void LogWithLevel(string name)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = User.LevelInGame;
        AnalyticHelperCore.LogEvent(name, eventParams);
    }

    private void LogFunnelStep()
    {
        var step = User.PlayTimes;
        if (step > LastFunnelStep)
        {
            return;
        }
        eventParams.Clear();
        eventParams[LOG_ONGAME.result] = FunnelLose;
        AnalyticHelperCore.LogEvent(FunnelEvent + step.ToString(CultureInfo.InvariantCulture), eventParams);
        User.PlayTimes = step + 1;
    }
}
