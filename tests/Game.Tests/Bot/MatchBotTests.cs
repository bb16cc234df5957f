using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Bot;

public class MatchBotTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    // A returning player with a bought hero (Rattle Rufus, the machine gun) upgraded to its ceilings: 550 health, 80 damage.
    void ReturningPlayer()
    {
        game.Host.LoadScene(SetupScene.Name);
        GameConstants.firstTime();
        P_CharacterConstants.saveSelectedPlayer(10);
        Prefs.SetFloat("10health", 550f);
        Prefs.SetFloat("10damage", 80f);
    }

    // A new player's hero (100 hit points, 5 damage a pellet, 11 hits an opponent) fights the first elimination
    // level through: cover, distance and the healer carry it where standing in the open does not.
    [Fact]
    public void A_new_players_hero_wins_the_first_elimination_level()
    {
        var bot = MatchBot.Create(game.World, game.Host.Input, seed: 1);
        game.OpenStoryLevel(1, 2, skipEntrance: false);
        Assert.Equal((0, 100f, 5f), (P_CharacterConstants.getSelectedPlayer(), Prefs.GetFloat("0health", 0f), Prefs.GetFloat("0damage", 0f)));

        Assert.True(game.Host.RunUntil(() => bot.Finished, 180 * 60), $"no summary; rules {LevelManager.instance?.state}");
        Assert.True(bot.Won);
    }

    // A target a little to either side: the view turns the short way onto it, never round the long way.
    [Theory]
    [InlineData(60f)]
    [InlineData(-60f)]
    public void The_bot_turns_the_short_way_onto_a_target_beside_the_view(float offset)
    {
        game.OpenStoryLevel(1, 1);
        var training = P_TutorialManager.Instance!;
        var view = Camera.Main!.GetComponent<Chromabrawl.Kit.KitCamera>()!;
        var target = training.HurdleHolder!.GetComponentsInChildren<HurdleDamageListener>()[0].mycollider!.Bounds.Center;
        var eye = view.Transform.Position;
        view.yaw = MathX.WrapDegrees(MathF.Atan2(target.X - eye.X, target.Z - eye.Z) * 180f / MathF.PI + offset);
        game.Host.RunFrames(1);
        MatchBot.Create(game.World, game.Host.Input);

        float turned = 0f, last = view.yaw;
        Assert.True(game.Host.RunUntil(() =>
        {
            turned += MathF.Abs(MathX.DeltaAngle(last, view.yaw));
            last = view.yaw;
            return training.CurrentState == P_TutorialManager.States.keepautofire;
        }, 120));
        Assert.InRange(turned, 20f, 100f);
    }

    [Theory]
    [InlineData(1, 1, "TUTORIAL")]
    [InlineData(1, 2, "ELEMINATION")]
    [InlineData(2, 2, "HIDE")]
    [InlineData(1, 5, "FLAG")]
    [InlineData(1, 6, "TIMER")]
    [InlineData(1, 8, "BEATYOURBEST")]
    public void The_bot_plays_a_level_from_the_entrance_to_a_won_summary(int episode, int level, string mode)
    {
        ReturningPlayer();
        var bot = MatchBot.Create(game.World, game.Host.Input);
        game.OpenStoryLevel(episode, level, skipEntrance: false);

        // Six minutes of play: the arenas' cover hides opponents from the bot's sight, a hide level's longest.
        Assert.True(game.Host.RunUntil(() => bot.Finished, 360 * 60), $"no summary; rules {LevelManager.instance?.state}");

        Assert.True(bot.Won);
        var line = Assert.Single(game.Logged.Lines, l => l.Message.StartsWith("Match ", StringComparison.Ordinal));
        Assert.StartsWith($"Match won: episode {episode}, level {level}, mode {mode}, kills ", line.Message);
    }

    [Fact]
    public void The_bot_plays_an_older_match_past_the_versus_screen_to_its_win_panel()
    {
        ReturningPlayer();
        var bot = MatchBot.Create(game.World, game.Host.Input);
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(2);
        game.Host.LoadScene(OlderMatchScenes.NameOf(3));

        Assert.True(game.Host.RunUntil(() => bot.Finished, 360 * 60), $"no panel; rules {LevelManager.instance?.state}");

        Assert.True(bot.Won);
        Assert.True(game.World.FindFirst<WinMenuManager>()!.next!.ActiveInHierarchy);
    }

    [Fact]
    public void The_bot_plays_the_bonus_level_to_its_end_panel()
    {
        ReturningPlayer();
        var bot = MatchBot.Create(game.World, game.Host.Input);
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(2);
        GameConstants.IsBonusLevel = true;
        game.Host.LoadScene(OlderMatchScenes.NameOf(2));

        Assert.True(game.Host.RunUntil(() => bot.Finished, 60 * 60));

        var bonus = BonusLevelManager.Instance!;
        Assert.True(bonus.Ended);
        Assert.False(game.World.FindFirst<WinMenuManager>()!.Restart!.ActiveSelf);
    }
}
