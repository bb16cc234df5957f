using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>The level-start panel, which never stays on screen: created, it hides its manager and removes itself.</summary>
public sealed class P_LevelStartSummaryMenu : Component, ILevelStartPanel
{
    public GameObject? Manager;

    protected override void Awake()
    {
        if (Manager.IsAlive()) Manager.SetActive(false);
        Destroy(GameObject);
    }

    public void StartLevel() => Destroy(GameObject);
}
