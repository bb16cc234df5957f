namespace Chromabrawl.Game.Match;

/// <summary>Definition of the training level.</summary>
public sealed class TutorialLevel : LevelItem
{
    public override Mode mode => Mode.TUTORIAL;
}
