/*
 * Stores the level and text of each line in arrival order, without the time, until Clear empties
 * the list.
 */
namespace Engine.Diagnostics;

/// <summary>Keeps log lines in memory; tests and the in-game console read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(DateTime time, LogLevel level, string message) => lines.Add((level, message));

    public int Count(LogLevel level, string fragment)
    {
        var n = 0;
        foreach (var (l, m) in lines)
        {
            // Both must match: the exact level, not higher ones, and the fragment with its letter
            // case.
            if (l == level && m.Contains(fragment, StringComparison.Ordinal))
            {
                n++;
            }
        }
        return n;
    }

    public void Clear() => lines.Clear();
}
