/*
 * Takes older matches to their end and checks the panel that opens, what it pays and where its
 * buttons lead. Open sets the episode, level and mode, loads the scene and, except for the bonus
 * level, skips the entrance and waits for play to begin. Each test then ends the match through
 * LevelManager, or through the chests of the bonus level, and compares the coins with the count
 * taken beforehand. Paying only once is tested by switching a panel off and on again.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class OlderMatchEndTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Opens older match scene 2 for episode 1 level 2 in <paramref name="mode"/>; the entrance is skipped.</summary>
    void Open(int mode, bool bonusLevel = false)
    {
        game.Host.LoadScene(SetupScene.Name);
        // Level, mode and bonus flag are stored between the two loads: after the setup scene, and
        // before the match scene that is built from them.
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(2);
        GameConstants.mode = mode;
        GameConstants.IsBonusLevel = bonusLevel;
        game.Host.LoadScene(OlderMatchScenes.NameOf(2));
        game.Host.RunFrames(2);
        // The bonus level has no entrance to skip and its GameManager stays OFF, so waiting for
        // GAMEPLAY would run into the limit.
        if (bonusLevel) return;
        var match = GameManager.instance!;
        match.skipEntranceScene();
        // The 3600 frames are a limit, not a wait; the run stops once play begins.
        Assert.True(game.Host.RunUntil(() => LevelManager.instance is { state: LevelManager.LevelState.GAMEPLAY }, 60 * 60));
    }

    static void Click(GameObject? button)
    {
        // Invoking OnClick goes past the pointer and would work on a hidden button as well, so
        // being shown is checked here first.
        Assert.True(button.IsAlive() && button.ActiveInHierarchy, $"{button?.Name} is not shown");
        button!.GetComponent<Button>()!.OnClick.Invoke();
    }

    static GameObject ButtonNamed(Component root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name).GameObject;

    [Fact]
    public void A_won_older_match_opens_the_win_panel_which_pays_once_and_leads_back_to_the_older_menu()
    {
        Open(mode: 0);
        var rules = LevelManager.instance!;
        var hero = PlayerManager.Instance!;
        // Four kills at 10 coins each give the 40 on the chest's card; the other bonuses add 100,
        // which makes the total of 140 expected throughout.
        PlayerManager.KillCounter = 4;
        hero.player!.hitPoints = 20f;
        int coins = P_GameConstants.getCoins();
        int pellets = PlayerProfile.Getbullets();

        rules.ShowCutScene();
        game.Host.RunSeconds(1f);
        rules.skipCutScene();
        game.Host.RunFrames(1);
        var win = game.World.FindFirst<WinMenuManager>()!;
        Assert.True(win.GameObject.ActiveInHierarchy);
        Assert.Null(game.World.FindFirst<P_RewardDailogListener>());
        Assert.Equal(coins + 140, P_GameConstants.getCoins());
        Assert.Equal(pellets + WinMenuManager.PelletsGiven, PlayerProfile.Getbullets());
        // Winning also raises the hero's hit points, from the 20 set above to 50.
        Assert.Equal(50f, hero.player.hitPoints);
        Assert.Equal("140", win.total!.Value);

        // Next, and then enabling the panel afresh, are two ways in which the reward could be paid
        // a second time; the coins must not move.
        rules.Next();
        win.GameObject.SetActive(false);
        win.GameObject.SetActive(true);
        Assert.Equal(coins + 140, P_GameConstants.getCoins());

        // The chest shows the bonuses card by card, then NO THANKS leads to the summary, whose bar fills before
        // its buttons show.
        var chest = win.CardsSystem!.GetComponent<CardSystemPlayer>()!;
        game.Host.RunSeconds(3f);
        Assert.Equal("40", chest.OpponentEleminationBonous!.Value);
        Assert.Equal("140", chest.TotalBonous!.Value);
        Click(chest.claimButton);
        Click(chest.claimButton);
        game.Host.RunSeconds(2.5f);
        Click(ButtonNamed(chest, "No Thanks"));
        Assert.True(win.LevelCompleteSummaryMenu!.ActiveInHierarchy);
        // The summary opens without its buttons, which come once the bar is full. Checking them as
        // hidden first proves that the later check sees a change.
        Assert.False(win.next!.ActiveSelf);
        game.Host.RunSeconds(5f);
        Assert.True(win.next.ActiveSelf && win.home!.ActiveSelf && win.Restart!.ActiveSelf);

        Click(win.next);
        game.Host.RunFrames(2);
        Assert.Equal(OlderMenuScene.Name, game.World.Scenes.ActiveScene?.Name);
        Assert.True(GameConstants.ShowLevelMenus);
        Assert.Equal(coins + 140, P_GameConstants.getCoins());
    }

    [Fact]
    public void A_lost_older_match_opens_the_lose_panel_which_pays_its_kills_once()
    {
        Open(mode: 0);
        var rules = LevelManager.instance!;
        // Three kills at 10 coins each are the 30 paid below; a lost match adds no other bonus.
        PlayerManager.KillCounter = 3;
        int coins = P_GameConstants.getCoins();

        rules.dofail();
        game.Host.RunSeconds(1f);
        rules.skipCutScene();
        game.Host.RunFrames(1);
        var lose = game.World.FindFirst<LosePanel>()!;
        Assert.True(lose.FailPanel!.ActiveInHierarchy);
        Assert.Null(game.World.FindFirst<P_SummaryMenuListener>());
        Assert.Equal("Level Fail", lose.TitleText!.Value);
        Assert.Equal(coins + 30, P_GameConstants.getCoins());
        lose.GameObject.SetActive(false);
        lose.GameObject.SetActive(true);
        Assert.Equal(coins + 30, P_GameConstants.getCoins());

        Click(ButtonNamed(lose, "Restart Button"));
        game.Host.RunFrames(2);
        Assert.NotNull(game.World.Scenes.GetSceneByName(OlderMatchScenes.NameOf(2)));
        // The scene has the same name after a restart, so a different LosePanel object is the sign
        // that it was really loaded anew.
        Assert.NotSame(lose, game.World.FindFirst<LosePanel>(includeInactive: true));
    }

    [Fact]
    public void A_king_of_the_arena_match_won_before_its_clock_runs_out_stays_on_its_win_panel()
    {
        Open(mode: 2);
        var king = game.World.FindFirst<KingOfAreena>()!;
        var rules = LevelManager.instance!;
        rules.ShowCutScene();
        game.Host.RunSeconds(1f);
        rules.skipCutScene();

        // Runs on long after the win, so that a clock still counting would reach its end and put
        // its result panel up.
        game.Host.RunSeconds(125f);

        Assert.False(king.GameOver);
        Assert.False(king.ResultPanel!.ActiveSelf);
        Assert.True(game.World.FindFirst<WinMenuManager>()!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_bonus_level_plays_its_chests_to_the_end_and_its_panel_pays_what_they_gave()
    {
        // Coins and pellets are counted before the level opens, so the sums at the end cover all
        // it gives.
        int coins = P_GameConstants.getCoins();
        int stock = PlayerProfile.Getbullets();
        Open(mode: 0, bonusLevel: true);
        var bonus = BonusLevelManager.Instance!;
        Assert.Null(game.World.FindFirst<VSMenuManager>());
        Assert.Equal(GameManager.GameState.OFF, GameManager.instance!.state);
        Assert.Equal(3, bonus.Boxes.Length);
        Assert.True(bonus.FPSmain!.ActiveSelf);
        var pellets = game.World.FindAll<WeaponBehavior>(includeInactive: true).SelectMany(g => g.Bullet).Where(p => p.IsAlive()).ToArray();
        // Assert.All passes on an empty list, so the check of the pellets means nothing without
        // this line.
        Assert.NotEmpty(pellets);
        Assert.All(pellets, p => Assert.NotNull(p!.GetComponent<BulletMaterialShaker>()));

        game.Host.RunSeconds(6f);
        Assert.True(bonus.TimerObject!.ActiveSelf);
        Assert.False(bonus.AutoFireButton!.ActiveInHierarchy);
        foreach (var box in bonus.Boxes)
        {
            var chest = box!.GetComponent<BoxAI>()!;
            // Fifty-one hits on each of the three chests are enough to finish them, which ends the
            // level without waiting for its timer.
            for (int hit = 0; hit < 51; hit++) chest.ApplyDamage();
        }
        game.Host.RunSeconds(2.5f);

        Assert.True(bonus.Ended);
        var win = game.World.FindFirst<WinMenuManager>()!;
        Assert.True(win.GameObject.ActiveInHierarchy);
        // The payout is compared with the level's own totals, not with fixed numbers, so a total
        // of zero has to be ruled out here.
        Assert.True(bonus.TotalCoinsRecieved > 0);
        Assert.Equal(bonus.TotalCoinsRecieved.ToString(), win.total!.Value);
        Assert.Equal(coins + bonus.TotalCoinsRecieved, P_GameConstants.getCoins());
        Assert.Equal(stock + bonus.TotalBulletsRecieved, PlayerProfile.Getbullets());

        // The bonus flag is static and outlives the match scene; going back to the menu is what
        // clears it, so the next match is an ordinary one.
        game.Host.LoadScene(OlderMenuScene.Name);
        Assert.False(GameConstants.IsBonusLevel);
    }
}
