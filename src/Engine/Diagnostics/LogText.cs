using System.Buffers;
using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Keeps every log entry on one line: control characters in a message (a newline in a remote
/// value, an escape sequence in a file name) are written as \n, \r, \t or \u001b, so no text from
/// outside can forge a line of its own.
/// </summary>
public static class LogText
{
    private static readonly SearchValues<char> Controls =
        SearchValues.Create([.. Enumerable.Range(0, ' ').Select(c => (char)c), (char)0x7f]);

    public static string Escape(string message)
    {
        if (IndexOfControl(message) < 0)
        {
            return message;
        }
        using var escaped = new StringWriter(CultureInfo.InvariantCulture);
        Write(escaped, message);
        return escaped.ToString();
    }

    /// <summary>Writes the escaped message without building a string when there is nothing to escape.</summary>
    public static void Write(TextWriter writer, string message)
    {
        var rest = message.AsSpan();
        while (rest.Length > 0)
        {
            var next = IndexOfControl(rest);
            if (next < 0)
            {
                writer.Write(rest);
                return;
            }
            writer.Write(rest[..next]);
            writer.Write(EscapeOf(rest[next]));
            rest = rest[(next + 1)..];
        }
    }

    private static int IndexOfControl(ReadOnlySpan<char> text) => text.IndexOfAny(Controls);

    private static string EscapeOf(char c) => c switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        _ => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
    };
}
