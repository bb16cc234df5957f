using System.Net;
using System.Net.Sockets;
using Chromabrawl.ConfigServer;
using Chromabrawl.Engine;
using Microsoft.AspNetCore.Builder;

namespace Chromabrawl.Desktop;

/// <summary>
/// Starts the configuration service inside the game when the service addresses point at a loopback http
/// port on which nothing answers, so the game runs on a machine without the network; stops it when
/// disposed (at quit). Addresses elsewhere, or a port already answered by a running service, are left alone.
/// </summary>
public sealed class EmbeddedServices : IAsyncDisposable, IDisposable
{
    static readonly TimeSpan ConnectBound = TimeSpan.FromSeconds(1);

    readonly List<WebApplication> running = [];

    EmbeddedServices() { }

    /// <summary>The base addresses this process serves.</summary>
    public List<string> Serving { get; } = [];

    public static async Task<EmbeddedServices> StartAsync(ServicesSettings settings)
    {
        var services = new EmbeddedServices();
        if (!settings.EmbeddedServer) return services;
        var ports = new SortedSet<int>();
        foreach (var address in new[] { settings.ProbeAddress, settings.AdConfigAddress })
            if (WebAddress.TryParse(address, out var uri) && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback && IPAddress.TryParse(uri.Host, out _))
                ports.Add(uri.Port);
        foreach (int port in ports)
        {
            if (await Answers(port).ConfigureAwait(false)) continue;
            string url = $"http://127.0.0.1:{port}";
            try
            {
                services.running.Add(await ConfigService.StartAsync(url).ConfigureAwait(false));
                services.Serving.Add(url);
                Log.Info($"Configuration service started in-process on {url}.");
            }
            catch (IOException error)
            {
                Log.Warning($"Could not start the configuration service on {url}: {error.Message}");
            }
        }
        return services;
    }

    static async Task<bool> Answers(int port)
    {
        using var client = new TcpClient();
        using var bound = new CancellationTokenSource(ConnectBound);
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port, bound.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var app in running)
        {
            await app.StopAsync().ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }
        running.Clear();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
