using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Platform.Shared.View;

namespace Platform.Ads.View;

/// <summary>
/// Paints the full-screen ad over everything while <see cref="AdNetwork.IsShowing"/>: a dark
/// backdrop, the advertiser card, the countdown and, once closing is allowed, the close button.
/// It only draws; clicks on the card and the close button are the input gate's, read from the
/// same rectangles this view places its widgets at. Animations run on unscaled time and the
/// game's time scale is left alone.
/// </summary>
public sealed class AdOverlayView : Behaviour
{
    /// <summary>Above every other canvas: game screens, the loading cover, the banner and toasts.</summary>
    public const int SortOrder = 32000;

    private const float FadeSeconds = 0.2f;
    private const float PopSeconds = 0.35f;
    private static readonly Color Backdrop = new(8, 6, 20, 242);

    private AdNetwork ads = null!;
    private UiSystem ui = null!;
    private CanvasGroup group = null!;
    private GameObject content = null!;
    private AdCardWidgets card = null!;
    private AdCountdownWidgets countdown = null!;
    private AdInfo? showing;

    /// <summary>Whether the overlay is on screen.</summary>
    public bool IsShown => content.ActiveSelf;

    public RectTransform Card => card.Rect;

    public RectTransform CloseButton { get; private set; } = null!;

    /// <summary>The countdown number of the ad on screen.</summary>
    public Text Seconds => countdown.Seconds;

    public static AdOverlayView Create(AdNetwork ads)
    {
        var canvas = ViewWidgets.KeptCanvas("AdOverlay", SortOrder);
        var view = canvas.GameObject.AddComponent<AdOverlayView>();
        view.Build(ads, canvas);
        return view;
    }

    protected override void LateUpdate()
    {
        // The gate maps the next frame's pointer with this: keep it on the window as last drawn.
        ads.Screen = UiScale.Compute(ui.ScreenSize);
        if (ads.Overlay is { } state)
        {
            Follow(state);
        }
        else if (showing is not null)
        {
            Hide();
        }
    }

    private void Build(AdNetwork network, Canvas canvas)
    {
        ads = network;
        ui = UiSystem.Of(Runtime);
        group = canvas.GetComponent<CanvasGroup>()!;
        var root = UiFactory.Node(canvas.Transform, "Content");
        root.Stretch();
        content = root.GameObject;
        ViewWidgets.Image(root.Transform, "Backdrop", SpriteKind.Solid, Backdrop).Rect.Stretch();
        var frame = ViewWidgets.ReferenceFrame(root.Transform, "Reference");
        card = new AdCardWidgets(frame.Transform);
        countdown = new AdCountdownWidgets(frame.Transform);
        CloseButton = Close(frame.Transform);
        content.SetActive(false);
    }

    private void Follow(AdOverlayState state)
    {
        if (!ReferenceEquals(state.Ad, showing))
        {
            Show(state);
        }
        countdown.Follow(state);
        if (state.CanClose && !CloseButton.GameObject.ActiveSelf)
        {
            OfferClose();
        }
    }

    private void Show(AdOverlayState state)
    {
        showing = state.Ad;
        card.Apply(state.Creative);
        ViewWidgets.PlaceAt(card.Rect, state.ClickArea);
        ViewWidgets.PlaceAt(CloseButton, state.CloseButton);
        CloseButton.GameObject.SetActive(false);
        content.SetActive(true);
        group.Alpha = 0f;
        Tween.Fade(group, 1f, FadeSeconds).SetUpdate(unscaled: true);
        card.Rect.Transform.LocalScale = new Vector3(0.86f);
        Tween.Scale(card.Rect.Transform, Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
    }

    private void OfferClose()
    {
        CloseButton.GameObject.SetActive(true);
        CloseButton.Transform.LocalScale = new Vector3(0.2f);
        Tween.Scale(CloseButton.Transform, Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
    }

    private void Hide()
    {
        showing = null;
        Tween.Kill(group);
        Tween.Kill(card.Rect.Transform);
        Tween.Kill(CloseButton.Transform);
        content.SetActive(false);
    }

    private static RectTransform Close(Transform frame)
    {
        var button = ViewWidgets.Image(frame, "Close", SpriteKind.Circle, ViewWidgets.Veil);
        ViewWidgets.Image(button.Transform, "Rim", SpriteKind.Ring, new Color(255, 255, 255, 170)).Rect.Stretch(6f);
        ViewWidgets.Label(button.Transform, "Cross", "×", 120f, Color.White).Rect.Stretch();
        return button.Rect;
    }
}
