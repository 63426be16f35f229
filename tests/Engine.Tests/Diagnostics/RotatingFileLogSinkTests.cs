/*
 * Checks the log sink against real files: each test writes entries with a fixed time stamp,
 * disposes the sink, then reads back what arrived. The expected text is compared both with
 * literals and with DebugLog.Format, so the sink and the formatter must agree. The last test swaps
 * out standard error, which belongs to the whole process.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps others in it
/// from seeing the redirected standard error.
/// </summary>
[Collection(StandardErrorCollection.Name)]
public sealed class RotatingFileLogSinkTests : IDisposable
{
    private static readonly DateTime At = new(2026, 3, 4, 5, 6, 7, 89);

    private readonly string folder = Directory.CreateTempSubdirectory("log-sink-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The game logs from its frame path (strikes, hits, pulses): a line must cost no string.
    [Fact]
    public void Lines_go_to_the_file_as_formatted_and_writing_them_allocates_nothing()
    {
        var path = Path.Combine(folder, "game.log");
        using (var sink = new RotatingFileLogSink(path))
        {
            // Written before measuring starts, so that one-time costs of the first line are not
            // counted against the hundred that follow.
            sink.Write(At, LogLevel.Info, "opened");

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                sink.Write(At, LogLevel.Warning, "struck");
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(101, lines.Length);
        Assert.Equal(DebugLog.Format(At, LogLevel.Info, "opened"), lines[0]);
        Assert.Equal("2026-03-04 05:06:07.089 [WARN] struck", lines[^1]);
    }

    // Text from outside (a remote value, a file name) must not start a line of its own.
    [Theory]
    [InlineData("bad\n2026-01-01 00:00:00.000 [ERROR] forged", "bad\\n2026-01-01 00:00:00.000 [ERROR] forged")]
    [InlineData("a\r\tb\u001b[31m", "a\\r\\tb\\u001b[31m")]
    [InlineData("plain 中文", "plain 中文")]
    public void Control_characters_are_escaped_so_every_entry_is_one_line(string message, string written)
    {
        var path = Path.Combine(folder, "game.log");
        using (var sink = new RotatingFileLogSink(path))
        {
            sink.Write(At, LogLevel.Warning, message);
        }

        var line = Assert.Single(File.ReadAllLines(path));
        Assert.Equal($"2026-03-04 05:06:07.089 [WARN] {written}", line);
        Assert.Equal(line, DebugLog.Format(At, LogLevel.Warning, message));
    }

    [Fact]
    public void A_device_that_refuses_the_lines_costs_one_line_on_standard_error_and_never_a_crash()
    {
        // This device exists on Linux and opens normally, but writes to it fail as if the disk
        // were full. Elsewhere the test returns without checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            var sink = new RotatingFileLogSink("/dev/full");
            sink.Write(At, LogLevel.Info, "one");
            sink.Write(At, LogLevel.Info, "two");
            // Disposed while the redirection still holds, so a failure reported on closing is
            // captured and counted too.
            sink.Dispose();
        }
        finally
        {
            Console.SetError(standardError);
        }

        // Two refused lines and the closing may together report only once.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
