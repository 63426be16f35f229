using Engine.Rendering;

namespace Platform.Ads;

/// <summary>The one banner: it loads by itself, refreshes while loaded and retries after a failure.</summary>
internal sealed class BannerAd(string unitId)
{
    /// <summary>Seconds a banner stays before the next one loads.</summary>
    public const double RefreshSeconds = 30;

    public const double RetrySeconds = 10;

    public string UnitId { get; } = unitId;

    public bool Visible { get; set; }

    public bool Loaded { get; set; }

    public Color Background { get; set; } = Color.Clear;

    public BannerState Snapshot() => new(UnitId, Visible, Loaded, Background, AdOverlayLayout.Banner);
}
