namespace Chromabrawl.Game.Match;

/// <summary>The match mode of a level definition, stored and compared as its number.</summary>
public enum Mode
{
    TUTORIAL = 0, HIDE = 1, FLAG = 2, SURVIVAL = 3, ELEMINATION = 4, BEATYOURBEST = 5, ARCADELEVEL = 6,
}
