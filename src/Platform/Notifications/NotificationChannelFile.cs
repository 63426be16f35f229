using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.App;
using Engine.Diagnostics;
using Platform.Core;

namespace Platform.Notifications;

/// <summary>
/// notification-channels.json in the data folder: the channels the game registered last, with
/// their settings, so the notifications report can show them without running the game.
/// </summary>
public static class NotificationChannelFile
{
    public const string FileName = "notification-channels.json";

    /// <summary>Writes the channels when they differ from the file; registering the same ones at every start writes nothing.</summary>
    public static void Save(string path, List<NotificationChannel> channels, DebugLog log)
    {
        var text = JsonSerializer.Serialize(channels, PlatformJsonContext.Default.ListNotificationChannel);
        if (File.Exists(path) && ReadOrEmpty(path).AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(text)))
        {
            return;
        }
        NotificationFile.Replace(path, text, log, "the channels are registered for this run only");
    }

    /// <summary>The stored channels as report lines; none when the file is missing or unreadable.</summary>
    public static string List(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var channels = Load(path);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{channels.Count} notification channels in {path}\n");
        foreach (var c in channels)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"  {c.Id,-18} \"{c.Name}\" ({c.Description}): {Has(c.ShowsBadge, "badge")}, {Has(c.Vibrates, "vibration")}, {Has(c.Lights, "lights")}, "
                + $"priority {Word(c.Priority)}, {(c.Style == NotificationStyle.PopUp ? "pop-up" : "plain")}, lock screen {Word(c.LockScreen)}\n");
        }
        return text.ToString();
    }

    private static List<NotificationChannel> Load(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(RegularFile.ReadAllBytes(path, RegularFile.DocumentLimit), PlatformJsonContext.Default.ListNotificationChannel) ?? [] : [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static byte[] ReadOrEmpty(string path)
    {
        try
        {
            return RegularFile.ReadAllBytes(path, RegularFile.DocumentLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static string Has(bool on, string what) => on ? what : "no " + what;

    private static string Word<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
