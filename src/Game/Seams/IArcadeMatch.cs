using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// The arcade match as its pellets and opponent spots see it. The arcade's manager (not built yet) implements this and sets
/// <c>Live&lt;IArcadeMatch&gt;.Current</c> when it wakes; a live one marks the arcade mode.
/// </summary>
public interface IArcadeMatch
{
    /// <summary>The arcade hero's <c>enemyTarget</c>: where opponents' pellets fly (null when there is none).</summary>
    Transform? enemyTarget { get; }

    /// <summary>The opponent the hero fights now (null between opponents).</summary>
    GameObject? currentEnemy { get; }

    /// <summary>The arcade's opponents in creation order (<c>allEnemies</c>), one slot per spot.</summary>
    GameObject?[] allEnemies { get; }

    /// <summary>Opponents created so far; the next one is named "ENEMY " followed by it.</summary>
    int enemiesCount { get; set; }
}
