/*
 * Plays through the hero screen as a player would: the guided first visit, upgrades, browsing, and
 * buying heroes. OpenHeroes loads the menu scene and goes in through the main menu's button, so
 * saved values such as coins and the selected hero are set before it when the screen must start
 * from them. Buttons are then clicked and time is run forward until the screen accepts the next
 * step. Results are checked in the saved values and in the labels the player sees.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class HeroScreenTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    P_CharacterSelectionListener Heroes => menu.Screen<P_CharacterSelectionListener>(r => r.characterSelectionMenu);

    void OpenHeroes()
    {
        menu.OpenMenuScene();
        menu.Click(r => r.mainMenu, "Heroes");
        // The screen needs this time to settle before its buttons are used.
        menu.Host.RunSeconds(1f);
    }

    /// <summary>
    /// The buttons are ordered health, damage, speed, and any name other than the first two gives
    /// speed.
    /// </summary>
    GameObject Upgrade(string stat) => Heroes.buyButtons[stat switch { "health" => 0, "damage" => 1, _ => 2 }]!.GameObject;

    /// <summary>
    /// The grant fills the balance up to 150 and does not add 150: 40 coins become 150. The three
    /// guided upgrades at 50 each then bring it to exactly 0.
    /// </summary>
    [Fact]
    public void The_first_visit_tops_the_coins_up_to_150_once_and_its_three_guided_upgrades_spend_them()
    {
        Prefs.SetInt("charMenuOpened", 0);
        // The grant has its own key, apart from the visited flag, so both must be cleared to get a
        // true first visit.
        Prefs.DeleteKey(P_CharacterSelectionListener.TourCoinsGrantedKey);
        P_GameConstants.updateCoins(40);
        OpenHeroes();
        Assert.Equal(150, P_GameConstants.getCoins());
        Assert.True(Heroes.tutorialManager!.ActiveSelf);
        Assert.False(Heroes.backtbtn!.ActiveSelf);
        // The upgrade cannot be pressed until the guide asks for it, which is why the test waits
        // about four seconds before each click.
        Assert.False(Heroes.buyButtons[0]!.IsInteractable);

        menu.Host.RunSeconds(4.1f);
        Assert.Equal("UPDATE YOUR HEALTH FIRST", Heroes.tutorialMangerText!.Value);
        menu.Click(Upgrade("health"));
        Assert.Equal("GREAT JOB!", Heroes.tutorialMangerText!.Value);
        menu.Host.RunSeconds(4.1f);
        menu.Click(Upgrade("damage"));
        menu.Host.RunSeconds(4.1f);
        menu.Click(Upgrade("speed"));
        Assert.Equal("CONGRATULATIONS!", Heroes.tutorialMangerText!.Value);
        Assert.Equal(0, P_GameConstants.getCoins());

        menu.Host.RunSeconds(6.1f);
        Assert.Equal("CLICK HERE TO SEE MORE HEROES", Heroes.tutorialMangerText!.Value);
        menu.Click(Heroes.rightArrow!.GameObject);
        menu.Host.RunSeconds(7.2f);
        // The visit counts as done at the end of the whole tour, and only then does the back
        // button return.
        Assert.Equal(1, P_CharacterConstants.isCharMenuOpened());
        Assert.False(Heroes.tutorialManager!.ActiveSelf);
        Assert.True(Heroes.backtbtn!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_first_visit_early_does_not_top_the_coins_up_again()
    {
        Prefs.SetInt("charMenuOpened", 0);
        Prefs.DeleteKey(P_CharacterSelectionListener.TourCoinsGrantedKey);
        P_GameConstants.updateCoins(10);
        OpenHeroes();
        Assert.Equal(150, P_GameConstants.getCoins());
        // The balance is lowered again so that a second grant would show as 150.
        P_GameConstants.updateCoins(10);
        // The screen is destroyed directly, because the tour hides the back button and has not
        // been finished.
        EngineObject.Destroy(menu.Open(r => r.characterSelectionMenu));
        menu.Host.RunFrames(1);
        Screens.Open(menu.Registry.characterSelectionMenu);
        menu.Host.RunFrames(2);
        Assert.Equal(10, P_GameConstants.getCoins());
        Assert.True(Heroes.tutorialManager!.ActiveSelf);
    }

    /// <summary>
    /// Health rises by 6 and may end one above its maximum: from 5 below it goes to 1 above, while
    /// from 4 below it is refused. Damage rises by 2 and is refused from 1 below. Speed stops at
    /// the maximum, so a start 0.05 below still costs the full 50 coins.
    /// </summary>
    [Theory]
    [InlineData("health", -5f, 1f, true)]
    [InlineData("health", -4f, -4f, false)]
    [InlineData("damage", -2f, 0f, true)]
    [InlineData("damage", -1f, -1f, false)]
    [InlineData("speed", -0.1f, 0f, true)]
    [InlineData("speed", -0.05f, 0f, true)]
    [InlineData("speed", 0f, 0f, false)]
    public void An_upgrade_steps_up_to_its_cap_and_past_it_does_nothing_and_charges_nothing(string stat, float belowMax, float afterMax, bool charged)
    {
        OpenHeroes();
        // The return value is not used. The call is made for the static maximum fields, which the
        // next line reads for hero 0.
        P_CharacterConstants.getMaximumPlayer(0);
        float max = stat switch { "health" => P_CharacterConstants.maximumHealth, "damage" => P_CharacterConstants.maximumDamage, _ => P_CharacterConstants.maximumSpeed };
        Prefs.SetFloat("0" + stat, max + belowMax);
        P_GameConstants.updateCoins(100);

        menu.Click(Upgrade(stat));
        // The method takes the whole key, so it serves to read damage and speed here too.
        Assert.Equal(max + afterMax, P_CharacterConstants.getHealth("0" + stat), 3);
        Assert.Equal(charged ? 50 : 100, P_GameConstants.getCoins());
    }

    /// <summary>
    /// Twelve heroes have the indexes 0 to 11, so going right from 11 gives 0 and going left from 0
    /// gives 11.
    /// </summary>
    [Theory]
    [InlineData(true, 11, 0)]
    [InlineData(false, 0, 11)]
    public void The_arrows_wrap_round_the_twelve_heroes(bool right, int from, int to)
    {
        P_CharacterConstants.saveSelectedPlayer(from);
        OpenHeroes();
        Assert.Equal(from, Heroes.currentcounter);
        menu.Click(right ? Heroes.rightArrow!.GameObject : Heroes.leftArrow!.GameObject);
        // The change of hero takes about a second, and the counter and name are checked after it.
        menu.Host.RunSeconds(1.1f);
        Assert.Equal(to, Heroes.currentcounter);
        Assert.True(Heroes.characters[to]!.ActiveSelf);
        Assert.Equal(menu.Registry.characterInventory!.allcharacters[to].Name, Heroes.playerName!.Value);
    }

    [Theory]
    [InlineData("unlock", 1)]
    [InlineData("health", 0)]
    public void A_purchase_lowers_the_headers_coins_and_flies_coins_out_of_it(string purchase, int shownHero)
    {
        P_CharacterConstants.saveSelectedPlayer(shownHero);
        P_GameConstants.updateCoins(100000);
        OpenHeroes();
        var header = Heroes.header!.GetComponent<P_HeaderListener>()!;
        Assert.Same(header, P_HeaderListener.instance);
        Assert.Equal("100000", header.coinsLabel!.Value);

        menu.Click(purchase == "unlock" ? Heroes.lockk2! : Upgrade(purchase));

        int left = P_GameConstants.getCoins();
        Assert.True(left < 100000);
        // The label must follow the purchase at once, as no frame is run between the click and
        // this check.
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), header.coinsLabel.Value);
        Assert.True(header.coinspwaner!.GameObject.ActiveSelf);
        // In reverse the coins fly out of the header, as fits a payment.
        Assert.True(header.coinspwaner.goReverse);
    }

    [Fact]
    public void Heroes_are_bought_in_order_with_enough_coins_and_only_once()
    {
        P_CharacterConstants.saveSelectedPlayer(2);
        P_GameConstants.updateCoins(100000);
        OpenHeroes();
        var catalogue = menu.Registry.characterInventory!.allcharacters;
        Assert.True(Heroes.availableButton!.ActiveSelf);
        Assert.Equal("First unlock " + catalogue[1].Name, Heroes.availableButtonText!.Value);
        // This goes past the button, so the refusal has to come from the method itself: hero 2
        // stays locked while hero 1 is unowned, even with plenty of coins.
        Heroes.unlockCharacterButton();
        Assert.False(P_CharacterConstants.isItemUnlocked("2"));
        Assert.Equal(100000, P_GameConstants.getCoins());

        menu.Click(Heroes.leftArrow!.GameObject);
        menu.Host.RunSeconds(1.1f);
        menu.Click(Heroes.lockk2!);
        Assert.True(P_CharacterConstants.isItemUnlocked("1"));
        Assert.Equal(100000 - catalogue[1].price, P_GameConstants.getCoins());
        // The hero is owned by now, so a second call must leave the balance as it was.
        Heroes.unlockCharacterButton();
        Assert.Equal(100000 - catalogue[1].price, P_GameConstants.getCoins());

        menu.Click(Heroes.rightArrow!.GameObject);
        menu.Host.RunSeconds(1.1f);
        // With hero 1 owned, the hint on hero 2 gives way to the button that buys it.
        Assert.False(Heroes.availableButton!.ActiveSelf);
        Assert.True(Heroes.lockk2!.ActiveSelf);
    }

    [Fact]
    public void Without_the_coins_a_hero_is_not_sold_and_the_alert_offers_the_coins_video()
    {
        P_CharacterConstants.saveSelectedPlayer(1);
        P_GameConstants.updateCoins(0);
        OpenHeroes();
        menu.Click(Heroes.lockk2!);
        var alert = menu.Screen<P_AlertMenuListener>(r => r.alertMenu);
        Assert.Equal("Insufficient Coins", alert.description!.Value);
        Assert.True(alert.RewardedAdOnInsuficientCoins!.ActiveSelf);
        Assert.False(P_CharacterConstants.isItemUnlocked("1"));

        // The alert covers the screen's header too: its shop button under the alert takes no click.
        menu.Click(r => r.characterSelectionMenu, "Add Coins");
        Assert.Null(menu.Open(r => r.shopMenu));
    }

    [Fact]
    public void Opening_from_the_main_menu_hides_next_and_marks_a_returning_player()
    {
        // Zero stands for a new player, and opening the screen turns it into 1.
        Prefs.SetInt("FirstTime", 0);
        OpenHeroes();
        Assert.False(Heroes.EpisodeMenuButton!.ActiveSelf);
        Assert.Equal(1, GameConstants.isFirstTime());
        Assert.True(P_CharacterConstants.isItemUnlocked("0"));
        menu.PressBack();
        Assert.NotNull(menu.Open(r => r.mainMenu));
    }
}
