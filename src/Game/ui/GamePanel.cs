using Engine.UI;
using Teko.Framework.SDKs.Analytic;
using TekoSDK.Singleton;
using TekoSDK.UI;
using TekoSDK.Utility;

/// <summary>
/// The in-match HUD: starts the match on the first joystick push, shows the power bar, the two
/// boosters with their stock, video badge and cooldown, the add-more offers before the start and
/// the notice line, and opens the win or lose popup when the match ends.
/// </summary>
public sealed class GamePanel : Teko_Singleton<GamePanel>, IMatchHud, IGameSubscriber
{
    /// <summary>Squared stick deflection that starts (or resumes) the match.</summary>
    public const float StartDeflection = 0.2f;

    public const float StartDelay = 0.5f;

    public const float NoticeTime = 2f;

    public const string SceneName = "MainGame";

    private const int FreeBoosterLevel = 1;
    private const float MusicFadeIn = 0.1f;
    private const float MusicFadeOut = 0.2f;
    private const string FirstPlayEvent = "level_0";
    private const string FirstPlayLevel = "other";
    private const string WhereInPlay = "GamePlay";
    private const string WhereBeforeStart = "GamePrepare";

    private static readonly WaitForSeconds WaitStart = new(StartDelay);
    private static readonly WaitForSeconds WaitNotice = new(NoticeTime);

    // Made once: a resume or a notice then starts its routine without allocating.
    private Action? startAfterDelay;
    private Action? hideNotice;

    /// <summary>The notice line; hidden except while a notice shows.</summary>
    public Text? textNotify;

    public Joystick? JoystickPanel;

    /// <summary>The hint that invites the first drag; shown until the match starts.</summary>
    public GameObject? tutorialHand;

    /// <summary>The attack power bar; walking fills it and the player's attacks read it.</summary>
    public PowerBar? powerBar;

    public readonly BoosterButtonView freezeAllBotButton = new();

    public readonly BoosterButtonView goKartButton = new();

    /// <summary>The bots are frozen; the thaw clears it.</summary>
    public bool isFreezeAllBot;

    /// <summary>A go-kart ride is on; the ride's end clears it.</summary>
    public bool isGoKart;

    public bool startedGame;

    /// <summary>Paused from the top bar; the next joystick push resumes.</summary>
    public bool isPause;

    /// <summary>The match was lost.</summary>
    public bool isEndGame;

    /// <summary>The match is prepared; before that the joystick cannot start it.</summary>
    public bool _isPrepareComplete;

    public readonly Dictionary<string, object?> eventParams = [];

    public bool isFreezeAllBotCD => freezeAllBotButton.isCooldown;

    public float FreezeAllBotCD_Time => freezeAllBotButton.cooldownLength;

    public float FreezeAllBotCD => freezeAllBotButton.cooldownLeft;

    public bool isGoKartCD => goKartButton.isCooldown;

    public float GoKartCD_Time => goKartButton.cooldownLength;

    public float GoKartCD => goKartButton.cooldownLeft;

    private static UserData User => DataManager.Instance.userData;

    private static bool Online => GlobalConfig.Instance.connection;

    private static bool IsFreeLevel => User.CurrentLevel == FreeBoosterLevel;

    public void SetSkillBtnsEnable(bool set)
    {
        freezeAllBotButton.ShowButton(set);
        goKartButton.ShowButton(set);
    }

    public void ShowNotifyInGame(string content)
    {
        if (textNotify is null)
        {
            return;
        }
        textNotify.Value = content;
        textNotify.GameObject.SetActive(true);
        StartRoutine(WaitNotice, hideNotice ??= HideNotice);
    }

    public void SetUpFreezeAllBotBtn() => SetUp(freezeAllBotButton, BoosterKind.FreezeAllBot);

    public void SetUpGoKartBtn() => SetUp(goKartButton, BoosterKind.GoKart);

    /// <summary>Starts play 0.5 s later, or resumes a match paused from the top bar.</summary>
    public void StartGame()
    {
        if (!_isPrepareComplete)
        {
            return;
        }
        tutorialHand?.SetActive(false);
        StartRoutine(WaitStart, startAfterDelay ??= StartAfterDelay);
        startedGame = true;
        if (isPause)
        {
            OnGameManager.Instance.GameResume();
            isPause = false;
        }
        ShowAddMore(false);
        LogFirstPlay();
        OnGameManager.Instance.SpawnBox();
    }

    public void OnBtnFreezeAllBotClicked() => UseBooster(freezeAllBotButton, BoosterKind.FreezeAllBot, FireFreezeAllBot);

    public void OnBtnGoKartClicked() => UseBooster(goKartButton, BoosterKind.GoKart, FireGoKart);

    public void AddMoreFreezeAllBot() => AddMore(freezeAllBotButton, BoosterKind.FreezeAllBot);

    public void AddMoreGoKart() => AddMore(goKartButton, BoosterKind.GoKart);

    public void CompleteAdsFreezeAllBot(Action onComplete) => WatchVideoInPlay(freezeAllBotButton, BoosterKind.FreezeAllBot, onComplete);

    public void CompleteAdsGoKart(Action onComplete) => WatchVideoInPlay(goKartButton, BoosterKind.GoKart, onComplete);

    public void OnGameWinButtonClicked() => OnGameManager.Instance.GameCompleted();

    public void OnGameLoseButtonClicked() => OnGameManager.Instance.GameOver();

    public void GamePrepare()
    {
        TopUI.Instance.ActiveButtons(false, true);
        MusicPlayer.Instance.SmoothPlay(MusicFadeIn);
        startedGame = false;
        isPause = false;
        isEndGame = false;
        _isPrepareComplete = true;
        JoystickPanel?.Show();
        tutorialHand?.SetActive(true);
        ShowPowerBar(false);
        SetSkillBtnsEnable(false);
        if (!IsFreeLevel && Online)
        {
            ShowAddMore(true);
            freezeAllBotButton.ShowAddMoreStock(BoosterKind.FreezeAllBot.Stock);
            goKartButton.ShowAddMoreStock(BoosterKind.GoKart.Stock);
        }
    }

    public void GameStart()
    {
        ShowPowerBar(true);
        if (IsFreeLevel)
        {
            freezeAllBotButton.SetUpFree();
            goKartButton.SetUpFree();
            return;
        }
        SetUpFreezeAllBotBtn();
        SetUpGoKartBtn();
    }

    public void GameRevival()
    {
    }

    public void GamePause()
    {
        ShowPowerBar(false);
        SetSkillBtnsEnable(false);
        ShowAddMore(true);
    }

    public void GameResume()
    {
        ShowPowerBar(true);
        SetSkillBtnsEnable(true);
        ShowAddMore(false);
    }

    public void GameOver()
    {
        isEndGame = true;
        EndMatch(POPUP_NAME.GameLose);
    }

    public void GameCompleted() => EndMatch(POPUP_NAME.GameWin);

    protected override void Awake()
    {
        base.Awake();
        Wire(freezeAllBotButton, OnBtnFreezeAllBotClicked, AddMoreFreezeAllBot);
        Wire(goKartButton, OnBtnGoKartClicked, AddMoreGoKart);
        OnGameManager.Instance.AddSubcriber(this);
        SetUpFreezeAllBotBtn();
        SetUpGoKartBtn();
    }

    protected override void Start()
    {
        // Looked up, not created: a helper made here would run the start-up hand-over and leave the match.
        if (GameObject.FindObjectOfType<AnalyticHelper>() is { } analytics)
        {
            analytics.Scene = SceneName;
        }
        GlobalConfig.Instance.checkInternetConnection();
        MusicPlayer.Instance.SetUpGameMusic();
        SetSkillBtnsEnable(false);
        ShowAddMore(false);
    }

    protected override void Update()
    {
        if ((!startedGame || isPause) && JoystickPanel is { } stick && StickStartsMatch(stick.Horizontal, stick.Vertical))
        {
            StartGame();
        }
        freezeAllBotButton.Tick(Time.DeltaTime);
        goKartButton.Tick(Time.DeltaTime);
    }

    private static bool StickStartsMatch(float horizontal, float vertical) =>
        (horizontal * horizontal) + (vertical * vertical) >= StartDeflection;

    private static void Wire(BoosterButtonView view, Action use, Action addMore)
    {
        view.button?.Clicked += use;
        view.addMore?.Clicked += addMore;
    }

    private static void SetUp(BoosterButtonView view, BoosterKind kind) => view.SetUp(kind.Stock, Online);

    private void UseBooster(BoosterButtonView view, BoosterKind kind, Action fire)
    {
        if (view.isCooldown)
        {
            return;
        }
        view.isCooldown = true;
        if (IsFreeLevel)
        {
            fire();
            view.RestartCooldown(kind.CooldownLength);
            return;
        }
        if (kind.Stock >= 1)
        {
            fire();
            kind.Stock--;
            view.RestartCooldown(kind.CooldownLength);
            SetUp(view, kind);
            return;
        }
        if (Online)
        {
            Time.TimeScale = 0f;
            WatchVideoInPlay(view, kind, fire);
        }
    }

    /// <summary>An empty stock in play: the video fires the booster once and leaves the stock alone.</summary>
    private void WatchVideoInPlay(BoosterButtonView view, BoosterKind kind, Action onComplete)
    {
        LogWithLevel(kind.AnalyticsEvent);
        AdsManager.Instance.ShowRewardedVideo(kind.Placement, earned =>
        {
            if (!earned)
            {
                Time.TimeScale = 1f;
                return;
            }
            view.RestartCooldown(kind.CooldownLength);
            Time.TimeScale = 1f;
            onComplete();
        });
        LogWhere(WhereInPlay);
    }

    private void AddMore(BoosterButtonView view, BoosterKind kind)
    {
        LogWithLevel(kind.AnalyticsEvent);
        AdsManager.Instance.ShowRewardedVideo(kind.Placement, earned =>
        {
            if (earned)
            {
                kind.Stock++;
                view.ShowAddMoreStock(kind.Stock);
            }
        });
        LogWhere(WhereBeforeStart);
    }

    private void FireFreezeAllBot()
    {
        OnGameManager.Instance.FreezeAllBot();
        isFreezeAllBot = true;
    }

    private void FireGoKart()
    {
        OnGameManager.Instance.GoKart();
        isGoKart = true;
    }

    private void EndMatch(string popup)
    {
        JoystickPanel?.Hide();
        MusicPlayer.Instance.SmoothPause(MusicFadeOut, true);
        UIHelper.ShowPopUp(popup);
    }

    private void ShowAddMore(bool show)
    {
        freezeAllBotButton.ShowAddMore(show);
        goKartButton.ShowAddMore(show);
    }

    private void ShowPowerBar(bool show) => powerBar?.GameObject.SetActive(show);

    /// <summary>The very first match opens the first-play funnel the end popups continue.</summary>
    private void LogFirstPlay()
    {
        if (User.PlayTimes != 0)
        {
            return;
        }
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = FirstPlayLevel;
        AnalyticHelperCore.LogEvent(FirstPlayEvent + User.PlayTimes, eventParams);
        User.PlayTimes = 1;
    }

    private void LogWithLevel(string name)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.level] = User.LevelInGame;
        AnalyticHelperCore.LogEvent(name, eventParams);
    }

    private void LogWhere(string where)
    {
        eventParams.Clear();
        eventParams[LOG_ONGAME.where] = where;
        AnalyticHelperCore.LogEvent(LOG_AD.rad_call_where, eventParams);
    }

    private void StartAfterDelay()
    {
        // A match won or lost in the meantime stays ended: starting it again left the end popup over a running match.
        var match = OnGameManager.Instance;
        if (!match.IsGameComplete && !match.IsGameOver)
        {
            match.GameStart();
        }
    }

    private void HideNotice() => textNotify?.GameObject.SetActive(false);
}
