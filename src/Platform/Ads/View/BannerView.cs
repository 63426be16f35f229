using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Platform.Shared;
using Platform.Shared.View;

namespace Platform.Ads.View;

/// <summary>
/// The banner at the bottom centre while it is shown and loaded: a slim rounded strip in the
/// banner's background colour with a made-up ad line. Draw-only, like the overlay.
/// </summary>
public sealed class BannerView : Behaviour
{
    /// <summary>Over the game's canvases, under toasts and the full-screen ad.</summary>
    public const int SortOrder = 31000;

    /// <summary>What shows while the game leaves the background clear.</summary>
    private static readonly Color DefaultBackground = new(250, 248, 240);

    private static readonly Color Action = new(64, 150, 240);

    private AdNetwork ads = null!;
    private Image strip = null!;
    private Text line = null!;

    public bool IsShown => strip.GameObject.ActiveSelf;

    /// <summary>The strip as drawn (its colour is the banner's background).</summary>
    public Image Strip => strip;

    public static BannerView Create(AdNetwork ads)
    {
        var canvas = ViewWidgets.KeptCanvas("Banner", SortOrder);
        var view = canvas.GameObject.AddComponent<BannerView>();
        view.Build(ads, canvas);
        return view;
    }

    protected override void LateUpdate()
    {
        var state = ads.Banner;
        var shown = state is { Visible: true, Loaded: true };
        if (shown != strip.GameObject.ActiveSelf)
        {
            strip.GameObject.SetActive(shown);
        }
        if (shown)
        {
            Follow(state!.Value);
        }
    }

    private void Build(AdNetwork network, Canvas canvas)
    {
        ads = network;
        var frame = ViewWidgets.ReferenceFrame(canvas.Transform, "Reference");
        strip = ViewWidgets.Image(frame.Transform, "Strip", SpriteKind.RoundedRect, DefaultBackground);
        var body = strip.Transform;
        ViewWidgets.AppIcon(body, "Icon", SpriteKind.Star, Color.Orange, new Vector2(0f, 0.5f), new Vector2(26f, 0f), 104f);
        line = ViewWidgets.Place(ViewWidgets.Label(body, "Line", "Cosy Camp: build a lakeside cabin", 40f, ViewWidgets.Ink, TextAlign.Left), new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(570f, 100f));
        var open = ViewWidgets.Place(ViewWidgets.Image(body, "Open", SpriteKind.Button, Action), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(200f, 96f));
        ViewWidgets.Caption(open.Transform, "Label", "Open", 46f, Action).Rect.Stretch(8f);
        AdTag.Add(body, new Vector2(1f, 0.5f), new Vector2(-244f, 0f), 40f);
        strip.GameObject.SetActive(false);
    }

    private void Follow(BannerState state)
    {
        var background = state.Background.A == 0 ? DefaultBackground : state.Background;
        if (background != strip.Color)
        {
            strip.Color = background;
            line.Color = IsLight(background) ? ViewWidgets.Ink : Color.White;
        }
        ViewWidgets.PlaceAt(strip.Rect, Inset(state.Rect));
    }

    // A slim strip inside the banner's slot, so the rounded ends show.
    private static ReferenceRect Inset(ReferenceRect slot) =>
        new(slot.X + 16f, slot.Y + 14f, slot.Width - 32f, slot.Height - 28f);

    private static bool IsLight(Color color) => (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B) > 150f;
}
