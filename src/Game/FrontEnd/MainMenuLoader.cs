using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The one scene object of "PMainMenu": before its first frame it starts the menu music, lifts any pause and
/// opens the first screen — the hero screen while the summary asks for it, else the episode screen while that is
/// asked for (the request is cleared), else the main menu. With both asked for the hero screen wins and the
/// episode request stays for the next entry.
/// </summary>
public sealed class MainMenuLoader : Component
{
    public const float MenuMusicVolume = 0.7f;

    protected override void Start()
    {
        var sound = soundController.instance;
        if (sound is not null && sound.menubg.Count > 0) sound.UpdateBgSound(sound.getMenuBg(), MenuMusicVolume);
        PlayerManager.PauseGame = false;
        Time.TimeScale = 1f;

        var registry = Screens.Registry;
        if (GameConstants.ShowCharaterselection)
        {
            Screens.Open(registry?.characterSelectionMenu);
        }
        else if (GameConstants.ShowEpisodeSelection)
        {
            GameConstants.ShowEpisodeSelection = false;
            Screens.Open(registry?.epsiodeMenu);
        }
        else
        {
            Screens.Open(registry?.mainMenu);
        }
    }
}
