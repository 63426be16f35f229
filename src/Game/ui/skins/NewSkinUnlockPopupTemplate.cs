using System.Numerics;
using Engine.UI;

/// <summary>
/// The new-skin popup: a ribbon over a panel, the skin on a glowing disc ringed by turning stars,
/// a line of praise and, once taps count, a breathing "tap to continue". A tap anywhere closes it.
/// </summary>
public static class NewSkinUnlockPopupTemplate
{
    public static string Title => UiTexts.Get("newSkin.title");
    public static string Praise => UiTexts.Get("newSkin.praise");
    public static string TapToContinue => UiTexts.Get("common.tapAnywhere");
    private const int RayCount = 8;

    private static readonly Color Glow = new(255, 232, 140);
    private static readonly Color Halo = new(255, 214, 90, 110);
    private static readonly Color Ray = new(255, 196, 36);
    private static readonly Vector2 WindowSize = new(900f, 1080f);
    private static readonly Vector2 DiscCentre = new(0f, 470f);
    private const float DiscSize = 500f;

    public static GameObject Build()
    {
        var (popup, window) = PopupLook.ScalingUp<NewSkinUnlockPopup>(nameof(NewSkinUnlockPopup), WindowSize);
        PopupLook.Ribbon(window, Title);
        popup.tfRotate = AddRays(window);
        AddDisc(window, popup);
        var praise = UiFactory.Text(window, "Praise", Praise, 60f, PopupLook.Ink);
        praise.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(820f, 90f));
        popup.tapToContinue = AddHint(window);
        popup.btnClose = AddTapArea(popup.Transform);
        popup.btnClose.IsCancel = true;
        return popup.GameObject;
    }

    private static Transform AddRays(Transform window)
    {
        var ring = UiFactory.Node(window, "Rays");
        ring.Place(new Vector2(0.5f, 0f), DiscCentre, Vector2.Zero);
        ring.GameObject.AddComponent<RingOfRays>().radius = DiscSize * 0.55f;
        for (var i = 0; i < RayCount; i++)
        {
            var star = UiFactory.Image(ring.Transform, "Star", SpriteKind.Star, Ray);
            star.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(i % 2 == 0 ? 80f : 56f));
            star.RaycastTarget = false;
        }
        return ring.Transform;
    }

    private static void AddDisc(Transform window, NewSkinUnlockPopup popup)
    {
        var halo = UiFactory.Image(window, "Halo", SpriteKind.Circle, Halo);
        halo.Rect.Place(new Vector2(0.5f, 0f), DiscCentre - new Vector2(0f, DiscSize * 0.55f), new Vector2(DiscSize * 1.1f));
        halo.RaycastTarget = false;
        halo.GameObject.AddComponent<UiPulse>().scaleTo = 1.06f;
        var disc = UiFactory.Image(window, "Disc", SpriteKind.Circle, Glow);
        disc.Rect.Place(new Vector2(0.5f, 0f), DiscCentre - new Vector2(0f, DiscSize * 0.42f), new Vector2(DiscSize * 0.84f));
        disc.RaycastTarget = false;
        popup.imgItem = SkinPicture.Add(disc.Transform, "Item");
        // Taller than the disc: the fighter stands on it and rises above it.
        var stand = UiFactory.Node(window, "ModelFrame");
        stand.Place(new Vector2(0.5f, 0f), DiscCentre - new Vector2(0f, DiscSize * 0.62f), new Vector2(DiscSize * 0.84f, DiscSize * 1.02f));
        popup.model3D = stand.GameObject.AddComponent<SkinModel3D>();
        popup.model3D.frame = stand;
    }

    private static GameObject AddHint(Transform window)
    {
        // Dark ink on the light panel, and a breath that never fades it below reading.
        var hint = UiFactory.Text(window, "TapToContinue", TapToContinue, 56f, PopupLook.Ink);
        hint.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(820f, 80f));
        hint.RaycastTarget = false;
        var pulse = hint.GameObject.AddComponent<UiPulse>();
        pulse.scaleTo = 1.06f;
        pulse.fade = hint;
        pulse.fadeTo = 0.7f;
        return hint.GameObject;
    }

    /// <summary>Clear, over everything: the whole popup is the close button.</summary>
    private static Button AddTapArea(Transform root)
    {
        var area = UiFactory.Image(root, "CloseArea", SpriteKind.Solid, new Color(0, 0, 0, 0));
        area.Rect.Stretch();
        var button = area.GameObject.AddComponent<Button>();
        button.PressedScale = 1f;
        return button;
    }
}
