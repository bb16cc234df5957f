using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>Registers every scene of the game with its name and build index; hosts call it once at start.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(FirstArena.Name, 0, FirstArena.Build);
        EngineSandboxScene.Register(scenes);
    }
}
