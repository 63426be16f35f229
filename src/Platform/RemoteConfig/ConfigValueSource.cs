namespace Platform.RemoteConfig;

/// <summary>Where a value came from: nowhere (the type's zero), the defaults given, or the activated document.</summary>
public enum ConfigValueSource
{
    Static,
    Default,
    Remote,
}
