namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// Hands the template registry the story match's screens it does not hold yet (the header, the reward dialog, the
/// summary, the save-me dialog, the skip menu and the hero card, each built once) and gives every hero of its
/// catalogue its end cut-scene model.
/// </summary>
public static class MatchScreens
{
    public static void Provide(P_InventoryScript registry)
    {
        registry.header ??= HeaderTemplate.Create();
        registry.rewardMenu ??= RewardMenuTemplate.Create();
        registry.SummaryMenu ??= SummaryMenuTemplate.Create();
        registry.saveme ??= SaveMeTemplate.Create();
        registry.SkipMenu ??= SkipMenuTemplate.Create();
        registry.MyPlayer ??= HeroCardTemplate.Create();
        if (registry.characterInventory is { } heroes) HeroModels.ProvideGameOverModels(heroes);
    }
}
