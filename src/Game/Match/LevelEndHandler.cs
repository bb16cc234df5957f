using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The outdoor level-end set: what is shown after a win, after a loss, and the point that orients the cut-scene hero.</summary>
public sealed class LevelEndHandler : Component
{
    public GameObject? Players;
    public GameObject? NPC;
    public GameObject? Center;
}
