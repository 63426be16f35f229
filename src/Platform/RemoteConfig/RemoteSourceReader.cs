namespace Platform.RemoteConfig;

/// <summary>Reads the remote document off the main thread from a file or an http(s) address, within a time and size limit.</summary>
internal sealed class RemoteSourceReader(RemoteConfigOptions options) : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    /// <summary>
    /// The client's own timeout is off, so that options.Timeout alone sets the limit for headers
    /// and body together.
    /// </summary>
    private readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static bool IsHttp(string source) =>
        source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <exception cref="RemoteFetchException">Anything that kept the document from arriving whole.</exception>
    public async Task<byte[]> ReadAsync(string source, string dataFolder, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(options.Timeout);
        try
        {
            // Awaited inside the try, or the catches below would miss the failures. Path.Combine
            // returns a rooted source unchanged and puts a relative one in the data folder.
            return IsHttp(source)
                ? await ReadHttpAsync(new Uri(source), limit.Token).ConfigureAwait(false)
                : await ReadFileAsync(Path.Combine(dataFolder, source), limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // The caller's token is not cancelled, so the timer fired; a shutdown passes through
            // as a cancellation.
            throw new RemoteFetchException($"no answer within {options.Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or UriFormatException)
        {
            throw new RemoteFetchException(e.Message);
        }
    }

    public void Dispose() => http.Dispose();

    private async Task<byte[]> ReadHttpAsync(Uri address, CancellationToken cancel)
    {
        // Returns once the headers are in, so an oversized body can be refused before it is
        // downloaded.
        using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new RemoteFetchException($"{address} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        // A missing length counts as 0 and passes here; the read loop still enforces the limit.
        CheckSize(response.Content.Headers.ContentLength ?? 0);
        var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        await using (body.ConfigureAwait(false))
        {
            return await ReadLimitedAsync(body, cancel).ConfigureAwait(false);
        }
    }

    private async Task<byte[]> ReadFileAsync(string path, CancellationToken cancel)
    {
        if (!File.Exists(path))
        {
            throw new RemoteFetchException($"no document at {path}");
        }
        CheckSize(new FileInfo(path).Length);
        var file = File.OpenRead(path);
        await using (file.ConfigureAwait(false))
        {
            return await ReadLimitedAsync(file, cancel).ConfigureAwait(false);
        }
    }

    private async Task<byte[]> ReadLimitedAsync(Stream stream, CancellationToken cancel)
    {
        using var kept = new MemoryStream();
        var chunk = new byte[ChunkSize];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before the write, so kept does not outgrow the limit: at 262144 bytes a
            // document of exactly that size passes and one more byte throws.
            CheckSize(kept.Length + read);
            kept.Write(chunk, 0, read);
        }
        return kept.ToArray();
    }

    private void CheckSize(long bytes)
    {
        if (bytes > options.SizeLimit)
        {
            throw new RemoteFetchException($"the document is larger than the limit of {options.SizeLimit / 1024} KiB");
        }
    }
}
