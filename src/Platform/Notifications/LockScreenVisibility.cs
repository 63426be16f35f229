using System.Text.Json.Serialization;

namespace Platform.Notifications;

/// <summary>How much of a channel's notifications the locked screen shows.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<LockScreenVisibility>))]
public enum LockScreenVisibility
{
    Secret,
    Private,
    Public,
}
