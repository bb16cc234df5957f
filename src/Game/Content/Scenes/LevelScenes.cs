using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>The match scenes (story and arcade) and the two environment scenes it merges into; part of <see cref="GameScenes"/>.</summary>
public static class LevelScenes
{
    internal static void Register(SceneManager scenes)
    {
        scenes.Register(LevelGenerator.GamePlaySceneName, GamePlayScene.Build);
        scenes.Register(LevelGenerator.ArcadeSceneName, ArcadeModeScene.Build);
        scenes.Register(LevelGenerator.OutdoorSceneName, GreenScene.Build);
        scenes.Register(LevelGenerator.IndoorSceneName, IndoorScene.Build);
    }
}
