/*
 * Plays the economy screens end to end from the main menu, checking balances on screen, in memory
 * and in the save file. Saved state is set first, then the menu scene is opened, and from there
 * MenuWorld's clicks and back presses drive the screens. The waits let animations finish, since
 * several buttons and payments only come after them. Later amounts build on balances read earlier
 * in the same run, so the order of the steps matters.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.FrontEnd;

namespace Chromabrawl.Game.Tests.Economy;

/// <summary>
/// A returning player goes from the main menu through the daily reward, the wheel, the shop, the bonus box and
/// the path-reward chest, clicking as a player does.
/// </summary>
public class EconomyFromMenuTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    P_MainMenuListener Main => menu.Screen<P_MainMenuListener>(r => r.mainMenu);

    /// <summary>
    /// The clickable part is the first child of the entry. The tests use entry 0 for the daily
    /// reward, 1 for the wheel and 3 for the shop.
    /// </summary>
    void ClickEntry(int entry) => menu.Click(Main.menuBtns[entry]!.Transform.GetChild(0).GameObject);

    [Fact]
    public void A_player_claims_the_daily_reward_spins_the_wheel_and_opens_the_shop_and_the_balances_survive_a_restart()
    {
        // A fixed seed makes the wheel stop at the same place on each run.
        Platform.Of(menu.World).Random = new Random(3);
        P_GameConstants.updateCoins(40);
        menu.OpenMenuScene();
        menu.Host.RunSeconds(1.1f);

        ClickEntry(0);
        var daily = menu.Screen<dailyRewards>(r => r.dailyRewardMenu);
        menu.Click(daily.claimButton!);
        // Day one pays 50 on top of the 40 set above.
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
        // The expected balance is worked out from where the wheel stopped. A sector that holds no
        // coins leaves it at 90.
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

        // Reads the file afresh, as a restart would, so values held only in memory would not pass.
        var saved = new SavedState(Path.Combine(menu.Host.DataDirectory, SavedState.FileName));
        Assert.Equal(coins, saved.GetInt(P_GameConstants.CoinsKey));
        Assert.Equal(2, saved.GetInt("rewardDay"));
    }

    static void ClearLevels(int count)
    {
        // Twelve levels go to each episode: i = 13 gives episode 2, level 2. The stars cycle
        // through 1, 2 and 3, so no cleared level is saved with zero.
        for (int i = 0; i < count; i++) P_EpisodesConstants.saveLevelStars(1 + i / 12, 1 + i % 12, 1 + i % 3);
    }

    [Fact]
    public void From_the_main_menu_a_player_opens_the_bonus_box_and_once_four_levels_are_cleared_the_path_reward_chest()
    {
        Platform.Of(menu.World).Random = new Random(1);
        P_GameConstants.updateCoins(100);
        PlayerProfile.SetBullets(30);
        ClearLevels(4);
        menu.OpenMenuScene();

        var box = menu.Screen<DailyChallengeScript>(r => r.mainMenu);
        menu.Host.RunFrames(1);
        menu.Click(box.dailyChallengeButton!);
        Assert.True(box.RewardPanel!.ActiveSelf);
        Assert.False(box.Available);
        // Balances are read after the box has paid, so the chest checks below hold whichever prize
        // was drawn. Coins rise by 50 for outcome 4 only.
        int coins = P_GameConstants.getCoins(), pellets = PlayerProfile.Getbullets();
        Assert.Equal(DailyChallengeScript.RewawrdNo == 4 ? 150 : 100, coins);
        menu.Host.RunSeconds(3.6f);
        menu.Click(MenuWorld.Find(box.RewardPanel.Transform, "OK")!);
        Assert.False(box.RewardPanel.ActiveSelf);

        var entry = menu.Screen<PathRewardEntry>(r => r.mainMenu);
        Assert.True(entry.Available);
        Assert.Equal(PathRewardEntry.ReadyText, entry.progress!.Value);
        menu.Click(entry.button!.GameObject);
        var chest = entry.Opened!;
        Assert.True(chest.GameObject.ActiveSelf);
        menu.Host.RunSeconds(2.8f);
        menu.Click(chest.claimButton!);
        var rows = PathRewardTables.Default;
        Assert.Equal(coins + rows.CoinsReward[0], P_GameConstants.getCoins());
        // Marked with the first payment, in the same save: quitting now cannot open this reward again.
        Assert.Equal(1, new SavedState(Path.Combine(menu.Host.DataDirectory, SavedState.FileName)).GetInt("PathRewardCollected0"));
        // Coins were paid at the claim press. The pellets are checked only after Collect, which
        // also destroys the chest.
        menu.Host.RunSeconds(2.1f);
        menu.Click(MenuWorld.Find(chest.ClaimOver!.Transform, "Collect")!);
        Assert.False(chest.IsAlive());
        Assert.Equal(pellets + rows.PalletsReward[0], PlayerProfile.Getbullets());

        // The next reward waits for its mark; a press on the locked tile opens nothing.
        menu.Host.RunFrames(1);
        Assert.False(entry.Available);
        Assert.Equal("LEVELS 4/9", entry.progress.Value);
        menu.Click(entry.button.GameObject);
        Assert.Null(entry.Opened);

        var saved = new SavedState(Path.Combine(menu.Host.DataDirectory, SavedState.FileName));
        Assert.Equal(coins + rows.CoinsReward[0], saved.GetInt(P_GameConstants.CoinsKey));
        Assert.Equal(pellets + rows.PalletsReward[0], saved.GetInt("Bullets"));
        Assert.Equal(1, saved.GetInt("PathRewardCollected0"));
        // The far past is the fallback for a missing date, so a different text means that the
        // box's opening was really written to the file.
        Assert.NotEqual(SavedDates.FarPastText, saved.GetString(DailyChallengeScript.LastOpenedKey, SavedDates.FarPastText));
    }

    [Fact]
    public void The_back_key_closes_the_shop_and_the_bonus_box_and_waits_on_the_chest_instead_of_quitting_the_menu()
    {
        ClearLevels(4);
        menu.OpenMenuScene();
        menu.Host.RunSeconds(1.1f);

        ClickEntry(3);
        menu.Host.RunSeconds(0.5f);
        // Back closes the shop after an animation and the bonus panel at once, but leaves the
        // unclaimed chest open. None of the three presses may reach the menu, where back would ask
        // to quit.
        menu.PressBack();
        menu.Host.RunSeconds(1.6f);
        Assert.Null(menu.Open(r => r.shopMenu));

        var box = menu.Screen<DailyChallengeScript>(r => r.mainMenu);
        menu.Click(box.dailyChallengeButton!);
        menu.Host.RunSeconds(3.6f);
        menu.PressBack();
        Assert.False(box.RewardPanel!.ActiveSelf);

        var entry = menu.Screen<PathRewardEntry>(r => r.mainMenu);
        menu.Click(entry.button!.GameObject);
        menu.Host.RunFrames(1);
        menu.PressBack();
        Assert.True(entry.Opened!.GameObject.ActiveSelf);
        Assert.False(menu.World.QuitRequested);
    }

    [Theory]
    [InlineData(3, false, "LEVELS 3/4")]
    [InlineData(9, true, PathRewardEntry.ReadyText)]
    public void The_chest_waits_for_the_mark_of_the_next_reward_not_collected(int cleared, bool available, string shown)
    {
        ClearLevels(cleared);
        // With nine levels cleared the first reward is marked as collected, so the entry moves on
        // to row 1, whose mark of 9 is just reached. With three it stays on row 0 and shows 3/4.
        if (cleared >= 9) GameConstants.PathRewardCollected(0);
        menu.OpenMenuScene();
        var entry = menu.Screen<PathRewardEntry>(r => r.mainMenu);
        Assert.Equal((available, cleared >= 9 ? 1 : 0, shown), (entry.Available, entry.Row, entry.progress!.Value));
        Assert.Equal(available, entry.button!.Interactable);
    }

    [Fact]
    public void With_two_marks_reached_the_chest_pays_both_rewards_one_after_the_other()
    {
        P_GameConstants.updateCoins(0);
        PlayerProfile.SetBullets(0);
        ClearLevels(9);
        menu.OpenMenuScene();
        var entry = menu.Screen<PathRewardEntry>(r => r.mainMenu);
        var rows = PathRewardTables.Default;
        for (int row = 0; row < 2; row++)
        {
            Assert.Equal((row, true), (entry.Row, entry.Available));
            menu.Click(entry.button!.GameObject);
            var chest = entry.Opened!;
            menu.Host.RunSeconds(2.8f);
            // The second chest must open in its starting state, with the first icon showing and
            // nothing left over from the previous claim.
            Assert.True(chest.Icons[0].ActiveSelf && !chest.Icons[1].ActiveSelf && !chest.ClaimOver!.ActiveSelf);
            menu.Click(chest.claimButton!);
            menu.Host.RunSeconds(2.1f);
            menu.Click(MenuWorld.Find(chest.ClaimOver.Transform, "Collect")!);
            // The entry needs a frame after the chest is gone to move to the next row, which the
            // top of the loop checks.
            menu.Host.RunFrames(1);
        }
        Assert.Equal((rows.CoinsReward[0] + rows.CoinsReward[1], rows.PalletsReward[0] + rows.PalletsReward[1]), (P_GameConstants.getCoins(), PlayerProfile.Getbullets()));
        // Nine levels meet the marks 4 and 9, so two rewards are paid and row 2 waits at 9 of 14.
        Assert.Equal((2, false, "LEVELS 9/14"), (entry.Row, entry.Available, entry.progress!.Value));
    }
}
