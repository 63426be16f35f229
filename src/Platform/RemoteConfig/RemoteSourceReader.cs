/*
 * Fetches the raw bytes of a document, choosing HTTP or file by the prefix of the source. Both
 * paths end in ReadLimitedAsync, which counts bytes as they arrive, and one deadline set in
 * ReadAsync covers the whole read, redirects included. Expected network, file and address errors
 * leave as RemoteFetchException with a short message, while the caller's own cancellation passes
 * through unchanged, so the two can be told apart.
 */
using Engine.App;

namespace Platform.RemoteConfig;

/// <summary>Reads the remote document off the main thread from a file or an http(s) address, within a time and size limit.</summary>
internal sealed class RemoteSourceReader(RemoteConfigOptions options) : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    /// <summary>
    /// Five redirects are followed, so at most six requests are sent; a redirect in the sixth
    /// answer fails the read.
    /// </summary>
    private const int MostRedirects = 5;

    // Redirects are followed here, and only on the same host: tuning comes from where it was asked for.
    private readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// Anything without one of these prefixes is taken as a file path, including other schemes.
    /// </summary>
    public static bool IsHttp(string source) =>
        source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <exception cref="RemoteFetchException">Anything that kept the document from arriving whole.</exception>
    public async Task<byte[]> ReadAsync(string source, string dataFolder, CancellationToken cancel)
    {
        // Fires on the caller's cancellation or on the timeout, whichever comes first. The
        // client's own timeout is infinite, which leaves this as the one deadline.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(options.Timeout);
        try
        {
            // Path.Combine drops the data folder when the source is an absolute path.
            return IsHttp(source)
                ? await ReadHttpAsync(new Uri(source), limit.Token).ConfigureAwait(false)
                : await ReadFileAsync(Path.Combine(dataFolder, source), limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Reached only if the caller did not cancel, so the deadline must have passed; 5
            // seconds reads as "no answer within 5 s".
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
        for (var redirects = 0; ; redirects++)
        {
            // Returns once the headers are in, leaving the body unbuffered so that
            // ReadLimitedAsync can stop an oversized one early.
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (RedirectOf(address, response) is not { } next)
            {
                return await ReadBodyAsync(address, response, cancel).ConfigureAwait(false);
            }
            if (redirects == MostRedirects)
            {
                throw new RemoteFetchException($"{address} redirects more than {MostRedirects} times");
            }
            address = next;
        }
    }

    /// <exception cref="RemoteFetchException">The redirect leaves the host or drops https.</exception>
    private static Uri? RedirectOf(Uri address, HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        // A 3xx answer without a Location is not treated as a redirect; ReadBodyAsync then reports
        // it by its status code.
        if (status is < 300 or > 399 || response.Headers.Location is not { } location)
        {
            return null;
        }
        // A relative Location such as "/b.json" is resolved against the address that sent it,
        // which after a redirect is no longer the first one.
        var next = location.IsAbsoluteUri ? location : new Uri(address, location);
        // Going from http to https is allowed; only the way down is refused.
        var downgrade = address.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps;
        if (!IsHttp(next.AbsoluteUri) || downgrade || !string.Equals(next.Host, address.Host, StringComparison.OrdinalIgnoreCase))
        {
            throw new RemoteFetchException($"{address} redirects to {next.GetLeftPart(UriPartial.Authority)}; only redirects on the same host are followed");
        }
        return next;
    }

    private async Task<byte[]> ReadBodyAsync(Uri address, HttpResponseMessage response, CancellationToken cancel)
    {
        if (!response.IsSuccessStatusCode)
        {
            throw new RemoteFetchException($"{address} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        // A missing length counts as zero and passes here; the count made while reading still
        // applies.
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
        // Refuses a large file before opening it; the bytes are counted again during the read, in
        // case the file grows.
        CheckSize(new FileInfo(path).Length);
        var file = await RegularFile.OpenReadAsync(path, cancel).ConfigureAwait(false);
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
            // Checked before the chunk is kept, so the buffer never holds more than the limit.
            // With the default of 262144 bytes, exactly that many pass and one more fails.
            CheckSize(kept.Length + read);
            // A read may fill only part of the chunk, so just the bytes received are copied.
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
