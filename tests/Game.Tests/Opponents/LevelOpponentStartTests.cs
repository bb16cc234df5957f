/*
 * Opens level 1-2 and checks that its opponents appear only after a two-second delay, all together
 * and with a single log line.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Opponents;

public class LevelOpponentStartTests
{
    [Fact]
    public void Two_seconds_after_the_hero_is_placed_the_level_spawns_its_opponents_and_logs_one_line()
    {
        using var game = new GameWorld();
        game.OpenStoryLevel(1, 2);
        var start = game.World.FindFirst<LevelOpponentStart>();
        Assert.NotNull(start);
        // A count of -1 means that spawning has not happened yet, which keeps it apart from a
        // spawn of zero opponents.
        Assert.Equal(-1, start.Spawned);

        game.Host.RunSeconds(2f);

        Assert.Equal(11, start.Spawned);
        var line = Assert.Single(game.Logged.Lines, l => l.Message.StartsWith("Opponents switched on", StringComparison.Ordinal));
        Assert.Equal("Opponents switched on: episode 1, level 2, mode ELEMINATION, 11 opponents spawned.", line.Message);
    }
}
