using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Facades;

/// <summary>The debug log of the running game; before a runtime exists lines go to standard error.</summary>
public static class Log
{
    private static readonly DebugLog Fallback = CreateFallback();

    public static DebugLog Current => GameRuntime.Current?.Log ?? Fallback;

    public static void Info(string message) => Current.Info(message);

    public static void Warning(string message) => Current.Warning(message);

    public static void Error(string message) => Current.Error(message);

    private static DebugLog CreateFallback()
    {
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink());
        return log;
    }
}
