using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Platform.Shared;

namespace Platform.Ads;

/// <summary>
/// The stand-in ad network: interstitial, rewarded and banner units with load, ready and show,
/// and every notification delivered on the main thread. An ad on screen counts on the unscaled
/// clock, never touches the time scale and blocks the game's input until it is hidden.
/// </summary>
public sealed class AdNetwork : IFrameSystem
{
    /// <summary>Seconds between <see cref="Initialize"/> and the initialized notification.</summary>
    public const double InitializeDelay = 0.3;

    private readonly GameRuntime runtime;
    private readonly MainThreadQueue queue;
    private readonly DebugLog log;
    private readonly GameRandom random;
    private readonly AdInputGate gate;
    private readonly Dictionary<string, FullscreenAdUnit> units = new(StringComparer.Ordinal);
    private AdSession? session;
    private BannerAd? banner;
    private string sdkKey = "";
    private bool initializing;

    /// <param name="seed">Seeds the network's own generator, so ads never shift the game's random sequence.</param>
    public AdNetwork(GameRuntime runtime, MainThreadQueue queue, AdBehaviour behaviour, ulong seed = 1)
    {
        this.runtime = runtime;
        this.queue = queue;
        log = runtime.Log;
        random = new GameRandom(seed);
        gate = new AdInputGate(this);
        Behaviour = behaviour;
        AttachInputGate();
    }

    public AdBehaviour Behaviour { get; set; }

    public AdUnitCatalog Units { get; } = AdUnitCatalog.CreateDefault();

    public AdScript Script { get; } = new();

    /// <summary>What a rewarded ad pays out.</summary>
    public AdReward Reward { get; set; } = new("reward", 1);

    /// <summary>
    /// An interstitial closes by itself when its time is up (the headless host, and the window
    /// until it draws the overlay); otherwise it waits for the close button.
    /// </summary>
    public bool ClosesByItself { get; set; } = true;

    /// <summary>Maps window pixels of the pointer to the reference canvas; the window host keeps it current.</summary>
    public UiScale Screen { get; set; } = new(1f, Vector2.Zero);

    public bool IsInitialized { get; private set; }

    /// <summary>A full-screen ad covers the game (and swallows its input).</summary>
    public bool IsShowing => session is not null;

    /// <summary>The ad on screen, for the drawer; null when none shows.</summary>
    public AdOverlayState? Overlay => session?.Snapshot(queue.Now, Reward);

    /// <summary>The banner, for the drawer; null until one is created.</summary>
    public BannerState? Banner => banner?.Snapshot();

    public event Action? Initialized;

    public FullscreenAdEvents InterstitialEvents { get; } = new();

    public RewardedAdEvents RewardedEvents { get; } = new();

    public BannerAdEvents BannerEvents { get; } = new();

    public void SetSdkKey(string key) => sdkKey = key ?? "";

    public void Initialize()
    {
        if (IsInitialized || initializing)
        {
            return;
        }
        if (sdkKey.Length == 0)
        {
            log.Warning("ad network: initializing without an SDK key");
        }
        initializing = true;
        queue.After(InitializeDelay, FinishInitialize);
    }

    public void LoadInterstitial(string unitId) => Load(unitId, AdFormat.Interstitial);

    public bool IsInterstitialReady(string unitId) => IsReady(unitId, AdFormat.Interstitial);

    public void ShowInterstitial(string unitId, string? placement = null) => Show(unitId, AdFormat.Interstitial, placement);

    public void LoadRewarded(string unitId) => Load(unitId, AdFormat.Rewarded);

    public bool IsRewardedReady(string unitId) => IsReady(unitId, AdFormat.Rewarded);

    public void ShowRewarded(string unitId, string? placement = null) => Show(unitId, AdFormat.Rewarded, placement);

    /// <summary>Creates the banner at the bottom centre, hidden; it loads and refreshes by itself.</summary>
    public void CreateBanner(string unitId)
    {
        banner = new BannerAd(unitId, FinishBannerLoad, ReloadBanner);
        LoadBanner(banner);
    }

    public void SetBannerBackgroundColor(string unitId, Color color) => WithBanner(unitId, b => b.Background = color);

    public void ShowBanner(string unitId) => WithBanner(unitId, b => b.Visible = true);

    public void HideBanner(string unitId) => WithBanner(unitId, b => b.Visible = false);

    /// <summary>The close button of the ad on screen; ignored until close is offered. True if the ad closed.</summary>
    public bool CloseClicked()
    {
        if (session is null || !session.CanClose(queue.Now))
        {
            return false;
        }
        End(session, watched: false);
        return true;
    }

    /// <summary>A click on the advertiser card. True if an ad was on screen.</summary>
    public bool AdClicked()
    {
        if (session is null)
        {
            return false;
        }
        var ad = session.Ad;
        queue.Post(() => EventsOf(ad.Format).RaiseClicked(ad));
        return true;
    }

    public void Tick(GameTime time)
    {
        AttachInputGate();
        if (session is null)
        {
            return;
        }
        var now = queue.Now;
        if (session.ScriptedClickDue(now))
        {
            session.ScriptedClickDone = true;
            AdClicked();
        }
        if (session.ScriptedCloseDue(now))
        {
            End(session, watched: false);
        }
        else if (session.IsOver(now) && (session.IsRewarded || ClosesByItself))
        {
            End(session, watched: true);
        }
    }

    /// <summary>A press and release of the pointer, both in reference pixels.</summary>
    internal void PointerClicked(Vector2 pressedAt, Vector2 releasedAt)
    {
        if (AdOverlayLayout.CloseButton.Contains(pressedAt) && AdOverlayLayout.CloseButton.Contains(releasedAt))
        {
            CloseClicked();
        }
        else if (AdOverlayLayout.ClickArea.Contains(pressedAt) && AdOverlayLayout.ClickArea.Contains(releasedAt))
        {
            AdClicked();
        }
    }

    // A host may set its input source after the services exist; wrap whatever source is current.
    private void AttachInputGate()
    {
        if (!ReferenceEquals(runtime.InputSource, gate))
        {
            gate.Inner = runtime.InputSource;
            runtime.InputSource = gate;
        }
    }

    private void FinishInitialize()
    {
        initializing = false;
        IsInitialized = true;
        log.Info("ad network: initialized");
        Initialized?.Invoke();
    }

    private FullscreenAdEvents EventsOf(AdFormat format) =>
        format == AdFormat.Rewarded ? RewardedEvents : InterstitialEvents;

    private bool IsReady(string unitId, AdFormat format) =>
        units.TryGetValue(unitId, out var unit) && unit.Format == format && unit.State == AdUnitState.Ready;

    private void Load(string unitId, AdFormat format)
    {
        if (RefuseLoad(unitId, format) is AdError refusal)
        {
            queue.Post(() => EventsOf(format).RaiseLoadFailed(unitId, refusal));
            return;
        }
        var unit = UnitFor(unitId, format);
        if (unit.State != AdUnitState.Empty)
        {
            log.Info($"ad network: {format} unit {unitId} is already {unit.State.ToString().ToLowerInvariant()}");
            return;
        }
        unit.State = AdUnitState.Loading;
        var outcome = Script.TryNextLoad(out var scripted) ? scripted : Behaviour.DrawLoad(random);
        queue.After(outcome.Latency, () => FinishLoad(unit, outcome));
    }

    private AdError? RefuseLoad(string unitId, AdFormat format)
    {
        if (!IsInitialized)
        {
            return new AdError(AdErrorCode.NotInitialized, "the ad network is not initialized yet");
        }
        return Units.Serves(unitId, format) ? null : new AdError(AdErrorCode.InvalidUnitId, $"no {format} unit \"{unitId}\"");
    }

    private FullscreenAdUnit UnitFor(string unitId, AdFormat format)
    {
        if (!units.TryGetValue(unitId, out var unit))
        {
            unit = new FullscreenAdUnit(unitId, format);
            units.Add(unitId, unit);
        }
        return unit;
    }

    private void FinishLoad(FullscreenAdUnit unit, AdLoadOutcome outcome)
    {
        if (outcome.Failure is AdErrorCode code)
        {
            unit.State = AdUnitState.Empty;
            EventsOf(unit.Format).RaiseLoadFailed(unit.Id, new AdError(code, "the load failed"));
            return;
        }
        var ad = new AdInfo(unit.Id, unit.Format, outcome.NetworkName, "", outcome.Revenue);
        unit.State = AdUnitState.Ready;
        unit.Ad = ad;
        EventsOf(unit.Format).RaiseLoaded(ad);
    }

    private void Show(string unitId, AdFormat format, string? placement)
    {
        var events = EventsOf(format);
        if (RefuseShow(unitId, format) is AdError refusal)
        {
            var missing = new AdInfo(unitId, format, "", placement ?? "", 0);
            queue.Post(() => events.RaiseDisplayFailed(missing, refusal));
            return;
        }
        var unit = units[unitId];
        var ad = unit.Ad! with { Placement = placement ?? "" };
        unit.State = AdUnitState.Empty;
        unit.Ad = null;
        var outcome = Script.TryNextShow(out var scripted) ? scripted : Behaviour.DrawShow(random);
        if (outcome.DisplayFailure is AdErrorCode code)
        {
            queue.Post(() => events.RaiseDisplayFailed(ad, new AdError(code, "the ad could not be displayed")));
            return;
        }
        Begin(ad, outcome);
    }

    private AdError? RefuseShow(string unitId, AdFormat format)
    {
        if (session is not null)
        {
            return new AdError(AdErrorCode.AlreadyShowing, "another ad is on screen");
        }
        return IsReady(unitId, format) ? null : new AdError(AdErrorCode.NotReady, $"no {format} ad is loaded for \"{unitId}\"");
    }

    private void Begin(AdInfo ad, AdShowOutcome outcome)
    {
        var creative = AdCreative.Samples[random.Range(0, AdCreative.Samples.Count)];
        session = new AdSession(ad, outcome, creative, queue.Now, Behaviour.Duration);
        log.Info($"ad network: showing {ad.Format} {ad.UnitId} from {ad.NetworkName}");
        var events = EventsOf(ad.Format);
        queue.Post(() =>
        {
            events.RaiseDisplayed(ad);
            events.RaiseRevenuePaid(ad);
        });
    }

    private void End(AdSession ending, bool watched)
    {
        session = null;
        var ad = ending.Ad;
        var reward = Reward;
        var pays = watched && ending.IsRewarded;
        log.Info($"ad network: {ad.Format} {ad.UnitId} hidden{(pays ? " after paying out" : "")}");
        queue.Post(() =>
        {
            if (pays && !ending.Outcome.RewardAfterHidden)
            {
                RewardedEvents.RaiseRewardReceived(ad, reward);
            }
            EventsOf(ad.Format).RaiseHidden(ad);
            if (pays && ending.Outcome.RewardAfterHidden)
            {
                RewardedEvents.RaiseRewardReceived(ad, reward);
            }
        });
    }

    private void WithBanner(string unitId, Action<BannerAd> change)
    {
        if (banner is not null && banner.UnitId == unitId)
        {
            change(banner);
        }
        else
        {
            log.Warning($"ad network: no banner \"{unitId}\" was created");
        }
    }

    private void LoadBanner(BannerAd loading)
    {
        if (RefuseLoad(loading.UnitId, AdFormat.Banner) is AdError refusal)
        {
            RefuseBanner(loading, refusal);
            return;
        }
        loading.Pending = Behaviour.DrawLoad(random);
        queue.After(loading.Pending.Latency, loading.Finish);
    }

    // Apart from the load: a lambda here would cost its captures on every load.
    private void RefuseBanner(BannerAd loading, AdError refusal)
    {
        queue.Post(() => BannerEvents.RaiseLoadFailed(loading.UnitId, refusal));
        if (refusal.Code == AdErrorCode.NotInitialized)
        {
            queue.After(BannerAd.RetrySeconds, loading.Reload);
        }
    }

    private void FinishBannerLoad(BannerAd loading)
    {
        if (!ReferenceEquals(banner, loading))
        {
            return;
        }
        var outcome = loading.Pending;
        loading.Loaded = outcome.Failure is null;
        if (outcome.Failure is AdErrorCode code)
        {
            BannerEvents.RaiseLoadFailed(loading.UnitId, new AdError(code, "the banner failed to load"));
        }
        else
        {
            BannerEvents.RaiseLoaded(new AdInfo(loading.UnitId, AdFormat.Banner, outcome.NetworkName, "", outcome.Revenue));
        }
        queue.After(loading.Loaded ? BannerAd.RefreshSeconds : BannerAd.RetrySeconds, loading.Reload);
    }

    private void ReloadBanner(BannerAd loading)
    {
        if (ReferenceEquals(banner, loading))
        {
            LoadBanner(loading);
        }
    }
}
