using Platform.Ads;
using Platform.Analytics;
using Platform.RemoteConfig;

namespace Platform.Core;

/// <summary>How the stand-in services behave in this run (command line, tests).</summary>
public sealed record PlatformOptions
{
    public AdBehaviour Ads { get; init; } = AdBehaviour.Default;

    /// <summary>Seed of the ad network's own generator.</summary>
    public ulong AdSeed { get; init; } = 1;

    /// <summary>What the analytics dependency check reports; null makes the check fail outright.</summary>
    public DependencyStatus? AnalyticsDependency { get; init; } = DependencyStatus.Available;

    /// <summary>The event store file; null puts events.db in the data folder.</summary>
    public string? EventStorePath { get; init; }

    public RemoteConfigOptions RemoteConfig { get; init; } = new();
}
