using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// The analytics services of a world and the run's analytics state (first match pending, wins since the last
/// rate-us offer). <see cref="Of"/> gives the world's context, creating the desktop one (analytics.log in the
/// data directory) on first use; a host or test that wants other sinks adds its own context first:
/// <c>world.AddSystem(new AnalyticsContext(recorder))</c>. Works before any scene has loaded.
/// </summary>
public sealed class AnalyticsContext : WorldSystem
{
    public AnalyticsContext(ICustomEventSink custom, IGameAnalyticsSink game)
    {
        Custom = custom;
        Game = game;
        var version = typeof(AnalyticsContext).Assembly.GetName().Version;
        ApplicationVersion = version is null ? "1.0" : $"{version.Major}.{version.Minor}";
    }

    public AnalyticsContext(AnalyticsRecordSink sink) : this(sink, sink) { }

    public ICustomEventSink Custom { get; }
    public IGameAnalyticsSink Game { get; }

    /// <summary>The version text some event keys carry ("state_" + version).</summary>
    public string ApplicationVersion { get; set; }

    /// <summary>The first match of this run has not ended yet.</summary>
    public bool FirstRound { get; set; } = true;

    /// <summary>Matches won since the last rate-us offer.</summary>
    public int WinNo { get; set; }

    public static AnalyticsContext Current => Of(World.Current);

    public static AnalyticsContext Of(World world) =>
        world.GetSystem<AnalyticsContext>() ?? world.AddSystem(new AnalyticsContext(new AnalyticsLogSink(world.DataDirectory, () => Platform.Of(world).Clock.GetUtcNow().UtcDateTime)));
}
