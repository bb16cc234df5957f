using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older match's fail sequence. When the player declines to be saved the match runs on unpaused with the
/// loss marked (<see cref="GameConstants.LevelFail"/>) for the fail effect's 5 s; then the lose panel opens and
/// the match pauses behind it.
/// </summary>
public sealed class DisableManager : Component
{
    public const float FailEffectSeconds = 5f;

    public GameObject? FailPanel;
    public GameObject? PaintFade;
    /// <summary>The fail effect shown for the 5 s before the panel.</summary>
    public GameObject? LevelEndCutScene;

    protected override void OnEnable()
    {
        if (PaintFade.IsAlive()) PaintFade.SetActive(false);
    }

    public void DontBotherSavingMe()
    {
        PlayerManager.PauseGame = false;
        GameConstants.LevelFail = true;
        if (LevelEndCutScene.IsAlive()) LevelEndCutScene.SetActive(true);
        Invoke(nameof(LevelFailNow), FailEffectSeconds);
    }

    public void LevelFailNow()
    {
        if (LevelEndCutScene.IsAlive()) LevelEndCutScene.SetActive(false);
        if (FailPanel.IsAlive()) FailPanel.SetActive(true);
        PlayerManager.PauseGame = true;
    }
}
