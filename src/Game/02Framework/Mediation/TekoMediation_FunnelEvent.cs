namespace TekoMediation;

/// <summary>An ad funnel step for the attribution service: its name and its one-entry map, built once.</summary>
public sealed class TekoMediation_FunnelEvent
{
    // The load events' spacing is what the attribution dashboards were set up with: keep it exact.
    public static readonly TekoMediation_FunnelEvent InterstitialLoaded = new("af_inters_api_called  ", "af_inters_api_called ");
    public static readonly TekoMediation_FunnelEvent InterstitialDisplayed = new("event_interstitial_ad_impression", "event_interstitial_ad_impression");
    public static readonly TekoMediation_FunnelEvent InterstitialClicked = new("event_interstitial_ad_clicked", "interstitial_ad_clicked");
    public static readonly TekoMediation_FunnelEvent InterstitialEligible = new("af_inters_ad_eligible", "af_inters_ad_eligible");
    public static readonly TekoMediation_FunnelEvent InterstitialShown = new("af_inters_displayed", "af_inters_displayed");
    public static readonly TekoMediation_FunnelEvent RewardedLoaded = new("af_rewarded_api_called", "af_rewarded_api_called");
    public static readonly TekoMediation_FunnelEvent RewardedClicked = new("event_video_reward_clicked", "clicked_video");
    public static readonly TekoMediation_FunnelEvent RewardedEligible = new("af_rewarded_ad_eligible", "af_rewarded_ad_eligible");
    public static readonly TekoMediation_FunnelEvent RewardedShown = new("af_rewarded_ad_displayed", "af_rewarded_ad_displayed");

    private TekoMediation_FunnelEvent(string name, string entry)
    {
        Name = name;
        Values = new Dictionary<string, string> { [entry] = entry };
    }

    public string Name { get; }

    public IReadOnlyDictionary<string, string> Values { get; }
}
