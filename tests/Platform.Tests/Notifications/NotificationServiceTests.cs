/*
 * Checks that scheduled reminders survive a restart and fall due by the runtime clock. A restart
 * is played by two hosts, one after the other, on the same TempFolder, with the clock set before
 * the services are installed. Channels must be registered through Initialize before a notification
 * can be created, which the Start helper takes care of. Results are read from the service and from
 * the text listing of the saved file.
 */
using Platform.Notifications;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Notifications;

public sealed class NotificationServiceTests
{
    /// <summary>
    /// A Wednesday afternoon at 15:00; the first test places its reminders at 08:00 and 20:00 the
    /// next day and at 15:00 the day after.
    /// </summary>
    private static readonly DateTime FirstRun = new(2026, 12, 23, 15, 0, 0);

    private static readonly NotificationChannel[] Channels =
    [
        new("main_channel", "Default Game Channel", "Generic notifications"),
        new("reminder_channel", "Reminder Channel", "Reminder notifications"),
    ];

    [Fact]
    public void Reminders_are_kept_across_runs_and_delivered_once_when_due()
    {
        using var folder = new TempFolder();
        // The block closes the first host before the second opens the folder, as an app restart
        // would.
        using (var first = Start(folder, FirstRun))
        {
            var notifications = first.Services.Notifications;
            Assert.True(notifications.IsInitialized);
            notifications.CancelAll();
            Schedule(notifications, "Time to battle!", FirstRun.Date.AddDays(1).AddHours(8), reschedule: true);
            Schedule(notifications, "Battle awaits in the Arena!", FirstRun.Date.AddDays(1).AddHours(20), reschedule: true);
            Schedule(notifications, "Come back, we need you in the Arena! ", FirstRun.AddHours(48), reschedule: false);
            first.Frames(5);
        }
        // Starts at 09:00 on the 24th: an hour after the first reminder was due and eleven hours
        // before the second.
        using var second = Start(folder, FirstRun.Date.AddDays(1).AddHours(9));
        var delivered = new List<string>();
        // Subscribing after Start is still in time, because no frame has run and the overdue
        // reminder is delivered during frames.
        second.Services.Notifications.Delivered += n => delivered.Add(n.Body);

        // Several frames are run so that a reminder delivered repeatedly would show up in the
        // list.
        second.Frames(3);

        Assert.Equal(["Time to battle!"], delivered);
        // Order puts false before true, so this checks that the flags of the two remaining
        // reminders were restored, whatever their order.
        Assert.Equal([false, true], second.Services.Notifications.Pending.Select(p => p.Reschedule).Order());
        var list = NotificationFile.List(folder.Path);
        Assert.StartsWith("2 notifications scheduled", list, StringComparison.Ordinal);
        Assert.Contains("2026-12-24 20:00  main_channel       \"Brawl\": \"Battle awaits in the Arena!\" (reschedule)", list, StringComparison.Ordinal);
        Assert.Contains("2026-12-25 15:00", list, StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_is_created_before_the_channels_are_registered_and_cancel_all_empties_the_file()
    {
        using var folder = new TempFolder();
        using var host = new PlatformHost(dataDir: folder.Path);
        var notifications = host.Services.Notifications;
        // Before registration the result is null; the Schedule helper therefore needs Initialize
        // to have been called first.
        Assert.Null(notifications.CreateNotification());

        notifications.Initialize(Channels);
        Schedule(notifications, "Time to battle!", FirstRun, reschedule: false);
        notifications.CancelAll();

        Assert.Empty(notifications.Pending);
        Assert.StartsWith("0 notifications scheduled", NotificationFile.List(folder.Path), StringComparison.Ordinal);
    }

    private static PlatformHost Start(TempFolder folder, DateTime now)
    {
        // The clock is set before installation so that the service never sees the real date.
        var host = new PlatformHost(dataDir: folder.Path, beforeInstall: runtime => runtime.Clock.Set(now));
        host.Services.Notifications.Initialize(Channels);
        return host;
    }

    private static void Schedule(NotificationService notifications, string body, DateTime at, bool reschedule)
    {
        var notification = notifications.CreateNotification()!;
        notification.Title = "Brawl";
        notification.Body = body;
        notification.Group = "main_channel";
        notification.DeliveryTime = at;
        notification.SmallIcon = "icon_small_notificator_icon";
        // The flag is set on the entry that Schedule returns, after scheduling, and must still
        // reach the saved file.
        notifications.Schedule(notification).Reschedule = reschedule;
    }
}
