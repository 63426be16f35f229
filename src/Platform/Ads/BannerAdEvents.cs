/*
 * Carries the banner's load results to subscribers; each refresh or retry raises one again, so
 * handlers must expect repeats.
 */
namespace Platform.Ads;

public sealed class BannerAdEvents
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    internal void RaiseLoaded(AdInfo ad) => Loaded?.Invoke(ad.UnitId, ad);

    internal void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);
}
