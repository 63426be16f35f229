namespace Platform.Ads;

/// <summary>One interstitial or rewarded unit: empty, loading, or holding one ready ad.</summary>
internal sealed class FullscreenAdUnit(string id, AdFormat format)
{
    public string Id { get; } = id;

    public AdFormat Format { get; } = format;

    public AdUnitState State { get; set; }

    /// <summary>The loaded ad while <see cref="State"/> is ready.</summary>
    public AdInfo? Ad { get; set; }
}
