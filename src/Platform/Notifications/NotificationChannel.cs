namespace Platform.Notifications;

/// <summary>A channel notifications are posted to; the settings are what the system would show.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool ShowsBadge { get; init; } = true;

    public bool Vibrates { get; init; } = true;

    public bool Lights { get; init; }

    public NotificationPriority Priority { get; init; } = NotificationPriority.Normal;

    public NotificationStyle Style { get; init; } = NotificationStyle.Plain;

    public LockScreenVisibility LockScreen { get; init; } = LockScreenVisibility.Private;
}
