/*
 * Checks the mediation layer's retry timing, first as a plain function of the failure count and
 * then by timing real load requests on a network that fails at once. A log sink records the game
 * time of each load line, and the gaps between those times are compared with the expected delays.
 */
using Engine.Diagnostics;
using Platform.Ads;
using TekoMediation;

namespace Game.Tests.Monetization;

public sealed class MediationLayerTests : IDisposable
{
    /// <summary>
    /// Failures arrive with no latency, so the time between two loads is the retry delay alone.
    /// </summary>
    private readonly AdsTestHost host = new(new AdBehaviour { AlwaysFail = true, Latency = 0 });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(4, 16)]
    [InlineData(5, 32)]
    [InlineData(6, 64)]
    [InlineData(7, 64)]
    [InlineData(40, 64)]
    public void Retry_delay_doubles_from_two_seconds_up_to_sixty_four(int failures, float seconds) =>
        Assert.Equal(seconds, TekoMediation_AdapterMAX.RetryDelay(failures));

    [Theory]
    [InlineData("[MAX] Load Interstitial video", false)]
    [InlineData("[MAX] Load Reward video", true)]
    public void Failed_loads_wait_longer_each_time_and_a_success_starts_again_at_two_seconds(string loadLine, bool rewarded)
    {
        var loads = new LoadTimes(loadLine);
        // Attached before Setup so that the first load is recorded too.
        host.Game.Runtime.Log.AddSink(loads);
        TekoMediation_AdaptSwitcher.Setup(true);

        // The delays add up to 190 seconds, so the first seven retries have failed by now. The
        // eighth, 64 seconds later, meets the default behaviour and fills.
        host.Seconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);
        host.Ads.Behaviour = AdBehaviour.Default;
        host.Seconds(64 + 1);
        host.Ads.Behaviour = new AdBehaviour { AlwaysFail = true, Latency = 0 };
        // Uses up the loaded ad while the network fails again. The reload fails, and the 3 spare
        // seconds fit the 2-second retry but not the 4-second one after it, so the last gap is 2.
        Show(rewarded);
        host.Seconds(AdBehaviour.Default.Duration + 3);

        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], loads.Gaps().Take(8));
        Assert.Equal(2, loads.Gaps().Last());
    }

    private static void Show(bool rewarded)
    {
        if (rewarded)
        {
            TekoMediation_AdaptSwitcher.ShowRewardedVideo(null, null, "test", 0);
        }
        else
        {
            TekoMediation_AdaptSwitcher.ShowInterstitial(null, null, "test", 0);
        }
    }

    /// <summary>Game time of every load request of one kind, in whole-frame precision.</summary>
    private sealed class LoadTimes(string line) : ILogSink
    {
        private readonly List<double> at = [];

        public void Write(DateTime time, LogLevel level, string message)
        {
            if (message == line)
            {
                at.Add(Engine.Facades.Time.Elapsed);
            }
        }

        /// <summary>
        /// Pairs each time with the next and rounds away the frame error: loads at 0, 2.02 and 6.03
        /// give 2 and 4. Fewer than two loads give no gaps.
        /// </summary>
        public IEnumerable<double> Gaps() => at.Zip(at.Skip(1), (a, b) => Math.Round(b - a));
    }
}
