using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests;

/// <summary>
/// A headless world booted as the game boots (its scenes registered, none loaded), with recorded analytics and
/// captured log lines; its game state starts clean, as every world's does.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory);
        Host.World.AddSystem(new AnalyticsContext(Analytics));
        Log.AddSink(Logged);
        GameBoot.Boot(World);
    }

    public HeadlessHost Host { get; }
    public RecordingAnalyticsSink Analytics { get; } = new();
    public MemoryLogSink Logged { get; } = new();
    public World World => Host.World;

    /// <summary>
    /// Opens a story level the way a fresh install does from the command line: the start-up services run their
    /// first-run defaults (seeding the heroes' stats), then the level is selected and "GamePlay" loads. Unless
    /// <paramref name="skipEntrance"/> is false the entrance is skipped as the skip button does, so the hero
    /// stands in play with its first gun drawn by the time this returns.
    /// </summary>
    public HeroRig OpenStoryLevel(int episode, int level, bool skipEntrance = true)
    {
        Host.LoadScene(SetupScene.Name);
        P_EpisodesConstants.saveSelectedEpisode(episode);
        P_EpisodesConstants.saveSelectedLevel(level);
        Host.LoadScene(LevelGenerator.GamePlaySceneName);
        Host.RunFrames(2);
        var start = World.FindFirst<HeroStart>()!;
        if (skipEntrance && start.Match is { } match)
        {
            match.skipEntranceScene();
            Host.RunUntil(() => match.state == GameManager.GameState.BEGIN, 10);
        }
        Host.RunSeconds(0.6f);
        return start.Hero!;
    }

    public bool LoggedWarning(string fragment) =>
        Logged.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        Host.Dispose();
    }
}
