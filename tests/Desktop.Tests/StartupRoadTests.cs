/*
 * Drives the start-up path from the internet gate to the ad loader with real HTTP requests,
 * against a running ConfigService, a server that never answers, or a port with nothing behind it.
 * Boot points the platform at a fetcher and a base address and opens the gate scene. A test then
 * awaits the Finished task of a request, which completes in real time, and runs frames so that the
 * components can act on the result. Outcomes are read from the INTERNET analytics events and from
 * the state of the gate and the loader.
 */
using Chromabrawl.ConfigServer;
using Chromabrawl.Desktop.Tests.Platform;
using Chromabrawl.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Chromabrawl.Desktop.Tests;

/// <summary>The real gate and loader over HTTP on loopback: the configuration service, or a server that never answers.</summary>
public class StartupRoadTests : IDisposable
{
    /// <summary>
    /// Real-time limit on each await, so that a request that never finishes fails the test instead
    /// of hanging it. It is longer than the fetcher's 15 seconds, which lets the fetcher's own
    /// time-out come first.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    readonly HeadlessHost host = new();
    readonly RecordingAnalyticsSink analytics = new();

    public StartupRoadTests() => host.World.AddSystem(new AnalyticsContext(analytics));

    public void Dispose() => host.Dispose();

    string[] Internet => analytics.OfKind("custom").Where(r => r.Name == "INTERNET").Select(r => (string)r.Values["STATUS"]).ToArray();

    /// <summary>
    /// The base address must end in a slash, because the leading slash of each path is trimmed
    /// before the two are joined. The single frame at the end lets the gate start its request,
    /// which the tests read from www straight afterwards.
    /// </summary>
    void Boot(ITextFetcher fetcher, string baseAddress)
    {
        var platform = Engine.Platform.Of(host.World);
        platform.Fetcher = fetcher;
        platform.Services = new ServicesSettings
        {
            ProbeAddress = baseAddress + ConfigService.ProbePath.TrimStart('/'),
            AdConfigAddress = baseAddress + ConfigService.AdConfigPath.TrimStart('/'),
        };
        GameBoot.Boot(host.World);
        host.LoadScene(GateScreens.SceneName);
        host.RunFrames(1);
    }

    [Fact]
    public async Task The_gate_and_the_loader_fetch_from_the_configuration_service_and_the_document_comes_online()
    {
        int port = EmbeddedServicesTests.FreePort();
        await using var service = await ConfigService.StartAsync($"http://127.0.0.1:{port}").WaitAsync(Bound);
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(15));
        Boot(fetcher, $"http://127.0.0.1:{port}/");

        var gate = host.World.FindFirst<InternetCheckListiner>()!;
        await gate.www!.Finished.WaitAsync(Bound);
        Assert.True(host.RunUntil(() => host.World.FindFirst<AdloadPlistJsonData>()?.www is not null, 300));
        var loader = host.World.FindFirst<AdloadPlistJsonData>()!;
        await loader.www!.Finished.WaitAsync(Bound);
        host.RunSeconds(2f);

        Assert.Equal(["ON"], Internet);
        Assert.Equal("ONLINE", loader.adstate);
        Assert.Equal("9+10+11+20", AdConstants.onRewardedValues);
        Assert.Equal("com.chromabrawl.game", AdConstants.packageName);
        Assert.NotNull(AdController.Find());
    }

    [Fact]
    public async Task A_probe_that_stalls_past_the_time_out_counts_as_offline_and_shows_the_pop_up()
    {
        using var silent = new CannedHttpServer(null);
        var clock = new FakeTimeProvider();
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(15), clock);
        Boot(fetcher, silent.Address);
        var gate = host.World.FindFirst<InternetCheckListiner>()!;

        host.RunSeconds(3f);
        Assert.Empty(Internet);
        Assert.True(gate.LoadingMenu!.ActiveSelf);

        // The fetcher times out by this fake clock, which the three seconds of frames above did
        // not move. Advancing it by the full 15 seconds expires the request without a real wait.
        clock.Advance(TimeSpan.FromSeconds(15));
        await gate.www!.Finished.WaitAsync(Bound);
        host.RunFrames(2);

        Assert.Equal(["OFF"], Internet);
        Assert.True(gate.InternetPopup!.ActiveSelf);
    }

    [Fact]
    public async Task With_nothing_listening_the_pop_up_shows_and_retry_works_once_the_service_is_started()
    {
        int port = EmbeddedServicesTests.FreePort();
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(15));
        Boot(fetcher, $"http://127.0.0.1:{port}/");
        var gate = host.World.FindFirst<InternetCheckListiner>()!;
        await gate.www!.Finished.WaitAsync(Bound);
        host.RunSeconds(2.2f);
        Assert.True(gate.InternetPopup!.ActiveSelf);

        await using var service = await ConfigService.StartAsync($"http://127.0.0.1:{port}").WaitAsync(Bound);
        gate.refresh();
        await gate.www!.Finished.WaitAsync(Bound);
        host.RunSeconds(2.2f);

        // One event for the failed probe, one for the call to refresh and one for the probe that
        // succeeds.
        Assert.Equal(["OFF", "RETRY", "ON"], Internet);
        Assert.NotNull(host.World.FindFirst<AdloadPlistJsonData>());
    }
}
