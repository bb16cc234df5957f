namespace Chromabrawl.Game.Match;

/// <summary>Definition of a beat-your-best match.</summary>
public sealed class BeatLevel : LevelItem
{
    public override Mode mode => Mode.BEATYOURBEST;
}
