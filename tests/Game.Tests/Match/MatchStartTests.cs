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

        Assert.True(game.Host.RunUntil(() => match.state == GameManager.GameState.BEGIN, 20 * 60));
        Assert.True(hero.Root.ActiveInHierarchy);
        Assert.False(GameObject.Find("SkipMenu(Clone)").IsAlive());
    }
}
