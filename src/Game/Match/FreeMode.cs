using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The free mode's starter: when it wakes it switches the level's manager on and itself off.</summary>
public sealed class FreeMode : Component
{
    public GameObject? LevelManager;

    protected override void Awake()
    {
        LevelManager?.SetActive(true);
        GameObject.SetActive(false);
    }
}
