/*
 * Gives the fetcher tests a real HTTP peer with a fixed behaviour. The constructor starts
 * listening and leaves Serve running in the background, where it takes connections one after
 * another until Dispose cancels the shared token. Response builds the text that the constructor
 * expects.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Chromabrawl.Desktop.Tests.Platform;

/// <summary>
/// A loopback listener on a free port that answers every connection with one canned HTTP response, or holds
/// the connection open without a word when the response is null (a stalled server).
/// </summary>
public sealed class CannedHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Keeps silent connections referenced and open until Dispose. The lock is needed because Serve
    /// adds to the list from another thread.
    /// </summary>
    readonly List<TcpClient> held = [];

    public CannedHttpServer(string? response)
    {
        listener.Start();
        // The system picks the port at Start, so the address can be read only after it.
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Serve(response is null ? null : Encoding.UTF8.GetBytes(response));
    }

    public string Address { get; }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "é" is one character but two bytes. The
    /// constructor encodes the same way, so the two agree.
    /// </summary>
    public static string Response(int status, string body) =>
        $"HTTP/1.1 {status} X\r\nContent-Type: text/plain\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    async Task Serve(byte[]? response)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                if (response is null)
                {
                    lock (held) held.Add(client);
                    continue;
                }
                using (client)
                {
                    var stream = client.GetStream();
                    // The request is read before answering, because closing a socket with unread
                    // input can reset the connection and lose the response.
                    await ReadHeaders(stream);
                    await stream.WriteAsync(response, stop.Token);
                }
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or IOException or ObjectDisposedException) { }
    }

    async Task ReadHeaders(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // The whole text so far is searched, since the blank line that ends the headers may be
        // split between two reads.
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var client in held) client.Dispose();
    }
}
