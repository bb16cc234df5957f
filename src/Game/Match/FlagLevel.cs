namespace Chromabrawl.Game;

/// <summary>Definition of a flag match.</summary>
public sealed class FlagLevel : LevelItem
{
    public override Mode mode => Mode.FLAG;
}
