/*
 * Drives the ad network through its public calls and checks which notifications come back, in
 * which order and when. Outcomes are either scripted one by one or left to the network's
 * Behaviour, and nothing happens until the host runs frames, so each test sets things up, lets
 * time pass and then reads an AdRecorder, whose notes join into one string. The order of calls
 * matters: Initialize, wait out its delay, load, wait for the answer, show. ShowOnceLoaded does
 * this through event handlers, InitializeAndLoad by waiting.
 */
using Platform.Ads;
using Platform.Shared;
using Platform.Tests.Fixtures;

namespace Platform.Tests.Ads;

public sealed class AdNetworkTests : IDisposable
{
    private readonly PlatformHost host = new();

    private AdNetwork Ads => host.Services.Ads;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(AdFormat.Rewarded, "nofill fill", "watch", "load-failed:NoFill loaded displayed revenue-paid reward-received hidden")]
    [InlineData(AdFormat.Rewarded, "fill", "late-reward", "loaded displayed revenue-paid hidden reward-received")]
    [InlineData(AdFormat.Rewarded, "fill", "close", "loaded displayed revenue-paid hidden")]
    [InlineData(AdFormat.Rewarded, "fill", "click", "loaded displayed revenue-paid clicked reward-received hidden")]
    [InlineData(AdFormat.Rewarded, "timeout fill", "fail", "load-failed:NetworkTimeout loaded display-failed:DisplayFailed")]
    [InlineData(AdFormat.Interstitial, "nofill nofill fill", "watch", "load-failed:NoFill load-failed:NoFill loaded displayed revenue-paid hidden")]
    [InlineData(AdFormat.Interstitial, "fill", "close", "loaded displayed revenue-paid hidden")]
    public void Scripted_outcomes_give_the_exact_notification_order(AdFormat format, string loads, string show, string expected)
    {
        // The recorder is attached before Initialize, so that it misses no notification.
        var recorder = new AdRecorder(Ads);
        // One outcome is queued for each load. With "nofill fill" the first load fails, the
        // handler in ShowOnceLoaded loads again and the second load fills, which gives
        // "load-failed:NoFill loaded".
        foreach (var load in loads.Split(' '))
        {
            Ads.Script.Load(load switch
            {
                "fill" => AdLoadOutcome.Fill(latency: 0.2),
                "nofill" => AdLoadOutcome.NoFill(latency: 0.2),
                _ => AdLoadOutcome.Fail(AdErrorCode.NetworkTimeout, latency: 1),
            });
        }
        Ads.Script.Show(show switch
        {
            "watch" => AdShowOutcome.Watch,
            "late-reward" => AdShowOutcome.LateReward,
            "close" => AdShowOutcome.CloseAfter(2),
            "click" => AdShowOutcome.ClickAfter(1),
            _ => AdShowOutcome.FailDisplay(),
        });
        ShowOnceLoaded(format);

        // Leaves time for the initialization, the failed loads and the whole ad, including a
        // reward that comes after the ad is hidden.
        host.Seconds(12);

        Assert.Equal(expected, recorder.ToString());
        Assert.False(Ads.IsShowing);
    }

    [Theory]
    [InlineData("show-unloaded", "display-failed:NotReady")]
    [InlineData("show-while-showing", "display-failed:AlreadyShowing")]
    [InlineData("load-unknown-unit", "load-failed:InvalidUnitId")]
    [InlineData("load-unit-of-other-format", "load-failed:InvalidUnitId")]
    [InlineData("load-before-initialize", "load-failed:NotInitialized")]
    public void Refused_calls_answer_within_the_frame(string call, string expected)
    {
        // This one case has to call the network while it is still uninitialized.
        if (call != "load-before-initialize")
        {
            InitializeAndLoad(AdFormat.Interstitial, AdFormat.Rewarded);
        }
        if (call == "show-while-showing")
        {
            Ads.ShowRewarded(AdUnitCatalog.RewardedUnit);
            // Gives the rewarded ad a frame to get on screen before the second show is tried.
            host.Frames(1);
        }
        var recorder = new AdRecorder(Ads);

        switch (call)
        {
            // This unit was not loaded, since the setup loads only the catalogue's rewarded unit.
            case "show-unloaded": Ads.ShowRewarded("arena-rewarded-2"); break;
            case "show-while-showing": Ads.ShowInterstitial(AdUnitCatalog.InterstitialUnit); break;
            case "load-unknown-unit": Ads.LoadRewarded("no-such-unit"); break;
            case "load-unit-of-other-format": Ads.LoadRewarded(AdUnitCatalog.InterstitialUnit); break;
            default: Ads.LoadInterstitial(AdUnitCatalog.InterstitialUnit); break;
        }
        host.Frames(1);

        // The rewarded ad already on screen can add notes of its own, so these are dropped before
        // Single demands one remaining answer.
        Assert.Equal(expected, recorder.Notes.Except(["displayed", "revenue-paid"]).Single());
    }

    [Theory]
    [InlineData("off", "load-failed:NoFill")]
    [InlineData("fill=0", "load-failed:NoFill")]
    [InlineData("fail", "load-failed:NetworkError")]
    [InlineData("fill=1,latency=0", "loaded")]
    public void The_behaviour_decides_loads_nobody_scripted(string behaviour, string expected)
    {
        // Set before the load, because the load's answer depends on it and InitializeAndLoad takes
        // its waiting time from its latency.
        Ads.Behaviour = AdBehaviour.ParseOrDefault(behaviour, host.Runtime.Log);
        var recorder = new AdRecorder(Ads);
        InitializeAndLoad(AdFormat.Rewarded);

        Assert.Equal(expected, recorder.ToString());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_rewarded_ad_counts_on_unscaled_time_and_leaves_the_time_scale_alone(float gameTimeScale)
    {
        // At scale 0 game time stands still, so a reward counted on scaled time would not arrive
        // at all.
        host.Runtime.Time.TimeScale = gameTimeScale;
        long displayedAt = 0, rewardedAt = 0;
        Ads.RewardedEvents.Displayed += _ => displayedAt = host.Runtime.Time.FrameCount;
        Ads.RewardedEvents.RewardReceived += (_, _) => rewardedAt = host.Runtime.Time.FrameCount;
        InitializeAndLoad(AdFormat.Rewarded);

        Ads.ShowRewarded(AdUnitCatalog.RewardedUnit);
        host.Seconds(6);

        // Frames are counted because they pass at any time scale: about 300 must lie between
        // display and reward in both rows.
        Assert.InRange(rewardedAt - displayedAt, 299, 302);
        Assert.Equal(gameTimeScale, host.Runtime.Time.TimeScale);
        Assert.False(Ads.IsShowing);
    }

    [Fact]
    public void The_ad_on_screen_takes_the_input_and_answers_clicks_where_it_draws_its_buttons()
    {
        // Only a click can end the ad now, so the test decides when it closes.
        Ads.ClosesByItself = false;
        // Sets the screen that Click uses to turn the overlay's reference coordinates into screen
        // points.
        Ads.Screen = Engine.Rendering.UiScale.Compute(new(540f, 960f));
        var recorder = new AdRecorder(Ads);
        InitializeAndLoad(AdFormat.Interstitial);
        Ads.ShowInterstitial(AdUnitCatalog.InterstitialUnit, "home");
        // The key is held from here to the end of the test: the game must not see it during the ad
        // and must see it again afterwards.
        host.Input.Hold(Engine.Input.Key.W);
        host.Seconds(1);

        Assert.False(host.Runtime.Input.IsDown(Engine.Input.Key.W));
        // One second in, the close button does not work yet, so the ad stays up and the click
        // leaves no note in the recorder.
        Click(AdOverlayLayout.CloseButton);
        Assert.True(Ads.IsShowing);
        Assert.Equal((false, "home"), (Ads.Overlay!.Value.CanClose, Ads.Overlay.Value.Ad.Placement));

        // By now the countdown is at 0 and the ad can be closed, but it stays until the close
        // button is clicked.
        host.Seconds(6);
        Click(AdOverlayLayout.ClickArea);
        Assert.True(Ads.Overlay!.Value.CanClose);
        Assert.Equal(0, Ads.Overlay.Value.TimeLeft);
        Click(AdOverlayLayout.CloseButton);

        Assert.Equal("loaded displayed revenue-paid clicked hidden", recorder.ToString());
        host.Frames(1);
        Assert.True(host.Runtime.Input.IsDown(Engine.Input.Key.W));
    }

    [Fact]
    public void A_rewarded_ad_closed_by_its_button_before_the_end_pays_nothing()
    {
        var recorder = new AdRecorder(Ads);
        InitializeAndLoad(AdFormat.Rewarded);
        Ads.ShowRewarded(AdUnitCatalog.RewardedUnit);
        host.Seconds(2);

        Assert.True(Ads.CloseClicked());
        // Runs past the moment when the reward would have been due, to show that it does not come
        // late.
        host.Seconds(6);

        Assert.Equal("loaded displayed revenue-paid hidden", recorder.ToString());
    }

    [Theory]
    [InlineData("fill=1", true, 1)]
    [InlineData("off", false, 2)]
    public void The_banner_loads_by_itself_and_keeps_trying(string behaviour, bool loaded, int attempts)
    {
        Ads.Behaviour = AdBehaviour.ParseOrDefault(behaviour, host.Runtime.Log);
        // Successes and failures are counted together, so this is the number of load attempts. In
        // 12 seconds a filled banner needs one, while a failing one is tried a second time.
        var seen = 0;
        Ads.BannerEvents.Loaded += (_, _) => seen++;
        Ads.BannerEvents.LoadFailed += (_, _) => seen++;
        Ads.Initialize();
        host.Seconds(AdNetwork.InitializeDelay);

        // No load is requested for the banner: creating it is enough.
        Ads.CreateBanner(AdUnitCatalog.BannerUnit);
        Ads.SetBannerBackgroundColor(AdUnitCatalog.BannerUnit, Engine.Mathematics.Color.Clear);
        Ads.ShowBanner(AdUnitCatalog.BannerUnit);
        host.Seconds(12);

        Assert.Equal(attempts, seen);
        // The whole state is compared at once, and apart from the loaded flag it is the same
        // whether or not the banner got an ad.
        Assert.Equal(new BannerState(AdUnitCatalog.BannerUnit, true, loaded, Engine.Mathematics.Color.Clear, AdOverlayLayout.Banner), Ads.Banner);
        Ads.HideBanner(AdUnitCatalog.BannerUnit);
        Assert.False(Ads.Banner!.Value.Visible);
    }

    private void ShowOnceLoaded(AdFormat format)
    {
        var unit = format == AdFormat.Rewarded ? AdUnitCatalog.RewardedUnit : AdUnitCatalog.InterstitialUnit;
        var events = format == AdFormat.Rewarded ? Ads.RewardedEvents : Ads.InterstitialEvents;
        // The same load call serves the first try and each retry. Retries have no limit here, so a
        // scripted series of failures should end in a fill.
        Action<string> load = format == AdFormat.Rewarded ? Ads.LoadRewarded : Ads.LoadInterstitial;
        // The mediation layer retries a failed load and shows what loaded.
        events.LoadFailed += (id, _) => load(id);
        events.Loaded += (id, _) =>
        {
            if (format == AdFormat.Rewarded)
            {
                Ads.ShowRewarded(id);
            }
            else
            {
                Ads.ShowInterstitial(id);
            }
        };
        // The first load waits for the Initialized event, because a load made earlier is refused.
        // The handlers are attached before Initialize so that none of them misses its event.
        Ads.Initialized += () => load(unit);
        Ads.Initialize();
    }

    private void InitializeAndLoad(params AdFormat[] formats)
    {
        Ads.Initialize();
        host.Seconds(AdNetwork.InitializeDelay);
        foreach (var format in formats)
        {
            if (format == AdFormat.Rewarded)
            {
                Ads.LoadRewarded(AdUnitCatalog.RewardedUnit);
            }
            else
            {
                Ads.LoadInterstitial(AdUnitCatalog.InterstitialUnit);
            }
        }
        // Waits for the answers to the loads. They may be failures, so a caller that goes on to
        // show an ad needs a behaviour that fills.
        host.Seconds(Ads.Behaviour.Latency);
    }

    private void Click(ReferenceRect target)
    {
        // The target is given in the overlay's reference layout, so Ads.Screen has to match the
        // screen the test means.
        host.Input.Click(Ads.Screen.ToScreen(target.Centre));
        host.Frames(2);
    }
}
