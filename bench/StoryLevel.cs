using Chromabrawl.Engine;

namespace Chromabrawl.Bench;

/// <summary>
/// Opens a story level headless as the level screen leaves it: a booted world, the start-up services' defaults,
/// the selection, then "GamePlay". <paramref name="beforeLevel"/> runs after the defaults and before the level
/// loads (a returning player's stats, an input source).
/// </summary>
static class StoryLevel
{
    public static HeadlessHost Open(int episode, int level, Action<HeadlessHost>? beforeLevel = null)
    {
        var host = new HeadlessHost();
        GameBoot.Boot(host.World);
        host.LoadScene(SetupScene.Name);
        P_EpisodesConstants.saveSelectedEpisode(episode);
        P_EpisodesConstants.saveSelectedLevel(level);
        beforeLevel?.Invoke(host);
        host.LoadScene(LevelGenerator.GamePlaySceneName);
        return host;
    }
}
