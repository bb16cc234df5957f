using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older match's fail sequence. When the player declines to be saved the match runs on unpaused with the
/// loss marked (<see cref="GameConstants.LevelFail"/>) and the end cut-scene's fail effect shows
/// (<see cref="LevelWinCutSceneManage.ShowFailEffect"/>); 5 s later the cut-scene calls <see cref="LevelFailNow"/>,
/// which opens the lose panel and pauses the match behind it.
/// </summary>
public sealed class DisableManager : Component
{
    public GameObject? FailPanel;
    public GameObject? PaintFade;
    /// <summary>The end cut-scene object, carrying the <see cref="LevelWinCutSceneManage"/>.</summary>
    public GameObject? LevelEndCutScene;

    protected override void OnEnable()
    {
        if (PaintFade.IsAlive()) PaintFade.SetActive(false);
    }

    public void DontBotherSavingMe()
    {
        PlayerManager.PauseGame = false;
        GameConstants.LevelFail = true;
        if (LevelEndCutScene.IsAlive()) LevelEndCutScene.GetComponent<LevelWinCutSceneManage>()?.ShowFailEffect();
    }

    public void LevelFailNow()
    {
        if (FailPanel.IsAlive()) FailPanel.SetActive(true);
        PlayerManager.PauseGame = true;
    }
}
