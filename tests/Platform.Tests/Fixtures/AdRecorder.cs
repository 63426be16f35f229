/*
 * Subscribes to the interstitial and rewarded events of one AdNetwork and appends a word for each
 * to a shared list, so a test can compare a whole sequence at once. Both ad formats use the same
 * words; just "reward-received" is specific to rewarded ads.
 */
using Platform.Ads;

namespace Platform.Tests.Fixtures;

/// <summary>Writes down every full-screen notification as a short word, in arrival order.</summary>
public sealed class AdRecorder
{
    public AdRecorder(AdNetwork ads)
    {
        Listen(ads.InterstitialEvents);
        Listen(ads.RewardedEvents);
        ads.RewardedEvents.RewardReceived += (_, _) => Notes.Add("reward-received");
    }

    public List<string> Notes { get; } = [];

    /// <summary>
    /// Gives one comparable line, such as "loaded displayed hidden".
    /// </summary>
    public override string ToString() => string.Join(' ', Notes);

    private void Listen(FullscreenAdEvents events)
    {
        events.Loaded += (_, _) => Notes.Add("loaded");
        events.LoadFailed += (_, error) => Notes.Add($"load-failed:{error.Code}");
        events.Displayed += _ => Notes.Add("displayed");
        events.DisplayFailed += (_, error) => Notes.Add($"display-failed:{error.Code}");
        events.Clicked += _ => Notes.Add("clicked");
        events.RevenuePaid += _ => Notes.Add("revenue-paid");
        events.Hidden += _ => Notes.Add("hidden");
    }
}
