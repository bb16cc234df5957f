using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>On an animated fail panel: its animation event <see cref="HideLifePanelNow"/> takes the life offer (<see cref="LifePanel"/>) away.</summary>
public sealed class hideFailPanel : Component
{
    public GameObject? LifePanel;

    public void HideLifePanelNow()
    {
        if (LifePanel.IsAlive()) LifePanel.SetActive(false);
    }
}
