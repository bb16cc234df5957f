using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>Registers the match scene and the two environment scenes it merges into.</summary>
public static class LevelScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(LevelGenerator.GamePlaySceneName, GamePlayScene.Build);
        scenes.Register(LevelGenerator.OutdoorSceneName, GreenScene.Build);
        scenes.Register(LevelGenerator.IndoorSceneName, IndoorScene.Build);
    }
}
