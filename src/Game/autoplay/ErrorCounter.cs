/// <summary>
/// Counts the error lines that report a failure (a failing behaviour's exception among them); the
/// game's progress notes at error level are left out.
/// </summary>
public sealed class ErrorCounter : ILogSink
{
    private readonly List<string> firstFailures = [];

    public int Count { get; private set; }

    /// <summary>The first few failures, for the run's own report.</summary>
    public IReadOnlyList<string> FirstFailures => firstFailures;

    public void Write(DateTime time, LogLevel level, string message)
    {
        if (level < LogLevel.Error || NoticeLog.IsWriting)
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
