namespace Chromabrawl.Game.Content.Screens;

/// <summary>Builds the arcade's three dialog templates once per world and hands them to the template registry.</summary>
public static class ArcadeTemplates
{
    public static void Fill(P_InventoryScript registry)
    {
        registry.ArcadePauseMenu = ArcadePauseScreen.CreateTemplate();
        registry.ArcadeSaveMeMenu = ArcadeSaveMeScreen.CreateTemplate();
        registry.ArcadeSummaryMenu = ArcadeSummaryScreen.CreateTemplate();
    }
}
