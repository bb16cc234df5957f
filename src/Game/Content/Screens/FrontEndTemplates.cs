using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// Builds the front end's screen and dialog templates once per world and hands them to the template registry:
/// main menu, episode and level screens, briefing, hero screen, pause menu, settings, alert, loading screen and
/// rate-us dialog. The five full-screen menus each carry a copy of the one header template on top. The hero screen carries the catalogue's hero models; the briefing's manager is drawn like a hero.
/// </summary>
public static class FrontEndTemplates
{
    public static void Fill(P_InventoryScript registry, CharacterInventory heroes)
    {
        registry.mainMenu = MainMenuScreen.CreateTemplate();
        registry.epsiodeMenu = EpisodeScreen.CreateTemplate();
        registry.levelsMenu = LevelScreen.CreateTemplate();
        var manager = heroes.allcharacters.Length > 0 ? heroes.allcharacters[0].FullBody : null;
        registry.SuggestionMenu = BriefingScreen.CreateTemplate(manager);
        registry.characterSelectionMenu = HeroScreen.CreateTemplate(heroes);
        registry.PauseMenu = PauseScreen.CreateTemplate();
        registry.settingsMenu = SettingsScreen.CreateTemplate(registry.PauseMenu);
        registry.alertMenu = AlertDialog.CreateTemplate();
        registry.loadingMenu = LoadingScreen.CreateTemplate();
        registry.rateUsMenu = RateUsDialog.CreateTemplate();
        registry.header ??= HeaderTemplate.Create();
        // The menu tour's panels cover the whole main menu, header included, but for the button they raise.
        HeaderTemplate.NestIn(registry.mainMenu, registry.header, registry.mainMenu.GetComponent<P_MainMenuListener>()!.tutorialStartPanel);
        foreach (var screen in new[] { registry.epsiodeMenu, registry.levelsMenu, registry.SuggestionMenu, registry.characterSelectionMenu })
            HeaderTemplate.NestIn(screen, registry.header);
    }
}
