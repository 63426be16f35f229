/*
 * Checks how delivered notifications appear as toasts: their text, how long they stay, and that
 * they queue. The constructor registers the one channel the tests use, then each test schedules
 * notifications against the host's clock and advances it to watch the view.
 */
using Platform.Notifications;
using Platform.Notifications.View;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Views;

public sealed class ToastViewTests : IDisposable
{
    private readonly PlatformHost host = new();
    private readonly ToastView view;

    public ToastViewTests()
    {
        host.Services.ShowInWindow();
        view = host.Runtime.FindObjectOfType<ToastView>()!;
        Notifications.Initialize([new("main_channel", "Main", "Generic")]);
    }

    private NotificationService Notifications => host.Services.Notifications;

    public void Dispose() => host.Dispose();

    // A paused game (time scale 0) still sees its toasts come and go.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_delivered_notification_toasts_for_its_time_then_goes(float timeScale)
    {
        host.Runtime.Time.TimeScale = timeScale;
        Due("宝箱已就绪", "快回来打开你的宝箱！");
        host.Frames(1);

        Assert.True(view.IsShown);
        Assert.Equal("宝箱已就绪", view.Title.Value);
        Assert.Equal("快回来打开你的宝箱！", view.Body.Value);

        // Stops 0.2 seconds short of the show time, then passes the rest plus the leaving time,
        // which brackets the moment the toast goes.
        host.Seconds(ToastView.ShowSeconds - 0.2);
        Assert.True(view.IsShown);

        host.Seconds(0.2 + ToastView.LeaveSeconds);
        Assert.False(view.IsShown);
        Assert.Equal(timeScale, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Notifications_due_together_toast_one_after_another()
    {
        // Both are due before any frame runs, so the view must keep the second waiting. Once the
        // first has shown and left, the second is already up.
        Due("first", "one");
        Due("second", "two");
        host.Frames(1);
        Assert.Equal("first", view.Title.Value);

        host.Seconds(ToastView.ShowSeconds + ToastView.LeaveSeconds);

        Assert.True(view.IsShown);
        Assert.Equal("second", view.Title.Value);
    }

    [Fact]
    public void Nothing_toasts_before_a_notification_is_due()
    {
        Notifications.Schedule(Notification("later", "soon", host.Runtime.Clock.Now.AddMinutes(5)));

        host.Seconds(1);

        Assert.False(view.IsShown);
    }

    /// <summary>
    /// A delivery time one second in the past makes the notification due at once, so the next frame
    /// can toast it.
    /// </summary>
    private void Due(string title, string body) =>
        Notifications.Schedule(Notification(title, body, host.Runtime.Clock.Now.AddSeconds(-1)));

    private LocalNotification Notification(string title, string body, DateTime at)
    {
        var notification = Notifications.CreateNotification()!;
        notification.Title = title;
        notification.Body = body;
        // Must match the channel id registered in the constructor.
        notification.Group = "main_channel";
        notification.DeliveryTime = at;
        return notification;
    }
}
