using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// Registers every scene of the game with its name and build index, and names the game's physics layers;
/// hosts call it once at start.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        GameLayers.Register();
        scenes.Register(FirstArena.Name, 0, FirstArena.Build);
        scenes.Register(SetupScene.Name, SetupScene.Build);
        LevelScenes.Register(scenes);
        UiSandboxScene.Register(scenes);
        EngineSandboxScene.Register(scenes);
        HudSandboxScene.Register(scenes);
        EconomySandboxScene.Register(scenes);
    }
}
