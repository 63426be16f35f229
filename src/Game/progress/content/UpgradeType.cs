/// <summary>How an upgrade step is paid for.</summary>
public enum UpgradeType
{
    Coin = 0,
    Ads = 1,
}
