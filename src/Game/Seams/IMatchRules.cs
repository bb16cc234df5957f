namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the hero's manager needs of the mode rules (<c>LevelManager</c>), which implement this and set
/// <c>Live&lt;IMatchRules&gt;.Current</c> when they wake: the number of opponents the level places, and
/// whether the match is lost already.
/// </summary>
public interface IMatchRules
{
    int noOfEnemies { get; }

    bool Lost { get; }
}
