using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Platform.Shared.View;

namespace Platform.Notifications.View;

/// <summary>
/// Shows each delivered notification as a toast at the top of the window: it slides down, stays
/// for <see cref="ShowSeconds"/> and slides back up; several due at once follow one another.
/// Runs on unscaled time, so a paused game still sees its toasts.
/// </summary>
public sealed class ToastView : Behaviour
{
    /// <summary>Over the game and the banner, under a full-screen ad.</summary>
    public const int SortOrder = 31500;

    /// <summary>Seconds a toast is on screen, its slide in included.</summary>
    public const float ShowSeconds = 3f;

    /// <summary>Seconds of the slide out after that.</summary>
    public const float LeaveSeconds = 0.3f;

    private const float SlideSeconds = 0.35f;

    // Local Y goes up: this lifts the toast just past the top edge.
    private const float Hidden = 260f;

    private readonly Queue<LocalNotification> waiting = new();
    private NotificationService notifications = null!;
    private CanvasGroup group = null!;
    private RectTransform toast = null!;
    private Text title = null!;
    private Text body = null!;
    private float shownFor;
    private bool leaving;

    public bool IsShown => toast.GameObject.ActiveSelf;

    public Text Title => title;

    public Text Body => body;

    public static ToastView Create(NotificationService notifications)
    {
        var canvas = ViewWidgets.KeptCanvas("Toasts", SortOrder);
        var view = canvas.GameObject.AddComponent<ToastView>();
        view.Build(notifications, canvas);
        return view;
    }

    protected override void LateUpdate()
    {
        if (IsShown)
        {
            Advance(Runtime.Time.UnscaledDeltaTime);
        }
        // The next one takes the place in the very frame the last one left.
        if (!IsShown && waiting.TryDequeue(out var next))
        {
            Show(next);
        }
    }

    protected override void OnDestroy() => notifications.Delivered -= waiting.Enqueue;

    private void Build(NotificationService service, Canvas canvas)
    {
        notifications = service;
        group = canvas.GetComponent<CanvasGroup>()!;
        var panel = ViewWidgets.Place(ViewWidgets.Image(canvas.Transform, "Toast", SpriteKind.Panel, Color.White), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(960f, 190f));
        toast = panel.Rect;
        var card = panel.Transform;
        ViewWidgets.AppIcon(card, "Icon", SpriteKind.Star, Color.Orange, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 130f);
        title = ViewWidgets.Place(ViewWidgets.Label(card, "Title", "", 46f, ViewWidgets.Ink, TextAlign.Left), Vector2.Zero, new Vector2(190f, 26f), new Vector2(740f, 60f));
        body = ViewWidgets.Place(ViewWidgets.Label(card, "Body", "", 38f, ViewWidgets.Muted, TextAlign.Left), Vector2.Zero, new Vector2(190f, 90f), new Vector2(740f, 84f));
        body.VerticalAlignment = VerticalAlign.Top;
        toast.GameObject.SetActive(false);
        notifications.Delivered += waiting.Enqueue;
    }

    private void Show(LocalNotification notification)
    {
        title.Value = notification.Title;
        body.Value = notification.Body;
        shownFor = 0f;
        leaving = false;
        toast.GameObject.SetActive(true);
        toast.Transform.LocalPosition = new Vector3(0f, Hidden, 0f);
        group.Alpha = 0f;
        Tween.LocalMoveY(toast.Transform, 0f, SlideSeconds).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
        Tween.Fade(group, 1f, SlideSeconds).SetUpdate(unscaled: true);
    }

    private void Advance(float seconds)
    {
        shownFor += seconds;
        if (!leaving && shownFor >= ShowSeconds)
        {
            Leave();
        }
        else if (shownFor >= ShowSeconds + LeaveSeconds)
        {
            toast.GameObject.SetActive(false);
        }
    }

    private void Leave()
    {
        leaving = true;
        Tween.LocalMoveY(toast.Transform, Hidden, LeaveSeconds).SetEase(Ease.InQuad).SetUpdate(unscaled: true);
        Tween.Fade(group, 0f, LeaveSeconds).SetUpdate(unscaled: true);
    }
}
