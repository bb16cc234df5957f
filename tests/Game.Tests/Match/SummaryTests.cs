/*
 * Checks how a finished match turns into stars, coins, unlocked levels and button texts on the
 * summary screen. The star rule is tested directly, and the rest goes through the Summary helper,
 * which opens a level, sets the hero's health, applies a test's own preparation, sets the outcome
 * and only then creates the screen. The results are read from the screen's labels and from the
 * saved episode progress. Outcome, bonus and advert state are static, so they have to be in place
 * before the screen appears.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class SummaryTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The limits are shares of the maximum: 5% earns the first star, anything above 35% the
    /// second, and 75% the third. Exactly 35% still gives one star, both as 35 of 100 and as 52.5
    /// of 150, so rounding in the division must not tip it over.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 100f, 0)]
    [InlineData(5f, 100f, 1)]
    [InlineData(35f, 100f, 1)]
    [InlineData(52.5f, 150f, 1)]
    [InlineData(35.1f, 100f, 2)]
    [InlineData(74.9f, 100f, 2)]
    [InlineData(75f, 100f, 3)]
    [InlineData(112.5f, 150f, 3)]
    public void Stars_follow_the_share_of_health_left_compared_exactly(float hitPoints, float maximum, int stars) =>
        Assert.Equal(stars, P_SummaryMenuListener.StarsFor(hitPoints, maximum));

    /// <summary>A match of episode <paramref name="e"/>, level <paramref name="l"/> ended with the hero at <paramref name="healthShare"/> of its health, then its summary.</summary>
    P_SummaryMenuListener Summary(int e, int l, bool won, float healthShare, Action? before = null)
    {
        game.OpenStoryLevel(e, l);
        var hero = FPSPlayer.instance!;
        hero.hitPoints = hero.maximumHitPoints * healthShare;
        GameConstants.firstTime();
        // The preparation runs after the level is open and before the screen exists, so what it
        // saves or switches on is neither lost to the level start nor too late for the summary.
        before?.Invoke();
        SummaryOutcome.Win = won;
        EngineObject.Instantiate(P_InventoryScript.instance!.SummaryMenu!);
        game.Host.RunFrames(1);
        return game.World.FindFirst<P_SummaryMenuListener>()!;
    }

    /// <summary>
    /// Each pair sits one star below and exactly on a limit: 20, 25 and 30 stars for episodes 1, 2
    /// and 3. An opened value of 0 means that no episode opens, as in episode 4 even with 30 stars.
    /// </summary>
    [Theory]
    [InlineData(1, 19, 0)]
    [InlineData(1, 20, 2)]
    [InlineData(2, 24, 0)]
    [InlineData(2, 25, 3)]
    [InlineData(3, 29, 0)]
    [InlineData(3, 30, 4)]
    [InlineData(4, 30, 0)]
    public void A_win_opens_the_next_episode_at_its_star_count(int episode, int starsAfter, int opened)
    {
        // Levels 1 to 9 hold all but the three stars this win (level 10, full health) adds.
        Summary(episode, 10, won: true, healthShare: 1f, before: () =>
        {
            // For 20 stars the rest is 17: levels 1 to 5 get 3 each, level 6 gets 17 - 15 = 2, and
            // the clamp gives levels 7 to 9 zero.
            int rest = starsAfter - 3;
            for (int l = 1; l <= 9; l++) P_EpisodesConstants.saveLevelStars(episode, l, Math.Min(3, Math.Max(0, rest - (l - 1) * 3)));
        });
        Assert.Equal(starsAfter, P_EpisodesConstants.getEpisodeStars(episode));
        // Only the episode right after the played one is decided here; for the others both sides
        // are false.
        for (int e = 2; e <= 5; e++) Assert.Equal(e == opened, P_EpisodesConstants.isEpisodeUnlocked(e) && e == episode + 1);
        // With nothing opened the last unlocked episode stays 1, even when the level was played in
        // a later episode.
        Assert.Equal(Math.Max(1, opened), P_EpisodesConstants.getLastUnlockEpiosde());
        Assert.Equal(11, P_EpisodesConstants.getSelectedLevel());
        Assert.True(P_EpisodesConstants.isLevelUnlocked(episode, 11));
    }

    [Fact]
    public void A_better_earlier_result_stays_and_level_12_opens_nothing_and_next_goes_to_the_episode_screen()
    {
        // Half health earns two stars, fewer than the three already saved, so the saved result
        // must win while the screen reports the new one.
        var summary = Summary(1, 12, won: true, healthShare: 0.5f, before: () => P_EpisodesConstants.saveLevelStars(1, 12, 3));
        Assert.Equal(2, summary.Earned);
        Assert.Equal(3, P_EpisodesConstants.getLevelStars(1, 12));
        Assert.Equal(12, P_EpisodesConstants.getSelectedLevel());
        Assert.False(P_EpisodesConstants.isLevelUnlocked(1, 13));
        Assert.Equal("NEXT", summary.restartButtonText!.Value);

        // The level screen last chose another level; the level just won decides.
        P_EpisodesConstants.currentLevel = 4;
        summary.summaryNextButtonClicked();
        Assert.True(GameConstants.ShowEpisodeSelection);
    }

    /// <summary>
    /// Level 2-3 is worth 2 * 3 * 15 = 90 coins. The summary also clears the video flag, so the
    /// bonus cannot carry over into the next match.
    /// </summary>
    [Theory]
    [InlineData(true, 90)]
    [InlineData(false, 0)]
    public void The_bonus_line_shows_the_level_coins_only_after_the_double_coins_video(bool watched, int bonus)
    {
        var summary = Summary(2, 3, won: true, healthShare: 1f, before: () => GameConstants.bonusAd = watched);
        Assert.Equal("90", summary.summaryDetails[0]!.Value);
        Assert.Equal(bonus.ToString(), summary.summaryDetails[5]!.Value);
        Assert.False(GameConstants.bonusAd);
    }

    /// <summary>
    /// The first two rows show that winning or losing makes no difference. Each later row changes a
    /// single condition, and that alone is enough to stop the request.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, false, true, false, false)]
    [InlineData(true, false, false, true, false)]
    public void The_summary_asks_for_the_game_over_placement_unless_revived_doubled_or_without_a_controller(bool won, bool revived, bool doubled, bool noController, bool requested)
    {
        Summary(1, 3, won, healthShare: 0.5f, before: () =>
        {
            var controller = AdController.Find();
            // The controller is removed immediately, so it is already gone when the summary is
            // created later in the same step.
            if (noController && controller is not null) EngineObject.DestroyImmediate(controller.GameObject);
            if (!noController && controller is null) EngineObject.Instantiate(AdControllerTemplate.Create());
            PlayerManager.Instance!.revive = revived;
            GameConstants.bonusAd = doubled;
            // A known starting state makes it visible whether the summary changed it.
            AdConstants.currentState = AdConstants.States.OnPlaying;
        });
        Assert.Equal(requested ? AdConstants.States.OnGameOver : AdConstants.States.OnPlaying, AdConstants.currentState);
    }

    [Fact]
    public void A_loss_shows_level_failed_no_coins_no_stars_retry_and_change_hero_and_closing_it_lets_save_me_return()
    {
        // A win at 90% health would earn three stars, so the zeros below come from the loss alone.
        // The save-me flag starts as true so that its clearing can be seen.
        var summary = Summary(1, 4, won: false, healthShare: 0.9f, before: () => SaveMeOffer.isSaved = true);
        Assert.Equal("LEVEL FAILED", summary.winOrLoseText!.Value);
        Assert.Equal("0", summary.summaryDetails[0]!.Value);
        Assert.Equal(0, summary.Earned);
        Assert.Equal(0, P_EpisodesConstants.getLevelStars(1, 4));
        Assert.Equal("RETRY", summary.homeButtonText!.Value);
        Assert.Equal("CHANGE HERO", summary.restartButtonText!.Value);
        Assert.Equal(4, P_EpisodesConstants.getSelectedLevel());

        EngineObject.Destroy(summary.GameObject);
        // The frame lets the destruction take effect, and with it the clearing of the flag.
        game.Host.RunFrames(1);
        Assert.False(SaveMeOffer.isSaved);
    }
}
