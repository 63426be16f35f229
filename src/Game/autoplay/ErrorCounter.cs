using Teko.Framework.SDKs;

/// <summary>
/// Counts the error lines that report a failure. The match hub announces its two endings and the
/// remote sync its start at error level; those are news, not failures.
/// </summary>
public sealed class ErrorCounter : ILogSink
{
    private readonly List<string> firstFailures = [];

    public int Count { get; private set; }

    /// <summary>The first few failures, for the run's own report.</summary>
    public IReadOnlyList<string> FirstFailures => firstFailures;

    public void Write(DateTime time, LogLevel level, string message)
    {
        if (level < LogLevel.Error || OnGameManager.IsEndAnnouncement(message) || message == RemoteConfigSDK.SyncStartLine)
        {
            return;
        }
        Count++;
        if (firstFailures.Count < 5)
        {
            firstFailures.Add(message);
        }
    }
}
