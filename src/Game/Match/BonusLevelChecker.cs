using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The match HUD's switch between an older match and the bonus level: outside it the level bar and HUD show,
/// in it the touch controls, the bonus header, its how-to page and the chest base (and the level bar goes).
/// Switched off (the scene ends), it ends the bonus level's flag.
/// </summary>
public sealed class BonusLevelChecker : Component
{
    public GameObject? PlayerLevels, BonusLevelHeader, Tutorial, Hud, boxbase, controls;
    public GameObject? touchControlsPanel;

    protected override void OnEnable()
    {
        controls?.SetActive(true);
        if (!GameConstants.IsBonusLevel)
        {
            Hud?.SetActive(true);
            PlayerLevels?.SetActive(true);
            return;
        }
        touchControlsPanel?.SetActive(true);
        BonusLevelHeader?.SetActive(true);
        Tutorial?.SetActive(true);
        boxbase?.SetActive(true);
        if (PlayerLevels.IsAlive()) Destroy(PlayerLevels);
    }

    protected override void OnDisable() => GameConstants.IsBonusLevel = false;
}
