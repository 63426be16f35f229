/// <summary>Notification channels and icons.</summary>
public static class NOTIFICATION_CONFIG
{
    /// <summary>
    /// Also the channel SendNotification falls back to when it is given a null or empty channel id.
    /// </summary>
    public const string MainChannel = "main_channel";
    public const string MainChannelName = "Default Game Channel";
    public const string MainChannelDescription = "Generic notifications";
    public const string ReminderChannel = "reminder_channel";
    public const string ReminderChannelName = "Reminder Channel";
    public const string ReminderChannelDescription = "Reminder notifications";
    /// <summary>
    /// Default icon names for SendNotification; a caller may pass others for a single notification.
    /// </summary>
    public const string SmallNotificationName = "icon_small_notificator_icon";
    public const string LargeNotificationName = "icon_large_notificator_icon";
}
