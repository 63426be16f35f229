/*
 * Turns the SQLite event table into a plain-text report. Build loads the whole table through Read,
 * then passes the list to the Append methods, which write their sections one after another into
 * the same StringBuilder. Those sections draw on AnalyticsCounts, Numbered and Text, which
 * EventChartData uses as well, so changing one of these helpers changes the charts along with the
 * report. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Platform.Analytics;

/// <summary>
/// Reads an event store and tells what happened: counts per event, the first-play funnel
/// (level_00, level_01, … in order), the first-run checkpoints and the reward-video rates per
/// placement.
/// </summary>
public static class EventReport
{
    public static string Build(string path) => Build(path, EventVocabulary.Default);

    /// <summary>
    /// A missing file or a SqliteException comes back as a one-line message in place of the report,
    /// so a caller cannot tell failure from success except by the text.
    /// </summary>
    public static string Build(string path, EventVocabulary vocabulary)
    {
        if (!File.Exists(path))
        {
            return $"no event store at {path}\n";
        }
        List<StoredEvent> events;
        try
        {
            events = Read(path);
        }
        catch (SqliteException e)
        {
            return $"the event store {path} cannot be read: {e.Message}\n";
        }
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"event store {path}: {events.Count} events, {events.Select(e => e.Session).Distinct().Count()} sessions\n");
        // An empty store ends with the header line; the sections would have nothing to list.
        if (events.Count == 0)
        {
            return text.ToString();
        }
        AppendCounts(text, events);
        AppendFunnel(text, events, vocabulary);
        AppendCheckpoints(text, events, vocabulary);
        AppendRewardVideos(text, events, vocabulary);
        return text.ToString();
    }

    public static List<StoredEvent> Read(string path)
    {
        // Read-only mode keeps a report from creating or altering the store. With pooling off,
        // disposing the connection closes the file instead of leaving it held by the pool.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // Ordering by id gives the order in which events were appended, and the groupings further
        // on keep it. The column order here must match the reader indexes below.
        command.CommandText = "SELECT id, session, time, service, name, params FROM events ORDER BY id";
        using var reader = command.ExecuteReader();
        var events = new List<StoredEvent>();
        while (reader.Read())
        {
            events.Add(new StoredEvent(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetString(5)));
        }
        return events;
    }

    private static void AppendCounts(StringBuilder text, List<StoredEvent> events)
    {
        text.Append("\ncounts\n");
        // Grouped by service and name together, so an event of the same name sent to both
        // analytics and attribution gets two lines.
        foreach (var group in events.GroupBy(e => (e.Service, e.Name)).OrderBy(g => g.Key.Service, StringComparer.Ordinal).ThenBy(g => g.Key.Name, StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"  {group.Key.Service,-12} {Quoted(group.Key.Name),-40} {group.Count(),6}\n");
        }
    }

    private static void AppendFunnel(StringBuilder text, List<StoredEvent> events, EventVocabulary vocabulary)
    {
        text.Append("\nfirst-play funnel\n");
        // Numbered takes analytics events only and accepts nothing but digits after the prefix.
        // With the prefix "level_", both "level_00" and "level_0" fall into step 0, while "level_"
        // and "level_-1" are left out.
        var steps = Numbered(events, vocabulary.FunnelPrefix);
        if (steps.Count == 0)
        {
            text.Append("  (none)\n");
        }
        foreach (var (number, step) in steps)
        {
            // Results appear in the order they first occurred within the step, for example "win 3,
            // lose 1"; their counts add up to the step's event count.
            var results = string.Join(", ", step.GroupBy(e => Text(e.Parameters, vocabulary.FunnelResultKey)).Select(g => $"{g.Key} {g.Count()}"));
            text.Append(CultureInfo.InvariantCulture, $"  {vocabulary.FunnelPrefix}{number,-4} {step.Count,4}  {results}\n");
        }
    }

    private static void AppendCheckpoints(StringBuilder text, List<StoredEvent> events, EventVocabulary vocabulary)
    {
        var steps = Numbered(events, vocabulary.CheckpointPrefix);
        // Lists each number once, in rising order, however many events or sessions reached it: "1
        // 2 4" means no event was logged for checkpoint 3.
        var reached = steps.Count == 0 ? "none" : string.Join(" ", steps.Select(s => s.Number));
        text.Append(CultureInfo.InvariantCulture, $"\nfirst-run checkpoints reached: {reached}\n");
    }

    private static void AppendRewardVideos(StringBuilder text, List<StoredEvent> events, EventVocabulary vocabulary)
    {
        text.Append(CultureInfo.InvariantCulture, $"\nreward videos\n  {"placement",-22} {"asked",5} {"complete",9} {"fail",9}\n");
        var counts = AnalyticsCounts(events);
        foreach (var placement in vocabulary.RewardVideos)
        {
            var requests = counts.GetValueOrDefault(placement.Request);
            // Skipping placements nobody asked for also protects Rate, which divides by the
            // request count.
            if (requests == 0)
            {
                continue;
            }
            text.Append(CultureInfo.InvariantCulture,
                $"  {placement.Name,-22} {requests,5} {Rate(counts.GetValueOrDefault(placement.Complete), requests),9} {Rate(counts.GetValueOrDefault(placement.Fail), requests),9}\n");
        }
    }

    /// <summary>How often each analytics event was sent, by name.</summary>
    internal static Dictionary<string, int> AnalyticsCounts(List<StoredEvent> events) =>
        events.Where(e => e.Service == AnalyticsService.ServiceName).GroupBy(e => e.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);

    /// <summary>Events named prefix + a decimal number, grouped by that number in rising order.</summary>
    internal static List<(long Number, List<StoredEvent> Events)> Numbered(List<StoredEvent> events, string prefix) =>
        events
            .Where(e => e.Service == AnalyticsService.ServiceName && e.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(e => (Ok: long.TryParse(e.Name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n), Number: n, Event: e))
            .Where(x => x.Ok)
            .GroupBy(x => x.Number)
            .OrderBy(g => g.Key)
            .Select(g => (g.Key, g.Select(x => x.Event).ToList()))
            .ToList();

    /// <summary>
    /// The 100.0 forces floating-point division, so 1 of 3 gives "33.3%" where integers would give
    /// 0. The whole must not be zero.
    /// </summary>
    private static string Rate(int part, int whole) => string.Create(CultureInfo.InvariantCulture, $"{100.0 * part / whole:0.0}%");

    /// <summary>
    /// Quotes only names with white space at either end, which would otherwise vanish in the padded
    /// column.
    /// </summary>
    private static string Quoted(string name) => name.Trim() == name ? name : $"\"{name}\"";

    /// <summary>
    /// Gives one parameter as display text: {"level":3} with key "level" yields "3". A missing key
    /// gives "-" and text that is not JSON gives "?", so the two cases stay apart in the counts.
    /// The root must be a JSON object, because TryGetProperty throws InvalidOperationException on
    /// other kinds, which is not caught here.
    /// </summary>
    internal static string Text(string parametersJson, string key)
    {
        try
        {
            using var document = JsonDocument.Parse(parametersJson);
            // The value is turned into a string before the document is disposed; a JsonElement
            // cannot be read afterwards.
            return document.RootElement.TryGetProperty(key, out var value) ? value.ToString() : "-";
        }
        catch (JsonException)
        {
            return "?";
        }
    }
}
