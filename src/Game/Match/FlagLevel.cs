namespace Chromabrawl.Game.Match;

/// <summary>Definition of a flag match.</summary>
public sealed class FlagLevel : LevelItem
{
    public override Mode mode => Mode.FLAG;
}
