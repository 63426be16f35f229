/*
 * Describes how one load ends: a null Failure means it filled, and the network waits out Latency
 * before it reports either result.
 */
namespace Platform.Ads;

/// <summary>How one load turns out: filled after a latency, or failed with a code.</summary>
public readonly record struct AdLoadOutcome(AdErrorCode? Failure, double Latency, double Revenue, string NetworkName)
{
    public const double DefaultLatency = 0.5;
    public const double DefaultRevenue = 0.01;
    public const string DefaultNetwork = "Local House";

    public static AdLoadOutcome Fill(double latency = DefaultLatency, double revenue = DefaultRevenue, string network = DefaultNetwork) =>
        new(null, latency, revenue, network);

    public static AdLoadOutcome NoFill(double latency = DefaultLatency) => Fail(AdErrorCode.NoFill, latency);

    /// <summary>
    /// A failure has a latency too, so Fail(AdErrorCode.NetworkTimeout, 2) is reported 2 seconds
    /// after the load starts, with zero revenue.
    /// </summary>
    public static AdLoadOutcome Fail(AdErrorCode code, double latency = DefaultLatency) => new(code, latency, 0, DefaultNetwork);
}
