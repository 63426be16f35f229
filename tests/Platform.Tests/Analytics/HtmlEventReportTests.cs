/*
 * Checks the event report at two levels: the figures EventChartData computes from stored events,
 * and the HTML page that HtmlEventReport builds from the store file. Each test fills, breaks or
 * omits the file at StorePath in its own temporary folder, then reads it through that path. Write
 * is the way events get in, one call for each session.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Platform.Analytics;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Analytics;

public sealed class HtmlEventReportTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder folder = new();

    private string StorePath => Path.Combine(folder.Path, EventStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_figures_count_results_per_level_placement_and_session()
    {
        // Session a: 3 minutes, a win and a loss on level 1, a win on level 2, a video that failed.
        Write("a", (0, "level_00", """{"level":"other"}"""), (0, "CheckPoint_1", "{}"), (1, "game_clear", """{"level":1}"""),
            (1, "level_01", """{"level":"win"}"""), (2, "game_over", """{"level":1}"""), (2, "rad_gw_collect_request", "{}"),
            (2, "rad_gw_collect_fail", "{}"), (3, "game_clear", """{"level":2}"""), (3, "CheckPoint_2", "{}"));
        // Session b: 40 minutes, one level-1 loss and an upgrade video asked under its bare name.
        Write("b", (0, "level_00", """{"level":"other"}"""), (0, "CheckPoint_1", "{}"), (40, "game_over", """{"level":1}"""),
            (40, "level_01", """{"level":"lose"}"""), (40, "rad_upgrade_lv", "{}"), (40, "rad_upgrade_lv_complete", "{}"),
            (40, "game_over", """{"level":"broken"}"""));

        var data = EventChartData.From(EventReport.Read(StorePath), EventVocabulary.Default);

        Assert.Equal(2, data.SessionCount);
        // Tuples are level, wins, losses. Level 1 has a's win and the losses of a and b, giving
        // (1, 1, 2); the event whose level is "broken" adds to no row.
        Assert.Equal([(1L, 1, 2), (2L, 1, 0)], data.Outcomes);
        Assert.Equal(2, data.Funnel[0].Results["other"]);
        Assert.Equal((1, 1), (data.Funnel[1].Results["win"], data.Funnel[1].Results["lose"]));
        // Tuples are name, requests, completions, failures. A request counts with the _request
        // suffix or under the bare name, and both forms end up under the name without a suffix.
        Assert.Equal([("rad_upgrade_lv", 1, 1, 0), ("rad_gw_collect", 1, 0, 1)], data.RewardVideos);
        // One count for each length range: the 3-minute session falls in the second, the 40-minute
        // one in the fifth.
        Assert.Equal([0, 1, 0, 0, 1, 0], data.SessionLengths);
        // Both sessions reached checkpoint 1, only a reached checkpoint 2.
        Assert.Equal([(1L, 2), (2L, 1)], data.Checkpoints);
    }

    [Fact]
    public void The_page_carries_every_chart_as_its_own_image_and_nothing_else_to_fetch()
    {
        Write("a", (0, "level_00", """{"level":"other"}"""), (0, "CheckPoint_1", "{}"), (1, "game_clear", """{"level":1}"""),
            (1, "rad_revived_request", "{}"), (1, "rad_revived_complete", "{}"));

        var page = HtmlEventReport.Build(StorePath);

        // Decodes each embedded image back to SVG text, so the assertions below can look inside
        // the charts.
        var charts = Regex.Matches(page, "src=\"data:image/svg\\+xml;base64,([^\"]+)\"").Select(m => Encoding.UTF8.GetString(Convert.FromBase64String(m.Groups[1].Value))).ToList();
        Assert.Equal(5, charts.Count);
        Assert.All(charts, svg => Assert.DoesNotContain("exception", svg, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(charts, svg => svg.Contains("rad_revived", StringComparison.Ordinal));
        // The lookahead matches any src or href whose value does not begin with data:, so a single
        // outside reference fails the test.
        Assert.DoesNotMatch("(src|href)=\"(?!data:)", page);
    }

    [Theory]
    [InlineData(false, "There is no event store")]
    [InlineData(true, "cannot be read")]
    public void A_missing_or_broken_store_gives_a_page_that_says_so(bool broken, string expected)
    {
        if (broken)
        {
            // Without this write no file exists at all, which is the other case.
            File.WriteAllText(StorePath, "not a database at all, just some words in a file");
        }

        Assert.Contains(expected, HtmlEventReport.Build(StorePath), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_store_gives_empty_charts_not_a_failure()
    {
        // With no events this still opens and closes a store, so the file exists but holds no
        // events, unlike the missing-store case.
        Write("a");

        var page = HtmlEventReport.Build(StorePath);

        Assert.Contains("0 events in 0 sessions", page, StringComparison.Ordinal);
        Assert.DoesNotContain("data:image", page, StringComparison.Ordinal);
    }

    /// <summary>
    /// Disposes the store before returning, so a later call can add another session to the same
    /// file and the report can read it. Minutes are offsets from Start, and a session's length
    /// follows from its first and last event.
    /// </summary>
    private void Write(string session, params (int Minute, string Name, string Parameters)[] events)
    {
        using var store = EventStore.Open(StorePath, session, new DebugLog());
        foreach (var (minute, name, parameters) in events)
        {
            store.Append(Start.AddMinutes(minute), AnalyticsService.ServiceName, name, parameters);
        }
    }
}
