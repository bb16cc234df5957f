using System.Text;
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop;

/// <summary>
/// Fetches text documents with one shared HttpClient. A request fails (never throws) when the address is not
/// absolute http or https, when no answer arrives within the time-out (measured on the given clock), when the
/// status is not a success, or when the body exceeds <see cref="MaxBytes"/>. The body is read as UTF-8.
/// </summary>
public sealed class HttpTextFetcher : ITextFetcher, IDisposable
{
    public const int MaxBytes = 64 * 1024;

    readonly HttpClient client;
    readonly TimeSpan timeout;
    readonly TimeProvider clock;

    public HttpTextFetcher(TimeSpan timeout, TimeProvider? clock = null)
    {
        if (timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), "The time-out must be positive.");
        this.timeout = timeout;
        this.clock = clock ?? TimeProvider.System;
        // The time-out is ours (on the clock given), so HttpClient's own is switched off.
        client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    public TextRequest Get(string address)
    {
        var request = new TextRequest(address);
        if (!WebAddress.TryParse(address, out var uri))
        {
            request.Fail($"\"{address}\" is not an absolute http or https address.");
            return request;
        }
        _ = Run(uri, request);
        return request;
    }

    async Task Run(Uri uri, TextRequest request)
    {
        using var expiry = new CancellationTokenSource(timeout, clock);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, expiry.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                request.Fail($"{uri} answered {(int)response.StatusCode} {response.ReasonPhrase}.");
                return;
            }
            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                request.Fail($"{uri} answered more than {MaxBytes} bytes.");
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(expiry.Token).ConfigureAwait(false);
            var buffer = new byte[MaxBytes + 1];
            int length = 0;
            while (length < buffer.Length)
            {
                int read = await body.ReadAsync(buffer.AsMemory(length), expiry.Token).ConfigureAwait(false);
                if (read == 0) break;
                length += read;
            }
            if (length > MaxBytes)
            {
                request.Fail($"{uri} answered more than {MaxBytes} bytes.");
                return;
            }
            request.Succeed(Encoding.UTF8.GetString(buffer, 0, length));
        }
        catch (OperationCanceledException)
        {
            request.Fail($"{uri} did not answer within {timeout.TotalSeconds:0.#} s.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or InvalidOperationException)
        {
            request.Fail($"{uri}: {error.Message}");
        }
    }

    public void Dispose() => client.Dispose();
}
