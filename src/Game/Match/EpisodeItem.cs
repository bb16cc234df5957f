namespace Chromabrawl.Game.Match;

/// <summary>One episode's level definitions, indexed by the stored 1-based level number; entry 0 is empty.</summary>
public sealed class EpisodeItem
{
    public LevelItem?[] Levels = [null];

    /// <summary>The number of real levels (entry 0 not counted).</summary>
    public int LevelCount => Math.Max(0, Levels.Length - 1);
}
