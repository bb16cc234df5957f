namespace Chromabrawl.Game.Services;

/// <summary>How a shown placement of the third network ended.</summary>
public enum AdShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
