using System.Text.Json.Serialization;

namespace Platform.Notifications;

/// <summary>How insistently the system presents a channel's notifications.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<NotificationPriority>))]
public enum NotificationPriority
{
    Low,
    Normal,
    High,
}
