using Platform.Shared;

namespace Platform.Ads;

/// <summary>
/// What a drawer needs to paint the ad being shown: the advertiser card, the countdown and the
/// close button. A snapshot, taken fresh each frame.
/// </summary>
public readonly record struct AdOverlayState(
    AdInfo Ad,
    AdCreative Creative,
    double Duration,
    double TimeLeft,
    bool CanClose,
    double CloseIn,
    ReferenceRect CloseButton,
    ReferenceRect ClickArea,
    AdReward? Reward);
