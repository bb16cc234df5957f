namespace Chromabrawl.Game.Match;

/// <summary>Definition of an arcade level: the opponents' shots per firing cycle and the cycle's pause.</summary>
public sealed class ArcadeLevel : LevelItem
{
    public int fireRate;
    public float delay;

    public override Mode mode => Mode.ARCADELEVEL;
}
