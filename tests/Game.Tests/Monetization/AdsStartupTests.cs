/*
 * Covers how ads start up and what they leave behind: a missing or broken configuration, banner
 * wishes made before the network is ready, the SDK key staying out of logs and events,
 * unsubscribing on destruction, and exact event names. Most tests use the shared host to place the
 * manager and advance frames, then inspect the log or the stored events. Tests about the time
 * before readiness place the manager themselves, because the host's full start waits until loading
 * is over. Event subscriptions are read through reflection.
 */
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Platform.Ads;
using TekoMediation;

namespace Game.Tests.Monetization;

public sealed class AdsStartupTests : IDisposable
{
    private readonly AdsTestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"max\":")]
    public void Without_a_readable_configuration_ads_stay_unavailable_after_one_error_line(string? resourceText)
    {
        var install = Path.Combine(host.Game.DataDir, "install");
        Directory.CreateDirectory(Path.Combine(install, TekoMediation_Config.resourceFolder));
        // The null row leaves the folder without the file; the other two write an empty file and
        // JSON that is cut off.
        if (resourceText is not null)
        {
            File.WriteAllText(TekoMediation_Config.ResourcePath(install), resourceText);
        }
        // Must be redirected before the manager starts, or the shipped configuration would be
        // found instead.
        host.Game.Runtime.App.InstallPath = install;
        var answers = new List<bool>();

        var manager = host.StartAds();
        manager.ShowRewardedVideo(AD_PLACEMENT.FreeCurrency, answers.Add);
        // The second request and the banner call show that repeated use adds no further error
        // line.
        manager.ShowRewardedVideo(AD_PLACEMENT.UpgradeLevel, answers.Add);
        manager.ShowBanner();

        // No frame runs after the requests, so both refusals have to come synchronously.
        Assert.Equal([false, false], answers);
        Assert.False(manager.isRewardReady);
        Assert.Single(host.Game.LogLines.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(TekoMediation_Config.resourceName, StringComparison.Ordinal));
        Assert.Equal(0, host.Game.Runtime.Log.ExceptionCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_banner_asked_for_before_the_network_is_ready_follows_the_last_wish_once_it_is_made(bool hiddenAgain, bool visible)
    {
        var manager = host.PlaceAdsManager();
        RemoteConfig.Instance.EndLoad(false);

        manager.ShowBanner();
        if (hiddenAgain)
        {
            manager.HideBanner();
        }
        // Taken before any frame runs, to prove that the wish really was made while no banner
        // existed.
        var madeAtOnce = host.Ads.Banner is not null;
        host.Seconds(AdNetwork.InitializeDelay + 0.1);

        Assert.False(madeAtOnce);
        Assert.Equal(visible, host.Ads.Banner?.Visible);
        // The early wish must be held back, not passed on to a network that has no banner yet.
        Assert.Equal(0, host.Game.LogLines.Count(LogLevel.Warning, "ad network: no banner"));
    }

    [Fact]
    public void The_sdk_key_never_appears_in_the_log_or_the_event_store()
    {
        // Read from the shipped configuration, so the search below uses the key that is really in
        // force.
        var key = TekoMediation_Config.Parse(File.ReadAllText(TekoMediation_Config.ResourcePath(AppContext.BaseDirectory))).max.MaxSdkKey;

        var manager = host.StartAds();
        manager.ShowRewardedVideo(AD_PLACEMENT.ShopSkin, _ => { });
        host.Seconds(AdBehaviour.Default.Duration + 2);

        // Shows that the setup line was written with the key masked; without it, the key's absence
        // could just mean that nothing was logged.
        Assert.Contains(host.LogMessages, line => line.StartsWith("[MAX setup] MaxSdkKey (set, hidden) InterstitialAdUnitId ", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogMessages, line => line.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(host.StoredEvents("analytics").Concat(host.StoredEvents("attribution")), e => e.Parameters.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_manager_stays_reachable_from_no_notification()
    {
        var manager = host.PlaceAdsManager();

        GameObject.Destroy(manager.GameObject);
        // Destruction requested with Destroy needs a frame to take effect before the subscriptions
        // are checked.
        host.Game.Frames(1);

        Assert.DoesNotContain(Subscribers(typeof(TekoMediation_AdapterMAX), "InterstitialClosed", null), d => d.Target == manager);
        Assert.DoesNotContain(Subscribers(typeof(Teko.Framework.SDKs.RemoteConfigSDK), "onLoaded", RemoteConfig.Instance), d => d.Target == manager);
    }

    [Fact]
    public void Ad_revenue_and_funnel_steps_reach_analytics_and_attribution_by_their_exact_names()
    {
        var manager = host.StartAds();
        manager.ShowRewardedVideo(AD_PLACEMENT.WinCollect, _ => { });
        host.Seconds(AdBehaviour.Default.Duration + 2);
        TekoMediation_AdaptSwitcher.ShowInterstitial(null, null, "test", 0);
        host.Seconds(AdBehaviour.Default.Duration + 2);

        var impressions = host.StoredEvents("analytics").Where(e => e.Name == "ad_impression").Select(e => e.Parameters).ToList();
        // The rewarded video is shown first and the interstitial second, which fixes the order of
        // the two entries examined below.
        Assert.Equal(2, impressions.Count);
        Assert.StartsWith("""{"ad_platform":"AppLovin","ad_source":""", impressions[0], StringComparison.Ordinal);
        Assert.Contains("\",\"ad_unit_name\":\"arena-rewarded\",\"ad_placement\":\"\",\"ad_format\":\"video_reward\",\"value\":", impressions[0], StringComparison.Ordinal);
        Assert.Contains("\"ad_format\":\"interstitial\"", impressions[1], StringComparison.Ordinal);
        Assert.EndsWith(",\"currency\":\"USD\"}", impressions[1], StringComparison.Ordinal);
        var funnel = host.StoredEvents("attribution").Select(e => (e.Name, e.Parameters)).ToList();
        // The comparison is exact, spaces included: the last event's name ends in two spaces, but
        // its parameter name and value in one. The first two steps are left out here and checked
        // on their own below, where only their names matter.
        Assert.Equal(
            [
                ("af_rewarded_ad_eligible", """{"af_rewarded_ad_eligible":"af_rewarded_ad_eligible"}"""),
                ("af_rewarded_ad_displayed", """{"af_rewarded_ad_displayed":"af_rewarded_ad_displayed"}"""),
                ("af_rewarded_api_called", """{"af_rewarded_api_called":"af_rewarded_api_called"}"""),
                ("af_inters_ad_eligible", """{"af_inters_ad_eligible":"af_inters_ad_eligible"}"""),
                ("af_inters_displayed", """{"af_inters_displayed":"af_inters_displayed"}"""),
                ("event_interstitial_ad_impression", """{"event_interstitial_ad_impression":"event_interstitial_ad_impression"}"""),
                ("af_inters_api_called  ", """{"af_inters_api_called ":"af_inters_api_called "}"""),
            ],
            funnel.Skip(2));
        Assert.Equal(["af_inters_api_called  ", "af_rewarded_api_called"], funnel.Take(2).Select(step => step.Name));
    }

    /// <summary>The listeners in an event's field; a static event keeps them per run.</summary>
    private static Delegate[] Subscribers(Type declaring, string fieldName, object? target)
    {
        // A field-like event is stored in a private field of the same name. Both static and
        // instance fields are searched, and a static one is read with a null target.
        var field = declaring.GetField(fieldName, BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance);
        // A renamed event fails here; returning an empty list instead would let the DoesNotContain
        // checks pass without testing anything.
        Assert.NotNull(field);
        var value = field.GetValue(target);
        // The field holds either a per-run wrapper or the delegate itself. With no subscribers the
        // delegate is null, and the result is an empty array.
        var listeners = value is RunLocal<Action?> perRun ? perRun.Value : value as Delegate;
        return listeners?.GetInvocationList() ?? [];
    }
}
