namespace Chromabrawl.Game.Match;

/// <summary>Definition of a survival match: <see cref="time"/> is the survival clock's start value in seconds.</summary>
public sealed class SurvivalLevel : LevelItem
{
    public float time;

    public override Mode mode => Mode.SURVIVAL;
}
