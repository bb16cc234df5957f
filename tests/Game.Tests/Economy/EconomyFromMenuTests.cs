using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.FrontEnd;

namespace Chromabrawl.Game.Tests.Economy;

/// <summary>A returning player goes from the main menu through the daily reward, the wheel and the shop, clicking as a player does.</summary>
public class EconomyFromMenuTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    P_MainMenuListener Main => menu.Screen<P_MainMenuListener>(r => r.mainMenu);

    void ClickEntry(int entry) => menu.Click(Main.menuBtns[entry]!.Transform.GetChild(0).GameObject);

    [Fact]
    public void A_player_claims_the_daily_reward_spins_the_wheel_and_opens_the_shop_and_the_balances_survive_a_restart()
    {
        Platform.Of(menu.World).Random = new Random(3);
        P_GameConstants.updateCoins(40);
        menu.OpenMenuScene();
        menu.Host.RunSeconds(1.1f);

        ClickEntry(0);
        var daily = menu.Screen<dailyRewards>(r => r.dailyRewardMenu);
        menu.Click(daily.claimButton!);
        Assert.Equal(90, P_GameConstants.getCoins());
        menu.Host.RunSeconds(2.1f);
        menu.Click(daily.backbutton!);
        Assert.Null(menu.Open(r => r.dailyRewardMenu));

        ClickEntry(1);
        var wheel = menu.Screen<FortuneWheelManager>(r => r.fortuneWheelMenu);
        menu.Host.RunFrames(1);
        menu.Click(wheel.turnButton!);
        Assert.True(wheel._isStarted);
        menu.Host.RunSeconds(6.7f);
        int sector = FortuneWheelManager.SectorAt(wheel._startAngle);
        int coins = 90 + (FortuneWheelManager.SectorKinds[sector] == WheelPrize.Coins ? wheel.rewardAmounts[sector] : 0);
        Assert.Equal(coins, P_GameConstants.getCoins());
        menu.Click(wheel.backBtn!);
        menu.Host.RunSeconds(1.6f);
        Assert.Null(menu.Open(r => r.fortuneWheelMenu));

        ClickEntry(3);
        var shop = menu.Screen<OfferMenuScripts>(r => r.shopMenu);
        menu.Host.RunSeconds(0.5f);
        Assert.True(shop.coins!.ActiveSelf);
        menu.Click(shop.bullets!.GetComponent<OfferMenuScripts>()!.ActiveTab!.GameObject);
        Assert.True(shop.bullets.ActiveSelf);

        var saved = new SavedState(Path.Combine(menu.Host.DataDirectory, SavedState.FileName));
        Assert.Equal(coins, saved.GetInt(P_GameConstants.CoinsKey));
        Assert.Equal(2, saved.GetInt("rewardDay"));
    }
}
