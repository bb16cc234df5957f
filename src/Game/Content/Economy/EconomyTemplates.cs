using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Economy;

/// <summary>
/// Hands the economy's screen and dialog templates to the template registry: the daily rewards, the fortune
/// wheel, the shop panel and the out-of-pellets dialog (the gear panels are built into the HUD and the sandbox). A slot that scene data already filled is kept.
/// </summary>
public static class EconomyTemplates
{
    public static void Fill(P_InventoryScript registry)
    {
        registry.dailyRewardMenu ??= DailyRewardScreen.CreateTemplate();
        registry.fortuneWheelMenu ??= FortuneWheelScreen.CreateTemplate();
        registry.shopMenu ??= ShopPanel.CreateTemplate();
        registry.OutOfPallets ??= OutOfPelletsDialog.CreateTemplate();
    }
}
