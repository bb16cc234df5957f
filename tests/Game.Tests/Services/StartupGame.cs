using Chromabrawl.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Chromabrawl.Game.Tests.Services;

/// <summary>
/// A headless game for the start-up and ad services: a fake wall clock, a scripted fetcher, a recording URL opener
/// and simulated ad networks that load at once (each may get settings of its own), with every scene registered.
/// <see cref="RunTo"/> steps frames until a moment counted from <see cref="Begin"/>.
/// </summary>
public sealed class StartupGame : IDisposable
{
    public static AdNetworkSettings Instant(AdFill fill = AdFill.Always) => new() { LoadDelaySeconds = 0, Fill = fill, VideoSeconds = 3 };

    float origin;

    public StartupGame(AdNetworkSettings? first = null, AdNetworkSettings? second = null, AdNetworkSettings? third = null, string? dataDirectory = null)
    {
        Game = new GameWorld(dataDirectory);
        var platform = Platform.Of(World);
        platform.Clock = Clock;
        platform.Fetcher = Fetcher;
        platform.Urls = Urls;
        platform.Notifications = Notifications;
        World.AddSystem(new AdNetworks(first ?? Instant(), second ?? Instant(), third ?? Instant(), Clock, World));
        World.Scenes.SceneLoaded += (scene, _) => Loaded.Add(scene.Name);
    }

    /// <summary>Every scene loaded, in order.</summary>
    public List<string> Loaded { get; } = [];

    public GameWorld Game { get; }
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    public ScriptedTextFetcher Fetcher { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public NotificationSchedule Notifications { get; } = new();
    public AdNetworks Networks => AdNetworks.Of(World);

    /// <summary>Loads a scene, runs its first frame (its components start) and counts time from that frame.</summary>
    public void Begin(string scene)
    {
        Host.LoadScene(scene);
        Host.RunFrames(1);
        origin = World.Time.UnscaledTime;
    }

    public float Now => World.Time.UnscaledTime - origin;

    public void RunTo(float seconds)
    {
        while (Now < seconds - 1e-4f) Host.RunFrames(1);
    }

    public string[] Custom(string name, string key) =>
        Game.Analytics.OfKind("custom").Where(r => r.Name == name).Select(r => r.Values.TryGetValue(key, out var v) ? v.ToString()! : "").ToArray();

    public string[] AdServed() => Game.Analytics.OfKind("custom").Where(r => r.Name == "AdServed").Select(r => r.Values.Values.Single().ToString()!).ToArray();

    public int Logged(string prefix) => Game.Logged.Lines.Count(l => l.Message.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
