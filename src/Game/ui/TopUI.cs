using System.Collections;
using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using TekoSDK.Singleton;
using TekoSDK.Utility;

/// <summary>
/// The bar at the top of home and match: coin balance, level text, settings and pause. It owns
/// the coin animations of the whole game: the counting balance, the coin flight into it and the
/// red shake when a purchase lacks coins.
/// </summary>
public sealed class TopUI : Teko_Singleton<TopUI>, IMatchTopBar, ICoinFlight
{
    private const float CountTime = 0.5f;
    private const float MusicFade = 0.5f;
    private const float FlightTime = 0.5f;
    private const float FlightStepMin = 0.1f;
    private const float FlightStepMax = 0.3f;
    private const float FlightCallbackDelay = 2f;
    private const float ArrivalPunchTime = 1f;
    private const float NotEnoughTime = 0.8f;
    private const int NotEnoughVibrato = 5;
    private const float NotEnoughElasticity = 0.3f;
    private static readonly Vector3 NotEnoughPunch = new(0.3f);
    private static readonly Color NotEnoughColor = new(255, 70, 60);

    public GameObject? maskSetting;

    public GameObject? maskPause;

    public Button? btnSetting;

    public Button? btnSound;

    public Button? btnMusic;

    public Button? btnShake;

    /// <summary>Switches the interface between Chinese and English (home's settings group).</summary>
    public Button? btnLanguage;

    public Button? btnPause;

    public Button? btnSoundPause;

    public Button? btnMusicPause;

    public Button? btnShakePause;

    public Button? btnHome;

    public GameObject? tutorialHand;

    public Joystick? joystick;

    public IconLook sprPause;

    public IconLook sprContinue;

    public IconLook sprSoundOn;

    public IconLook sprSoundOff;

    public IconLook sprMusicOn;

    public IconLook sprMusicOff;

    public IconLook sprVibrateOn;

    public IconLook sprVibrateOff;

    public Image? imgCurrency;

    public Text? LevelTxt;

    public Text? textCurrency;

    /// <summary>The coins that fly into the balance; the layout fills it.</summary>
    public readonly List<Image> currencyIcons = [];

    // The running count: the balance text walks from one total to the other.
    private bool counting;
    private int countFrom;
    private int countTo;
    private float countDone;

    public int countTap;

    public int countTapSetting;

    public Vector3 punchVector = new(1.05f, 1.05f, 1f);

    public bool isAnimate;

    private Action? endNotEnough;

    private static UserData User => DataManager.Instance.userData;

    private static GlobalData Settings => DataManager.Instance.globalData;

    private static SoundManager Sound => SoundManager.Instance;

    public void ActiveButtons(bool isSetting, bool isPause)
    {
        maskSetting?.SetActive(isSetting);
        btnSetting?.GameObject.SetActive(isSetting);
        maskPause?.SetActive(isPause);
        btnPause?.GameObject.SetActive(isPause);
    }

    public void SetLevelText(string text)
    {
        if (LevelTxt is not null)
        {
            LevelTxt.Value = text;
        }
    }

    public void SetCurrencyInHome() => ShowBalance(User.Currency);

    public void SetCurrencyInGame(int value) => ShowBalance(value);

    /// <summary>Adds to (negative: spends from) the saved coins at once; the text counts there.</summary>
    public void AddCurrencyInHome(int value)
    {
        var before = User.Currency;
        StartCount(before, User.AddCurrency(value));
    }

    /// <summary>Adds to the match's running coins; nothing is stored.</summary>
    public void AddCurrencyInGame(int value)
    {
        var hub = OnGameManager.Instance;
        var before = hub.CurrencyOnGame;
        hub.CurrencyOnGame = Saturating.AddCoins(before, value, "match coins");
        StartCount(before, hub.CurrencyOnGame);
    }

    /// <summary>Coins stored already arrive on screen: the text counts up to <paramref name="balance"/>; no balance changes.</summary>
    public void ShowCurrencyArrived(int balance, int coins) => StartCount(balance - coins, balance);

    /// <summary>
    /// Flies the coin icons from a point of the screen canvas (canvas pixels from its top left,
    /// a widget's <c>Rect.Rect.Centre</c>) into the balance; the callback runs 2 s later.
    /// </summary>
    public void PlayCurrencyEffect(Vector3 startPositon, Vector3 scale, Action? callback)
    {
        for (var i = 0; i < currencyIcons.Count; i++)
        {
            var step = Rng.Range(FlightStepMin, FlightStepMax);
            StartRoutine(FlyCoin(currencyIcons[i], step * i, startPositon, scale));
        }
        if (callback is not null)
        {
            StartRoutine(CallAfter(FlightCallbackDelay, callback));
        }
    }

    public void PlayNotEnoughCurrency()
    {
        Sound.PlaySingleSound(Sound.BuyItemFailed);
        if (isAnimate || textCurrency is null)
        {
            return;
        }
        isAnimate = true;
        textCurrency.Color = NotEnoughColor;
        Tween.PunchScale(textCurrency.Transform, NotEnoughPunch, NotEnoughTime, NotEnoughVibrato, NotEnoughElasticity)
            .OnComplete(endNotEnough ??= EndNotEnough);
    }

    public void OnSettingButtonClicked()
    {
        Sound.PlayGameButton();
        Log.Info("Press Setting");
        countTapSetting = countTapSetting == 0 ? 1 : 0;
    }

    /// <summary>A toggle: pauses the match, or shows the joystick again so its next push resumes it.</summary>
    public void OnPauseButtonClicked()
    {
        Sound.PlayGameButton();
        if (countTap == 0)
        {
            sprContinue.ApplyTo(btnPause);
            OnGameManager.Instance.GamePause();
            ShowMatchControls(false);
            countTap = 1;
            GamePanel.Instance.isPause = true;
            return;
        }
        sprPause.ApplyTo(btnPause);
        ShowMatchControls(true);
        countTap = 0;
    }

    public void OnSoundButtonClicked()
    {
        Sound.PlayGameButton();
        Settings.IsSoundOn = !Settings.IsSoundOn;
        ShowSoundSwitches();
    }

    public void OnMusicButtonClicked()
    {
        Sound.PlayGameButton();
        var on = !Settings.IsMusicOn;
        Settings.IsMusicOn = on;
        ShowMusicSwitches();
        if (on)
        {
            MusicPlayer.Instance.SmoothPlay(MusicFade);
        }
        else
        {
            MusicPlayer.Instance.SmoothPause(MusicFade, true);
        }
    }

    /// <summary>Stores the other language and builds the screen again in it.</summary>
    public void OnLanguageButtonClicked()
    {
        Sound.PlayGameButton();
        if (LoadingPanel.Instance.IsSwitching)
        {
            return;
        }
        UiTexts.Choose(UiTexts.Language == UiTexts.Chinese ? UiTexts.English : UiTexts.Chinese);
        LoadingPanel.Instance.GotoScene(Runtime.Scenes.ActiveScene.Name, null);
    }

    public void OnShakeButtonClicked()
    {
        Sound.PlayGameButton();
        Settings.IsVibrate = !Settings.IsVibrate;
        ShowVibrateSwitches();
    }

    /// <summary>Leaves the match for home; the coins picked up in it are not stored.</summary>
    public void OnHomeButtonClicked()
    {
        Sound.PlayGameButton();
        Time.TimeScale = 1f;
        Sound.StopAllChanel();
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Home, null);
    }

    public void SetUpSettingButton()
    {
        ShowSoundSwitches();
        ShowMusicSwitches();
        ShowVibrateSwitches();
    }

    protected override void Awake()
    {
        base.Awake();
        countTap = 0;
        Wire(btnSetting, OnSettingButtonClicked);
        Wire(btnPause, OnPauseButtonClicked);
        Wire(btnHome, OnHomeButtonClicked);
        Wire(btnShake, OnShakeButtonClicked);
        Wire(btnLanguage, OnLanguageButtonClicked);
        Wire(btnShakePause, OnShakeButtonClicked);
        Wire(btnSound, OnSoundButtonClicked);
        Wire(btnSoundPause, OnSoundButtonClicked);
        Wire(btnMusic, OnMusicButtonClicked);
        Wire(btnMusicPause, OnMusicButtonClicked);
    }

    protected override void Start()
    {
        SetUpSettingButton();
        // The first level cannot be paused.
        if (User.CurrentLevel == 1 && btnPause is not null)
        {
            btnPause.Interactable = false;
        }
        TakeSceneContext();
    }

    protected override void Update()
    {
        if (!counting)
        {
            return;
        }
        countDone += Time.DeltaTime / CountTime;
        ShowCount();
        counting = countDone < 1f;
    }

    private static void Wire(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.Clicked += handler;
        }
    }

    /// <summary>In a match: the HUD's joystick. At home, where there is no match hub: the saved balance.</summary>
    private void TakeSceneContext()
    {
        if (GameObject.FindObjectOfType<GamePanel>() is { } hud)
        {
            joystick ??= hud.JoystickPanel;
            tutorialHand ??= hud.tutorialHand;
        }
        if (GameObject.FindObjectOfType<OnGameManager>() is not { } hub)
        {
            SetCurrencyInHome();
            return;
        }
        joystick ??= hub.Joystick;
    }

    private void ShowMatchControls(bool shown)
    {
        tutorialHand?.SetActive(shown);
        if (shown)
        {
            joystick?.Show();
        }
        else
        {
            joystick?.Hide();
        }
    }

    private void ShowSoundSwitches() => ShowSwitches(btnSound, btnSoundPause, Settings.IsSoundOn ? sprSoundOn : sprSoundOff);

    private void ShowMusicSwitches() => ShowSwitches(btnMusic, btnMusicPause, Settings.IsMusicOn ? sprMusicOn : sprMusicOff);

    private void ShowVibrateSwitches() => ShowSwitches(btnShake, btnShakePause, Settings.IsVibrate ? sprVibrateOn : sprVibrateOff);

    private static void ShowSwitches(Button? inSettings, Button? inPause, IconLook look)
    {
        look.ApplyTo(inSettings);
        look.ApplyTo(inPause);
    }

    private void ShowBalance(int value)
    {
        counting = false;
        textCurrency?.SetNumber(value);
    }

    /// <summary>A new count replaces the running one, from the total the text is meant to show now.</summary>
    private void StartCount(int from, int to)
    {
        countFrom = from;
        countTo = to;
        countDone = 0f;
        counting = true;
        ShowCount();
    }

    private void ShowCount()
    {
        var done = Math.Min(countDone, 1f);
        // Truncated towards zero, so the last frame shows exactly the new total.
        textCurrency?.SetNumber((long)(countFrom + (((double)countTo - countFrom) * done)));
    }

    private IEnumerator FlyCoin(Image icon, float delay, Vector3 from, Vector3 scale)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }
        var coin = icon.Transform;
        Tween.Kill(coin);
        coin.LocalPosition = OnCanvas(from);
        coin.LocalScale = scale;
        icon.GameObject.SetActive(true);
        var target = imgCurrency is null ? coin.LocalPosition : OnCanvas(new Vector3(imgCurrency.Rect.Rect.Centre, 0f));
        var worldTarget = coin.Parent?.TransformPoint(target) ?? target;
        Tween.Move(coin, worldTarget, FlightTime).SetEase(Ease.InOutElastic).OnComplete(() => CoinArrived(icon));
    }

    /// <summary>A canvas point (Y down) as the offset of an icon pinned to the canvas's top left (Y up).</summary>
    private static Vector3 OnCanvas(Vector3 canvasPoint) => new(canvasPoint.X, -canvasPoint.Y, 0f);

    private void CoinArrived(Image icon)
    {
        icon.GameObject.SetActive(false);
        if (imgCurrency is null)
        {
            return;
        }
        var balanceCoin = imgCurrency.Transform;
        Tween.Kill(balanceCoin);
        balanceCoin.LocalScale = Vector3.One;
        Tween.PunchScale(balanceCoin, punchVector, ArrivalPunchTime, 1, 1f);
    }

    private static IEnumerator CallAfter(float seconds, Action callback)
    {
        yield return new WaitForSeconds(seconds);
        callback();
    }

    private void EndNotEnough()
    {
        if (textCurrency is not null)
        {
            textCurrency.Color = Color.White;
            textCurrency.Transform.LocalScale = Vector3.One;
        }
        isAnimate = false;
    }
}
