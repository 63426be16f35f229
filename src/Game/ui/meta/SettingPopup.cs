using Engine.UI;
using TekoSDK.UI;
using TekoSDK.Utility;

/// <summary>
/// Two switches: sound (every effect, and the music fading with it) and vibration. While open it
/// takes the top bar's settings and pause buttons away; closed, the settings button comes back.
/// </summary>
public sealed class SettingPopup : PopupUI<SettingPopup>
{
    public const float MusicFade = 0.5f;

    public Button? btnClose;

    public Button? btnMusic;

    public Button? btnVibrate;

    public IconLook sprMusicOn;

    public IconLook sprMusicOff;

    public IconLook sprVibrateOn;

    public IconLook sprVibrateOff;

    private static GlobalData Settings => DataManager.Instance.globalData;

    public void OnButtonMusicClicked()
    {
        var on = !Settings.IsSoundOn;
        Settings.IsSoundOn = on;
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
        SoundManager.Instance.PlayGameButton();
        Settings.IsVibrate = !Settings.IsVibrate;
        ShowVibrate();
    }


    protected override void Awake()
    {
        base.Awake();
        btnClose?.Clicked += Close;
        if (btnMusic is not null)
        {
            // Its own click would sound just as the sound goes off.
            btnMusic.Silent = true;
            btnMusic.Clicked += OnButtonMusicClicked;
        }
        btnVibrate?.Clicked += OnButtonVibrateClicked;
    }

    // Faces are set on every show: at creation the window, and so the captions, are still hidden.
    protected override void WillShowContent()
    {
        ShowMusic();
        ShowVibrate();
        TopUI.Instance.ActiveButtons(false, false);
    }

    protected override void OnAnimationCloseFinish()
    {
        TopUI.Instance.ActiveButtons(true, false);
        base.OnAnimationCloseFinish();
    }

    private void ShowMusic() => IconLook.Of(Settings.IsSoundOn, sprMusicOn, sprMusicOff).ApplyTo(btnMusic);

    private void ShowVibrate() => IconLook.Of(Settings.IsVibrate, sprVibrateOn, sprVibrateOff).ApplyTo(btnVibrate);
}
