/*
 * Builds the pause menu's object tree in code and returns it with the fields PausePopup reads
 * already filled. Create makes the root and the component first, then the window, and hangs the
 * level text, the switches and the three buttons on that window. AddSwitches prepares the on and
 * off looks before the buttons that wear them. The popup itself hooks the clicks when it wakes and
 * repaints the level and the switches each time it is about to show, so what is drawn here is only
 * a starting look.
 */
using System.Numerics;
using Engine.UI;

/// <summary>
/// The pause menu: a ribbon, the level, a tray with the sound, music and vibration switches,
/// home and restart side by side, and a big green "carry on".
/// </summary>
public static class PausePopupTemplate
{
    private static readonly Color Home = new(70, 150, 245);
    private static readonly Color Restart = new(255, 160, 40);
    private static readonly Color Tray = new(236, 232, 252);
    private static readonly Color Off = new(170, 170, 190);
    private static readonly Color SoundOn = new(255, 150, 60);
    private static readonly Color MusicOn = new(80, 180, 250);
    private static readonly Color VibrateOn = new(170, 110, 240);
    private static readonly Vector2 WindowSize = new(900f, 1080f);
    private static readonly Vector2 SwitchSize = new(200f, 150f);
    /// <summary>
    /// Switches are 200 wide, so a step of 250 leaves 50 between them; the three span 2 * 250 + 200
    /// = 700 of the tray's 800.
    /// </summary>
    private const float SwitchSpacing = 250f;
    private static string OnCaption => UiTexts.Get("common.on");
    private static string OffCaption => UiTexts.Get("common.off");

    public static GameObject Build() => Create(active: true).GameObject;

    /// <summary>The popup; an inactive one waits (unwoken) until it is first shown.</summary>
    public static PausePopup Create(bool active)
    {
        var root = PopupLook.Root(nameof(PausePopup));
        // Set before the component is added, so an inactive popup has its buttons in place by the
        // time Awake hooks their clicks; Awake silently skips a button that is still null.
        root.GameObject.SetActive(active);
        var popup = root.GameObject.AddComponent<PausePopup>();
        // The pause button keeps a reference to this one instance and shows it again, so it has to
        // outlive a close.
        popup.destroyOnClose = false;
        popup.backGround = PopupLook.Backdrop(root.Transform);
        popup.window = PopupLook.Window(root.Transform, WindowSize);
        var window = popup.window.Transform;
        PopupLook.Ribbon(window, UiTexts.Get("pause.title"));
        // Empty because WillShowContent writes the current level at every opening.
        popup.txtLevel = UiFactory.Text(window, "Level", "", 76f, PopupLook.Ink);
        popup.txtLevel.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(760f, 110f));
        AddSwitches(popup, window);
        popup.btnHome = UiFactory.Button(window, "Home", UiTexts.Get("common.home"), Home, 60f);
        // Home and restart sit 400 apart and are 360 wide, which leaves a gap of 40 and makes the
        // pair 760 wide, the same as the resume button.
        popup.btnHome.Rect.Place(new Vector2(0.5f, 1f), new Vector2(-200f, -250f), new Vector2(360f, 150f));
        popup.btnRetry = UiFactory.Button(window, "Retry", UiTexts.Get("pause.restart"), Restart, 60f);
        popup.btnRetry.Rect.Place(new Vector2(0.5f, 1f), new Vector2(200f, -250f), new Vector2(360f, 150f));
        popup.btnClose = UiFactory.Button(window, "Close", UiTexts.Get("pause.resume"), PopupLook.Go, 68f);
        popup.btnClose.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 160f));
        return popup;
    }

    private static void AddSwitches(PausePopup popup, Transform window)
    {
        var tray = UiFactory.Image(window, "Switches", SpriteKind.RoundedRect, Tray);
        tray.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2(800f, 330f));
        tray.RaycastTarget = false;
        (popup.sprSoundOn, popup.sprSoundOff) = Looks(SoundOn);
        (popup.sprMusicOn, popup.sprMusicOff) = Looks(MusicOn);
        (popup.sprVibrateOn, popup.sprVibrateOff) = Looks(VibrateOn);
        // Reads the looks assigned just above, so those assignments must stay first. Each switch
        // starts in its "on" look whatever the setting is.
        popup.btnSound = Switch(tray.Transform, "Sound", UiTexts.Get("settings.sound"), -SwitchSpacing, popup.sprSoundOn);
        popup.btnMusic = Switch(tray.Transform, "Music", UiTexts.Get("settings.music"), 0f, popup.sprMusicOn);
        popup.btnVibrate = Switch(tray.Transform, "Vibrate", UiTexts.Get("settings.vibration"), SwitchSpacing, popup.sprVibrateOn);
    }

    private static (IconLook On, IconLook Off) Looks(Color on) => (new(on, OnCaption), new(Off, OffCaption));

    /// <summary>A chunky switch with its name under it; the face shows on or off.</summary>
    private static Button Switch(Transform tray, string name, string caption, float offsetX, IconLook look)
    {
        var button = UiFactory.Button(tray, name, look.Caption, look.Face, 64f);
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(offsetX, 40f), SwitchSize);
        var label = UiFactory.Text(button.Transform, "Caption", caption, 46f, PopupLook.Ink);
        label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 100f), new Vector2(220f, 70f));
        label.RaycastTarget = false;
        return button;
    }
}
