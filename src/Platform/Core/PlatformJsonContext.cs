using System.Text.Json.Serialization;
using Platform.Notifications;

namespace Platform.Core;

/// <summary>Compile-time JSON for everything the services write to disk or to the store.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(List<NotificationRecord>))]
[JsonSerializable(typeof(List<NotificationChannel>))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext;
