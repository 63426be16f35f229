using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>The home screen's gear button that opens the settings popup.</summary>
public static class SettingsButtonLayout
{
    public const string ButtonName = "SettingsGear";

    private static readonly Color Sky = new(80, 170, 250);

    /// <summary>
    /// The gear goes to the left edge of <paramref name="parent"/>, under the player's numbers
    /// panel; the popup opens on the scene's popup root.
    /// </summary>
    public static SettingPopupOpener Build(Transform parent)
    {
        var button = UiFactory.Button(parent, ButtonName, "", Sky, 40f);
        var holder = button.GameObject;
        // Wired before it wakes.
        holder.SetActive(false);
        button.Rect.Place(Vector2.Zero, new Vector2(40f, 360f), new Vector2(124f, 124f));
        TopBarLayout.AddGear(button.Transform);
        var opener = holder.AddComponent<SettingPopupOpener>();
        opener.button = button;
        holder.SetActive(true);
        return opener;
    }
}
