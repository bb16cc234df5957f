using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests;

/// <summary>A headless world with recorded analytics and captured log lines; process statics start from their initial values.</summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory);
        Host.World.AddSystem(new AnalyticsContext(Analytics));
        Log.AddSink(Logged);
        GameConstants.AutoFire = false;
        GameConstants.mode = 0;
        GameConstants.MapLevelNumber = 0;
    }

    public HeadlessHost Host { get; }
    public RecordingAnalyticsSink Analytics { get; } = new();
    public MemoryLogSink Logged { get; } = new();
    public World World => Host.World;

    public bool LoggedWarning(string fragment) =>
        Logged.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        Host.Dispose();
    }
}
