/*
 * Starts the services with an analytics check that stays silent or answers, and watches how the
 * time-out affects start-up. In both cases the outcome is read from IsReady and the log.
 */
using Engine.Diagnostics;
using Game.Tests.Services;
using Teko.Framework.SDKs;

namespace Game.Tests.Faults;

public sealed class StartupFaultTests : IDisposable
{
    private readonly InstallFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void An_analytics_check_that_never_answers_lets_the_game_start_after_its_time_out()
    {
        using var run = new ServicesRun(folder.Path);
        run.Services.Analytics.CheckAnswers = false;

        run.StartUp();

        Assert.Equal(SCENE_NAME.Game, run.ActiveScene);
        // The lower bound proves that start-up waited for the time-out; the three seconds above it
        // leave room for the remaining steps.
        Assert.InRange(run.Runtime.Time.Elapsed, ServiceInitialize.CheckTimeoutSeconds, ServiceInitialize.CheckTimeoutSeconds + 3);
        Assert.Equal(1, run.Lines(LogLevel.Error, $"dependencies: Unavailable (the check did not answer within {ServiceInitialize.CheckTimeoutSeconds} s)"));
        Assert.False(ServiceInitialize.IsReady());
        Assert.True(RemoteConfig.Instance.IsLoaded());
        Assert.Empty(run.Sent());
    }

    [Fact]
    public void A_check_that_answers_in_time_is_not_overruled_by_the_time_out()
    {
        using var run = new ServicesRun(folder.Path);

        run.StartUp();
        // Runs past the time-out, so a timer still pending after the answer would have shown
        // itself by now.
        run.Seconds(ServiceInitialize.CheckTimeoutSeconds + 1);

        Assert.True(ServiceInitialize.IsReady());
        Assert.Equal(0, run.Lines(LogLevel.Error, "dependencies"));
    }
}
