namespace Chromabrawl.Game.Match;

/// <summary>
/// The level inventory: episodes indexed by the stored 1-based episode number, entry 0 empty. Episodes 1
/// to 5 are the story (twelve levels each), episode 6 the arcade (nine levels). Load it with
/// <see cref="LevelInventoryLoader"/>.
/// </summary>
public sealed class LevelInventoryItem
{
    public const int StoryEpisodeCount = 5;
    public const int StoryLevelCount = 12;
    public const int ArcadeEpisode = 6;
    public const int ArcadeLevelCount = 9;

    public EpisodeItem?[] Episodes = [null];

    /// <summary>The definition at episode e, level l, or null when either lies outside the inventory.</summary>
    public LevelItem? Find(int e, int l)
    {
        if (e < 1 || e >= Episodes.Length) return null;
        var levels = Episodes[e]?.Levels;
        return levels is not null && l >= 1 && l < levels.Length ? levels[l] : null;
    }
}
