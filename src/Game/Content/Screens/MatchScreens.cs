using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Screens;

/// <summary>
/// Beside the template registry: as it wakes (after the registry) it hands the kept registry the story match's
/// screens it does not hold yet (the header, the reward dialog, the summary, the save-me dialog, the skip menu and
/// the hero card, each built once) and gives every hero its end cut-scene model.
/// </summary>
public sealed class MatchScreens : Component
{
    protected override void Awake()
    {
        var registry = GetComponent<P_InventoryScript>();
        // A second registry goes at once; only the kept one needs screens.
        if (registry is null || !ReferenceEquals(P_InventoryScript.instance, registry)) return;
        Provide(registry);
    }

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
