namespace Engine.Diagnostics;

/// <summary>Writes log lines to standard error so standard output stays free for reports.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(DateTime time, LogLevel level, string message)
    {
        if (level >= minimum)
        {
            Console.Error.WriteLine(DebugLog.Format(time, level, message));
        }
    }
}
