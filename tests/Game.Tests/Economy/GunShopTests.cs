/*
 * Tests the gun shop's purchases, the unlocking of gun variants, the checks on its content file
 * and the pellet seller beside it. Shop builds a small shop with three known offers inside a
 * registered scene and returns it inactive, so a test can store state first and then activate it
 * to run the first visit. Purchases are judged by the coins, pellets and unlock flags that they
 * leave, and refusals by the pop-up they raise.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Economy;

public class GunShopTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    GunShop Shop()
    {
        // Filled in by the scene's builder, which runs during LoadScene; until then it holds null.
        GunShop shop = null!;
        game.World.Scenes.Register("shop", _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            var panel = new GameObject("Gun Shop");
            // Kept inactive until the offers and pop-ups are wired, so that the shop does not
            // start its first visit with half its fields empty.
            panel.SetActive(false);
            shop = panel.AddComponent<GunShop>();
            // Each offer is price, damage and pellets. Gun 2 therefore costs 600 and brings 80
            // pellets.
            shop.UseOffers([new(0, 30, 0), new(300, 45, 50), new(600, 60, 80)]);
            shop.InsufficientCoins = new GameObject("Insufficient");
            shop.InsufficientCoins.SetActive(false);
            // One pop-up and one text for each variant number from 0 to 14, five for each of the
            // three guns, since a refusal looks them up by that number.
            shop.CatuioinPopUps = [.. Enumerable.Range(0, 15).Select(i => new GameObject("Caution " + i))];
            foreach (var popUp in shop.CatuioinPopUps) popUp!.SetActive(false);
            shop.cautionPopUptext = [.. Enumerable.Range(0, 15).Select(i => UiBuilder.Label("Caution text " + i, canvas.Transform, new(100f, 20f), ""))];
            shop.unlockParentAlert = new GameObject("Parent alert");
            shop.unlockParentAlert.SetActive(false);
            shop.UnlockParentAlertText = UiBuilder.Label("Parent alert text", canvas.Transform, new(100f, 20f), "");
        });
        game.Host.LoadScene("shop");
        return shop;
    }

    [Fact]
    public void The_first_visit_gives_gun_0_without_pellets_and_a_bad_stored_gun_is_ignored()
    {
        // Only guns 0 to 2 are on offer, so 42 points at nothing and the shop must fall back to
        // gun 0.
        GameConstants.SetSelectedGun(42);
        int pellets = PlayerProfile.Getbullets();
        var shop = Shop();
        shop.GameObject.SetActive(true);
        Assert.Equal(1, GameConstants.IsGunPurchased(0));
        Assert.Equal(1, GameConstants.GetGunVarientUnlock(0, 0));
        Assert.Equal(0, GameConstants.GetSelectedGun());
        Assert.Equal(1, GameConstants.IsGun0Bought());
        Assert.Equal(1, GameConstants.GetNumberOfGunsPurchased());
        Assert.Equal(pellets, PlayerProfile.Getbullets());
    }

    /// <summary>
    /// The exact price and one coin less fix the limit: 600 buys and leaves 0, while 599 changes
    /// nothing and shows the shortage pop-up.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(599, false)]
    public void Buying_gun_2_takes_its_exact_price_opens_variant_10_equips_it_and_adds_its_pellets(int coins, bool bought)
    {
        var shop = Shop();
        shop.GameObject.SetActive(true);
        P_GameConstants.updateCoins(coins);
        int pellets = PlayerProfile.Getbullets();
        shop.CheckGun(2);
        shop.BuyNow();
        Assert.Equal(bought, GameConstants.IsGunPurchased(2) == 1);
        Assert.Equal(bought ? 0 : coins, P_GameConstants.getCoins());
        // Variants are numbered across the guns in fives, so gun 2 begins at 2 * 5 = 10.
        Assert.Equal(bought, GameConstants.GetGunVarientUnlock(2, 10) == 1);
        Assert.Equal(bought ? 2 : 0, GameConstants.GetSelectedGun());
        Assert.Equal(pellets + (bought ? 80 : 0), PlayerProfile.Getbullets());
        Assert.Equal(!bought, shop.InsufficientCoins!.ActiveSelf);
    }

    [Fact]
    public void A_variant_beyond_the_level_explains_itself_and_one_not_yet_open_costs_100_once()
    {
        var shop = Shop();
        shop.GameObject.SetActive(true);
        // With level 6 cleared, variant 6 is within reach and variant 7 is not, so the two
        // refusals that follow have different causes.
        GameConstants.LevelClear(6);
        P_GameConstants.updateCoins(250);
        shop.CheckGun(1);
        shop.GunVarientUnlock(7);
        Assert.Equal("Unlock At 8 Level", shop.cautionPopUptext[7]!.Value);
        Assert.True(shop.CatuioinPopUps[7]!.ActiveSelf);

        // The level allows this one, but gun 1 is not owned, so the alert is about the gun.
        shop.GunVarientUnlock(6);
        Assert.Equal(" Unlcok Gun 1 To buy This GUn ", shop.UnlockParentAlertText!.Value);
        Assert.True(shop.unlockParentAlert!.ActiveSelf);

        shop.CheckGun(0);
        shop.GunVarientUnlock(3);
        // 250 less one charge of 100 is 150, which also shows that the two refusals above cost
        // nothing.
        Assert.Equal(150, P_GameConstants.getCoins());
        Assert.Equal(3, GameConstants.GetGunVariant());
        shop.GunVarientUnlock(0);
        // Going away and coming back must only select the variant that was paid for, so the
        // balance stays at 150.
        shop.GunVarientUnlock(3);
        Assert.Equal(150, P_GameConstants.getCoins());
    }

    [Fact]
    public void A_base_variant_missing_from_an_owned_gun_costs_100_once_and_never_below_0()
    {
        var shop = Shop();
        shop.GameObject.SetActive(true);
        // Marks the gun as owned without going through BuyNow, which leaves its first variant,
        // number 5, still closed.
        GameConstants.PurchaseGun(1);
        P_GameConstants.updateCoins(150);
        shop.CheckGun(1);
        shop.GunVarientUnlock(5);
        // One charge takes 150 to 50; a second would take it to -50.
        Assert.Equal(50, P_GameConstants.getCoins());
        Assert.Equal(1, GameConstants.GetGunVarientUnlock(1, 5));
        Assert.False(shop.InsufficientCoins!.ActiveSelf);
    }

    /// <summary>
    /// Each case breaks a single rule: an empty list, a first gun with a price, damage of 101,
    /// negative pellets and an unknown field. The message must name the culprit, so that the file
    /// can be corrected.
    /// </summary>
    [Theory]
    [InlineData("""{ "guns": [] }""", "guns")]
    [InlineData("""{ "guns": [ { "price": 5, "damage": 1, "pellets": 0 } ] }""", "price")]
    [InlineData("""{ "guns": [ { "price": 0, "damage": 101, "pellets": 0 } ] }""", "damage")]
    [InlineData("""{ "guns": [ { "price": 0, "damage": 1, "pellets": -1 } ] }""", "pellets")]
    [InlineData("""{ "guns": [ { "price": 0, "damage": 1, "pellets": 0, "colour": 1 } ] }""", "colour")]
    public void Bad_shop_content_is_refused_naming_the_field(string json, string field)
    {
        var error = Assert.Throws<ContentException>(() => GunShopCatalogue.Parse(json));
        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_shop_gives_gun_0_free()
    {
        // The first visit hands out gun 0 without payment, so the shipped file must price it at 0.
        Assert.Equal(0, GunShopCatalogue.Default[0].Price);
        Assert.True(GunShopCatalogue.Default.Count >= 6);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void The_pellet_button_sells_30_pellets_for_25_coins_or_says_there_is_not_enough_cash(int coins, bool sold)
    {
        var shop = Shop();
        shop.GameObject.SetActive(true);
        var seller = new GameObject("Pellet Shop").AddComponent<BulletShopMenuListener>();
        // The seller's own object serves as the shop's pellet button, so hiding the button hides
        // the seller, as checked below.
        shop.PalletShopButton = seller.GameObject;
        seller.GS_manager = shop;
        seller.NotEnoughCash = new GameObject("Not Enough Cash");
        seller.NotEnoughCash.SetActive(false);
        P_GameConstants.updateCoins(coins);
        int pellets = PlayerProfile.Getbullets();
        seller.Buybullets();
        Assert.Equal(sold ? 0 : coins, P_GameConstants.getCoins());
        Assert.Equal(pellets + (sold ? 30 : 0), PlayerProfile.Getbullets());
        Assert.Equal(!sold, seller.NotEnoughCash.ActiveSelf);
        // With pellets unlimited the shop hides its pellet button once it has counted them.
        Assert.Equal(!sold, seller.GameObject.ActiveSelf);
        // The purchase is reported to analytics with its 30 pellets only when it went through.
        Assert.Equal(sold, game.Analytics.Records.Any(r => r.Name == "Bullets" && Equals(r.Values["Bullets_"], 30)));
    }

    [Fact]
    public void The_pellet_badge_hides_itself_whenever_it_is_shown()
    {
        var badge = new GameObject("Badge");
        // Inactive while the component is added, so that the later activation is the showing being
        // tested.
        badge.SetActive(false);
        badge.AddComponent<BulletsPurchasedHandler>();
        badge.SetActive(true);
        Assert.False(badge.ActiveSelf);
    }
}
