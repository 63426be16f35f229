using System.Numerics;
using Engine.Core;
using Engine.UI;
using Platform.Shared.View;

namespace Platform.Ads.View;

/// <summary>The small "this is an ad" tag the banner and the ad card carry.</summary>
internal static class AdTag
{
    /// <summary>The tag in a corner of the parent.</summary>
    public static RectTransform Add(Transform parent, Vector2 anchor, Vector2 position, float height)
    {
        var tag = ViewWidgets.Place(ViewWidgets.Image(parent, "AdTag", SpriteKind.RoundedRect, ViewWidgets.Veil), anchor, position, new Vector2(height * 1.9f, height));
        ViewWidgets.Label(tag.Transform, "Label", AdViewTexts.Get(AdViewTexts.TagKey, "广告"), height * 0.62f, Color.White).Rect.Stretch();
        return tag.Rect;
    }
}
