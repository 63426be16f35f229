/*
 * Builds the rating popup under a parent: a backdrop, a window with stars and a question, and two
 * buttons that are handed to RateUsPopup. The root stays inactive during assembly and is switched
 * on only when both buttons are assigned, so the popup does not wake half built.
 */
using System.Numerics;
using Engine.UI;

/// <summary>The rating question: five stars, a line of text, "five stars" and "later".</summary>
public static class RateUsLayout
{
    private static readonly Vector2 WindowSize = new(860f, 820f);
    private static readonly Color StarGold = new(255, 200, 40);
    private const float StarPitch = 130f;

    /// <summary>Fills <paramref name="parent"/>; woken, then shown or put away until a screen shows it.</summary>
    public static RateUsPopup Build(Transform parent, bool shown)
    {
        var root = UiFactory.Node(parent, nameof(RateUsPopup));
        root.Stretch();
        root.GameObject.SetActive(false);
        var popup = root.GameObject.AddComponent<RateUsPopup>();
        PopupLook.Backdrop(root.Transform);
        var window = PopupLook.Window(root.Transform, WindowSize).Transform;
        PopupLook.Ribbon(window, UiTexts.Get("rate.title"));
        for (var i = 0; i < 5; i++)
        {
            var star = UiFactory.Image(window, "Star", SpriteKind.Star, StarGold);
            // Centres the row on the middle star: the offsets are -260, -130, 0, 130 and 260, and
            // stars 120 wide leave gaps of 10.
            star.Rect.Place(new Vector2(0.5f, 0f), new Vector2((i - 2) * StarPitch, 220f), new Vector2(120f, 120f));
            // The stars are decoration and take no taps; the answer comes from the two buttons.
            star.RaycastTarget = false;
        }
        var question = UiFactory.Text(window, "Question", UiTexts.Get("rate.question"), 50f, PopupLook.Ink);
        question.Rect.Place(new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(740f, 180f));
        popup.btnRateOther = PopupLook.BottomButton(window, "Later", UiTexts.Get("common.later"), MetaPopupLook.Off, -190f);
        popup.btnRateFive = PopupLook.BottomButton(window, "RateFive", UiTexts.Get("rate.five"), PopupLook.Go, 190f);
        // Switched on even when shown is false, so that the popup wakes once before it is put
        // away.
        root.GameObject.SetActive(true);
        root.GameObject.SetActive(shown);
        return popup;
    }
}
