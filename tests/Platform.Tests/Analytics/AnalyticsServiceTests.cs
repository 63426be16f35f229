/*
 * Exercises event logging, the dependency check and the instance id against a real event store in
 * a headless host. Time moves only as a test runs frames, so an answer that takes ResponseDelay
 * stays pending until Seconds has stepped past it. Stored events are read back from the store's
 * file through EventReport, which also covers how parameters are written.
 */
using Engine.Diagnostics;
using Platform.Analytics;
using Platform.Core;
using Platform.Shared;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Analytics;

public sealed class AnalyticsServiceTests
{
    [Fact]
    public void Events_logged_before_the_dependency_check_completes_land_in_the_store()
    {
        using var host = new PlatformHost();
        var analytics = host.Services.Analytics;
        analytics.LogEvent("open_game");
        var check = analytics.CheckDependencies();
        analytics.LogEvent("game_start", AnalyticsParameter.Integer("level", 3), AnalyticsParameter.Float("time", 1.5), AnalyticsParameter.Text("scene", "Home"));
        Assert.False(check.IsCompleted);

        // Runs the frames the pending check needs. The attribution event that follows goes to the
        // same store, but its values are text, so its level is stored as "2" in quotes while
        // Integer stores a bare 3.
        host.Seconds(AnalyticsService.ResponseDelay);
        host.Services.Attribution.SendEvent("af_level_achieved", new Dictionary<string, string> { ["level"] = "2" });

        Assert.Equal(DependencyStatus.Available, check.Result);
        var events = EventReport.Read(host.Services.Events.FilePath);
        Assert.Equal(
            [
                ("analytics", "open_game", "{}"),
                ("analytics", "game_start", """{"level":3,"time":1.5,"scene":"Home"}"""),
                ("attribution", "af_level_achieved", """{"level":"2"}"""),
            ],
            events.Select(e => (e.Service, e.Name, e.Parameters)));
        // Both services write under the one session of this host run.
        Assert.Single(events.Select(e => e.Session).Distinct());
    }

    [Theory]
    [InlineData(DependencyStatus.Available, ServiceTaskStatus.Completed)]
    [InlineData(DependencyStatus.Missing, ServiceTaskStatus.Completed)]
    [InlineData(null, ServiceTaskStatus.Faulted)]
    public void The_dependency_check_reports_on_the_main_thread(DependencyStatus? outcome, ServiceTaskStatus status)
    {
        using var host = new PlatformHost(new PlatformOptions { AnalyticsDependency = outcome });
        var mainThread = Environment.CurrentManagedThreadId;
        // Stays null unless the callback runs, so the last assertion also proves that it was
        // called.
        int? reportedOn = null;

        var check = host.Services.Analytics.CheckDependencies();
        check.OnCompleted(_ => reportedOn = Environment.CurrentManagedThreadId);
        host.Seconds(AnalyticsService.ResponseDelay + 0.1);

        Assert.Equal(status, check.Status);
        // A faulted check is expected to give the default status from Result, not to throw.
        Assert.Equal(outcome ?? default, check.Result);
        Assert.Equal(mainThread, reportedOn);
    }

    [Fact]
    public void A_store_that_cannot_be_opened_drops_events_after_one_error_line()
    {
        using var folder = new TempFolder();
        // A directory that already has the store's file name keeps a file from being opened there.
        Directory.CreateDirectory(Path.Combine(folder.Path, EventStore.FileName));
        using var host = new PlatformHost(dataDir: folder.Path);

        for (var i = 0; i < 5; i++)
        {
            host.Services.Analytics.LogEvent("game_start", AnalyticsParameter.Integer("level", i));
            host.Services.Attribution.SendEvent("af_level_achieved", null);
        }
        host.Frames(10);

        Assert.False(host.Services.Events.IsOpen);
        // Five rounds with one event from each of two services make 5 x 2 = 10 drops.
        Assert.Equal(10, host.Services.Events.Dropped);
        Assert.Equal(1, host.LogLines.Count(LogLevel.Error, "event store"));
    }

    [Fact]
    public void The_instance_id_stays_the_same_across_runs()
    {
        using var folder = new TempFolder();
        // Each call is a whole run: its host is disposed on return, before the next one opens the
        // same folder.
        string First()
        {
            using var host = new PlatformHost(dataDir: folder.Path);
            var request = host.Services.Analytics.RequestInstanceId();
            host.Seconds(AnalyticsService.ResponseDelay);
            return request.Result!;
        }

        var first = First();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, First());
    }
}
