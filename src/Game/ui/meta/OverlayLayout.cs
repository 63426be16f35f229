using System.Numerics;
using Engine.UI;

/// <summary>The blocking notice overlay: a black cover with a loading line, or a notice box with an OK button.</summary>
public static class OverlayLayout
{
    private static readonly Color Black = new(0, 0, 0, 215);
    private static readonly Vector2 NoticeSize = new(820f, 520f);

    /// <summary>Fills <paramref name="parent"/>; the cover stays hidden until a screen asks for it.</summary>
    public static OverlayUI Build(Transform parent)
    {
        var root = UiFactory.Node(parent, nameof(OverlayUI));
        root.Stretch();
        root.GameObject.SetActive(false);
        var overlay = root.GameObject.AddComponent<OverlayUI>();
        var black = UiFactory.Image(root.Transform, "Black", SpriteKind.Solid, Black);
        black.Rect.Stretch();
        overlay.imgBlack = black;
        var loading = UiFactory.Text(black.Transform, "Loading", UiTexts.Get("overlay.loading"), 64f, Color.White, outline: true);
        loading.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 120f));
        overlay.textLoading = loading;
        var notice = PopupLook.Window(black.Transform, NoticeSize);
        overlay.objNotify = notice.GameObject;
        overlay.textNotify = PopupLook.Body(notice.Transform, "");
        overlay.btnClose = PopupLook.BottomButton(notice.Transform, "Close", UiTexts.Get("common.ok"), PopupLook.Go, 0f);
        overlay.btnClose.IsCancel = true;
        overlay.OnBtnClose();
        root.GameObject.SetActive(true);
        return overlay;
    }
}
