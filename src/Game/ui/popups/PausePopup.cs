using Engine.UI;
using TekoSDK.UI;
using TekoSDK.Utility;

/// <summary>
/// The in-match menu over a paused match: the level, the three settings switches, and the ways
/// on (close, restart the level, home). It lives in the match layout and is shown by activating
/// it; it does not pause anything itself.
/// </summary>
public sealed class PausePopup : PopupUI<PausePopup>
{
    public static string LevelPrefix => UiTexts.Get("common.levelPrefix");
    public const string RestartLine = "GamePrepare 3";

    private const float MusicFade = 0.5f;

    private static readonly Action RestartLoaded = static () => Log.Info(RestartLine);

    public Text? txtLevel;

    public Button? btnClose;

    public Button? btnHome;

    public Button? btnRetry;

    public Button? btnSound;

    public IconLook sprSoundOn;

    public IconLook sprSoundOff;

    public Button? btnMusic;

    public IconLook sprMusicOn;

    public IconLook sprMusicOff;

    public Button? btnVibrate;

    public IconLook sprVibrateOn;

    public IconLook sprVibrateOff;

    private static GlobalData Settings => DataManager.Instance.globalData;

    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>The level from the start: the same level, the match over again.</summary>
    public void OnButtonRetryClicked()
    {
        Sound.PlayGameButton();
        // A paused match must not carry its frozen time into the next scene.
        Time.TimeScale = 1f;
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Game, RestartLoaded);
    }

    public void OnButtonHomeClicked()
    {
        Sound.StopAllChanel();
        Sound.PlayGameButton();
        Time.TimeScale = 1f;
        LoadingPanel.Instance.GotoScene(SCENE_NAME.Home, null);
    }

    public void OnButtonSoundClicked()
    {
        Sound.PlayGameButton();
        Settings.IsSoundOn = !Settings.IsSoundOn;
        ShowSound();
    }

    public void OnButtonMusicClicked()
    {
        Sound.PlayGameButton();
        var on = !Settings.IsMusicOn;
        Settings.IsMusicOn = on;
        ShowMusic();
        if (on)
        {
            MusicPlayer.Instance.SmoothPlay(MusicFade);
        }
        else
        {
            MusicPlayer.Instance.SmoothPause(MusicFade, true);
        }
    }

    public void OnButtonVibrateClicked()
    {
        Sound.PlayGameButton();
        Settings.IsVibrate = !Settings.IsVibrate;
        ShowVibrate();
    }

    protected override void Awake()
    {
        base.Awake();
        btnClose?.Clicked += Close;
        btnHome?.Clicked += OnButtonHomeClicked;
        btnRetry?.Clicked += OnButtonRetryClicked;
        btnSound?.Clicked += OnButtonSoundClicked;
        btnMusic?.Clicked += OnButtonMusicClicked;
        btnVibrate?.Clicked += OnButtonVibrateClicked;
    }

    protected override void WillShowContent()
    {
        TopUI.Instance.ActiveButtons(false, false);
        // The level the content plays, not the ever-growing number the top bar shows.
        txtLevel?.Value = LevelPrefix + DataManager.Instance.userData.CurrentLevel;
        ShowSound();
        ShowMusic();
        ShowVibrate();
    }

    protected override void OnAnimationCloseFinish()
    {
        TopUI.Instance.ActiveButtons(false, true);
        base.OnAnimationCloseFinish();
    }

    private void ShowSound() => IconLook.Of(Settings.IsSoundOn, sprSoundOn, sprSoundOff).ApplyTo(btnSound);

    private void ShowMusic() => IconLook.Of(Settings.IsMusicOn, sprMusicOn, sprMusicOff).ApplyTo(btnMusic);

    private void ShowVibrate() => IconLook.Of(Settings.IsVibrate, sprVibrateOn, sprVibrateOff).ApplyTo(btnVibrate);
}
