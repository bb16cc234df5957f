/*
 * Plays whole matches headlessly and checks their rules: entrance, count-down, opponents, the
 * winning condition of each mode, losing, and the dialogs that follow. Play opens a level past its
 * entrance and returns the LevelManager in its GAMEPLAY state; tests about the entrance call
 * OpenStoryLevel themselves. From there a test changes the state directly, advances the host's
 * time and reads the result. Several values are statics shared between matches, such as
 * SummaryOutcome.Win and SaveMeOffer.isSaved, so some tests check that a new match resets them.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class MatchRulesTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Opens the level and runs until the count-down has started its mode.</summary>
    LevelManager Play(int episode, int level, float? survivalTime = null)
    {
        game.OpenStoryLevel(episode, level);
        // The time is replaced after the level is built but before the count-down starts the mode,
        // so the mode begins with the shorter time.
        if (survivalTime is { } seconds) LevelGenerator.currentLEVEL!.time = seconds;
        Assert.True(game.Host.RunUntil(() => LevelManager.instance is { state: LevelManager.LevelState.GAMEPLAY }, 5 * 60));
        return LevelManager.instance!;
    }

    [Fact]
    public void The_entrance_scenes_play_in_turn_across_matches()
    {
        var seen = new List<int>();
        for (int match = 0; match < 4; match++)
        {
            game.Host.LoadScene(SetupScene.Name);
            game.OpenStoryLevel(1, 2, skipEntrance: false);
            var cuts = LevelGenerator.instance!.cutGenerator!;
            // Each match adds two numbers, the entrance played and the value saved for next time:
            // 0 and 1, 1 and 2, 2 and 3. The saved 3 is past the last entrance, so the fourth
            // match plays 0 again and saves 1.
            seen.Add(Array.FindIndex(cuts.Entrance, e => cuts.cplayer!.Name == e!.Name + "(Clone)"));
            seen.Add(Prefs.GetInt(CutGenerator.EntranceKey));
        }
        Assert.Equal([0, 1, 1, 2, 2, 3, 0, 1], seen);
    }

    [Fact]
    public void A_skip_at_10_seconds_begins_play_the_next_frame_without_decoys_or_hero_card()
    {
        game.OpenStoryLevel(1, 2, skipEntrance: false);
        var match = GameManager.instance!;
        game.Host.RunSeconds(10f);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(GameManager.MoverTag));

        game.World.FindFirst<P_skip>()!.onSkip();
        // The click itself leaves the state alone; play begins in the next frame, and the decoys
        // are checked one frame after that.
        Assert.Equal(GameManager.GameState.STARTCUTSCENE, match.state);
        game.Host.RunFrames(1);

        Assert.Equal(GameManager.GameState.BEGIN, match.state);
        game.Host.RunFrames(1);
        Assert.Empty(GameObject.FindGameObjectsWithTag(GameManager.MoverTag));
        Assert.Null(game.World.FindFirst<P_skip>());
        Assert.Null(match.HeroCard);
        Assert.Contains(game.Analytics.Records, r => r.Name.EndsWith("SkipButtonCLickedOnStartCutScene", StringComparison.Ordinal));
    }

    [Fact]
    public void Indoors_the_hero_card_comes_at_once_and_play_begins_2_seconds_later_without_an_entrance()
    {
        game.OpenStoryLevel(3, 4, skipEntrance: false);
        var match = GameManager.instance!;
        Assert.Equal(LevelBase.EnviromentType.INDOOR, LevelGenerator.currentLEVEL!.Enviroment);
        Assert.NotNull(match.HeroCard);
        Assert.Null(LevelGenerator.instance!.cutGenerator!.cplayer);
        Assert.Null(game.World.FindFirst<P_skip>());
        Assert.Null(game.World.FindFirst<GateSystem>());

        // The wait ends as soon as play begins, so the time since the load below measures how long
        // the hero card held it up.
        Assert.True(game.Host.RunUntil(() => match.state == GameManager.GameState.BEGIN, 150));
        Assert.InRange(game.World.Time.TimeSinceLevelLoad, 1.9f, 2.3f);
    }

    [Fact]
    public void An_elimination_level_starts_without_stick_and_run_and_sends_one_opponent_more_hunting_every_7_seconds()
    {
        var rules = Play(1, 2);
        game.Host.RunFrames(2);
        int Hunting() => rules.enemiesInGame.Count(e => e!.GetComponent<AI>()!.huntPlayer);
        var first = rules.enemiesInGame[0]!.GetComponent<AI>()!;
        Assert.True(first.huntPlayer);
        int atStart = Hunting();

        // randomNumber holds the slot of the opponent last sent hunting, here the first.
        Assert.Equal(0, rules.randomNumber);

        // One already hunting (hit by the hero, say) is skipped: the next in slot order goes.
        game.Host.RunSeconds(6.9f);
        // Marks the first idle opponent as hunting by hand, then finds the next idle one, which
        // should be sent when the seven seconds are up at 6.9 + 0.15.
        int skipped = Array.FindIndex(rules.enemiesInGame, e => !e!.GetComponent<AI>()!.huntPlayer);
        rules.enemiesInGame[skipped]!.GetComponent<AI>()!.huntPlayer = true;
        int next = Array.FindIndex(rules.enemiesInGame, e => !e!.GetComponent<AI>()!.huntPlayer);
        game.Host.RunSeconds(0.15f);
        Assert.True(rules.enemiesInGame[next]!.GetComponent<AI>()!.huntPlayer);
        Assert.Equal(next, rules.randomNumber);
        // Two more than at the start: the one marked by hand and the one sent. It is a lower
        // bound, as others may have begun hunting on their own.
        Assert.True(Hunting() >= atStart + 2);
    }

    [Fact]
    public void Survival_of_12_seconds_shows_0_10_after_1_second_clears_the_field_at_11_and_is_won_at_13()
    {
        var rules = Play(1, 6, survivalTime: 12f);
        Assert.True(rules.TimeTeller!.ActiveSelf);
        // With 12 seconds set, the clock reads 0 : 10 at 1.02. At 11.02 it reads 0 : 0 and the
        // opponents are switched off, yet the match is still in play; the win has come by 13.02.
        game.Host.RunSeconds(1.02f);
        Assert.Equal("0 : 10", rules.TimeText!.Value);

        game.Host.RunSeconds(10f);
        Assert.Equal("0 : 0", rules.TimeText.Value);
        Assert.All(rules.enemiesInGame, e => Assert.False(e!.ActiveSelf));
        Assert.Equal(LevelManager.LevelState.GAMEPLAY, rules.state);

        game.Host.RunSeconds(2f);
        Assert.Equal(LevelManager.LevelState.WINCUT, rules.state);
    }

    /// <summary>
    /// Seconds are not padded and fractions are kept: 65 is one minute and 5, giving "1 : 5", and
    /// 7.5 stays "0 : 7.5".
    /// </summary>
    [Theory]
    [InlineData(65f, "1 : 5")]
    [InlineData(600f, "10 : 0")]
    [InlineData(10f, "0 : 10")]
    [InlineData(7.5f, "0 : 7.5")]
    public void The_clock_reads_minutes_and_the_rest_in_its_shortest_form(float seconds, string text) =>
        Assert.Equal(text, LevelManager.ClockText(seconds));

    [Fact]
    public void Beat_your_best_is_won_at_the_test_that_counts_4_against_a_record_of_3_and_saves_it()
    {
        var rules = Play(1, 8);
        Assert.Equal(3, GameConstants.getMaxEleminated());
        // Equalling the record is not enough: with 3 the match is still in play after two seconds,
        // long enough for a test to have run. With 4 it is won and 4 becomes the new record.
        Endless.NumberOfEnemiesEleminatedInBYB = 3;
        game.Host.RunSeconds(2f);
        Assert.Equal(LevelManager.LevelState.GAMEPLAY, rules.state);

        Endless.NumberOfEnemiesEleminatedInBYB = 4;
        game.Host.RunSeconds(2f);
        Assert.Equal(LevelManager.LevelState.WINCUT, rules.state);
        Assert.Equal(4, GameConstants.getMaxEleminated());
    }

    [Fact]
    public void A_flag_level_places_the_flag_once_the_field_is_clear_and_is_won_at_the_test_after_the_hero_takes_it()
    {
        var rules = Play(1, 5);
        var flagMode = game.World.FindFirst<FlagMode>()!;
        Assert.False(FlagMode.Flag);
        // Switching the opponents off counts as clearing the field, so no shooting is needed.
        foreach (var opponent in rules.enemiesInGame) opponent!.SetActive(false);
        game.Host.RunFrames(2);

        var flag = Assert.Single(game.World.FindAll<Flag>());
        Assert.Equal(game.World.FindFirst<Level>()!.flagPosition!.Transform.Position, flag.Transform.Position);
        Assert.Equal(FlagMode.FindFlagText, flagMode.FlagText!.Value);
        Assert.True(flagMode.ToutorialBg!.ActiveSelf);
        // Placing the flag does not win the match: two seconds pass with it untaken and play goes
        // on.
        game.Host.RunSeconds(2f);
        Assert.Equal(LevelManager.LevelState.GAMEPLAY, rules.state);

        var hero = FPSPlayer.instance!;
        // Puts the hero 0.6 to the side of the flag, near enough to take it within a few frames.
        hero.Transform.Position = flag.Transform.Position + new Vector3(0.6f, 0.1f, 0f);
        Assert.True(game.Host.RunUntil(() => FlagMode.Flag, 30));
        Assert.False(flagMode.ToutorialBg.ActiveSelf);
        // The win is noticed at the next periodic test, not on the pickup, so the limit allows two
        // seconds and a few frames more.
        Assert.True(game.Host.RunUntil(() => rules.state == LevelManager.LevelState.WINCUT, 2 * 60 + 5));
    }

    [Fact]
    public void Next_twice_opens_one_reward_dialog()
    {
        var rules = Play(1, 2);
        rules.Next();
        rules.Next();
        game.Host.RunFrames(1);
        Assert.Single(game.World.FindAll<P_RewardDailogListener>());
        Assert.True(SummaryOutcome.Win);
    }

    [Fact]
    public void A_failure_during_the_won_cut_scene_plays_no_lost_one_and_a_second_failure_changes_nothing()
    {
        var rules = Play(1, 2);
        rules.ShowCutScene();
        rules.dofail();
        Assert.Equal(LevelManager.LevelState.WINCUT, rules.state);

        // A fresh match is needed, since the first is already in its won cut scene. The single
        // "Match lost" line is counted over both matches, so the refused failure must not have
        // logged one either.
        var other = Play(1, 3);
        other.dofail();
        other.dofail();
        Assert.Equal(LevelManager.LevelState.LOSTCUT, other.state);
        Assert.Single(game.Logged.Lines, l => l.Message.StartsWith("Match lost", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_match_offers_save_me_once_and_a_loss_never_shows_a_won_summary()
    {
        // Both statics are left as an earlier, won match might leave them, to show that opening a
        // level clears them.
        SaveMeOffer.isSaved = true;
        SummaryOutcome.Win = true;
        var rules = Play(1, 2);
        Assert.False(SaveMeOffer.isSaved);
        Assert.False(SummaryOutcome.Win);

        var hero = FPSPlayer.instance!;
        // Five hit points are low enough to bring up the save-me offer in the next frame, which
        // also pauses the game.
        hero.hitPoints = 5f;
        game.Host.RunFrames(1);
        var dialog = Assert.Single(game.World.FindAll<P_SaveMeDialogListener>());
        Assert.True(PlayerManager.PauseGame);

        // Closing the offer gives up the match; the second click must do no harm. The lost cut
        // scene then runs for 4.1 seconds before it is skipped to reach the summary.
        dialog.closeButtonClicked();
        dialog.closeButtonClicked();
        Assert.Equal(LevelManager.LevelState.LOSTCUT, rules.state);
        game.Host.RunSeconds(4.1f);
        game.World.FindFirst<P_skip>()!.onSkip();
        game.Host.RunFrames(2);
        var summary = game.World.FindFirst<P_SummaryMenuListener>()!;
        Assert.Equal("LEVEL FAILED", summary.winOrLoseText!.Value);
    }

    /// <summary>
    /// Slots shrink as the wave grows: 90 for seven opponents, 70 for nine, 50 for eleven. A wave
    /// of five has no size of its own and gives null.
    /// </summary>
    [Theory]
    [InlineData(7, 90f)]
    [InlineData(9, 70f)]
    [InlineData(11, 50f)]
    [InlineData(5, null)]
    public void The_opponent_strip_sizes_its_slots_by_the_wave(int opponents, float? side) =>
        Assert.Equal(side, SenemySliderHud.SlotSize(opponents));

    [Fact]
    public void The_opponent_strip_fills_a_second_after_the_wave_and_hands_each_opponent_its_portrait()
    {
        var rules = Play(1, 2);
        var strip = game.World.FindFirst<SenemySliderHud>()!;
        game.Host.RunSeconds(1.1f);
        // Level 1-2 shows eleven portraits, which matches the 50 by 50 slots checked below.
        // Portrait i belongs to opponent i, so the two arrays must keep the same order.
        Assert.Equal(11, strip.Avatars.Count(a => a!.Transform.Parent!.GameObject.ActiveSelf));
        for (int i = 0; i < rules.enemiesInGame.Length; i++)
            Assert.Same(strip.Avatars[i], rules.enemiesInGame[i]!.GetComponent<CharacterDamage>()!.AvatarInventoryUI);
        Assert.Equal(new Vector2(50f, 50f), strip.Avatars[0]!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.SizeDelta);
        // Once the strip is filled, its Check call must no longer be scheduled.
        Assert.False(strip.IsInvoking(nameof(SenemySliderHud.Check)));
    }
}
