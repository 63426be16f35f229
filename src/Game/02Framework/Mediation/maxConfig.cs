namespace TekoMediation;

/// <summary>The SDK key and the ad unit ids of the network the adapter serves.</summary>
public sealed class maxConfig
{
    public string MaxSdkKey = "";

    public string InterstitialAdUnitId = "";

    public string RewardedAdUnitId = "";

    public string RewardedInterstitialAdUnitId = "";

    public string BannerAdUnitId = "";

    public string MRecAdUnitId = "";

    public maxConfig clone() => (maxConfig)MemberwiseClone();
}
