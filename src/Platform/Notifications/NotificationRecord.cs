namespace Platform.Notifications;

/// <summary>A scheduled notification as it is kept in notifications.json.</summary>
public sealed record NotificationRecord(
    int Id,
    string Title,
    string Body,
    string Group,
    DateTime DeliveryTime,
    string SmallIcon,
    string LargeIcon,
    int? BadgeNumber,
    bool Reschedule);
