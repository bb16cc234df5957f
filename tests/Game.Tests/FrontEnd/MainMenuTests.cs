/*
 * Checks the main menu: which screen opens on entry, the online earning and its claim, the guided
 * tour, the daily badge and the back key. Saved dates and flags are written before OpenMenuScene,
 * and the test's own clock is then advanced by hand. The menu works out its captions as frames
 * run, so a frame must follow a change of clock before a caption is read. Tour progress is kept in
 * saved values, which lets a test start at any step.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.FrontEnd;

public sealed class MainMenuTests : IDisposable
{
    readonly MenuWorld menu = new();

    public void Dispose() => menu.Dispose();

    P_MainMenuListener Main => menu.Screen<P_MainMenuListener>(r => r.mainMenu);

    [Fact]
    public void With_both_requests_set_the_hero_screen_opens_and_the_episode_request_waits_for_the_next_entry()
    {
        GameConstants.ShowCharaterselection = true;
        GameConstants.ShowEpisodeSelection = true;
        menu.OpenMenuScene();

        Assert.NotNull(menu.Open(r => r.characterSelectionMenu));
        Assert.Null(menu.Open(r => r.epsiodeMenu));
        // One entry serves one request. The hero screen wins, and the flag for the episodes stays
        // set so that it is not lost.
        Assert.True(GameConstants.ShowEpisodeSelection);
    }

    /// <summary>
    /// The rate is one coin for five full seconds, so 59:55 is 3595 seconds and gives 719. Hours
    /// are dropped: 61:10 counts as 1:10, which is 70 seconds and 14 coins. A negative span gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 4, 0)]
    [InlineData(0, 5, 1)]
    [InlineData(59, 55, 719)]
    [InlineData(60, 0, 0)]
    [InlineData(61, 10, 14)]
    [InlineData(-3, 0, 0)]
    public void The_online_earning_counts_minutes_and_seconds_only_and_never_goes_below_zero(int minutes, int seconds, int coins) =>
        Assert.Equal(coins, P_MainMenuListener.EarningAt(TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_earning_caption_reads_719_at_59_55_and_0_at_60_00()
    {
        SavedDates.Write("PlayDate1", menu.Clock.Now);
        menu.OpenMenuScene();
        menu.Clock.Advance(TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(55));
        menu.Host.RunFrames(1);
        Assert.Equal("CLAIM 719", Main.currentTime!.Value);
        // The amount is stored along with the caption.
        Assert.Equal(719, P_GameConstants.onlineEarning());

        menu.Clock.Advance(TimeSpan.FromSeconds(5));
        menu.Host.RunFrames(1);
        Assert.Equal("CLAIM 0", Main.currentTime!.Value);
    }

    [Fact]
    public void A_clock_set_back_earns_nothing_and_a_claim_of_nothing_pays_nothing()
    {
        P_GameConstants.updateCoins(80);
        // A start 30 minutes in the future is what the menu finds when the clock has been set
        // back.
        SavedDates.Write("PlayDate1", menu.Clock.Now.AddMinutes(30));
        menu.OpenMenuScene();
        menu.Host.RunFrames(3);
        Assert.Equal("CLAIM 0", Main.currentTime!.Value);

        menu.Click(r => r.mainMenu, "Entry 2/CLAIM 0");
        Assert.Equal(80, P_GameConstants.getCoins());
        // With nothing to claim the click must not lead on to the reward dialog.
        Assert.NotNull(menu.Open(r => r.mainMenu));
    }

    [Fact]
    public void Claiming_the_online_earning_hands_the_amount_to_the_reward_dialog_and_restarts_the_clock()
    {
        SavedDates.Write("PlayDate1", menu.Clock.Now);
        menu.OpenMenuScene();
        menu.Clock.Advance(TimeSpan.FromSeconds(180));
        menu.Host.RunFrames(1);
        // The path holds the object's name, which keeps its first text. The caption has moved on
        // by now, as 180 seconds are worth 36 coins.
        menu.Click(r => r.mainMenu, "Entry 2/CLAIM 0");
        Assert.Equal(P_RewardDailogListener.RewardState.COLLECT_FREE_COINS, P_RewardDailogListener.currentState);
        Assert.Equal(36, P_RewardDailogListener.AMOUNT);
        // This flag asks the menu to restart the earning clock, and it stays at 1 until a menu
        // frame handles it.
        Assert.Equal(1, P_GameConstants.firstTimeMainMenuOpened());
        Assert.NotNull(menu.Open(r => r.rewardMenu));

        // Paid, the dialog hands over to a new main menu, which shows the one header with the new balance.
        int coins = P_GameConstants.getCoins();
        menu.Click(r => r.rewardMenu, "Claim");
        menu.Host.RunSeconds(4f);
        Assert.NotNull(menu.Open(r => r.mainMenu));
        Assert.Equal(coins + 36, P_GameConstants.getCoins());
        var header = Assert.Single(menu.World.FindAllWithTag(P_HeaderListener.HeaderTag));
        Assert.Equal((coins + 36).ToString(System.Globalization.CultureInfo.InvariantCulture), header.GetComponent<P_HeaderListener>()!.coinsLabel!.Value);
    }

    /// <summary>
    /// The order within a frame matters: the caption is worked out from the old start first, and
    /// the restart follows. The frame that handles the flag therefore still shows 36, and 0 comes
    /// one frame later.
    /// </summary>
    [Fact]
    public void Restarting_the_clock_computes_this_frame_from_the_old_start_and_the_next_from_zero()
    {
        SavedDates.Write("PlayDate1", menu.Clock.Now);
        menu.OpenMenuScene();
        menu.Clock.Advance(TimeSpan.FromSeconds(180));
        P_GameConstants.setMainMenuOpened(1);
        menu.Host.RunFrames(1);
        Assert.Equal("CLAIM 36", Main.currentTime!.Value);
        Assert.Equal(0, P_GameConstants.firstTimeMainMenuOpened());
        menu.Host.RunFrames(1);
        Assert.Equal("CLAIM 0", Main.currentTime!.Value);
    }

    /// <summary>
    /// The first number is the saved tour step and the second the index of the button it points to.
    /// They match for these three steps but not later, where step 4 points to entry 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Claim your daily reward")]
    [InlineData(1, 1, "Spin wheel to win coins & pellets daily")]
    [InlineData(2, 2, "Claim your online earnings")]
    public void Each_tour_step_raises_its_button_above_the_overlay(int step, int entry, string text)
    {
        Prefs.SetInt("menuTutorial", 0);
        P_GameConstants.setMenuTutorialButton(step);
        menu.OpenMenuScene();
        Assert.False(Main.tutorialPanel!.ActiveSelf);
        // The overlay is not there on entry and comes up about a second later.
        menu.Host.RunSeconds(1.1f);

        Assert.True(Main.tutorialPanel!.ActiveSelf);
        Assert.Equal(text, Main.tutorialText!.Value);
        // Moving the button under the overlay panel is what lifts it above the cover, so its
        // parent is what gets checked.
        Assert.Same(Main.tutorialPanel.Transform, Main.menuBtns[entry]!.Transform.Parent);
        Assert.Same(Main.menuBtns[entry]!.Transform, Main.greenBox!.Transform.Parent);
    }

    [Fact]
    public void The_tour_overlay_covers_the_header_so_its_shop_button_takes_no_click()
    {
        Prefs.SetInt("menuTutorial", 0);
        P_GameConstants.setMenuTutorialButton(0);
        menu.OpenMenuScene();
        menu.Host.RunSeconds(1.1f);

        menu.Click(r => r.mainMenu, "Add Coins");
        Assert.Null(menu.Open(r => r.shopMenu));

        // With the tour marked as done, the scene is loaded again so that the menu comes up
        // without the overlay and the same click gets through.
        P_GameConstants.setMenuTutorial(1);
        menu.OpenMenuScene();
        menu.Click(r => r.mainMenu, "Add Coins");
        Assert.NotNull(menu.Open(r => r.shopMenu));
    }

    [Fact]
    public void The_shop_detour_runs_settings_then_achievements_then_ends_the_tour()
    {
        Prefs.SetInt("menuTutorial", 0);
        P_GameConstants.setMenuTutorialButton(0);
        menu.OpenMenuScene();
        menu.Host.RunSeconds(1.1f);

        // The shop button moves the tour from step 0 straight to 4, past the steps between.
        Main.shopButtonClicked();
        Assert.Equal(4, P_GameConstants.menuTutorialButton());
        Assert.Equal("Change your game settings", Main.tutorialText!.Value);
        Assert.Same(Main.tutorialPanel!.Transform, Main.menuBtns[5]!.Transform.Parent);
        // The shop's own button must go back under the background, or it would stay raised beside
        // the next one.
        Assert.Same(Main.bg!.Transform, Main.menuBtns[3]!.Transform.Parent);
        // The shop opened over the menu; the player closes it before following the tour.
        menu.Screen<OfferMenuScripts>(r => r.shopMenu).backButtonClicked();
        menu.Host.RunSeconds(1.6f);

        // The click goes to the entry's first child, while the entry itself is what the tour moves
        // about.
        menu.Click(Main.menuBtns[5]!.Transform.GetChild(0).GameObject);
        Assert.Equal(5, P_GameConstants.menuTutorialButton());
        Assert.Equal("View your achievements in game.", Main.tutorialText!.Value);
        Assert.Same(Main.bg!.Transform, Main.menuBtns[5]!.Transform.Parent);
        Assert.NotNull(menu.Open(r => r.settingsMenu));

        Main.achievementsButtonClicked();
        Assert.Equal(6, P_GameConstants.menuTutorialButton());
        Assert.Equal(1, P_GameConstants.menuTutorial());
        Assert.False(Main.tutorialPanel!.ActiveSelf);
        Assert.False(Main.tutorialStartPanel!.ActiveSelf);
        // As the tour ends, this entry goes to the main panel, unlike the two before it, which
        // went back to the background.
        Assert.Same(Main.Panel!.Transform, Main.menuBtns[4]!.Transform.Parent);
    }

    [Fact]
    public void The_daily_badge_counts_down_within_a_day_of_the_last_reward_and_says_reward_after_it()
    {
        Prefs.SetInt(P_MainMenuListener.FirstRewardClaimedKey, 1);
        SavedDates.Write("PlayDate15", menu.Clock.Now.AddHours(-2));
        menu.OpenMenuScene();
        // Two hours of the day have passed, so 22 remain. The parts are written without leading
        // zeros.
        Assert.Equal("22:0:0", Main.rewardTime!.Value);
        Assert.False(Main.notificationSpotReward!.ActiveSelf);

        // This makes exactly 24 hours since the last reward, and the full day already counts as
        // due.
        menu.Clock.Advance(TimeSpan.FromHours(22));
        menu.Host.RunFrames(1);
        Assert.Equal("REWARD", Main.rewardTime!.Value);
        Assert.True(Main.notificationSpotReward!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_quits_from_the_main_menu_but_closes_an_overlay_first()
    {
        menu.OpenMenuScene();
        Main.settingsButtonClicked();
        menu.Host.RunFrames(1);
        menu.PressBack();
        Assert.False(menu.World.QuitRequested);
        // The overlay has to be gone before the second press, so that the press reaches the main
        // menu and quits.
        menu.Host.RunSeconds(1.2f);
        Assert.Null(menu.Open(r => r.settingsMenu));

        menu.PressBack();
        Assert.True(menu.World.QuitRequested);
    }
}
