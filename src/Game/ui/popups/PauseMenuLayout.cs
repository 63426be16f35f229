using System.Numerics;
using Engine.UI;

/// <summary>The match's pause button and the pause menu it opens, put into the match layout.</summary>
public static class PauseMenuLayout
{
    public const string ButtonName = "PauseMenuButton";

    private static readonly Color Gold = new(255, 196, 36);

    /// <summary>
    /// The button goes into the top right corner of <paramref name="buttonParent"/>, just under the
    /// top bar; the menu, hidden until the button shows it, under <paramref name="popupParent"/>.
    /// </summary>
    public static PauseMenuButton Build(Transform buttonParent, Transform popupParent)
    {
        var popup = PausePopupTemplate.Create(active: false);
        popup.Transform.SetParent(popupParent, worldPositionStays: false);
        var button = UiFactory.Button(buttonParent, ButtonName, UiTexts.Get("pause.menu"), Gold, 40f);
        var holder = button.GameObject;
        // Wired before it wakes.
        holder.SetActive(false);
        button.Rect.Place(new Vector2(1f, 0f), new Vector2(-40f, 190f), new Vector2(120f, 120f));
        var opener = holder.AddComponent<PauseMenuButton>();
        opener.button = button;
        opener.popup = popup;
        holder.SetActive(true);
        return opener;
    }
}
