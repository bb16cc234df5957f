using Chromabrawl.Engine;

namespace Chromabrawl.Game.Services;

/// <summary>
/// On an older level-fail panel: when its ad-fill bar has run (its animation's last event, <see cref="ShowAD"/>),
/// the game-over placement is asked for and the bar gives way to the restart and home buttons. Interstitials are
/// off here, so the request shows nothing and only the buttons come.
/// </summary>
public sealed class LevelFailAdcontorlerFiller : Component
{
    public GameObject? adfillbarBase, restartbutton, homeButton;

    public void ShowAD()
    {
        AdController.Request(AdConstants.States.OnGameOver);
        if (adfillbarBase.IsAlive()) adfillbarBase.SetActive(false);
        if (homeButton.IsAlive()) homeButton.SetActive(true);
        if (restartbutton.IsAlive()) restartbutton.SetActive(true);
    }
}
