/*
 * Makes a one-level inventory in code from the template and environment a test asks for, loads
 * "GamePlay" on it, then probes the finished world with rays and path searches. Build has to come
 * first in a test, because the colliders, the walkable grid and LevelGenerator's current level are
 * read after that load. xUnit creates a new instance for every case, so each one gets its own
 * GameWorld, set up by the constructor and closed by Dispose.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

/// <summary>A story level built by "GamePlay" in its environment: what shots and opponents meet.</summary>
public class BuiltLevelTests : IDisposable
{
    readonly GameWorld game = new();

    public BuiltLevelTests() => GameConstants.firstTime();

    public void Dispose() => game.Dispose();

    void Build(string template, EnviromentType environment)
    {
        // Episodes and levels count from 1, so the arrays are one longer than the highest number
        // and the slots other than [1] stay null.
        var inventory = new LevelInventoryItem { Episodes = new EpisodeItem?[LevelInventoryItem.ArcadeEpisode + 1] };
        inventory.Episodes[1] = new EpisodeItem { Levels = new LevelItem?[LevelInventoryItem.StoryLevelCount + 1] };
        inventory.Episodes[1]!.Levels[1] = new EliminationLevel { LevelTemplateName = template, Enviroment = environment, enemyHealth = 50 };
        var content = LevelContent.Of(game.World);
        // The bound inventory and the saved choice of episode 1 level 1 are in place before the
        // scene loads, so that the load picks up this level.
        content.Inventory = content.Bind(inventory, "test levels");
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(1);
        game.Host.LoadScene(LevelGenerator.GamePlaySceneName);
        game.Host.RunSeconds(1f);
    }

    /// <summary>
    /// A case is the ray's origin, its direction, then the name and distance of what it must hit.
    /// From z = -13 straight ahead, 3.275 puts the near face of the low wall at z = -9.725.
    /// </summary>
    [Theory]
    // The ground under the hero's start, the low wall in front of it, and the environment's far boundary.
    [InlineData(EnviromentType.GREEN, 0f, 3f, -13f, 0f, -1f, 0f, "Ground", 3f)]
    [InlineData(EnviromentType.GREEN, 0f, 0.5f, -13f, 0f, 0f, 1f, "Low Wall 1", 3.275f)]
    [InlineData(EnviromentType.GREEN, 0f, 0.6f, 15f, 0f, 0f, 1f, "Fence 2", 1.925f)]
    [InlineData(EnviromentType.INDOOR, 0f, 3f, -13f, 0f, -1f, 0f, "Floor", 3f)]
    [InlineData(EnviromentType.INDOOR, 0f, 0.5f, -13f, 0f, 0f, 1f, "Low Wall 1", 3.275f)]
    [InlineData(EnviromentType.INDOOR, 0f, 5f, 0f, 1f, 0f, 0f, "East Wall", 19.75f)]
    [InlineData(EnviromentType.INDOOR, 0f, 5f, 0f, 0f, 1f, 0f, "Ceiling", 3f)]
    public void Floors_and_walls_stop_a_ray(EnviromentType environment, float x, float y, float z, float dx, float dy, float dz, string blocker, float distance)
    {
        Build("TrainingYard", environment);

        // The hero stands on the start point; shots pass through the hero's own body.
        Assert.True(Physics.Raycast(new Vector3(x, y, z), new Vector3(dx, dy, dz), out var hit, 100f, Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player)));
        Assert.Equal(blocker, hit.Collider.GameObject.Name);
        Assert.Equal(GameLayers.Scenery, hit.Collider.GameObject.Layer);
        Assert.Equal(distance, hit.Distance, 0.01f);
    }

    [Theory]
    [InlineData("TrainingYard", EnviromentType.GREEN)]
    [InlineData("TrainingYard", EnviromentType.INDOOR)]
    [InlineData("Downtown", EnviromentType.STREET)]
    [InlineData("CoverRunC", EnviromentType.INDOOR)]
    public void The_arena_has_a_walkable_grid_with_a_way_from_the_start_to_the_flag_round_the_cover(string template, EnviromentType environment)
    {
        Build(template, environment);

        var grid = NavigationSystem.Of(game.World).Grid;
        Assert.NotNull(grid);
        var level = LevelGenerator.instance!.C_Level!.GetComponent<Level>()!;
        var start = level.playerPosition!.Transform.Position;
        var flag = level.flagPosition!.Transform.Position;
        Assert.True(grid.IsOnGrid(start) && grid.IsOnGrid(flag));

        var path = new NavigationPath();
        Assert.True(grid.FindPath(start, flag, path));
        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        // Cover stands between the start and the flag in every layout, so the way bends round it.
        Assert.True(path.Corners.Count > 2);
        Assert.True(path.Length > Vector3.Distance(start, flag));
        // Corners within 5 cm of height zero show that the way keeps to the ground and does not
        // climb over the cover.
        Assert.All(path.Corners, c => Assert.InRange(c.Y, -0.05f, 0.05f));
    }
}
