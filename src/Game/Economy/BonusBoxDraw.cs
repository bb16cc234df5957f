namespace Chromabrawl.Game.Economy;

/// <summary>The world's record of the bonus box's last drawn outcome (<c>DailyChallengeScript.RewawrdNo</c>).</summary>
public sealed class BonusBoxDraw
{
    public int Outcome;
}
