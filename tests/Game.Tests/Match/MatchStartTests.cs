/*
 * Runs a story level in a GameWorld to check how a match starts: first the entrance cut-scene,
 * with the hero switched off and a skip menu on screen, then the end of the count-down, when the
 * LevelManager and the opponents exist. Both tests open a level, check the state at once, then run
 * the host until a condition holds. Disposing the world ends each test.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class MatchStartTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Outdoors_the_entrance_plays_and_play_begins_18_seconds_in()
    {
        var hero = game.OpenStoryLevel(1, 2, skipEntrance: false);
        var match = game.World.FindFirst<GameManager>()!;
        Assert.Equal(GameManager.GameState.STARTCUTSCENE, match.state);
        Assert.False(hero.Root.ActiveInHierarchy);
        Assert.NotNull(LevelGenerator.instance!.cutGenerator!.cplayer);
        Assert.True(GameObject.Find("SkipMenu(Clone)").IsAlive());

        // A cut-scene that does not end fails here once the 20 * 60 limit runs out, instead of
        // hanging the test.
        Assert.True(game.Host.RunUntil(() => match.state == GameManager.GameState.BEGIN, 20 * 60));
        Assert.True(hero.Root.ActiveInHierarchy);
        Assert.False(GameObject.Find("SkipMenu(Clone)").IsAlive());
    }

    [Fact]
    public void The_count_downs_end_switches_the_rules_and_the_opponents_on_and_logs_one_line()
    {
        game.OpenStoryLevel(1, 2);
        Assert.Null(LevelManager.instance);
        Assert.Empty(game.World.FindAll<AI>());

        Assert.True(game.Host.RunUntil(() => LevelManager.instance is { state: LevelManager.LevelState.GAMEPLAY }, 4 * 60));
        game.Host.RunFrames(2);

        Assert.Equal(11, game.World.FindAll<AI>().Length);
        Assert.Equal(11, LevelManager.noOfEnemies);
        Assert.All(LevelManager.instance!.enemiesInGame, Assert.NotNull);
        var line = Assert.Single(game.Logged.Lines, l => l.Message.StartsWith("Opponents switched on", StringComparison.Ordinal));
        Assert.Equal("Opponents switched on: episode 1, level 2, mode ELEMINATION, 11 opponents spawned.", line.Message);
    }
}
