using System.Globalization;

namespace Engine.App;

/// <summary>
/// Opens documents and recordings for reading only when they are regular files, within a time
/// limit. Opening a named pipe blocks until something writes to it, so the open runs on a worker
/// and is given up on at the limit; a pipe or device that does open is refused as well.
/// </summary>
public static class RegularFile
{
    /// <exception cref="IOException">It is not a regular file, did not open in time or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static FileStream OpenRead(string path, TimeSpan limit)
    {
        using var timer = new CancellationTokenSource(limit);
        try
        {
            return OpenReadAsync(path, timer.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw NotRegular(path, string.Create(CultureInfo.InvariantCulture, $"it did not open within {limit.TotalSeconds:0.###} s"));
        }
    }

    /// <exception cref="OperationCanceledException">It did not open before <paramref name="cancel"/>.</exception>
    public static async Task<FileStream> OpenReadAsync(string path, CancellationToken cancel)
    {
        var opening = Task.Run(() => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read), CancellationToken.None);
        try
        {
            var stream = await opening.WaitAsync(cancel).ConfigureAwait(false);
            if (!stream.CanSeek)
            {
                await stream.DisposeAsync().ConfigureAwait(false);
                throw NotRegular(path, "it is a pipe or a device");
            }
            return stream;
        }
        catch (OperationCanceledException)
        {
            // Whatever opens the pipe later finds the file closed again.
            _ = opening.ContinueWith(static done => done.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            throw;
        }
    }

    public static byte[] ReadAllBytes(string path, TimeSpan limit)
    {
        using var stream = OpenRead(path, limit);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The usual time a local document gets to open.</summary>
    public static TimeSpan DocumentLimit { get; } = TimeSpan.FromSeconds(5);

    private static IOException NotRegular(string path, string why) => new($"{path} is not read: only regular files are ({why})");
}
