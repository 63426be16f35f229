using System.Globalization;

namespace Platform.Analytics;

/// <summary>
/// The figures the charts of the page draw, read once from the store's events: per level, per
/// placement and per session.
/// </summary>
public sealed class EventChartData
{
    /// <summary>Upper ends, in minutes, of the session-length groups; the last group is open.</summary>
    public static readonly double[] SessionMinuteBounds = [1, 5, 15, 30, 60];

    public required int EventCount { get; init; }

    public required int SessionCount { get; init; }

    /// <summary>Per funnel step (its number) the count of each result ("win", "lose", …).</summary>
    public required IReadOnlyList<(long Step, IReadOnlyDictionary<string, int> Results)> Funnel { get; init; }

    /// <summary>Per level the matches won and lost.</summary>
    public required IReadOnlyList<(long Level, int Wins, int Losses)> Outcomes { get; init; }

    /// <summary>Per placement that was asked at least once.</summary>
    public required IReadOnlyList<(string Placement, int Requests, int Completions, int Failures)> RewardVideos { get; init; }

    /// <summary>Sessions per length group of <see cref="SessionMinuteBounds"/> (one more group than bounds).</summary>
    public required IReadOnlyList<int> SessionLengths { get; init; }

    /// <summary>Per checkpoint number the sessions that reached it.</summary>
    public required IReadOnlyList<(long Checkpoint, int Sessions)> Checkpoints { get; init; }

    public static EventChartData From(IReadOnlyList<StoredEvent> events, EventVocabulary vocabulary)
    {
        var list = events as List<StoredEvent> ?? [.. events];
        var analytics = list.Where(e => e.Service == AnalyticsService.ServiceName).ToList();
        return new EventChartData
        {
            EventCount = list.Count,
            SessionCount = list.Select(e => e.Session).Distinct(StringComparer.Ordinal).Count(),
            Funnel = [.. EventReport.Numbered(list, vocabulary.FunnelPrefix)
                .Select(s => (s.Number, (IReadOnlyDictionary<string, int>)s.Events
                    .GroupBy(e => EventReport.Text(e.Parameters, vocabulary.FunnelResultKey), StringComparer.Ordinal)
                    .ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal)))],
            Outcomes = CountOutcomes(analytics, vocabulary),
            RewardVideos = CountRewardVideos(list, vocabulary),
            SessionLengths = SessionLengthGroups(list),
            Checkpoints = [.. EventReport.Numbered(list, vocabulary.CheckpointPrefix)
                .Select(s => (s.Number, s.Events.Select(e => e.Session).Distinct(StringComparer.Ordinal).Count()))],
        };
    }

    private static List<(long, int, int)> CountOutcomes(List<StoredEvent> analytics, EventVocabulary vocabulary)
    {
        var byLevel = new SortedDictionary<long, (int Wins, int Losses)>();
        foreach (var e in analytics)
        {
            var won = e.Name == vocabulary.WinEvent;
            if ((won || e.Name == vocabulary.LossEvent)
                && long.TryParse(EventReport.Text(e.Parameters, vocabulary.LevelKey), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            {
                var (wins, losses) = byLevel.GetValueOrDefault(level);
                byLevel[level] = won ? (wins + 1, losses) : (wins, losses + 1);
            }
        }
        return [.. byLevel.Select(p => (p.Key, p.Value.Wins, p.Value.Losses))];
    }

    private static List<(string, int, int, int)> CountRewardVideos(List<StoredEvent> events, EventVocabulary vocabulary)
    {
        var counts = EventReport.AnalyticsCounts(events);
        return [.. vocabulary.RewardVideos
            .Select(p => (p.Name, counts.GetValueOrDefault(p.Request), counts.GetValueOrDefault(p.Complete), counts.GetValueOrDefault(p.Fail)))
            .Where(p => p.Item2 > 0)];
    }

    /// <summary>A session lasts from its first to its last event; a time that does not read leaves the event out.</summary>
    private static int[] SessionLengthGroups(List<StoredEvent> events)
    {
        var groups = new int[SessionMinuteBounds.Length + 1];
        foreach (var session in events.GroupBy(e => e.Session, StringComparer.Ordinal))
        {
            var times = session
                .Select(e => DateTime.TryParse(e.Time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) ? t : (DateTime?)null)
                .OfType<DateTime>()
                .ToList();
            if (times.Count == 0)
            {
                continue;
            }
            var minutes = (times.Max() - times.Min()).TotalMinutes;
            var group = Array.FindIndex(SessionMinuteBounds, bound => minutes < bound);
            groups[group < 0 ? SessionMinuteBounds.Length : group]++;
        }
        return groups;
    }
}
