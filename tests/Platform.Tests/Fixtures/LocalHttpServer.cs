/*
 * Serves canned HTTP responses over raw sockets for the remote config tests. The constructor
 * builds the full response once, starts listening and leaves an accept loop running in the
 * background; each connection is then answered in a task of its own. The stop token is shared by
 * the loop and the answers, so Dispose ends them together.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Tests.Fixtures;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one canned response, or never
/// answers at all (for timeouts).
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run at once; Address reads
    /// the real number after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly byte[]? response;

    /// <param name="body">The body to send; null makes the server accept and stay silent.</param>
    /// <param name="location">A Location header to send, for a redirect status.</param>
    public LocalHttpServer(string? body, int status = 200, string? location = null)
    {
        if (body is not null)
        {
            var bytes = Encoding.UTF8.GetBytes(body);
            var redirect = location is null ? "" : $"Location: {location}\r\n";
            // Content-Length must count the encoded bytes, not the characters: "é" is one
            // character but two bytes in UTF-8.
            var head = $"HTTP/1.1 {status} Canned\r\n{redirect}Content-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
            response = [.. Encoding.ASCII.GetBytes(head), .. bytes];
        }
        // Listening starts before the constructor returns, so a client can connect even if the
        // loop has not run yet.
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote-config.json";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task ServeAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a connection that is kept silent does not hold up the next one.
                _ = Task.Run(() => AnswerAsync(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // stopped
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequestAsync(stream);
                if (response is null)
                {
                    // Keeps the connection open without sending anything until Dispose cancels the
                    // token or the task ends with an error.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }
                await stream.WriteAsync(response, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
                // the client gave up or the server stopped
            }
        }
    }

    private async Task ReadRequestAsync(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // Searches all text so far because the blank line that ends the headers may be split
        // between two reads.
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            // Zero bytes means the client has closed its side, so no more headers can come.
            if (read == 0)
            {
                return;
            }
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }
}
