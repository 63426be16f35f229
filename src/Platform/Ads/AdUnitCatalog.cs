/*
 * Maps each unit id to the single format it serves, so the network can refuse loads for unknown or
 * mismatched ids. Ids compare ordinally, so case matters.
 */
namespace Platform.Ads;

/// <summary>The ad units the network knows, by id; anything else fails to load as an invalid unit.</summary>
public sealed class AdUnitCatalog
{
    public const string InterstitialUnit = "arena-interstitial";
    public const string RewardedUnit = "arena-rewarded";
    public const string BannerUnit = "arena-banner";

    private readonly Dictionary<string, AdFormat> units = new(StringComparer.Ordinal);

    public static AdUnitCatalog CreateDefault() =>
        new AdUnitCatalog()
            .Add(InterstitialUnit, AdFormat.Interstitial)
            .Add(RewardedUnit, AdFormat.Rewarded)
            .Add(BannerUnit, AdFormat.Banner);

    public AdUnitCatalog Add(string unitId, AdFormat format)
    {
        // The indexer overwrites, so adding a known id again changes its format instead of
        // throwing.
        units[unitId] = format;
        return this;
    }

    /// <summary>
    /// "arena-banner" asked for as Interstitial gives false; null is tested first because
    /// TryGetValue throws on it.
    /// </summary>
    public bool Serves(string? unitId, AdFormat format) =>
        unitId is not null && units.TryGetValue(unitId, out var known) && known == format;
}
