namespace Platform.Ads;

/// <summary>The full-screen ad on screen: its clock starts at the show, on unscaled time.</summary>
internal sealed class AdSession(AdInfo ad, AdShowOutcome outcome, AdCreative creative, double startedAt, double duration)
{
    /// <summary>An interstitial can be skipped after this long.</summary>
    public const double InterstitialCloseDelay = 3;

    /// <summary>A rewarded ad shows its close button after this long; closing before the end forfeits the reward.</summary>
    public const double RewardedCloseDelay = 1;

    public AdInfo Ad { get; } = ad;

    public AdShowOutcome Outcome { get; } = outcome;

    public AdCreative Creative { get; } = creative;

    public double Duration { get; } = duration;

    public bool ScriptedClickDone { get; set; }

    public bool IsRewarded => Ad.Format == AdFormat.Rewarded;

    public double CloseDelay => IsRewarded ? RewardedCloseDelay : Math.Min(InterstitialCloseDelay, Duration);

    public double Elapsed(double now) => now - startedAt;

    public bool CanClose(double now) => Elapsed(now) >= CloseDelay;

    public bool IsOver(double now) => Elapsed(now) >= Duration;

    public bool ScriptedCloseDue(double now) =>
        Outcome.CloseAt is double at && Elapsed(now) >= Math.Max(at, CloseDelay);

    public bool ScriptedClickDue(double now) =>
        !ScriptedClickDone && Outcome.ClickAt is double at && Elapsed(now) >= at;

    public AdOverlayState Snapshot(double now, AdReward reward) => new(
        Ad,
        Creative,
        Duration,
        Math.Max(0, Duration - Elapsed(now)),
        CanClose(now),
        Math.Max(0, CloseDelay - Elapsed(now)),
        AdOverlayLayout.CloseButton,
        AdOverlayLayout.ClickArea,
        IsRewarded ? reward : null);
}
