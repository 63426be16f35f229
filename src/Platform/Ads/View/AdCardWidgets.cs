using System.Numerics;
using Engine.Core;
using Engine.UI;
using Platform.Shared.View;

namespace Platform.Ads.View;

/// <summary>
/// The advertiser card: the coloured hero with the product's icon, the name, the line, a row of
/// stars and the call-to-action button. The whole card is the ad's click area.
/// </summary>
internal sealed class AdCardWidgets
{
    private const float Width = 900f;
    private const float HeroHeight = 500f;

    private readonly AdHeroWidgets hero;
    private readonly Text title;
    private readonly Text headline;
    private readonly Image action;
    private readonly Text actionLabel;

    public AdCardWidgets(Transform parent)
    {
        Rect = ViewWidgets.Image(parent, "Card", SpriteKind.Panel, Color.White).Rect;
        var card = Rect.Transform;
        hero = new AdHeroWidgets(card, new Vector2(Width - 44f, HeroHeight));
        AdTag.Add(card, Vector2.Zero, new Vector2(44f, 44f), 54f);
        title = ViewWidgets.Place(ViewWidgets.Label(card, "Advertiser", "", 84f, ViewWidgets.Ink), new Vector2(0.5f, 0f), new Vector2(0f, HeroHeight + 40f), new Vector2(Width - 80f, 96f));
        headline = ViewWidgets.Place(ViewWidgets.Label(card, "Headline", "", 46f, ViewWidgets.Muted), new Vector2(0.5f, 0f), new Vector2(0f, HeroHeight + 140f), new Vector2(Width - 100f, 60f));
        Stars(card);
        action = ViewWidgets.Place(ViewWidgets.Image(card, "CallToAction", SpriteKind.Button, Color.Blue), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(640f, 140f));
        actionLabel = ActionLabel(action.Transform);
    }

    public RectTransform Rect { get; }

    /// <summary>Paints the card for one ad; runs once per show, not per frame.</summary>
    public void Apply(AdCreative creative)
    {
        hero.Apply(creative);
        title.Value = creative.Advertiser;
        headline.Value = creative.Headline;
        action.Color = creative.Accent;
        actionLabel.Value = creative.CallToAction;
        actionLabel.OutlineColor = UiFactory.Shade(creative.Accent, 0.45f);
    }

    // Like the game's own buttons: the label sits on the face, above the lip.
    private static Text ActionLabel(Transform button)
    {
        var label = ViewWidgets.Caption(button, "Label", "", 64f, Color.Blue);
        label.Rect.Stretch();
        label.Rect.SizeDelta = new Vector2(-24f, -20f);
        label.Rect.AnchoredPosition = new Vector2(0f, -6f);
        return label;
    }

    private static void Stars(Transform card)
    {
        var row = UiFactory.Node(card, "Rating");
        row.Place(new Vector2(0.5f, 0f), new Vector2(0f, HeroHeight + 216f), new Vector2(5 * 64f, 56f));
        for (var i = 0; i < 5; i++)
        {
            ViewWidgets.Place(ViewWidgets.Image(row.Transform, "Star", SpriteKind.Star, new Color(255, 190, 40)), new Vector2(0f, 0.5f), new Vector2(i * 64f, 0f), new Vector2(56f));
        }
    }
}
