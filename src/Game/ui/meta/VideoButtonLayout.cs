using System.Numerics;
using Engine.UI;

/// <summary>A green video button with the video badge, and the grey cover that sits on it until ads are checked.</summary>
public static class VideoButtonLayout
{
    private static readonly Color Cover = new(150, 150, 170, 230);
    private static readonly Vector2 BadgeSize = new(86f, 86f);

    /// <summary>The button fills a node placed by the caller; the widget's holder is that node.</summary>
    public static VideoButtonUI Build(RectTransform node, string label, string buttonName)
    {
        var holder = node.GameObject;
        // Wired before it wakes.
        var wasActive = holder.ActiveSelf;
        holder.SetActive(false);
        var video = UiFactory.Button(node.Transform, "Video", label, PopupLook.Go, 58f);
        video.Rect.Stretch();
        // The label makes room for the badge on its left.
        video.GetComponentInChildren<Text>(includeInactive: true)?.Rect.AnchoredPosition = new Vector2(40f, -6f);
        var badge = UiFactory.Image(video.Transform, "VideoBadge", GameIcons.VideoBadge, Color.White);
        badge.Rect.Place(new Vector2(0f, 0.5f), new Vector2(70f, -6f), BadgeSize);
        badge.RaycastTarget = false;
        var cover = UiFactory.Button(node.Transform, "Disabled", UiTexts.Get("common.loading"), Cover, 50f);
        cover.Rect.Stretch();
        var widget = holder.AddComponent<VideoButtonUI>();
        widget.btnVideo = video;
        widget.btnDisable = cover;
        widget.buttonname = buttonName;
        holder.SetActive(wasActive);
        return widget;
    }
}
