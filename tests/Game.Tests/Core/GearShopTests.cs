/*
 * Covers the gear shop's purchase rules and the PlayerProfile panel that fronts them. Purchases go
 * through GearShop.Buy or the panel's buy methods and are judged by the outcome, the stock and the
 * coins left. Panel tests also depend on the saved "1st time" flag, which decides whether opening
 * the panel grants the starting stock.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class GearShopTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Puts the held amount straight into the saved stock. Helmets, jackets and bullets are whole
    /// numbers, so the value is cast; health alone keeps its fraction, as the 199.5 case needs.
    /// </summary>
    static void Stock(GearKind kind, float value)
    {
        switch (kind)
        {
            case GearKind.Helmets: PlayerProfile.setHelmets((int)value); break;
            case GearKind.Jackets: PlayerProfile.setJacket((int)value); break;
            case GearKind.Health: PlayerProfile.Sethealth(value); break;
            default: PlayerProfile.SetBullets((int)value); break;
        }
    }

    /// <summary>
    /// The cap is tested before the purchase, not after it: health at 200 is full, but at 199.5
    /// pack 3 still adds its whole 250 and ends at 449.5. Exact money is enough, so helmet pack 1
    /// sells at 100 coins and is refused at 99. Every refusal leaves stock and coins untouched.
    /// </summary>
    [Theory]
    [InlineData(GearKind.Helmets, 1, 2f, 1000, GearPurchase.CapacityFull, 2f, 1000)]
    [InlineData(GearKind.Health, 1, 200f, 1000, GearPurchase.CapacityFull, 200f, 1000)]
    [InlineData(GearKind.Bullets, 4, 0f, 1000, GearPurchase.NoSuchPack, 0f, 1000)]
    [InlineData(GearKind.Jackets, 0, 0f, 1000, GearPurchase.NoSuchPack, 0f, 1000)]
    [InlineData(GearKind.Helmets, 1, 0f, 100, GearPurchase.Bought, 1f, 0)]
    [InlineData(GearKind.Helmets, 1, 0f, 99, GearPurchase.NotEnoughCoins, 0f, 99)]
    [InlineData(GearKind.Helmets, 3, 1f, 400, GearPurchase.Bought, 5f, 50)]
    [InlineData(GearKind.Jackets, 2, 1f, 180, GearPurchase.Bought, 3f, 0)]
    [InlineData(GearKind.Health, 3, 199.5f, 350, GearPurchase.Bought, 449.5f, 0)]
    [InlineData(GearKind.Bullets, 3, 199f, 300, GearPurchase.Bought, 449f, 50)]
    [InlineData(GearKind.Bullets, 1, 30f, 74, GearPurchase.NotEnoughCoins, 30f, 74)]
    public void Buying_gear_follows_cap_pack_and_price(GearKind kind, int pack, float held, int coins, GearPurchase expected, float heldAfter, int coinsAfter)
    {
        Stock(kind, held);
        P_GameConstants.updateCoins(coins);
        Assert.Equal(expected, GearShop.Buy(kind, pack));
        Assert.Equal((heldAfter, coinsAfter), (GearShop.Stock(kind), P_GameConstants.getCoins()));
    }

    [Fact]
    public void The_first_opening_gives_the_first_run_stock()
    {
        // Adding the component to an active object is enough to open the panel; no frame is run
        // before the stock is read.
        var panel = new GameObject("Gear").AddComponent<PlayerProfile>();
        Assert.Equal((250f, 50, 1, 1, 0.75f), (PlayerProfile.GetHealth(), PlayerProfile.Getbullets(), PlayerProfile.GetHelmets(), PlayerProfile.GetJacket(), GameConstants.GetSenstivity()));
        Assert.Equal(1, Prefs.GetInt("1st time"));
        Assert.True(panel.IsAlive());
    }

    [Fact]
    public void The_first_opening_never_lowers_what_the_player_holds()
    {
        // Amounts above the starting stock must survive, and so must a sensitivity below the
        // starting 0.75. Jackets are left unset, so they alone rise to 1.
        PlayerProfile.SetBullets(500025);
        PlayerProfile.Sethealth(300f);
        PlayerProfile.setHelmets(3);
        GameConstants.setSenstivity(0.3f);
        new GameObject("Gear").AddComponent<PlayerProfile>();
        Assert.Equal((300f, 500025, 3, 1, 0.3f), (PlayerProfile.GetHealth(), PlayerProfile.Getbullets(), PlayerProfile.GetHelmets(), PlayerProfile.GetJacket(), GameConstants.GetSenstivity()));
    }

    [Fact]
    public void Later_openings_store_the_stock_as_read()
    {
        // With the flag already set nothing is granted: the defaults of 0 health and 30 bullets
        // are read and written back, which creates the keys.
        Prefs.SetInt("1st time", 1);
        new GameObject("Gear").AddComponent<PlayerProfile>();
        Assert.True(Prefs.HasKey("health") && Prefs.HasKey("Bullets") && Prefs.HasKey("Helmets") && Prefs.HasKey("Jacket"));
        Assert.Equal((0f, 30), (PlayerProfile.GetHealth(), PlayerProfile.Getbullets()));
    }

    [Fact]
    public void The_panel_shows_the_pop_up_that_fits_the_outcome()
    {
        var root = new GameObject("Gear");
        // The object stays inactive until both pop-ups are assigned, so the panel does not start
        // without them.
        root.SetActive(false);
        var panel = root.AddComponent<PlayerProfile>();
        panel.Successfull = new GameObject("Result", root.Transform);
        panel.NotEnoughCash = new GameObject("Short", root.Transform);
        panel.Successfull.SetActive(false);
        panel.NotEnoughCash.SetActive(false);
        root.SetActive(true);

        P_GameConstants.updateCoins(10);
        panel.BuyJacket(1);
        Assert.True(panel.NotEnoughCash.ActiveSelf);
        Assert.False(panel.Successfull.ActiveSelf);

        // Pack 4 does not exist, so this purchase must not raise the result pop-up.
        panel.BuyBullets(4);
        Assert.False(panel.Successfull.ActiveSelf);

        // Sets the balance, not adds to it: 500 less 100 for the jacket leaves the 400 checked at
        // the end. The first opening gave one jacket, so this one makes two.
        P_GameConstants.updateCoins(500);
        panel.BuyJacket(1);
        Assert.Equal((PlayerProfile.BoughtText, true, 2), (panel.ResultText, panel.Successfull.ActiveSelf, PlayerProfile.GetJacket()));

        panel.TurnOfSuccessfulPanel();
        // Two jackets are the cap, so the same pop-up now carries the capacity text and no coins
        // are taken.
        panel.BuyJacket(3);
        Assert.Equal((PlayerProfile.CapacityFullText, true, 400), (panel.ResultText, panel.Successfull.ActiveSelf, P_GameConstants.getCoins()));
    }
}
