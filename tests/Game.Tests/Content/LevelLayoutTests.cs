using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

public class LevelLayoutTests
{
    public static TheoryData<int, int> StoryLevels()
    {
        var levels = new TheoryData<int, int>();
        for (int e = 1; e <= 5; e++)
            for (int l = 1; l <= 12; l++) levels.Add(e, l);
        return levels;
    }

    // Every spot, and the flag point of a flag level, stands on the arena's walkable grid and can be walked to
    // from the hero's start; no level places more opponents than the strip shows.
    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void Every_spot_and_flag_point_of_a_story_level_can_be_reached_from_the_start(int episode, int level)
    {
        using var game = new GameWorld();
        game.OpenStoryLevel(episode, level, skipEntrance: false);
        var arena = game.World.FindFirst<Level>()!;
        var grid = NavigationSystem.Of(game.World).Grid!;
        var start = arena.playerPosition!.Transform.Position;
        var path = new NavigationPath();
        Assert.InRange(arena.enemiesInLevel.Length, 0, 11);

        void Reachable(string what, Vector3 point)
        {
            Assert.True(grid.SamplePosition(point, out var onGrid, 1f), $"{what} at {point} is off the walkable grid");
            Assert.True(grid.FindPath(start, onGrid, path) && path.Status == NavigationPathStatus.Complete,
                $"{what} at {point} cannot be walked to from the start");
        }

        foreach (var spot in arena.enemiesInLevel) Reachable(spot.Name, spot.Transform.Position);
        if (LevelGenerator.currentmode == LevelBase.Mode.FLAG) Reachable("the flag point", arena.flagPosition!.Transform.Position);
    }
}
