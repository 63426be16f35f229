namespace Engine.Diagnostics;

/// <summary>Receives every line of the debug log, already stamped.</summary>
public interface ILogSink
{
    void Write(DateTime time, LogLevel level, string message);
}
