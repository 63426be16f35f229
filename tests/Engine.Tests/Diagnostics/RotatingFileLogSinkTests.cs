/*
 * Writes lines through a RotatingFileLogSink into a temporary folder, measures what the repeated
 * writes allocate on this thread, then reads the file back to compare its text.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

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
        // The sink is disposed at the end of this block, before the file is read back.
        using (var sink = new RotatingFileLogSink(path))
        {
            // Written before measuring, so that the cost of a first write stays out of the count.
            sink.Write(At, LogLevel.Info, "opened");

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                sink.Write(At, LogLevel.Warning, "struck");
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var lines = File.ReadAllLines(path);
        // One opening line plus the hundred measured ones.
        Assert.Equal(101, lines.Length);
        Assert.Equal(DebugLog.Format(At, LogLevel.Info, "opened"), lines[0]);
        Assert.Equal("2026-03-04 05:06:07.089 [WARN] struck", lines[^1]);
    }
}
