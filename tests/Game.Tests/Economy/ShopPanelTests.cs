/*
 * Checks the shop panel against a test economy: what a pellet pack costs and gives, which tab
 * opens, which video is asked for, and how the panel closes. Open builds a panel from its template
 * and returns the live script, and the tests then call its handlers directly. Coins and pellets
 * live in static stores, so tests that buy set both balances before acting. The effects are read
 * back from those stores, the saved data and a header that records flights and refreshes.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Economy;

public class ShopPanelTests : IDisposable
{
    readonly EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    OfferMenuScripts Open(int tab)
    {
        // The tab goes in through a static field, so it has to be set before the template is
        // instantiated. The frame run below lets the new panel start up and use it.
        OfferMenuScripts.panelNo = tab;
        var copy = EngineObject.Instantiate(ShopPanel.CreateTemplate());
        economy.Host.RunFrames(1);
        return copy.GetComponent<OfferMenuScripts>()!;
    }

    /// <summary>
    /// The balances give the prices and sizes: deal 1 takes 1499 coins for 500 pellets (30 to 530),
    /// deal 2 takes 699 for 250, and deal 3 takes 30 for 25.
    /// </summary>
    [Theory]
    [InlineData(1, 1499, 0, 530)]
    [InlineData(2, 700, 1, 280)]
    [InlineData(3, 30, 0, 55)]
    public void A_pack_takes_its_price_and_adds_its_pellets(int deal, int coins, int coinsAfter, int pelletsAfter)
    {
        P_GameConstants.updateCoins(coins);
        PlayerProfile.SetBullets(30);
        var shop = Open(2);
        shop.buyPallets(deal);
        Assert.Equal((coinsAfter, pelletsAfter), (P_GameConstants.getCoins(), PlayerProfile.Getbullets()));
        Assert.Equal(pelletsAfter, economy.OnDisk().GetInt("Bullets"));
        Assert.Equal(IHeader.PALLET, economy.Header.Flights.Single().Kind);
        // The purchase is stored at once, but the header refreshes about two seconds later: not by
        // 1.9 seconds, and exactly once by 2.1.
        economy.Host.RunSeconds(1.9f);
        Assert.Equal(0, economy.Header.Refreshes);
        economy.Host.RunSeconds(0.2f);
        Assert.Equal(1, economy.Header.Refreshes);
    }

    /// <summary>
    /// Deals 1 and 3 are tried one coin short of their price, 1498 against 1499 and 29 against 30.
    /// </summary>
    [Theory]
    [InlineData(1, 1498)]
    [InlineData(2, 0)]
    [InlineData(3, 29)]
    public void Too_few_coins_change_nothing_and_raise_the_alert(int deal, int coins)
    {
        P_GameConstants.updateCoins(coins);
        PlayerProfile.SetBullets(30);
        economy.Registry.alertMenu = GameObject.CreateTemplate("Alert");
        var shop = Open(2);
        shop.buyPallets(deal);
        Assert.Equal((coins, 30), (P_GameConstants.getCoins(), PlayerProfile.Getbullets()));
        Assert.Equal("Insuffecient Coins", P_AlertMenuListener.descriptionText);
        Assert.NotNull(economy.World.FindByName("Alert(Clone)"));
        Assert.Empty(economy.Header.Flights);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_panel_opens_on_the_tab_that_panelNo_names(int tab, bool coinsShown, bool pelletsShown)
    {
        var shop = Open(tab);
        Assert.Equal((coinsShown, pelletsShown), (shop.coins!.ActiveSelf, shop.bullets!.ActiveSelf));
        // Opening consumes the request, so a later opening does not inherit this tab.
        Assert.Equal(0, OfferMenuScripts.panelNo);
        var lit = coinsShown ? shop.coins : shop.bullets;
        var tabs = lit.GetComponent<OfferMenuScripts>()!;
        Assert.Same(shop.ActiveSprite, tabs.ActiveTab!.Sprite);
        Assert.Same(shop.InactiveSprite, tabs.InactiveTab1!.Sprite);

        shop.setPanel(coinsShown ? 2 : 1);
        Assert.Equal((!coinsShown, !pelletsShown), (shop.coins.ActiveSelf, shop.bullets.ActiveSelf));
    }

    [Fact]
    public void With_unlimited_pellets_the_packs_cannot_be_pressed_but_the_pellets_video_can()
    {
        var ads = new GameObject("Ads") { Tag = IAdController.Tag }.AddComponent<RecordingAdController>();
        var shop = Open(2);
        Assert.False(shop.PalletsButton!.Interactable);
        Assert.All(shop.packButtons, b => Assert.False(b.Interactable));
        var video = shop.bullets!.Transform.Find("Video Pack")!.Find(ShopPanel.VideoButtonName)!.GetComponent<Button>()!;
        Assert.True(video.Interactable);
        video.OnClick.Invoke();
        Assert.Equal([P_InventoryScript.RewardedAdsState.PALLETS], ads.Requests);
    }

    [Fact]
    public void The_videos_ask_with_their_purpose()
    {
        var ads = new GameObject("Ads") { Tag = IAdController.Tag }.AddComponent<RecordingAdController>();
        var shop = Open(1);
        shop.CoinsAd100();
        // Deal 4 leads to a video request with the PALLETS purpose, where deals 1 to 3 take coins.
        shop.buyPallets(4);
        Assert.Equal([P_InventoryScript.RewardedAdsState.COINS, P_InventoryScript.RewardedAdsState.PALLETS], ads.Requests);
    }

    [Fact]
    public void Closing_sets_the_close_flag_and_removes_the_panel()
    {
        var shop = Open(1);
        shop.backButtonClicked();
        Assert.True(shop.content!.GetBool("close"));
        // The panel outlives the click while its close flag is set, and is gone 1.55 seconds
        // later.
        economy.Host.RunSeconds(1.55f);
        Assert.False(shop.IsAlive());
    }
}
