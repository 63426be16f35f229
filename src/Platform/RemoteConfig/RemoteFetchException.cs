namespace Platform.RemoteConfig;

/// <summary>A fetch that failed for a reason worth one readable line.</summary>
internal sealed class RemoteFetchException(string message) : Exception(message);
