/// <summary>The <c>where</c> text each caller passes with its rewarded-video request.</summary>
public static class AD_PLACEMENT
{
    public const string SecretBox = "secret_box";
    public const string BoosterFreeze = "Watch ads for more booster freeze";
    public const string BoosterCar = "Watch ads for more booster car";
    /// <summary>
    /// LoseRetry and NotEnoughCurrency hold this same text, so a receiver cannot tell the three
    /// apart by it. AdsManager hands it to the ad layer unchanged, and RewardedVideoRequest quotes
    /// it when logging a dropped reward.
    /// </summary>
    public const string WinCollect = "rad_gw_collect";
    public const string WinUnlock = "rad_gw_unlock";
    public const string LoseRetry = "rad_gw_collect";
    public const string FreeCurrency = "rad_free_currency";
    public const string UpgradeLevel = "rad_upgrade_lv";
    public const string ShopSkin = "rad_shop_ads_buy";
    public const string NotEnoughCurrency = "rad_gw_collect";
}
