/*
 * Builds the settings window in code and hands its controls to SettingPopup, which runs them once
 * it is shown. Build makes the two looks of each switch first, because the rows take their
 * starting face from them. SettingPopup.Awake hooks up only the buttons it finds set, so the
 * fields must be filled before the popup wakes.
 */
using System.Numerics;
using Engine.UI;

/// <summary>Settings: a sound row and a vibration row, each with an on/off switch, and a close button.</summary>
public static class SettingPopupTemplate
{
    private static readonly Vector2 WindowSize = new(860f, 800f);
    private static readonly Vector2 RowSize = new(740f, 170f);
    private static readonly Vector2 SwitchSize = new(220f, 124f);
    private static readonly Color SoundOn = new(255, 150, 60);
    private static readonly Color VibrateOn = new(170, 110, 240);
    /// <summary>
    /// Read afresh at each build, so the caption follows the language shown then.
    /// </summary>
    private static string OnCaption => UiTexts.Get("common.on");
    private static string OffCaption => UiTexts.Get("common.off");

    public static GameObject Build()
    {
        var (popup, window) = PopupLook.ScalingUp<SettingPopup>(POPUP_NAME.Setting, WindowSize);
        PopupLook.Ribbon(window, UiTexts.Get("settings.title"));
        (popup.sprMusicOn, popup.sprMusicOff) = Looks(SoundOn);
        (popup.sprVibrateOn, popup.sprVibrateOff) = Looks(VibrateOn);
        // Both switches start with their on look whatever is stored; WillShowContent puts on the
        // right one at every show.
        popup.btnMusic = Setting(window, "Sound", UiTexts.Get("settings.audio"), 170f, popup.sprMusicOn);
        popup.btnVibrate = Setting(window, "Vibrate", UiTexts.Get("settings.vibration"), 380f, popup.sprVibrateOn);
        popup.btnClose = PopupLook.BottomButton(window, "Close", UiTexts.Get("common.ok"), PopupLook.Go, 0f);
        popup.btnClose.IsCancel = true;
        return popup.GameObject;
    }

    private static (IconLook On, IconLook Off) Looks(Color on) => (new(on, OnCaption), new(MetaPopupLook.Off, OffCaption));

    private static Button Setting(Transform window, string name, string caption, float top, IconLook look)
    {
        var row = MetaPopupLook.Row(window, name + "Row", top, RowSize);
        MetaPopupLook.RowCaption(row.Transform, caption, 300f);
        return MetaPopupLook.RowButton(row.Transform, name, look.Caption, look.Face, SwitchSize);
    }
}
