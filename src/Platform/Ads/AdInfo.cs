namespace Platform.Ads;

/// <summary>What a notification tells about the ad it concerns; revenue is per impression, in USD.</summary>
public sealed record AdInfo(string UnitId, AdFormat Format, string NetworkName, string Placement, double Revenue);
