namespace Chromabrawl.Game;

/// <summary>Definition of a beat-your-best match.</summary>
public sealed class BeatLevel : LevelItem
{
    public override Mode mode => Mode.BEATYOURBEST;
}
