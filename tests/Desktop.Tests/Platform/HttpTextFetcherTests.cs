/*
 * Checks how HttpTextFetcher turns answers, oversized bodies, silence and unusable addresses into
 * a finished request. Get returns at once; tests that involve a server await Finished, then read
 * Succeeded, Text and Error. CannedHttpServer plays the other side on loopback.
 */
using Chromabrawl.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Chromabrawl.Desktop.Tests.Platform;

public class HttpTextFetcherTests
{
    /// <summary>
    /// Real time, so a request that never finishes fails the test instead of hanging it.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(200, "{\"a\":\"1\"}", true)]
    [InlineData(200, "", true)]
    [InlineData(404, "missing", false)]
    [InlineData(500, "broken", false)]
    public async Task A_success_status_gives_the_text_and_any_other_fails(int status, string body, bool succeeds)
    {
        using var server = new CannedHttpServer(CannedHttpServer.Response(status, body));
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(15));

        var request = fetcher.Get(server.Address + "doc");
        await request.Finished.WaitAsync(Bound);

        Assert.Equal(succeeds, request.Succeeded);
        // An empty body with status 200 succeeds with an empty text, while a failure gives null.
        Assert.Equal(succeeds ? body : null, request.Text);
        if (!succeeds) Assert.Contains(status.ToString(), request.Error);
    }

    [Fact]
    public async Task An_answer_over_the_size_cap_fails()
    {
        // Each x is one byte, so the body is exactly one byte over the cap.
        using var server = new CannedHttpServer(CannedHttpServer.Response(200, new string('x', HttpTextFetcher.MaxBytes + 1)));
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(15));
        var request = fetcher.Get(server.Address);
        await request.Finished.WaitAsync(Bound);
        Assert.False(request.Succeeded);
        Assert.Contains("65536", request.Error);
    }

    [Fact]
    public async Task A_server_that_never_answers_fails_once_the_time_out_has_passed_on_the_clock()
    {
        using var server = new CannedHttpServer(null);
        // The time-out runs on this clock, so no real seconds pass. At 14 s the request must still
        // be open, and one more second reaches the 15 s limit.
        var clock = new FakeTimeProvider();
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(15), clock);

        var request = fetcher.Get(server.Address);
        clock.Advance(TimeSpan.FromSeconds(14));
        Assert.False(request.IsDone);
        clock.Advance(TimeSpan.FromSeconds(1));
        // The failure may be delivered on another thread after Advance returns, hence the wait.
        await request.Finished.WaitAsync(Bound);

        Assert.False(request.Succeeded);
        Assert.Contains("15 s", request.Error);
    }

    [Theory]
    [InlineData("file:///etc/hosts")]
    [InlineData("not an address")]
    public void An_address_that_is_not_http_fails_at_once(string address)
    {
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(15));
        var request = fetcher.Get(address);
        // Nothing is awaited before this check, so the refusal must happen inside Get itself.
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
    }
}
