namespace Platform.Ads;

/// <summary>The one banner: it loads by itself, refreshes while loaded and retries after a failure.</summary>
internal sealed class BannerAd
{
    /// <summary>Seconds a banner stays before the next one loads.</summary>
    public const double RefreshSeconds = 30;

    public const double RetrySeconds = 10;

    /// <summary>The network's steps for this banner are bound once here, so loading and refreshing it allocates nothing.</summary>
    public BannerAd(string unitId, Action<BannerAd> finishLoad, Action<BannerAd> reload)
    {
        UnitId = unitId;
        Finish = () => finishLoad(this);
        Reload = () => reload(this);
    }

    public string UnitId { get; }

    public bool Visible { get; set; }

    public bool Loaded { get; set; }

    public Color Background { get; set; } = Color.Clear;

    /// <summary>How the load under way turns out; a banner has one load at a time.</summary>
    public AdLoadOutcome Pending { get; set; }

    /// <summary>Ends the load under way.</summary>
    public Action Finish { get; }

    /// <summary>Loads the next banner, if this one is still the banner.</summary>
    public Action Reload { get; }

    public BannerState Snapshot() => new(UnitId, Visible, Loaded, Background, AdOverlayLayout.Banner);
}
