namespace Platform.RemoteConfig;

/// <summary>Where the remote document comes from and how fetches are bounded.</summary>
public sealed record RemoteConfigOptions
{
    public const string DefaultFileName = "remote-config.json";

    /// <summary>An http(s) address, or a file path (relative paths are in the data folder).</summary>
    public string Source { get; init; } = DefaultFileName;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    public int SizeLimit { get; init; } = 256 * 1024;

    /// <summary>More fetches than this inside <see cref="ThrottleWindow"/> are throttled.</summary>
    public int MaxFetchesPerWindow { get; init; } = 5;

    public TimeSpan ThrottleWindow { get; init; } = TimeSpan.FromMinutes(10);
}
