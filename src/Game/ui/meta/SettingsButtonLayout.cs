using System.Numerics;
using Engine.UI;

/// <summary>
/// The home screen's labelled settings button that opens the settings popup. It is worded and
/// coloured apart from the top bar's gear, which drops down the quick switches instead.
/// </summary>
public static class SettingsButtonLayout
{
    public const string ButtonName = "HomeSettingsButton";
    public static string Label => UiTexts.Get("settings.title");

    private static readonly Color Slate = new(84, 92, 132);

    /// <summary>
    /// The button goes to the bottom left corner of <paramref name="parent"/>, level with the
    /// play button's foot; the popup opens on the scene's popup root.
    /// </summary>
    public static SettingPopupOpener Build(Transform parent)
    {
        var button = UiFactory.Button(parent, ButtonName, Label, Slate, 52f);
        var holder = button.GameObject;
        // Wired before it wakes.
        holder.SetActive(false);
        button.Rect.Place(new Vector2(0f, 1f), new Vector2(30f, -200f), new Vector2(200f, 116f));
        var opener = holder.AddComponent<SettingPopupOpener>();
        opener.button = button;
        holder.SetActive(true);
        return opener;
    }
}
