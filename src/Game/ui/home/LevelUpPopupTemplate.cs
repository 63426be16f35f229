/*
 * Builds the level-up popup as a tree of nodes and hands the parts that change later to the
 * LevelUpPopup component through its fields. Build gets the popup and its window from PopupLook,
 * fills the window from top to bottom, then lays an invisible close button over the popup's root.
 * The level, health and attack texts are created empty, and LevelUpPopup.Setup writes the numbers,
 * so the popup shows none until Setup has run. Positions are offsets from an anchor given as a
 * fraction of the parent, with y growing downwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The level-up popup: a ribbon, a burst of stars behind the new level, the new health and
/// attack, and a tap-to-continue hint; the whole popup is its close button.
/// </summary>
public static class LevelUpPopupTemplate
{
    /// <summary>
    /// Looked up on each read rather than stored once.
    /// </summary>
    public static string Title => UiTexts.Get("levelUp.title");

    private static readonly Vector2 WindowSize = new(860f, 900f);
    private static readonly Color Burst = new(255, 220, 90, 200);
    private static readonly Color LevelInk = new(255, 150, 40);

    public static GameObject Build()
    {
        var (popup, window) = PopupLook.ScalingUp<LevelUpPopup>(POPUP_NAME.LevelUpPopup, WindowSize);
        PopupLook.Ribbon(window, Title);
        popup.tfRotate = StarBurst(window);
        popup.txtPlayerLevel = UiFactory.Text(window, "PlayerLevel", "", 96f, LevelInk, outline: true);
        popup.txtPlayerLevel.OutlineColor = new Color(120, 60, 20);
        popup.txtPlayerLevel.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(600f, 130f));
        popup.txtPlayerHp = Stat(window, "Hp", GameIcons.Heart, new Color(240, 70, 80), HomeScreenLayout.HpCaption, 470f);
        popup.txtPlayerAtk = Stat(window, "Atk", SpriteKind.Star, new Color(255, 196, 36), HomeScreenLayout.AtkCaption, 590f);
        popup.tapToContinue = TapHint(window);
        // The cover is a child of the popup's root, not of the window, so that stretching it fills
        // the whole popup and not just the window's 860 by 900.
        popup.btnClose = CloseCover(popup.Transform);
        popup.btnClose.IsCancel = true;
        return popup.GameObject;
    }

    /// <summary>Stars around the level, on a node the popup turns.</summary>
    private static Transform StarBurst(Transform window)
    {
        var burst = UiFactory.Node(window, "Burst");
        burst.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(520f, 330f));
        for (var i = 0; i < 6; i++)
        {
            // Six stars stand 60 degrees apart on an ellipse with radii 230 and 130, alternating
            // between sizes 70 and 50. Star 1, for example, is at cos 60° × 230 = 115 and sin 60°
            // × 130 ≈ 113, with size 50.
            var angle = i * MathF.PI / 3f;
            var star = Decor(UiFactory.Image(burst.Transform, "Star", SpriteKind.Star, Burst));
            star.Rect.Place(new Vector2(0.5f), new Vector2(MathF.Cos(angle) * 230f, MathF.Sin(angle) * 130f), new Vector2(i % 2 == 0 ? 70f : 50f));
        }
        return burst.Transform;
    }

    /// <summary>
    /// Builds one row of icon, caption and number, and returns only the number's text, since the
    /// rest stays fixed. Rows are 100 high and the two calls are 120 apart, which leaves a gap of
    /// 20.
    /// </summary>
    private static Text Stat(Transform window, string name, SpriteKind icon, Color color, string caption, float top)
    {
        var row = UiFactory.Image(window, name + "Row", SpriteKind.RoundedRect, new Color(58, 48, 92, 30));
        row.RaycastTarget = false;
        row.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(620f, 100f));
        var image = Decor(UiFactory.Image(row.Transform, "Icon", icon, color));
        image.Rect.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(76f));
        var label = UiFactory.Text(row.Transform, "Caption", caption, 46f, PopupLook.Ink);
        label.Alignment = TextAlign.Left;
        label.Rect.Place(new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(200f, 70f));
        var value = UiFactory.Text(row.Transform, "Value", "", 60f, PopupLook.Ink);
        value.Alignment = TextAlign.Right;
        value.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(260f, 80f));
        return value;
    }

    private static GameObject TapHint(Transform window)
    {
        var hint = UiFactory.Text(window, "TapToContinue", GameWinPopupTemplate.TapToContinueLabel, 48f, PopupLook.Ink);
        hint.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(700f, 80f));
        var pulse = hint.GameObject.AddComponent<UiPulse>();
        pulse.scaleTo = 1.04f;
        // The pulse fades the same text that it scales.
        pulse.fade = hint;
        return hint.GameObject;
    }

    /// <summary>An invisible button over everything, so a tap anywhere closes the popup.</summary>
    private static Button CloseCover(Transform root)
    {
        var cover = UiFactory.Image(root, "Close", SpriteKind.Solid, Color.Clear);
        cover.Rect.Stretch();
        var close = cover.GameObject.AddComponent<Button>();
        close.TargetGraphic = cover;
        // A white tint and a scale of 1 leave the cover unchanged while pressed, so a tap gives no
        // visible flash.
        close.PressedTint = Color.White;
        close.PressedScale = 1f;
        return close;
    }

    /// <summary>
    /// Hands back the same graphic in its own type, so a call can wrap the creation of an image
    /// that must not catch taps.
    /// </summary>
    private static T Decor<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
