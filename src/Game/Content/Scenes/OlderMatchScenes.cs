using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// The match scenes the older menu loads by number (2 and 3 for its modes and levels, 5 for its own mode): the
/// match of <see cref="GamePlayScene"/> under the versus screen, which opens first. The older mode and map level
/// (<see cref="GameConstants.mode"/>, <see cref="GameConstants.MapLevelNumber"/>) are the menu's, kept by the world.
/// In king of the arena its clock ends the match after one or two minutes with the result.
/// </summary>
public static class OlderMatchScenes
{
    public static readonly int[] BuildIndexes = [2, 3, 5];

    public static string NameOf(int buildIndex) => "OlderMatch" + buildIndex;

    internal static void Register(SceneManager scenes)
    {
        foreach (int index in BuildIndexes) scenes.Register(NameOf(index), index, Build);
    }

    static void Build(Scene scene)
    {
        GamePlayScene.Build(scene);
        OlderMatchSight.PlaceWhenLoaded(scene);
        Log.Info($"Older match: mode {GameConstants.mode}, map level {GameConstants.MapLevelNumber}.");
        VersusScreen.Create();
        KingOfArenaClock.Create();
    }
}
