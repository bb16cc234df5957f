namespace Chromabrawl.Game.Match;

/// <summary>Definition of an elimination match.</summary>
public sealed class EliminationLevel : LevelItem
{
    public override Mode mode => Mode.ELEMINATION;
}
