/*
 * Stores the notification schedule as one JSON list and prints it as a text report.
 * NotificationService loads the list once at construction and hands the complete list to Save
 * after changes, so nothing is merged with what is on disk. Replace does the writing here and for
 * NotificationChannelFile. I/O, access and JSON errors are logged rather than thrown, so the game
 * runs on with the list it has in memory.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.App;
using Engine.Diagnostics;
using Platform.Core;

namespace Platform.Notifications;

/// <summary>notifications.json in the data folder: the scheduled notifications, written whole after every change.</summary>
public static class NotificationFile
{
    public const string FileName = "notifications.json";

    public static List<NotificationRecord> Load(string path, DebugLog log)
    {
        // A missing file is the normal first start and gives an empty list without a warning. An
        // empty file is not valid JSON and takes the catch below, while the JSON text null falls
        // to the empty list.
        if (!File.Exists(path))
        {
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize(RegularFile.ReadAllBytes(path, RegularFile.DocumentLimit), PlatformJsonContext.Default.ListNotificationRecord) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"notifications: {path} cannot be read, starting with none scheduled: {e.Message}");
            return [];
        }
    }

    public static void Save(string path, List<NotificationRecord> records, DebugLog log) =>
        Replace(path, JsonSerializer.Serialize(records, PlatformJsonContext.Default.ListNotificationRecord), log, "the schedule is kept for this run only");

    /// <summary>Writes the whole file through a temporary one, so a crash leaves the old or the new text.</summary>
    internal static void Replace(string path, string text, DebugLog log, string fallback)
    {
        // The temporary file sits beside the target, so the move is a rename within one folder.
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller gets no failure result; fallback only ends the message by saying what the
            // failure means for this run.
            log.Error($"notifications: {path} cannot be written, {fallback}: {e.Message}");
        }
    }

    /// <summary>The scheduled notifications of a data folder as text, soonest first, then the channels.</summary>
    public static string List(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        // An unreadable file is reported as 0 notifications.
        var records = Load(path, new DebugLog());
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{records.Count} notifications scheduled in {path}\n");
        foreach (var r in records.OrderBy(r => r.DeliveryTime))
        {
            text.Append(CultureInfo.InvariantCulture,
                $"  {r.DeliveryTime:yyyy-MM-dd HH:mm}  {r.Group,-18} \"{r.Title}\": \"{r.Body}\"{(r.Reschedule ? " (reschedule)" : "")}\n");
        }
        return text.Append(NotificationChannelFile.List(dataFolder)).ToString();
    }
}
