using System.Numerics;
using Engine.UI;

/// <summary>
/// The skin list of a screen: one card per authored skin in a row that scrolls sideways, by drag
/// or by holding the round arrows at its ends. The card worn now starts selected.
/// </summary>
public static class SkinCardsLayout
{
    public const string RootName = "SkinCards";

    /// <summary>Height the list needs: a card and its glow.</summary>
    public const float Height = 480f;

    private const float ArrowWidth = 96f;
    private const float CardGap = 26f;
    private const float CardPadding = 20f;
    private static readonly Color ArrowFace = new(70, 150, 245);
    private static readonly Color ArrowInk = new(30, 70, 150);

    /// <summary>
    /// Fills the container with the list; the model (may be null) shows each tapped skin. The
    /// cards' selection lives on the <see cref="SkinShelf"/> of the list's root.
    /// </summary>
    public static List<CharacterSkinUI> Build(Transform container, PlayerModelling? previewModel)
    {
        var root = UiFactory.Node(container, RootName);
        root.Stretch();
        var shelf = root.GameObject.AddComponent<SkinShelf>();
        shelf.model = previewModel;
        var scroll = UiFactory.ScrollView(root.Transform, "ScrollView", out var content);
        scroll.Rect.Stretch();
        scroll.Rect.SizeDelta = new Vector2(-2f * ArrowWidth, 0f);
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.Columns = 0;
        grid.CellSize = SkinCardTemplate.Size;
        grid.Spacing = new Vector2(CardGap, 0f);
        grid.Padding = CardPadding;
        foreach (var skin in GlobalConfig.Instance.Skins)
        {
            shelf.Add(SkinCardTemplate.Build(content.Transform), skin);
        }
        grid.ForceRebuild();
        shelf.scroll = AddScrolling(root.Transform, scroll);
        shelf.RefreshSkinPanel();
        shelf.CheckClickedSkin(shelf._currentSkin);
        return shelf.cards;
    }

    private static ScrollViewSystem AddScrolling(Transform root, ScrollView scroll)
    {
        var system = root.GameObject.AddComponent<ScrollViewSystem>();
        system.scrollRect = scroll;
        system.leftButton = Arrow(root, "LeftArrow", 0f);
        system.rightButton = Arrow(root, "RightArrow", 1f);
        return system;
    }

    /// <summary>A round arrow button at one end of the row (0 left, 1 right), pointing outwards.</summary>
    private static ScrollButtons Arrow(Transform root, string name, float side)
    {
        var area = UiFactory.Add<PointerEvents>(root, name);
        area.GameObject.SetActive(false);
        area.Rect.Place(new Vector2(side, 0.5f), Vector2.Zero, new Vector2(ArrowWidth - 8f, ArrowWidth - 8f));
        var face = UiFactory.Image(area.Transform, "Face", SpriteKind.Circle, ArrowFace);
        face.Rect.Stretch();
        face.RaycastTarget = false;
        var chevron = UiFactory.Text(face.Transform, "Chevron", side < 0.5f ? "<" : ">", 72f, Color.White, outline: true);
        chevron.OutlineColor = ArrowInk;
        chevron.OutlineWidth = 6f;
        chevron.Rect.Stretch();
        chevron.Rect.AnchoredPosition = new Vector2(0f, -4f);
        chevron.RaycastTarget = false;
        var button = area.GameObject.AddComponent<ScrollButtons>();
        button.area = area;
        button.look = area.GameObject.AddComponent<CanvasGroup>();
        area.GameObject.SetActive(true);
        return button;
    }
}
