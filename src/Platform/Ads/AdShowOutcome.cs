namespace Platform.Ads;

/// <summary>
/// How one show turns out: displayed and watched, or failed to display; a scripted player may
/// click the ad or press close at set seconds, and the reward may arrive after the ad is hidden.
/// </summary>
public readonly record struct AdShowOutcome(AdErrorCode? DisplayFailure, double? CloseAt, double? ClickAt, bool RewardAfterHidden)
{
    public static AdShowOutcome Watch => default;

    public static AdShowOutcome FailDisplay(AdErrorCode code = AdErrorCode.DisplayFailed) => new(code, null, null, false);

    /// <summary>The player presses close this many seconds in (or as soon as close is offered).</summary>
    public static AdShowOutcome CloseAfter(double seconds) => new(null, seconds, null, false);

    public static AdShowOutcome ClickAfter(double seconds) => new(null, null, seconds, false);

    public static AdShowOutcome LateReward => new(null, null, null, true);
}
