/*
 * Exercises the gear panel outside a match: the counts it shows, its purchases and its sensitivity
 * slider. Open makes a copy of the template and runs a frame, and the tests then read the count
 * labels by tag and compare them with the stored balances.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Economy;

public class GearPanelTests : IDisposable
{
    readonly EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    PlayerProfile Open()
    {
        var copy = EngineObject.Instantiate(GearPanel.CreateTemplate());
        economy.Host.RunFrames(1);
        return copy.GetComponent<PlayerProfile>()!;
    }

    static string Count(string tag) => GameObject.FindWithTag(tag)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_panel_shows_the_sensitivity_and_the_counts_it_holds()
    {
        var panel = Open();
        Assert.Equal(0.75f, panel.SenstivitySlider!.Value, 3);
        Assert.Equal(("1", "1", "250", "50"), (Count("Helmets"), Count("Shields"), Count("Health"), Count("Bullets")));
    }

    [Fact]
    public void A_purchase_shows_its_result_refreshes_its_count_and_the_header()
    {
        P_GameConstants.updateCoins(1000);
        PlayerProfile.Sethealth(199.5f);
        Prefs.SetInt("1st time", 1);
        var panel = Open();
        panel.BuyHealth(3);
        // 199.5 plus 250 is 449.5, and the label drops the fraction. The price of 350 leaves 650
        // coins on disk.
        Assert.Equal("449", Count("Health"));
        Assert.Equal("Buying Successfull", PlayerProfile.ResultLabel(panel.Successfull)!.Value);
        Assert.True(panel.Successfull!.ActiveSelf);
        Assert.Equal(1, economy.Header.Refreshes);
        Assert.Equal(650, economy.OnDisk().GetInt(P_GameConstants.CoinsKey));

        panel.TurnOfSuccessfulPanel();
        panel.BuyJacket(3);
        // Pack three took 350 coins and brought the shields to 4, so this purchase is refused and
        // the balance stays at 300.
        panel.BuyJacket(1);
        Assert.Equal("Capacity Full", PlayerProfile.ResultLabel(panel.Successfull)!.Value);
        Assert.Equal(("4", 300), (Count("Shields"), P_GameConstants.getCoins()));
    }

    [Fact]
    public void The_slider_stores_the_sensitivity()
    {
        var panel = Open();
        // Setting the value in code must reach the stored setting just as a drag would.
        panel.SenstivitySlider!.Value = 0.4f;
        Assert.Equal(0.4f, GameConstants.GetSenstivity(), 3);
    }
}
