using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// The match scenes the older menu loads by number (2 and 3 for its modes and levels, 5 for its own mode): the
/// match of <see cref="GamePlayScene"/> under the versus screen with the pre-level stock (<see cref="PreLevelStock"/>),
/// which opens first, on a clear view of the hero
/// (<see cref="OlderMatchSight"/>). The older mode and map level
/// (<see cref="GameConstants.mode"/>, <see cref="GameConstants.MapLevelNumber"/>) are the menu's, kept by the world.
/// The match ends on the older panels (<see cref="OlderEndPanels"/>), whose buttons lead back to the older menu;
/// in king of the arena its clock ends the match after one or two minutes with the result; the free-mode starter
/// and the map-level switch (on the grenade button, from map level 4) stand in the scene. With the bonus flag set
/// (<see cref="GameConstants.IsBonusLevel"/>, the older menu's bonus button) the scene is the bonus level instead.
/// Outside the bonus level the older end cut-scene (<see cref="OlderEndCutScene"/>) waits switched off beside the
/// hero's start; the fail sequence shows its fail effect before the lose panel.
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
        Log.Info($"Older match: mode {GameConstants.mode}, map level {GameConstants.MapLevelNumber}, bonus level {GameConstants.IsBonusLevel}.");
        // Woken after the hero, so the match it wires into stands by then.
        new GameObject(nameof(OlderMatchStart)).AddComponent<OlderMatchStart>();
        if (GameConstants.IsBonusLevel) return;
        PreLevelStock.Create(VersusScreen.Create().Transform);
        KingOfArenaClock.Create();
        new GameObject(nameof(OlderEndCutSceneStage)).AddComponent<OlderEndCutSceneStage>();
    }
}
