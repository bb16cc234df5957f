/*
 * Checks that a finished rewarded video pays the screen it was watched for, and pays once. Each
 * test sets up the wheel, the chest or nothing at all, then names a purpose on the registry and
 * reports the reward through the payer. The results are read back from the saved balances, the
 * registry and the recording header.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Economy;

/// <summary>The rewarded-video payments that reach the economy's screens: the wheel's spin and the chest's double reward.</summary>
public class EconomyPaymentsTests : IDisposable
{
    readonly EconomyWorld economy = new();
    readonly PluginCallBacksManager payer;

    public EconomyPaymentsTests() => payer = new GameObject("Payer").AddComponent<PluginCallBacksManager>();

    public void Dispose() => economy.Dispose();

    /// <summary>
    /// The purpose must be set before GaveReward, which takes only the registry's current state to
    /// decide what to pay.
    /// </summary>
    void Pay(P_InventoryScript.RewardedAdsState purpose)
    {
        economy.Registry.CurrentRewardedState = purpose;
        payer.GaveReward();
    }

    [Fact]
    public void The_extra_spin_video_adds_a_spin_to_the_open_wheel_once()
    {
        Prefs.SetInt(FortuneWheelManager.SpinsKey, 0);
        SavedDates.Write(FortuneWheelManager.SpinDateKey, economy.Now);
        economy.Open<FortuneWheelManager>(FortuneWheelScreen.CreateTemplate());
        Pay(P_InventoryScript.RewardedAdsState.EXTRASPIN);
        // This second report names no new purpose, so the count stays at 1 only if the first
        // payment used the purpose up.
        payer.GaveReward();
        Assert.Equal(1, FortuneWheelManager.TotalSpin());
    }

    [Fact]
    public void The_double_reward_video_pays_the_chest_once_more()
    {
        P_GameConstants.updateCoins(0);
        PlayerProfile.SetBullets(0);
        var canvas = UiBuilder.Canvas("Menu");
        var chest = RewardChest.Build(canvas.Transform, [100], [50], 0, pathReward: true);
        chest.GameObject.SetActive(true);
        economy.Host.RunFrames(1);
        chest.RewardNow();
        chest.DoubleReward();
        Pay(P_InventoryScript.RewardedAdsState.DOUBLEPATHREWARD);
        // RewardNow paid 100 coins and 50 pellets and the first video paid the same again, so this
        // repeat must leave 200 and 100.
        Pay(P_InventoryScript.RewardedAdsState.DOUBLEPATHREWARD);
        Assert.Equal((200, 100), (P_GameConstants.getCoins(), PlayerProfile.Getbullets()));
        Assert.Equal(P_InventoryScript.RewardedAdsState.NONE, economy.Registry.CurrentRewardedState);
    }

    [Fact]
    public void Coins_and_pellets_videos_fly_into_the_header()
    {
        Pay(P_InventoryScript.RewardedAdsState.COINS);
        Pay(P_InventoryScript.RewardedAdsState.PALLETS);
        Assert.Equal([IHeader.COIN, IHeader.PALLET], economy.Header.Flights.Select(f => f.Kind));
        Assert.True(economy.Header.Refreshes >= 2);
    }
}
