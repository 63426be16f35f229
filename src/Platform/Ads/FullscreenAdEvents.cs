/*
 * Relays the network's load, show and click results to the subscribers of one format. A show that
 * succeeds raises Displayed, then RevenuePaid, and Hidden once the ad ends; one that fails raises
 * DisplayFailed instead.
 */
namespace Platform.Ads;

/// <summary>Notifications of one full-screen format, raised on the main thread.</summary>
public class FullscreenAdEvents
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    /// <summary>
    /// A refused show also lands here, with an empty network name and zero revenue, because no
    /// loaded ad was used up.
    /// </summary>
    public event Action<AdInfo, AdError>? DisplayFailed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? RevenuePaid;

    public event Action<AdInfo>? Hidden;

    internal void RaiseLoaded(AdInfo ad) => Loaded?.Invoke(ad.UnitId, ad);

    internal void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);

    internal void RaiseDisplayed(AdInfo ad) => Displayed?.Invoke(ad);

    internal void RaiseDisplayFailed(AdInfo ad, AdError error) => DisplayFailed?.Invoke(ad, error);

    internal void RaiseClicked(AdInfo ad) => Clicked?.Invoke(ad);

    internal void RaiseRevenuePaid(AdInfo ad) => RevenuePaid?.Invoke(ad);

    internal void RaiseHidden(AdInfo ad) => Hidden?.Invoke(ad);
}
