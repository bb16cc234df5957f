/*
 * Checks the gear shop that opens over a running match, from its button and the pause to its
 * purchases and the save-me video. Gear builds the match and returns the shop's shared instance,
 * after which a test sets stock and coins and calls the shop directly. Some purchases act on the
 * live hero and others on the saved stock, so the tests compare both sides.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Economy;

public class InMatchGearTests : IDisposable
{
    readonly HeroMatch match = new();

    public void Dispose() => match.Dispose();

    /// <summary>
    /// The instance exists only once the match is built, and the stored health of 150 is the base
    /// for the expected values below.
    /// </summary>
    PlayerProfileHandler Gear()
    {
        match.Build(health: 150f);
        return PlayerProfileHandler.instance!;
    }

    [Fact]
    public void The_time_scale_follows_the_pause_flag_on_the_next_frame()
    {
        Gear();
        PlayerManager.PauseGame = true;
        // The flag alone does not change the time scale; a frame has to run before it is applied.
        match.Game.Host.RunFrames(1);
        Assert.Equal(0f, Time.TimeScale);
        PlayerManager.PauseGame = false;
        match.Game.Host.RunFrames(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_gear_button_opens_the_panel_over_the_paused_match_with_the_counts_held_and_close_resumes()
    {
        var gear = Gear();
        PlayerProfile.setHelmets(2);
        PlayerProfile.SetBullets(380);
        // Something the match adds to the head-up display later (the opponents' strip) must not cover the panel.
        new GameObject("Added Later", gear.Transform).AddComponent<RectTransform>();
        match.Hud<Button>("Gear Button").OnClick.Invoke();
        match.Game.Host.RunFrames(1);
        Assert.True(gear.BulletsPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The last child is drawn over its siblings, so the panel must move behind none, even
        // those added after it.
        Assert.Equal(gear.Transform.ChildCount - 1, gear.BulletsPanel.Transform.GetSiblingIndex());
        Assert.Equal(("2", "380"), (GameObject.FindWithTag("Helmets")!.GetComponent<Text>()!.Value, GameObject.FindWithTag("Bullets")!.GetComponent<Text>()!.Value));
        gear.TUrnOf();
        match.Game.Host.RunFrames(1);
        Assert.False(gear.BulletsPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_jacket_at_the_cap_is_refused_whatever_the_balance()
    {
        var gear = Gear();
        PlayerProfile.setJacket(2);
        P_GameConstants.updateCoins(1000);
        float hitPoints = match.Player.hitPoints;
        gear.BuyJacket(1);
        // Coins are plentiful, so the refusal can only come from the 2 jackets held; stock,
        // balance and hit points all stay as they were.
        Assert.Equal(("Capacity Full", 2, 1000, hitPoints), (gear.ResultText, PlayerProfile.GetJacket(), P_GameConstants.getCoins(), match.Player.hitPoints));
    }

    /// <summary>
    /// Health pack one adds 75 to the hero's hit points and leaves the stored 150 alone, while pack
    /// two leaves the hero and stores 150 + 125 = 275. Helmet and jacket pack one each give the
    /// hero 25.
    /// </summary>
    [Theory]
    [InlineData("BuyHealth", 1, 100, 75f, 150f)]
    [InlineData("BuyHealth", 2, 180, 0f, 275f)]
    [InlineData("BuyHelmet", 1, 100, 25f, 150f)]
    [InlineData("BuyJacket", 1, 100, 25f, 150f)]
    public void Pack_one_acts_on_the_live_hero_the_others_on_the_stock(string buy, int pack, int price, float hitPointsAdded, float healthAfter)
    {
        var gear = Gear();
        P_GameConstants.updateCoins(400);
        float hitPoints = match.Player.hitPoints;
        // The method is found by name at run time, so renaming it breaks the test when it runs and
        // not when it compiles.
        typeof(PlayerProfileHandler).GetMethod(buy)!.Invoke(gear, [pack]);
        Assert.Equal((400 - price, hitPoints + hitPointsAdded, healthAfter), (P_GameConstants.getCoins(), match.Player.hitPoints, PlayerProfile.GetHealth()));
        Assert.Equal("Buying successfull", gear.ResultText);
    }

    [Fact]
    public void A_player_holding_one_helmet_buys_pack_three_and_holds_five()
    {
        var gear = Gear();
        PlayerProfile.setHelmets(1);
        P_GameConstants.updateCoins(350);
        gear.BuyHelmet(3);
        // Pack three adds 4 helmets to the one held and takes the whole 350.
        Assert.Equal((5, 0), (PlayerProfile.GetHelmets(), P_GameConstants.getCoins()));
    }

    [Fact]
    public void Too_few_coins_show_the_pop_up_and_change_nothing()
    {
        var gear = Gear();
        P_GameConstants.updateCoins(299);
        int bullets = PlayerProfile.Getbullets();
        gear.BuyBullets(2);
        Assert.True(gear.NotEnoughCash!.ActiveSelf);
        Assert.Equal((299, bullets), (P_GameConstants.getCoins(), PlayerProfile.Getbullets()));
    }

    [Fact]
    public void The_save_me_video_saves_only_when_it_pays()
    {
        var gear = Gear();
        // Asking only records the purpose; the hero is saved when the payment arrives.
        gear.showRewardedAdd();
        Assert.False(GameConstants.IamSaved);
        Assert.Equal(P_InventoryScript.RewardedAdsState.SAVEME, match.Registry.CurrentRewardedState);

        gear.SaveMePaid();
        Assert.True(GameConstants.IamSaved);
        // Cleared by hand so that a second payment for the same request would show; it must leave
        // the flag false.
        GameConstants.IamSaved = false;
        gear.SaveMePaid();
        Assert.False(GameConstants.IamSaved);
    }

    [Fact]
    public void The_sensitivity_goes_to_the_saved_setting()
    {
        var gear = Gear();
        gear.SetSenstivity(0.3f);
        Assert.Equal(0.3f, GameConstants.GetSenstivity(), 3);
    }
}
