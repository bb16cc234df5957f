/*
 * Boots a headless world twice, with and without developer scenes, and checks scene registration:
 * the splash scene is number 0, the game scenes are present both times, and the sandboxes follow
 * the flag.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests;

public class GameBootTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boot_registers_the_game_scenes_and_the_sandboxes_only_when_asked_and_loads_none(bool developerScenes)
    {
        using var host = new HeadlessHost();
        GameBoot.Boot(host.World, developerScenes);
        var scenes = host.World.Scenes;

        Assert.Equal(SplashScene.Name, scenes.NameOf(0));
        Assert.True(scenes.IsRegistered(FirstArena.Name));
        Assert.True(scenes.IsRegistered(GateScreens.SceneName));
        Assert.True(scenes.IsRegistered(SetupScene.Name));
        Assert.True(scenes.IsRegistered(LevelGenerator.GamePlaySceneName));
        foreach (var sandbox in new[] { EngineSandboxScene.Name, UiSandboxScene.Name, HudSandboxScene.Name })
            Assert.Equal(developerScenes, scenes.IsRegistered(sandbox));
        // Registering a scene must not load it, so the world still holds no objects after boot.
        Assert.Empty(host.World.Objects);
    }
}
