using Chromabrawl.Engine;

namespace Chromabrawl.Game;

/// <summary>
/// The game's composition root: everything a world needs from the game before its first scene loads (its
/// layer names, input bindings, services and scenes), in one place. The desktop host, the benchmarks and the test harness all call <see cref="Boot"/>, so tests
/// run what ships. A new scene is one line in <see cref="GameScenes"/> (or <see cref="DeveloperScenes"/> for a
/// sandbox); a new world service is one line in <see cref="AddServices"/>. Platform doors that differ by host
/// (URL opener, HTTP fetcher, haptics) are the host's to set on <see cref="Platform"/>, before or after booting.
/// </summary>
public static class GameBoot
{
    /// <summary>Boots the game into <paramref name="world"/>; <paramref name="developerScenes"/> adds the sandboxes.</summary>
    public static void Boot(World world, bool developerScenes = true)
    {
        GameLayers.Register();
        NamedInput.Of(world).Use(GameInput.Bindings);
        AddServices(world);
        GameScenes.Register(world.Scenes);
        if (developerScenes) DeveloperScenes.Register(world.Scenes);
    }

    // The game's own services of the world. Each is made here unless the host or test added its own first
    // (a test's recording analytics, say): Of() keeps one that exists.
    static void AddServices(World world)
    {
        GameState.Of(world);
        LevelContent.Of(world);
    }
}
