/*
 * Checks the reminders and channels that a NotificationManager sets up when a run starts. Start
 * opens a run on the test's folder with a fixed clock, adds the manager and plays one frame, so a
 * second Start on that folder acts as a restart of the same installation. The tests then read the
 * pending notifications and channels from the run's services, or from the folder through
 * NotificationFile.
 */
using Engine.Core;
using Platform.Notifications;

namespace Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// Expected delivery times follow from this moment: 08:00 and 20:00 on the next day, then
    /// exactly 48 hours later at 15:00.
    /// </summary>
    private static readonly DateTime FirstRun = new(2026, 3, 10, 15, 0, 0, DateTimeKind.Local);

    private readonly InstallFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_run_schedules_the_three_reminders_and_later_runs_leave_them_be()
    {
        using (var first = Start(FirstRun))
        {
            var pending = first.Services.Notifications.Pending;
            Assert.Equal(
                [
                    ("Time to battle!", new DateTime(2026, 3, 11, 8, 0, 0)),
                    ("Battle awaits in the Arena!", new DateTime(2026, 3, 11, 20, 0, 0)),
                    ("Come back, we need you in the Arena! ", new DateTime(2026, 3, 12, 15, 0, 0)),
                ],
                pending.Select(p => (p.Notification.Body, p.Notification.DeliveryTime)));
            Assert.All(pending, p => Assert.Equal(
                (first.Runtime.App.ProductName, "main_channel", "icon_small_notificator_icon", "icon_large_notificator_icon", (int?)null, true),
                (p.Notification.Title, p.Notification.Group, p.Notification.SmallIcon, p.Notification.LargeIcon, p.Notification.BadgeNumber, p.Reschedule)));
        }

        // Twelve hours on it is 03:00 on 11 March, before the earliest reminder at 08:00, so all
        // three must still be pending. Ids 1 to 3 alone show that the restart added no second set.
        using var second = Start(FirstRun.AddHours(12));

        Assert.Equal([1, 2, 3], second.Services.Notifications.Pending.Select(p => p.Id));
        Assert.Equal(["main_channel", "reminder_channel"], second.Services.Notifications.Channels.Select(c => c.Id));
    }

    [Fact]
    public void Both_channels_pop_up_at_normal_priority_public_on_the_lock_screen_and_the_report_shows_them()
    {
        using (var run = Start(FirstRun))
        {
            Assert.All(run.Services.Notifications.Channels, c => Assert.Equal(
                (true, true, false, NotificationPriority.Normal, NotificationStyle.PopUp, LockScreenVisibility.Public),
                (c.ShowsBadge, c.Vibrates, c.Lights, c.Priority, c.Style, c.LockScreen)));
        }

        // Read after the run is disposed, so the report comes from what was stored in the folder.
        var report = NotificationFile.List(folder.Path);

        Assert.Contains("2 notification channels in ", report, StringComparison.Ordinal);
        Assert.Contains(
            "  reminder_channel   \"Reminder Channel\" (Reminder notifications): badge, vibration, no lights, priority normal, pop-up, lock screen public\n",
            report,
            StringComparison.Ordinal);
    }

    [Fact]
    public void A_notification_without_a_channel_goes_to_the_main_one_with_its_badge()
    {
        using var run = Start(FirstRun);
        var manager = run.Runtime.FindObjectOfType<NotificationManager>()!;

        manager.SendNotification("t", "b", FirstRun.AddHours(1), badgeNumber: 4, reschedule: false, channelId: "");

        // The three start-up reminders are pending already, so the one just sent is taken from the
        // end.
        var sent = run.Services.Notifications.Pending[^1];
        Assert.Equal(("main_channel", (int?)4, false), (sent.Notification.Group, sent.Notification.BadgeNumber, sent.Reschedule));
    }

    private ServicesRun Start(DateTime now)
    {
        // The clock goes in through the constructor because the manager works out its delivery
        // times from it once it is running.
        var run = new ServicesRun(folder.Path, clock: now);
        new GameObject("Notifications").AddComponent<NotificationManager>();
        run.Frames(1);
        return run;
    }
}
