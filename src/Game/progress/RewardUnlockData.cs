/// <summary>The remotely tuned win-reward numbers.</summary>
public sealed class RewardUnlockData
{
    public int percentBonusRewardPerGame;

    public int multiplyBonusCurrencyReward;

    public int currencyBonusWinGame;
}
