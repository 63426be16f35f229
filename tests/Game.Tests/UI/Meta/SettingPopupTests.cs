/*
 * Tests the settings popup: the sound and vibration switches, the top bar buttons it hides, and
 * the home button that opens it. OpenSettings opens the popup and waits for it, PlayMusic gets
 * music going so that a fade can be measured, and Clicks counts button sounds among the clips the
 * audio backend recorded. The button called btnMusic switches IsSoundOn; IsMusicOn is a separate
 * setting that the tests set directly.
 */
using Engine.UI;
using static Game.Tests.UI.Meta.MetaRig;

namespace Game.Tests.UI.Meta;

public sealed class SettingPopupTests
{
    private const string Click = "button-click";

    [Fact]
    public void Sound_off_mutes_every_effect_and_fades_the_music_out_over_half_a_second_without_a_click()
    {
        using var rig = new MetaRig();
        PlayMusic(rig);
        var popup = OpenSettings(rig);
        // Counted before the tap, so the switch's own click would be caught as well as the two
        // effects asked for below.
        var playedBefore = rig.PlayedClips.Count();

        rig.Tap(popup.btnMusic);
        rig.Seconds(0.2);
        // About 0.2 seconds into a half-second fade; the wide range leaves room for the frames
        // that Tap runs.
        var midway = rig.Music.GetVolume();
        rig.Seconds(0.5);
        rig.Sound.PlayKO_Fx();
        rig.Sound.PlayGameButton();

        Assert.False(rig.Settings.IsSoundOn);
        Assert.InRange(midway, 0.2f, 0.9f);
        Assert.Equal(0f, rig.Music.GetVolume());
        Assert.Equal(playedBefore, rig.PlayedClips.Count());
        Assert.Equal("关", Caption(popup.btnMusic!));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Sound_on_again_brings_effects_back_and_fades_the_music_in_unless_music_is_off(bool musicOn, float volume)
    {
        using var rig = new MetaRig();
        PlayMusic(rig);
        var popup = OpenSettings(rig);
        rig.Tap(popup.btnMusic);
        rig.Seconds(1);
        // Changed while sound is off, so the next tap has to read it to decide whether the music
        // returns.
        rig.Settings.IsMusicOn = musicOn;

        rig.Tap(popup.btnMusic);
        rig.Seconds(1);
        // Counted after the switch, so only the click asked for on the next line makes the
        // difference of one.
        var clicks = Clicks(rig);
        rig.Sound.PlayGameButton();

        Assert.True(rig.Settings.IsSoundOn);
        Assert.Equal(volume, rig.Music.GetVolume());
        Assert.Equal(clicks + 1, Clicks(rig));
        Assert.Equal("开", Caption(popup.btnMusic!));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_vibration_switch_clicks_only_while_sound_is_on(bool soundOn, int clicks)
    {
        using var rig = new MetaRig();
        var popup = OpenSettings(rig);
        rig.Settings.IsSoundOn = soundOn;
        var before = Clicks(rig);

        rig.Tap(popup.btnVibrate);

        Assert.Equal(clicks, Clicks(rig) - before);
        Assert.False(rig.Settings.IsVibrate);
        Assert.Equal("关", Caption(popup.btnVibrate!));
    }

    [Fact]
    public void Open_hides_the_top_bar_settings_and_pause_buttons_and_closing_brings_back_only_settings()
    {
        using var rig = new MetaRig(inMatch: true);
        // Both buttons are shown first; otherwise finding them hidden would prove nothing, nor
        // would pause staying hidden after closing.
        rig.Bar.ActiveButtons(true, true);
        var popup = OpenSettings(rig);
        var whileOpen = (Shown(rig.Bar.btnSetting), Shown(rig.Bar.btnPause));

        rig.Tap(popup.btnClose);
        rig.Seconds(0.5);

        Assert.Equal((false, false), whileOpen);
        Assert.Equal((true, false), (Shown(rig.Bar.btnSetting), Shown(rig.Bar.btnPause)));
        Assert.Null(SettingPopup.instance);
    }

    [Fact]
    public void The_home_settings_button_opens_one_settings_popup_with_the_stored_switches()
    {
        using var rig = new MetaRig();
        rig.Settings.IsVibrate = false;
        var opener = SettingsButtonLayout.Build(UiFactory.Canvas("Home", 10).Transform);
        rig.Frames(2);

        rig.Tap(opener.button);
        rig.Seconds(0.5);
        // A second request while the popup is open, made through the handler; it must not log that
        // a popup already exists.
        opener.OnSettingButtonClicked();
        rig.Frames(1);

        var popup = SettingPopup.instance;
        Assert.NotNull(popup);
        Assert.Equal(("开", "关", false), (Caption(popup.btnMusic!), Caption(popup.btnVibrate!), rig.Settings.IsVibrate));
        Assert.DoesNotContain(rig.Log.Lines, l => l.Message.Contains("already exists", StringComparison.Ordinal));
    }

    private static SettingPopup OpenSettings(MetaRig rig)
    {
        var popup = rig.Open<SettingPopup>(POPUP_NAME.Setting);
        rig.Seconds(0.5);
        return popup;
    }

    private static void PlayMusic(MetaRig rig)
    {
        rig.Music.SetUpHomeMusic();
        rig.Music.SmoothPlay(0f);
        // Lets the music start before a test touches the switch.
        rig.Seconds(0.5);
    }

    private static int Clicks(MetaRig rig) => rig.PlayedClips.Count(c => c == Click);

    private static string Caption(Button button) => button.GetComponentInChildren<Text>()!.Value;
}
