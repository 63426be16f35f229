/*
 * Follows analytics events from the game's logging calls to the service's event file. Until the
 * service is ready, events wait in a process-wide queue, which each new run clears; afterwards
 * they are sent and can be read back through the run. Tests that need delivery therefore make the
 * service ready first, while those that examine parameters leave it unready and look into the
 * queue.
 */
using Engine.Core;
using Engine.Diagnostics;
using Platform.Analytics;
using Teko.Framework.SDKs;
using Teko.Framework.SDKs.Analytic;

namespace Game.Tests.Services;

public sealed class AnalyticsEventTests : IDisposable
{
    private readonly InstallFolder folder = new();
    private readonly ServicesRun run;

    public AnalyticsEventTests()
    {
        run = new ServicesRun(folder.Path);
    }

    public void Dispose()
    {
        // The run goes first because its store is open on the folder that is deleted next.
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A null and an empty dictionary both give the bare name without braces; otherwise values are
    /// quoted whatever their kind, and 1.5 is written with a dot.
    /// </summary>
    public static TheoryData<Dictionary<string, object?>?, string> EchoCases => new()
    {
        { null, "analyticsEvent: game_start" },
        { [], "analyticsEvent: game_start" },
        { new() { ["level"] = 3 }, "analyticsEvent: game_start{  level : \"3\"; }" },
        { new() { ["level"] = 3, ["where"] = "GamePlay", ["time"] = 1.5f }, "analyticsEvent: game_start{  level : \"3\"; where : \"GamePlay\"; time : \"1.5\"; }" },
    };

    [Theory]
    [MemberData(nameof(EchoCases))]
    public void Admin_mode_only_echoes_the_event_to_the_log(Dictionary<string, object?>? param, string line)
    {
        DataManager.Instance.globalData.IsAdmin = true;
        // With the service ready, the first event's absence comes from admin mode and not from
        // waiting in the queue. The second event, logged with the mode off, proves that sending
        // works.
        BecomeReady();

        AnalyticHelperCore.LogEvent("game_start", param);
        DataManager.Instance.globalData.IsAdmin = false;
        AnalyticHelperCore.LogEvent("game_over", null);

        Assert.Contains((LogLevel.Info, line), run.LogLines.Lines);
        Assert.Equal(["game_over"], run.Sent().ConvertAll(e => e.Name));
    }

    [Fact]
    public void Events_before_the_service_is_ready_keep_the_first_fifty_and_go_out_in_order_before_the_next()
    {
        // No frame runs between adding the component and logging, so the service cannot become
        // ready in between.
        var check = new GameObject("ServiceInitialize").AddComponent<ServiceInitialize>();
        for (var i = 0; i < 60; i++)
        {
            AnalyticHelperCore.LogEvent("e" + i, null);
        }
        Assert.Empty(run.Sent());

        run.PumpUntil(() => check.isReady);
        AnalyticHelperCore.LogEvent("next", null);

        // Of e0 to e59 the queue keeps e0 to e49 and drops the last ten. The next event after
        // readiness flushes the queue and follows it.
        string[] expected = [.. Enumerable.Range(0, 50).Select(i => "e" + i), "next"];
        Assert.Equal(expected, run.Sent().ConvertAll(e => e.Name));
        Assert.Empty(AnalyticHelperCore.queueData);
    }

    /// <summary>
    /// Int and long become integers, float and double become floats, and other kinds such as short
    /// or bool are sent as their text. A null expectation means that no parameter is sent.
    /// </summary>
    public static TheoryData<object?, AnalyticsParameter?> ValueKinds => new()
    {
        { 7, AnalyticsParameter.Integer("v", 7) },
        { 7L, AnalyticsParameter.Integer("v", 7) },
        { 1.5f, AnalyticsParameter.Float("v", 1.5) },
        { 2.25, AnalyticsParameter.Float("v", 2.25) },
        { "GamePlay", AnalyticsParameter.Text("v", "GamePlay") },
        { (short)3, AnalyticsParameter.Text("v", "3") },
        { true, AnalyticsParameter.Text("v", "True") },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(ValueKinds))]
    public void Values_are_sent_by_their_exact_kind_and_missing_ones_are_skipped(object? value, AnalyticsParameter? expected)
    {
        // The empty key is present in every case and must be dropped, even though its value is
        // valid.
        var param = new Dictionary<string, object?> { ["v"] = value, [""] = 1 };

        AnalyticHelperCore.LogEvent("kinds", param);
        // Emptying the caller's dictionary afterwards shows that the queued event holds its own
        // parameters.
        param.Clear();

        AnalyticsParameter[] sent = expected is null ? [] : [expected.Value];
        Assert.Equal(sent, Assert.Single(AnalyticHelperCore.queueData).Parameters);
    }

    [Fact]
    public void A_failure_while_building_the_event_is_logged_and_swallowed()
    {
        // The value's ToString throws while the event is being built, so nothing reaches the queue
        // and the exception's message appears in one info line.
        AnalyticHelperCore.LogEvent("broken", new() { ["v"] = new Unprintable() });

        Assert.Empty(AnalyticHelperCore.queueData);
        Assert.Equal(1, run.Lines(LogLevel.Info, "no text form"));
    }

    public static TheoryData<Action<OnGameAnalytic>, string> MatchEvents => new()
    {
        { static e => e.LogGamePrepare(), "game_prepare" },
        { static e => e.LogGameStart(), "game_start" },
        { static e => e.LogGameOver(42f), "game_over" },
        { static e => e.LogGameClear(42f), "game_clear" },
        { static e => e.LogGameRevival(), "game_revival" },
    };

    /// <summary>
    /// Over and clear are given a time of 42, yet the stored parameters hold the level alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(MatchEvents))]
    public void Match_events_carry_only_the_level_being_played(Action<OnGameAnalytic> log, string name)
    {
        DataManager.Instance.userData.LevelInGame = 6;
        BecomeReady();

        log(AnalyticHelper.OnGame);

        var sent = Assert.Single(run.Sent());
        Assert.Equal((name, "{\"level\":6}"), (sent.Name, sent.Parameters));
    }

    /// <summary>
    /// Readiness arrives over several frames, so the run is pumped until the component reports it;
    /// PumpUntil fails the test after 20 seconds.
    /// </summary>
    private void BecomeReady()
    {
        var check = new GameObject("ServiceInitialize").AddComponent<ServiceInitialize>();
        run.PumpUntil(() => check.isReady);
    }

    private sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("no text form");
    }
}
