namespace Chromabrawl.Game.Match;

/// <summary>
/// The match's counters and flags that the mode rules keep as statics (<c>LevelManager.noOfEnemies</c>,
/// <c>Player1KillCounter</c>, <c>Endless.NumberOfEnemiesEleminatedInBYB</c>, <c>FlagMode.Flag</c>...), per world.
/// </summary>
public sealed class ModeFlags
{
    public int noOfEnemies;
    public int Player1KillCounter = 2;
    public int EnemiesEliminatedInBYB;
    public int EndlessLevel;
    public bool Flag = true;
    public int FlagLevel;
}
