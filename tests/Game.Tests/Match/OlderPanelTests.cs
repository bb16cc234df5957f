/*
 * Checks what the older win, lose, pre-level and level-start panels do when they appear. The
 * helpers build the win and lose panels switched off and fill their fields, so SetActive(true) is
 * the moment that pays rewards, sets stars or writes text. Results are read from the static stores
 * P_GameConstants, PlayerProfile and P_EpisodesConstants as well as from the panels, and switching
 * a panel off and on again shows which rewards are given once.
 */
using Chromabrawl.Engine;
using Chromabrawl.Game.Tests.Economy;

namespace Chromabrawl.Game.Tests.Match;

public class OlderPanelTests : IDisposable
{
    readonly EconomyWorld economy = new();

    public void Dispose() => economy.Dispose();

    /// <summary>
    /// The rig stays switched off, so hitPoints keeps the value given here until a panel changes
    /// it.
    /// </summary>
    static FPSPlayer Hero(float hitPoints)
    {
        var rig = new GameObject("Hero");
        rig.SetActive(false);
        var player = rig.AddComponent<FPSPlayer>();
        player.hitPoints = hitPoints;
        return player;
    }

    static GameObject Hidden(string name, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }

    WinMenuManager WinPanel(FPSPlayer hero, GameObject? summary = null)
    {
        var panel = Hidden("Level Complete");
        var win = panel.AddComponent<WinMenuManager>();
        win.player = hero;
        win.total = new GameObject("Total", panel.Transform).AddComponent<Text>();
        var bar = new GameObject("Ad Fill", panel.Transform);
        win.adfillAmount = new GameObject("Bar", bar.Transform).AddComponent<Image>();
        win.next = Hidden("Next", panel.Transform);
        win.home = Hidden("Home", panel.Transform);
        win.Restart = Hidden("Restart", panel.Transform);
        win.LevelCompleteSummaryMenu = summary;
        return win;
    }

    /// <summary>
    /// The coins fit 100 for the win plus 10 per kill: 4 kills give 140 here, and 2 kills give 120
    /// in the double-coin test.
    /// </summary>
    [Fact]
    public void A_win_with_four_kills_and_twenty_hit_points_pays_140_coins_50_hit_points_and_25_pellets_once()
    {
        PlayerManager.KillCounter = 4;
        var hero = Hero(20f);
        var win = WinPanel(hero);
        int coins = P_GameConstants.getCoins();
        int pellets = PlayerProfile.Getbullets();

        win.GameObject.SetActive(true);
        // Off and on again: a second payout would show as 280 coins above the start.
        win.GameObject.SetActive(false);
        win.GameObject.SetActive(true);

        Assert.Equal(coins + 140, P_GameConstants.getCoins());
        Assert.Equal("140", win.total!.Value);
        Assert.Equal(50f, hero.hitPoints);
        Assert.Equal(50f, PlayerProfile.GetHealth());
        Assert.Equal(pellets + 25, PlayerProfile.Getbullets());
        Assert.Contains(economy.Game.Analytics.OfKind("custom"), r => r.Name == "MatchesWon");
    }

    /// <summary>
    /// Winning level 3 selects and unlocks level 4. Winning level 12 leaves 12 selected, the last
    /// unlocked level at 1 and level 13 locked.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(12, 12, 1)]
    public void A_win_gives_three_stars_and_opens_the_next_level_up_to_level_eleven(int level, int selectedAfter, int lastUnlocked)
    {
        // The panel works on the selected episode and level when it opens, so both are stored
        // first.
        P_EpisodesConstants.saveSelectedEpisode(2);
        P_EpisodesConstants.saveSelectedLevel(level);

        WinPanel(Hero(100f)).GameObject.SetActive(true);

        Assert.Equal(3, P_EpisodesConstants.getLevelStars(2, level));
        Assert.Equal(selectedAfter, P_EpisodesConstants.getSelectedLevel());
        Assert.Equal(lastUnlocked, P_EpisodesConstants.getLastUnlockLevel(2));
        Assert.Equal(level < 12, P_EpisodesConstants.isLevelUnlocked(2, level + 1));
    }

    [Fact]
    public void The_buttons_show_once_the_bar_has_filled_and_the_match_pauses_a_second_later()
    {
        var summary = new GameObject("Summary");
        var win = WinPanel(Hero(100f), summary);
        win.GameObject.SetActive(true);

        // The checks fall at 4.4, 4.8 and 5.9 seconds: buttons still hidden, buttons shown but no
        // pause, then paused.
        economy.Host.RunSeconds(4.4f);
        Assert.False(win.next!.ActiveSelf);
        economy.Host.RunSeconds(0.4f);
        Assert.True(win.next.ActiveSelf && win.home!.ActiveSelf && win.Restart!.ActiveSelf);
        Assert.False(PlayerManager.PauseGame);
        economy.Host.RunSeconds(1.1f);
        Assert.True(PlayerManager.PauseGame);
    }

    [Fact]
    public void A_watched_double_coin_video_pays_the_total_again()
    {
        // Its Instance delivers the reward further down, so the component has to exist before
        // GaveReward is called.
        new GameObject("Payer").AddComponent<PluginCallBacksManager>();
        PlayerManager.KillCounter = 2;
        var win = WinPanel(Hero(100f));
        win.GameObject.SetActive(true);
        // Taken after the win has paid its 120, so that the later difference is the video's share
        // alone.
        int afterWin = P_GameConstants.getCoins();

        win.DoubleCoin();
        Assert.Equal(P_InventoryScript.RewardedAdsState.DOUBLECOINS, economy.Registry.CurrentRewardedState);
        PluginCallBacksManager.Instance!.GaveReward();
        economy.Host.RunFrames(1);

        Assert.Equal(afterWin + 120, P_GameConstants.getCoins());
        Assert.Equal("240", win.total!.Value);
        // More frames must not pay again: one reward is good for one payout.
        economy.Host.RunFrames(5);
        Assert.Equal(afterWin + 120, P_GameConstants.getCoins());
    }

    LosePanel LosePanelFor(FPSPlayer hero)
    {
        var panel = Hidden("Level Fail");
        var lose = panel.AddComponent<LosePanel>();
        // player and Player are two separate members, and both get the same hero.
        lose.player = lose.Player = hero;
        lose.TitleText = new GameObject("Title", panel.Transform).AddComponent<Text>();
        return lose;
    }

    [Fact]
    public void The_lose_panel_pays_its_coins_once_and_closing_it_gives_seventy_hit_points_once()
    {
        PlayerManager.KillCounter = 3;
        var hero = Hero(10f);
        var lose = LosePanelFor(hero);
        int coins = P_GameConstants.getCoins();

        lose.GameObject.SetActive(true);
        Assert.True(LosePanel.Fail);
        Assert.True(PlayerManager.PauseGame);
        lose.GameObject.SetActive(false);
        Assert.Equal(70f, hero.hitPoints);
        // Lowered after the first closing gave 70, so a second gift would show; it must still be 5
        // after the reward panel is cancelled and the lose panel closes again.
        hero.hitPoints = 5f;
        lose.GameObject.SetActive(true);
        new GameObject("Reward Close").AddComponent<RewardPanel>().cancel();
        lose.GameObject.SetActive(false);

        // Three kills at 10 coins each, without the base amount that a win adds.
        Assert.Equal(coins + 30, P_GameConstants.getCoins());
        Assert.Equal(5f, hero.hitPoints);
    }

    /// <summary>
    /// Mode 4 titles the panel Summary and sends no MatchesLoss event; mode 1 counts as a lost
    /// level and does.
    /// </summary>
    [Theory]
    [InlineData(4, "Summary", false)]
    [InlineData(1, "Level Fail", true)]
    public void The_lose_panel_is_titled_by_the_older_mode(int mode, string title, bool lossSent)
    {
        GameConstants.mode = mode;
        var lose = LosePanelFor(Hero(10f));

        lose.GameObject.SetActive(true);

        Assert.Equal(title, lose.TitleText!.Value);
        Assert.Equal(lossSent, economy.Game.Analytics.OfKind("custom").Any(r => r.Name == "MatchesLoss"));
    }

    [Fact]
    public void Declining_to_be_saved_opens_the_fail_panel_five_seconds_later_and_pauses()
    {
        var fail = Hidden("Fail Panel");
        var sequence = new GameObject("Fail Sequence").AddComponent<DisableManager>();
        sequence.FailPanel = fail;
        sequence.LevelEndCutScene = Hidden("Level End Cut Scene");
        // No banners, models or camera are set, and the fail panel still has to open.
        sequence.LevelEndCutScene.AddComponent<LevelWinCutSceneManage>().DM_Manager = sequence;

        sequence.DontBotherSavingMe();
        Assert.True(GameConstants.LevelFail);
        economy.Host.RunSeconds(4.9f);
        Assert.False(fail.ActiveSelf);
        economy.Host.RunSeconds(0.2f);
        Assert.True(fail.ActiveSelf);
        Assert.True(PlayerManager.PauseGame);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 8)]
    [InlineData(10, 13)]
    [InlineData(25, 25)]
    public void The_pre_level_panel_counts_the_opponents_of_the_map_level(int map, int opponents)
    {
        GameConstants.MapLevelNumber = map;
        var panel = Hidden("Pre-level");
        var menu = panel.AddComponent<LevelSummeryMenu>();
        menu.NoOfEnemies = new GameObject("Enemies", panel.Transform).AddComponent<Text>();

        // The text is filled when the panel is switched on, so the map level is set before this.
        panel.SetActive(true);

        Assert.Equal(opponents.ToString(), menu.NoOfEnemies.Value);
    }

    [Fact]
    public void The_level_start_panel_never_stays()
    {
        var manager = new GameObject("Manager");
        var template = GameObject.CreateTemplate("Level Start");
        template.AddComponent<P_LevelStartSummaryMenu>().Manager = manager;

        // One frame after being created, the copy is gone and its Manager is switched off.
        var copy = EngineObject.Instantiate(template);
        economy.Host.RunFrames(1);

        Assert.False(copy.IsAlive());
        Assert.False(manager.ActiveSelf);
    }
}
