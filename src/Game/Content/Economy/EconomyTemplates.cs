using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// Hands the economy's screen and dialog templates to the template registry: the daily rewards, the fortune
/// wheel (these two full-screen menus carry a copy of the header on top, as the front end's menus do), the shop
/// panel and the out-of-pellets dialog (the gear panels are built into the HUD and the sandbox). A slot that scene data already filled is kept.
/// </summary>
public static class EconomyTemplates
{
    public static void Fill(P_InventoryScript registry)
    {
        registry.header ??= HeaderTemplate.Create();
        if (registry.dailyRewardMenu is null)
        {
            registry.dailyRewardMenu = DailyRewardScreen.CreateTemplate();
            HeaderTemplate.NestIn(registry.dailyRewardMenu, registry.header);
        }
        if (registry.fortuneWheelMenu is null)
        {
            registry.fortuneWheelMenu = FortuneWheelScreen.CreateTemplate();
            HeaderTemplate.NestIn(registry.fortuneWheelMenu, registry.header);
        }
        registry.shopMenu ??= ShopPanel.CreateTemplate();
        registry.OutOfPallets ??= OutOfPelletsDialog.CreateTemplate();
    }
}
