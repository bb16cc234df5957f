/*
 * Follows the reward chest through opening, claiming, collecting all, doubling and closing, both
 * as a path reward in the menu and as the summary after a match. Chest builds a menu chest and
 * normally runs it until its first card shows, and Start sets known balances before that. The menu
 * chest pays its coins card and then its pellets card, each once, while the match chest only
 * displays amounts. Time is driven by the host, so the waits in seconds are part of what is
 * tested.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Economy;

public class RewardChestTests : IDisposable
{
    readonly EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    CardSystemPlayer Chest(bool pathReward = true, bool open = true)
    {
        var canvas = UiBuilder.Canvas("Menu");
        // Index 1 picks the second entry of each list, so this chest is worth 150 coins and 75
        // pellets.
        var chest = RewardChest.Build(canvas.Transform, [100, 150], [50, 75], 1, pathReward);
        chest.GameObject.SetActive(true);
        // The opening takes just under 2.8 seconds, after which the first card is up and can be
        // claimed.
        if (open) economy.Host.RunSeconds(2.8f);
        return chest;
    }

    (int Coins, int Pellets) Balances() => (P_GameConstants.getCoins(), PlayerProfile.Getbullets());

    void Start(int coins, int pellets)
    {
        P_GameConstants.updateCoins(coins);
        PlayerProfile.SetBullets(pellets);
    }

    [Fact]
    public void The_chest_opens_by_itself_and_shows_the_first_card()
    {
        var chest = Chest(open: false);
        // The two checks at 2.7 and 2.8 seconds pin down the moment when the card appears.
        economy.Host.RunSeconds(2.7f);
        Assert.False(chest.Card!.ActiveSelf);
        economy.Host.RunSeconds(0.1f);
        Assert.True(chest.Card.ActiveSelf && chest.Icons[0].ActiveSelf && chest.OpenedChest!.ActiveSelf);
        Assert.Equal(("150", "75"), (chest.MissionCompleteBonous!.Value, chest.PalletsText!.Value));
    }

    [Fact]
    public void Claims_pay_coins_then_pellets_then_nothing()
    {
        Start(10, 30);
        var chest = Chest();
        // The first claim pays only the coins, 10 + 150 = 160, and turns up the pellets card; the
        // second brings 30 + 75 = 105 pellets.
        chest.Claim();
        Assert.Equal((160, 30), Balances());
        Assert.True(chest.Icons[1].ActiveSelf);
        chest.Claim();
        Assert.Equal((160, 105), Balances());
        chest.Claim();
        // With both cards paid, neither a further claim nor the pay-all call may add anything.
        chest.RewardNow();
        Assert.Equal((160, 105), Balances());
        Assert.Equal((160, 105), (economy.OnDisk().GetInt(P_GameConstants.CoinsKey), economy.OnDisk().GetInt("Bullets")));
    }

    [Fact]
    public void Collect_all_pays_every_card_once()
    {
        Start(0, 0);
        var chest = Chest();
        chest.CollectAllClicked();
        // Collecting has already paid both cards, so paying again must leave 150 and 75.
        chest.RewardNow();
        Assert.Equal((150, 75), Balances());
        economy.Host.RunSeconds(2.1f);
        Assert.True(chest.ClaimOver!.ActiveSelf);
    }

    [Fact]
    public void The_claim_button_goes_once_every_card_is_shown()
    {
        var chest = Chest();
        // One claim is enough to turn up the second and last card, so the button has nothing left
        // to show.
        chest.Claim();
        economy.Host.RunFrames(1);
        Assert.False(chest.claimButton!.ActiveSelf);
        economy.Host.RunSeconds(2.1f);
        Assert.True(chest.ClaimOver!.ActiveSelf);
    }

    [Fact]
    public void The_double_reward_asks_with_its_purpose_pays_the_cards_once_more_and_only_once()
    {
        // The chest's request goes to the controller carrying this tag, which records each purpose
        // and shows no video.
        var ads = new GameObject("Ads") { Tag = IAdController.Tag }.AddComponent<RecordingAdController>();
        Start(0, 0);
        var chest = Chest();
        chest.Claim();
        chest.DoubleReward();
        Assert.Equal([P_InventoryScript.RewardedAdsState.DOUBLEPATHREWARD], ads.Requests);
        chest.PayDoubleReward();
        // Repeated to show that a second payment for the same video adds nothing.
        chest.PayDoubleReward();
        // Twice the row (150 coins, 75 pellets), the unclaimed pellets card included, and the chest closed.
        Assert.Equal((300, 150), Balances());
        Assert.False(chest.DoublePathReward);
        Assert.False(chest.GameObject.ActiveSelf);

        // A second double asks for no video and pays nothing.
        chest.GameObject.SetActive(true);
        chest.DoubleReward();
        chest.PayDoubleReward();
        Assert.Single(ads.Requests);
        Assert.Equal((300, 150), Balances());
    }

    [Fact]
    public void In_a_match_the_chest_shows_the_kill_bonuses_and_pays_nothing()
    {
        PlayerManager.KillCounter = 7;
        Start(10, 30);
        var canvas = UiBuilder.Canvas("Win");
        // Without the pathReward argument the chest is a match summary and leaves the balances
        // alone.
        var chest = RewardChest.Build(canvas.Transform, [100], [50], 0);
        Text Label(string name) => UiBuilder.Label(name, canvas.Transform, new(100f, 40f), "");
        (chest.totalKills, chest.OpponentEleminationBonous, chest.TotalBonous, chest.HeadshotBonous, chest.RewardedWatchButtonAmount) =
            (Label("Kills"), Label("Elimination"), Label("Total"), Label("Headshot"), Label("Watch"));
        chest.clearanceReward = Label("Clearance");
        chest.clearanceReward.Value = "250";
        chest.GameObject.SetActive(true);
        economy.Host.RunSeconds(2.8f);

        // 7 kills at 10 each give 70, and the total of 170 adds the row's 100 coins. The clearance
        // label's 250 replaces the mission bonus shown but is not part of that total.
        Assert.Equal(("7", "70", "170", "0", "250"), (chest.totalKills.Value, chest.OpponentEleminationBonous.Value, chest.TotalBonous.Value, chest.HeadshotBonous.Value, chest.MissionCompleteBonous!.Value));
        chest.Claim();
        chest.Claim();
        Assert.Equal((10, 30), Balances());
    }

    [Fact]
    public void With_the_rate_us_panel_open_the_chest_waits_for_it()
    {
        var canvas = UiBuilder.Canvas("Win");
        var chest = RewardChest.Build(canvas.Transform, [100], [50], 0);
        chest.rateusPanel = new GameObject("Rate Us", canvas.Transform);
        chest.GameObject.SetActive(true);
        // Far longer than a normal opening, so only the open panel can be holding the card back.
        economy.Host.RunSeconds(5f);
        Assert.False(chest.Card!.ActiveSelf);
        chest.rateusPanel.SetActive(false);
        // Closing the panel does not show the card at once: the chest still goes through its
        // opening, which is over by 3.85 seconds.
        economy.Host.RunSeconds(1.05f);
        Assert.False(chest.Card.ActiveSelf);
        economy.Host.RunSeconds(2.8f);
        Assert.True(chest.Card.ActiveSelf);
    }

    /// <summary>
    /// Both cases fit whole-number division by 5: 9 / 5 is 1 and 39 / 5 is 7.
    /// </summary>
    [Theory]
    [InlineData(9, "PathRewardCollected1")]
    [InlineData(39, "PathRewardCollected7")]
    public void Closing_a_menu_chest_marks_the_path_reward_of_the_older_map(int level, string key)
    {
        GameConstants.LevelClear(level);
        var chest = Chest();
        chest.NoThanks();
        Assert.Equal(1, Prefs.GetInt(key));
    }
}
