/*
 * Starts the embedded configuration service on real loopback ports and checks when it serves, when
 * it stays out of the way and when it refuses its document. StartAsync gives back an object whose
 * Serving lists the base addresses it took on, and disposing that object frees the port. An empty
 * list means that nothing was started.
 */
using System.Net;
using System.Net.Sockets;
using Chromabrawl.ConfigServer;
using Chromabrawl.Engine;

namespace Chromabrawl.Desktop.Tests;

public class EmbeddedServicesTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Port 0 lets the system choose a port. The probe is stopped before returning because the
    /// service under test has to bind that port itself.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    static ServicesSettings On(int port, bool embedded = true) => new()
    {
        ProbeAddress = $"http://127.0.0.1:{port}{ConfigService.ProbePath}",
        AdConfigAddress = $"http://127.0.0.1:{port}{ConfigService.AdConfigPath}",
        EmbeddedServer = embedded,
    };

    [Fact]
    public async Task A_silent_loopback_port_gets_the_service_until_disposed_and_an_answering_one_is_left_alone()
    {
        int port = FreePort();
        using var client = new HttpClient { Timeout = Bound };
        var first = await EmbeddedServices.StartAsync(On(port)).WaitAsync(Bound);
        await using (first)
        {
            // The probe and document addresses share one host and port, so a single entry covers
            // both.
            Assert.Equal([$"http://127.0.0.1:{port}"], first.Serving);
            Assert.Equal(ConfigService.ProbePage, await client.GetStringAsync(On(port).ProbeAddress));
            Assert.Equal(ConfigService.BuiltInDocument(), await client.GetStringAsync(On(port).AdConfigAddress));

            // The first service already answers here, so the second must start nothing.
            await using var second = await EmbeddedServices.StartAsync(On(port)).WaitAsync(Bound);
            Assert.Empty(second.Serving);
        }
        // A closed port gives HttpRequestException. A port still open but silent would end in the
        // client's time-out, a different exception, and fail the test.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync(On(port).ProbeAddress));
    }

    [Fact]
    public async Task Switched_off_or_pointed_elsewhere_nothing_starts()
    {
        await using var off = await EmbeddedServices.StartAsync(On(FreePort(), embedded: false)).WaitAsync(Bound);
        Assert.Empty(off.Serving);
        // One address is not loopback and the other is loopback but https; neither may start a
        // service.
        var elsewhere = new ServicesSettings { ProbeAddress = "http://192.0.2.1:9/connectivity", AdConfigAddress = "https://127.0.0.1:1/adconfig.json" };
        await using var none = await EmbeddedServices.StartAsync(elsewhere).WaitAsync(Bound);
        Assert.Empty(none.Serving);
    }

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("{ broken")]
    public void A_document_file_that_is_not_one_json_object_stops_the_service_at_start(string content)
    {
        var file = Path.Combine(Path.GetTempPath(), "chromabrawl-adconfig-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, content);
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => ConfigService.Document(file));
            Assert.Contains(file, error.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
