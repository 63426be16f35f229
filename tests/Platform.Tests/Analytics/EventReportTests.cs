/*
 * Logs a hand-made session through the live services, then checks the text that EventReport.Build
 * produces from the store file. Table rows are matched with patterns that tolerate any column
 * width, while fixed phrases are compared exactly. A path without a store must give a message
 * instead of an exception.
 */
using Platform.Analytics;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Analytics;

public sealed class EventReportTests
{
    [Fact]
    public void The_report_of_a_short_session_counts_the_funnel_and_the_reward_video_rates()
    {
        using var host = new PlatformHost();
        var analytics = host.Services.Analytics;
        var level = AnalyticsParameter.Integer("level", 1);
        analytics.LogEvent("level_00", AnalyticsParameter.Text("level", "other"));
        analytics.LogEvent("CheckPoint_1", AnalyticsParameter.Text("scene", "MainGame"));
        analytics.LogEvent("level_01", AnalyticsParameter.Text("level", "lose"));
        // Three requests with two completions and one failure should be reported as 2/3 = 66.7%
        // and 1/3 = 33.3%.
        foreach (var outcome in new[] { "complete", "fail", "complete" })
        {
            analytics.LogEvent("rad_gw_collect_request", level);
            analytics.LogEvent("rad_gw_collect_" + outcome, level);
        }
        analytics.LogEvent("rad_upgrade_lv", level);
        analytics.LogEvent("rad_upgrade_lv_complete", level);
        // Logged ahead of level_02 on purpose: the report must order levels by number, whereas
        // plain text order would put level_010 before level_02.
        analytics.LogEvent("level_010", AnalyticsParameter.Text("level", "win"));
        analytics.LogEvent("level_02", AnalyticsParameter.Text("level", "win"));
        analytics.LogEvent("CheckPoint_2", AnalyticsParameter.Text("scene", "EndGame"));
        // The two trailing spaces belong to the event name; the report is expected to keep them
        // and to quote the name so they stay visible.
        host.Services.Attribution.SendEvent("af_inters_api_called  ", new Dictionary<string, string> { ["af_inters_api_called "] = "af_inters_api_called " });

        var report = EventReport.Build(host.Services.Events.FilePath);

        // 3 events before the loop, 6 in it, 5 after it and 1 from attribution make 15.
        Assert.Contains("15 events, 1 sessions", report, StringComparison.Ordinal);
        Assert.Matches(@"analytics\s+rad_gw_collect_request\s+3\n", report);
        Assert.Matches("attribution\\s+\"af_inters_api_called  \"\\s+1\\n", report);
        Assert.Matches(@"level_00\s+1\s+other 1\n\s+level_01\s+1\s+lose 1\n\s+level_02\s+1\s+win 1\n\s+level_010\s+1\s+win 1\n", report);
        Assert.Contains("first-run checkpoints reached: 1 2", report, StringComparison.Ordinal);
        Assert.Matches(@"rad_upgrade_lv\s+1\s+100\.0%\s+0\.0%\n", report);
        Assert.Matches(@"rad_gw_collect\s+3\s+66\.7%\s+33\.3%\n", report);
        Assert.DoesNotContain("rad_free_currency", report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_store_is_reported_not_thrown()
    {
        // The random GUID ensures that not even the parent folder exists.
        var path = Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N"), EventStore.FileName);

        Assert.StartsWith("no event store at", EventReport.Build(path), StringComparison.Ordinal);
    }
}
