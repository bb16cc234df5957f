using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>Keeps its object only in the older menu's king-of-the-arena mode (2); placed on that mode's clock.</summary>
public sealed class hiderTimer : Component
{
    public const int KingOfTheArena = 2;

    protected override void Start()
    {
        if (GameConstants.mode != KingOfTheArena) GameObject.SetActive(false);
    }
}
