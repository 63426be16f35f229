using System.Text.Json.Serialization;

namespace Platform.Notifications;

/// <summary>Whether a channel's notifications only land in the list or also pop up over what is on screen.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<NotificationStyle>))]
public enum NotificationStyle
{
    Plain,
    PopUp,
}
