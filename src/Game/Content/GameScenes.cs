using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The game's own scenes with their names and build indexes, one line each; <see cref="GameBoot"/> registers
/// them. Developer scenes go in <see cref="DeveloperScenes"/>.
/// </summary>
public static class GameScenes
{
    internal static void Register(SceneManager scenes)
    {
        SplashScene.Register(scenes);
        GateScreens.Register(scenes);
        scenes.Register(FirstArena.Name, FirstArena.Build);
        scenes.Register(SetupScene.Name, SetupScene.Build);
        MenuSceneBuilder.Register(scenes);
        LevelScenes.Register(scenes);
        OlderMatchScenes.Register(scenes);
        OlderMenuScene.Register(scenes);
        IntroScene.Register(scenes);
    }
}
