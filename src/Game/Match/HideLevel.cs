namespace Chromabrawl.Game.Match;

/// <summary>Definition of a hide match.</summary>
public sealed class HideLevel : LevelItem
{
    public override Mode mode => Mode.HIDE;
}
