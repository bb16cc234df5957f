using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// What the fighting needs of the mode rules (<c>LevelManager</c>), which implement this and set
/// <c>Live&lt;IMatchRules&gt;.Current</c> when they wake: the number of opponents the level places, the match's
/// opponent list that each spot fills in turn, the kill counts an opponent's death raises, and whether the
/// match is lost already (a late revive is then refused).
/// </summary>
public interface IMatchRules
{
    /// <summary>Opponents still to fall; each dropping death lowers it.</summary>
    int noOfEnemies { get; set; }

    /// <summary>The match's opponents, one slot per spot; a spot that creates nothing leaves its slot empty.</summary>
    GameObject?[] enemiesInGame { get; }

    /// <summary>The next slot of <see cref="enemiesInGame"/> a spot fills; 0 before each wave.</summary>
    int currentindex { get; set; }

    /// <summary>The story match's count of opponents left, lowered by every counted kill.</summary>
    int Player1KillCounter { get; set; }

    /// <summary>Kills of the beat-your-best mode.</summary>
    int NumberOfEnemiesEleminatedInBYB { get; set; }

    bool Lost => false;
}
