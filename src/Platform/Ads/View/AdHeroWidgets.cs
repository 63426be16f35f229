using System.Numerics;
using Engine.Core;
using Engine.UI;
using Platform.Shared.View;

namespace Platform.Ads.View;

/// <summary>The coloured top of the advertiser card: soft bubbles and the product's app icon.</summary>
internal sealed class AdHeroWidgets
{
    // One symbol per sample advertiser, in the order of the samples; unknown ones get the first.
    // The heart and the coin are the host app's icons, found by name when the ad is shown (the
    // app registers them); without them the star stands in.
    private static readonly string[] Symbols = [nameof(SpriteKind.Star), nameof(SpriteKind.Arrow), "Heart", "Coin"];

    private readonly Image hero;
    private readonly Image glow;
    private readonly Image badge;
    private readonly Image symbol;

    public AdHeroWidgets(Transform card, Vector2 size)
    {
        hero = ViewWidgets.Place(ViewWidgets.Image(card, "Hero", SpriteKind.RoundedRect, Color.Blue), new Vector2(0.5f, 0f), new Vector2(0f, 22f), size);
        glow = ViewWidgets.Place(ViewWidgets.Image(hero.Transform, "Glow", SpriteKind.Circle, Color.Blue), new Vector2(0.5f), Vector2.Zero, new Vector2(440f));
        Bubbles(hero.Transform);
        var tile = ViewWidgets.Place(ViewWidgets.Image(hero.Transform, "Icon", SpriteKind.RoundedRect, Color.White), new Vector2(0.5f), Vector2.Zero, new Vector2(300f));
        badge = ViewWidgets.Image(tile.Transform, "Badge", SpriteKind.Circle, Color.Blue);
        badge.Rect.Stretch(40f);
        symbol = ViewWidgets.Image(badge.Transform, "Symbol", SpriteKind.Star, Color.White);
        symbol.Rect.Stretch(36f);
    }

    public void Apply(AdCreative creative)
    {
        hero.Color = creative.Accent;
        // The glow takes a shade of the same accent, since in the plain accent it would vanish
        // against the hero behind it.
        glow.Color = UiFactory.Shade(creative.Accent, 0.8f);
        badge.Color = creative.Accent;
        symbol.Sprite = SymbolOf(creative);
    }

    private static SpriteKind SymbolOf(AdCreative creative)
    {
        for (var i = 0; i < AdCreative.Samples.Count; i++)
        {
            if (ReferenceEquals(AdCreative.Samples[i], creative))
            {
                return Symbol(Symbols[i % Symbols.Length]);
            }
        }
        return SpriteKind.Star;
    }

    private static void Bubbles(Transform hero)
    {
        // White at partial alpha (60, 45 and 200 of 255) lets the accent show through, so Apply
        // need not recolour these.
        ViewWidgets.Place(ViewWidgets.Image(hero, "BubbleA", SpriteKind.Circle, new Color(255, 255, 255, 60)), Vector2.Zero, new Vector2(60f, 300f), new Vector2(170f));
        ViewWidgets.Place(ViewWidgets.Image(hero, "BubbleB", SpriteKind.Circle, new Color(255, 255, 255, 45)), new Vector2(1f, 0f), new Vector2(-50f, 60f), new Vector2(120f));
        ViewWidgets.Place(ViewWidgets.Image(hero, "Sparkle", SpriteKind.Star, new Color(255, 255, 255, 200)), new Vector2(1f, 1f), new Vector2(-110f, -70f), new Vector2(80f));
    }

    internal static SpriteKind Symbol(string name) => SpriteKind.Find(name) ?? SpriteKind.Star;
}
