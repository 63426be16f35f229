using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Appends log lines to a file and rolls it over at a size limit, keeping a few old files
/// (game.log, game.1.log, game.2.log ...). A log that cannot be written never stops the game.
/// </summary>
public sealed class RotatingFileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private readonly long maxBytes;
    private readonly int keepFiles;
    private StreamWriter? writer;
    private bool failed;

    public RotatingFileLogSink(string path, long maxBytes = 1024 * 1024, int keepFiles = 3)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        this.keepFiles = keepFiles;
    }

    public string FilePath => path;

    public void Write(DateTime time, LogLevel level, string message)
    {
        if (failed)
        {
            return;
        }
        try
        {
            writer ??= Open();
            DebugLog.WriteLine(writer, time, level, message);
            writer.Flush();
            if (writer.BaseStream.Length >= maxBytes)
            {
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>Lines still buffered are flushed; a disk that refuses them costs one line on standard error, never a crash.</summary>
    public void Dispose()
    {
        try
        {
            Close();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void Close()
    {
        var closing = writer;
        writer = null;
        closing?.Dispose();
    }

    private void Fail(Exception e)
    {
        if (!failed)
        {
            Console.Error.WriteLine($"log file {path} cannot be written: {e.Message}");
        }
        failed = true;
        try
        {
            Close();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // The buffered bytes are lost with the disk; the file handle is closed all the same.
        }
    }

    private StreamWriter Open()
    {
        // Append continues a file left by an earlier run, whose size counts toward the limit.
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Rotate()
    {
        Close();
        for (var i = keepFiles - 1; i >= 1; i--)
        {
            var from = RotatedName(i - 1);
            if (File.Exists(from))
            {
                File.Move(from, RotatedName(i), overwrite: true);
            }
        }
    }

    private string RotatedName(int index)
    {
        if (index == 0)
        {
            return path;
        }
        var dir = Path.GetDirectoryName(path) ?? ".";
        var name = Path.GetFileNameWithoutExtension(path);
        return Path.Combine(dir, $"{name}.{index}{Path.GetExtension(path)}");
    }
}
