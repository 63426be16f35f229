/*
 * Takes messages at three levels, stamps them with one clock reading, counts them and hands them
 * to the attached sinks. The level methods and Exception all go through Write, which counts and
 * delivers under one lock. Format and WriteLine give the same line layout, as a string or straight
 * to a writer, so a layout change must be made in both.
 */
using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>The debug log: three levels, any number of sinks, counts per level.</summary>
public sealed class DebugLog
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly List<ILogSink> sinks = [];
    /// <summary>
    /// Guards the sink list and the counter updates. Sinks are called while it is held, so they get
    /// one line at a time from this log.
    /// </summary>
    private readonly Lock gate = new();
    private readonly Func<DateTime> clock;

    public DebugLog(Func<DateTime>? clock = null)
    {
        this.clock = clock ?? (() => DateTime.Now);
    }

    public int InfoCount { get; private set; }
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    /// <summary>Exceptions thrown by game callbacks; the engine logs and survives them.</summary>
    public int ExceptionCount { get; private set; }

    public void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Raises two counters: ExceptionCount here and, through Write, ErrorCount.
    /// </summary>
    public void Exception(Exception exception, string context)
    {
        lock (gate)
        {
            ExceptionCount++;
        }
        Write(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"{context}: {exception}"));
    }

    public void Write(LogLevel level, string message)
    {
        var now = clock();
        lock (gate)
        {
            switch (level)
            {
                case LogLevel.Info: InfoCount++; break;
                case LogLevel.Warning: WarningCount++; break;
                default: ErrorCount++; break;
            }
            foreach (var sink in sinks)
            {
                // A sink must not add or remove sinks from here: the lock lets its own thread back
                // in, and changing the list breaks this loop.
                sink.Write(now, level, message);
            }
        }
    }

    public static string Format(DateTime time, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{time.ToString(TimeFormat, CultureInfo.InvariantCulture)} [{LevelName(level)}] {LogText.Escape(message)}");

    /// <summary>Writes the line <see cref="Format"/> makes without building it: a log file then costs no string per line.</summary>
    public static void WriteLine(TextWriter writer, DateTime time, LogLevel level, string message)
    {
        // The stamp takes 23 characters, so 32 are enough; a format that outgrew the buffer would
        // leave length 0 and an empty stamp.
        Span<char> stamp = stackalloc char[32];
        time.TryFormat(stamp, out var length, TimeFormat, CultureInfo.InvariantCulture);
        writer.Write(stamp[..length]);
        writer.Write(" [");
        writer.Write(LevelName(level));
        writer.Write("] ");
        LogText.Write(writer, message);
        writer.WriteLine();
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}
