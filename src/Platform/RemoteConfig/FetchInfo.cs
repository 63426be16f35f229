namespace Platform.RemoteConfig;

/// <summary>How the last fetch went. Times are UTC from the engine clock.</summary>
public readonly record struct FetchInfo(
    FetchStatus Status,
    FetchFailureReason FailureReason,
    DateTime ThrottleEndTime,
    DateTime FetchTime,
    string Message);
