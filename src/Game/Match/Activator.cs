using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>Keeps its object from legacy map level 4 on; at levels up to 3 (and on the story road, 0) the object goes.</summary>
public sealed class Activator : Component
{
    public const int FirstLevel = 4;

    protected override void Start()
    {
        if (GameConstants.MapLevelNumber < FirstLevel) GameObject.SetActive(false);
    }
}
