/*
 * Adds the payout to the full-screen notifications; it can arrive before or after Hidden.
 */
namespace Platform.Ads;

public sealed class RewardedAdEvents : FullscreenAdEvents
{
    public event Action<AdInfo, AdReward>? RewardReceived;

    internal void RaiseRewardReceived(AdInfo ad, AdReward reward) => RewardReceived?.Invoke(ad, reward);
}
