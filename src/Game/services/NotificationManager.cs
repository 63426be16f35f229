/*
 * Sets up local notifications in two steps. Awake settles which service to use and registers two
 * channels with it; Start then queues three reminders, unless the flag in the global data says
 * that was done before. Awake has to come first, because the later methods use the manager field
 * without checking it. Reminders go through SendNotification, which other code can also call for a
 * single notification.
 */
using Platform.Notifications;
using Teko.Framework.SDKs;

/// <summary>Registers the notification channels and, once per installation, the come-back reminders.</summary>
public sealed class NotificationManager : Behaviour
{
    public const string mainChannel = NOTIFICATION_CONFIG.MainChannel;
    public const string mainChannelName = NOTIFICATION_CONFIG.MainChannelName;
    public const string mainChannelDescription = NOTIFICATION_CONFIG.MainChannelDescription;
    public const string reminderChannel = NOTIFICATION_CONFIG.ReminderChannel;
    public const string reminderChannelName = NOTIFICATION_CONFIG.ReminderChannelName;
    public const string reminderChannelDescription = NOTIFICATION_CONFIG.ReminderChannelDescription;
    public const string smallNotificationName = NOTIFICATION_CONFIG.SmallNotificationName;
    public const string largeNotificationName = NOTIFICATION_CONFIG.LargeNotificationName;

    private const int MorningHour = 8;
    private const int EveningHour = 20;
    private const int LastReminderHours = 48;

    /// <summary>Scene data; the installed notification service when left unset.</summary>
    public NotificationService? manager;

    /// <summary>
    /// Read once, when the object is constructed, so a current GameRuntime must already exist then.
    /// The two fixed-hour reminders count from this value.
    /// </summary>
    public DateTime now = GameRuntime.Require().Clock.Now;

    public void InitNotificationChannel() => manager!.Initialize(
    [
        Channel(mainChannel, mainChannelName, mainChannelDescription),
        Channel(reminderChannel, reminderChannelName, reminderChannelDescription),
    ]);

    public void CreatMainNotification()
    {
        var global = DataManager.Instance.globalData;
        if (global.IsSetupNotification)
        {
            return;
        }
        // Clears whatever an earlier, interrupted attempt queued, so reminders are not doubled.
        manager!.CancelAll();
        var title = Runtime.App.ProductName;
        // Taking the date first drops the time of day. Started Monday at 21:00, the reminders fall
        // on Tuesday 08:00, Tuesday 20:00 and, 48 hours on, Wednesday 21:00.
        var tomorrow = now.Date.AddDays(1);
        SendReminder(title, "Time to battle!", tomorrow.AddHours(MorningHour));
        SendReminder(title, "Battle awaits in the Arena!", tomorrow.AddHours(EveningHour));
        SendReminder(title, "Come back, we need you in the Arena! ", Runtime.Clock.Now.AddHours(LastReminderHours));
        // Set only after the three calls return: an exception above leaves it false, and a later
        // call starts over.
        global.IsSetupNotification = true;
        Log.Info("Send Notification To Queue");
    }

    public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber = null, bool reschedule = false,
        string channelId = mainChannel, string smallIcon = smallNotificationName, string largeIcon = largeNotificationName)
    {
        var notification = manager!.CreateNotification();
        if (notification is null)
        {
            return;
        }
        notification.Title = title;
        notification.Body = body;
        // A null or empty channel falls back to the main one, which InitNotificationChannel
        // registers.
        notification.Group = string.IsNullOrEmpty(channelId) ? mainChannel : channelId;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        if (badgeNumber is not null)
        {
            notification.BadgeNumber = badgeNumber;
        }
        // The flag belongs to the object Schedule returns, so it can only be set after scheduling.
        manager.Schedule(notification).Reschedule = reschedule;
    }

    protected override void Awake()
    {
        // A service already assigned to the field is kept; the platform's fills in only for null.
        manager ??= SDKServices.Platform.Notifications;
        InitNotificationChannel();
    }

    protected override void Start() => CreatMainNotification();

    /// <summary>Reminders show their badge, vibrate without lights and pop up, readable on the lock screen.</summary>
    private static NotificationChannel Channel(string id, string name, string description) => new(id, name, description)
    {
        ShowsBadge = true,
        Vibrates = true,
        Lights = false,
        Priority = NotificationPriority.Normal,
        Style = NotificationStyle.PopUp,
        LockScreen = LockScreenVisibility.Public,
    };

    private void SendReminder(string title, string body, DateTime deliveryTime) =>
        SendNotification(title, body, deliveryTime, reschedule: true);
}
