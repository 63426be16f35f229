/*
 * Checks how the ads manager answers rewarded requests, spaces interstitials, and leaves for the
 * home scene when a match-end interstitial closes. Tests script the simulated network's load and
 * show outcomes, start the manager through the shared host, then advance frames and read
 * callbacks, log lines and stored events. Rewarded answers collect in one list per test, so
 * comparing it with a single-element list checks both the value and that there was just one
 * answer. Load outcomes have to be scripted before the manager starts, since starting also waits
 * for the first loads.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Facades;
using Platform.Ads;
using TekoMediation;

namespace Game.Tests.Monetization;

public sealed class AdsManagerTests : IDisposable
{
    private readonly AdsTestHost host = new();
    private readonly List<bool> answers = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("fill", "watch", true)]
    [InlineData("fill", "late-reward", true)]
    [InlineData("fill", "close", false)]
    [InlineData("fill", "fail-display", false)]
    [InlineData("backup", "watch", true)]
    [InlineData("backup", "fail-display", false)]
    [InlineData("none", "watch", false)]
    public void Every_rewarded_request_is_answered_exactly_once(string loads, string show, bool earned)
    {
        var manager = StartAds(loads);
        host.Ads.Script.Show(ShowOutcome(show));
        // The clock is stopped as a caller with a paused game would have it, so the answer must
        // arrive without scaled game time moving.
        Time.TimeScale = 0f;
        var paidBeforeAnswer = false;

        manager.ShowRewardedVideo(AD_PLACEMENT.SecretBox, ok =>
        {
            answers.Add(ok);
            // Sampled inside the callback: the reward flag must still be false while the caller is
            // being answered, and take the earned value only afterwards.
            paidBeforeAnswer = manager.isShowRewardAd;
        });
        // No frame has run yet, so this is true only when the answer came inside the request
        // itself, which is expected just for "none".
        var answeredAtOnce = answers.Count == 1;
        host.Seconds(AdBehaviour.Default.Duration + 3);

        Assert.Equal([earned], answers);
        Assert.Equal(loads == "none", answeredAtOnce);
        Assert.False(paidBeforeAnswer);
        Assert.Equal(earned, manager.isShowRewardAd);
        Assert.False(host.Adapter.isApplyInterBackupForVideo);
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(2.0, false)]
    public void A_reward_reported_after_the_close_counts_only_within_one_second(double lateBy, bool earned)
    {
        var manager = StartAds("fill");
        host.Ads.Script.Show(AdShowOutcome.CloseAfter(1.5));
        Time.TimeScale = 0f;
        manager.ShowRewardedVideo(AD_PLACEMENT.BoosterCar, answers.Add);
        // The lateness is measured from the close, so the test first waits for the dismissal to
        // appear in the log.
        Assert.True(host.Game.Host.RunUntil(() => host.CountLog("Rewarded ad dismissed") == 1, 600));

        host.Seconds(lateBy);
        // Raises the reward by hand after the close. At 0.5 seconds the request is still open and
        // is answered true; at 2.0 it has already been answered false, so the reward only adds a
        // "dropped" log line.
        host.Adapter.onRewardedVideoSuccess!();
        host.Seconds(2);

        Assert.Equal([earned], answers);
        Assert.Equal(earned, manager.isShowRewardAd);
        Assert.Equal(earned ? 0 : 1, host.LogMessages.Count(line => line.Contains("dropped", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_asked_for_while_another_is_on_screen_is_refused_and_the_one_on_screen_keeps_its_reward()
    {
        var manager = StartAds("fill");
        var second = new List<bool>();
        manager.ShowRewardedVideo(AD_PLACEMENT.BoosterCar, answers.Add);
        Assert.True(host.Game.Host.RunUntil(() => host.Ads.IsShowing, 60));

        var firstAnsweredBefore = false;
        // The refusal is expected after the first request's answer, not at once: when this
        // callback runs, the first list must already hold its one entry.
        manager.ShowRewardedVideo(AD_PLACEMENT.SecretBox, ok =>
        {
            second.Add(ok);
            firstAnsweredBefore = answers.Count == 1;
        });
        host.Seconds(AdBehaviour.Default.Duration + 3);

        Assert.Equal([true], answers);
        Assert.Equal([false], second);
        // A caller that stopped the clock must not start it again under the video on screen.
        Assert.True(firstAnsweredBefore);
        // The refused request must not clear the reward flag that the first video earned.
        Assert.True(manager.isShowRewardAd);
        Assert.DoesNotContain(host.LogMessages, line => line.Contains("dropped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("watch")]
    [InlineData("close")]
    public void An_answered_rewarded_request_lets_go_of_its_caller(string show)
    {
        var manager = StartAds("fill");
        host.Ads.Script.Show(ShowOutcome(show));
        Time.TimeScale = 0f;

        var caller = AskForVideo(manager);
        host.Seconds(AdBehaviour.Default.Duration + 3);
        // The second collection reclaims objects that were only waiting for their finalizers
        // during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The manager keeps its last request; through the callback it kept the asking popup's scene.
        Assert.Single(answers);
        Assert.False(caller.IsAlive);
        // Using the manager after the collections also keeps it reachable, so the caller cannot
        // have been freed merely because the manager was.
        Assert.True(manager.IsAlive());
    }

    [Fact]
    public void Interstitials_are_spaced_by_the_capping_seconds()
    {
        RemoteConfig.Instance.Capping = 30;
        var manager = StartAds("fill");
        var failures = 0;

        manager.ShowInterstitial(null, () => failures++, "first");
        host.Seconds(10);
        // Ten seconds after the first show is inside the 30-second spacing. The request is skipped
        // without calling the failure callback, which is why failures stays 0.
        manager.ShowInterstitial(null, () => failures++, "too soon");
        var shownBy10 = host.CountLog("Show Interstitial");
        // Each wait runs one frame more than its seconds need, so 10 and 20 seconds make 1802
        // frames at 60 per second, just past the 30-second limit.
        host.Seconds(20);
        manager.ShowInterstitial(null, () => failures++, "spaced");

        Assert.Equal(1, shownBy10);
        Assert.Equal(2, host.CountLog("Show Interstitial"));
        Assert.Equal(0, failures);
    }

    [Fact]
    public void The_spacing_follows_a_capping_that_arrives_with_the_remote_values_after_the_manager_was_made()
    {
        RemoteConfig.Instance.Capping = 30;
        var manager = host.PlaceAdsManager();
        // Changed after the manager exists and before loading ends. The request at 40 seconds
        // tells the values apart: a spacing of 30 would let it through, 60 must hold it back.
        RemoteConfig.Instance.Capping = 60;
        RemoteConfig.Instance.EndLoad(true);
        host.Seconds(AdNetwork.InitializeDelay + (2 * AdLoadOutcome.DefaultLatency));

        manager.ShowInterstitial(null, null, "first");
        host.Seconds(40);
        manager.ShowInterstitial(null, null, "too soon for 60");
        var shownBy40 = host.CountLog("Show Interstitial");
        host.Seconds(20);
        manager.ShowInterstitial(null, null, "spaced");

        Assert.Equal(60f, manager.intervalTime);
        Assert.Equal(1, shownBy40);
        Assert.Equal(2, host.CountLog("Show Interstitial"));
    }

    [Theory]
    [InlineData("won", true, "iad_game_clear")]
    [InlineData("lost", true, "iad_game_over")]
    [InlineData("won", false, null)]
    [InlineData("home", true, null)]
    public void An_interstitial_closed_after_a_match_it_was_asked_for_goes_home(string screen, bool askedByPolicy, string? expectedEvent)
    {
        host.Game.Runtime.Scenes.Register(SCENE_NAME.Home, _ => { });
        var manager = StartAds("fill");
        if (screen != "home")
        {
            // Without this component there is no match outcome in the scene, which is the "home"
            // case.
            new GameObject("match").AddComponent<FinishedMatch>().Won = screen == "won";
        }

        if (askedByPolicy)
        {
            manager.ShowInterstitial(null, null, "match end");
        }
        else
        {
            // Goes straight to the mediation layer, past the manager, so its close must neither
            // change scene nor record an "iad_" event, even with a won match present.
            TekoMediation_AdaptSwitcher.ShowInterstitial(null, null, "elsewhere", 0);
        }
        host.Seconds(AdBehaviour.Default.Duration + 3);

        Assert.Equal(expectedEvent is null ? "Untitled" : SCENE_NAME.Home, host.Game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(
            expectedEvent is null ? [] : [expectedEvent],
            host.StoredEvents("analytics").Select(e => e.Name).Where(name => name.StartsWith("iad_", StringComparison.Ordinal)));
        Assert.True(manager.IsAlive());
    }

    [Fact]
    public void A_policy_interstitial_that_cannot_be_shown_fails_and_is_not_tied_to_the_next_close()
    {
        host.Game.Runtime.Scenes.Register(SCENE_NAME.Home, _ => { });
        var manager = StartAds("fill");
        new GameObject("match").AddComponent<FinishedMatch>().Won = true;
        // Outcomes are used in order: the manager's interstitial fails to display, and the direct
        // one after it is watched to its close.
        host.Ads.Script.Show(AdShowOutcome.FailDisplay(), AdShowOutcome.Watch);
        var failures = 0;

        manager.ShowInterstitial(null, () => failures++, "match end");
        host.Seconds(1);
        TekoMediation_AdaptSwitcher.ShowInterstitial(null, null, "elsewhere", 0);
        host.Seconds(AdBehaviour.Default.Duration + 3);

        Assert.Equal(1, failures);
        // Proves that an interstitial did close; without that, staying in the first scene would
        // say nothing about the failed request.
        Assert.Equal(1, host.CountLog("Interstitial dismissed"));
        Assert.Equal("Untitled", host.Game.Runtime.Scenes.ActiveScene.Name);
    }

    // Out of line: a debug build keeps this frame's temporaries alive until it returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference AskForVideo(AdsManager manager)
    {
        var caller = new Caller(answers);
        // The method group makes the caller the delegate's target, so whoever keeps the callback
        // keeps the caller alive. Only a weak reference leaves this method.
        manager.ShowRewardedVideo(AD_PLACEMENT.LoseRetry, caller.Answer);
        return new WeakReference(caller);
    }

    private AdsManager StartAds(string loads)
    {
        // "backup" fills one load and refuses the next twenty, so retries during the test find
        // nothing. "none" fills no load, and "fill" matches no case and keeps the default
        // behaviour.
        switch (loads)
        {
            case "backup":
                host.Ads.Script.Load([AdLoadOutcome.Fill(), .. Enumerable.Repeat(AdLoadOutcome.NoFill(), 20)]);
                break;
            case "none":
                host.Ads.Behaviour = AdBehaviour.Default with { Fill = 0 };
                break;
        }
        return host.StartAds();
    }

    /// <summary>
    /// Any name not listed, "fail-display" among them, gives a failed display, so a new outcome
    /// needs its own arm.
    /// </summary>
    private static AdShowOutcome ShowOutcome(string show) => show switch
    {
        "watch" => AdShowOutcome.Watch,
        "late-reward" => AdShowOutcome.LateReward,
        "close" => AdShowOutcome.CloseAfter(1.5),
        _ => AdShowOutcome.FailDisplay(),
    };

    private sealed class Caller(List<bool> answers)
    {
        public void Answer(bool earned) => answers.Add(earned);
    }

    /// <summary>
    /// Gives the scene a match result. The two answers are computed from one field, so exactly one
    /// of them is true at any time.
    /// </summary>
    private sealed class FinishedMatch : Behaviour, IMatchOutcome
    {
        public bool Won;

        public bool IsGameComplete => Won;

        public bool IsGameOver => !Won;
    }
}
