using System.Collections;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The dance scene's set-up: it loads the outdoor environment ("GREEN") beside itself, makes it the active
/// scene one frame later with the dance merged in and the fog on, asks for the banner, plays the menu track at
/// 0.7 and opens the skip menu, whose button (2 s, or 5 s for a first-time player) leads on to the menus, or to
/// the first level for a player who has not reached the hero screen.
/// </summary>
public sealed class DanceSceneManager : Component
{
    public const string SceneName = "Dance";
    public const float MusicVolume = 0.7f;

    public static DanceSceneManager? Instance => Live<DanceSceneManager>.Current;

    protected override void Awake()
    {
        Live<DanceSceneManager>.Current = this;
        StartRoutine(LoadEnvironment());
        if (GameObject.FindWithTag(IAdController.Tag).IsAlive()) AdController.Find()?.ShowBannerAd();
        var sound = soundController.instance;
        sound?.UpdateBgSound(sound.getMenuBg(), MusicVolume);
        var skip = P_InventoryScript.instance?.SkipMenu;
        if (skip.IsAlive()) Instantiate(skip);
    }

    IEnumerator LoadEnvironment()
    {
        var scenes = GameObject.World.Scenes;
        scenes.LoadScene(LevelGenerator.OutdoorSceneName, SceneLoadMode.Additive);
        yield return Wait.NextFrame;
        var green = scenes.GetSceneByName(LevelGenerator.OutdoorSceneName);
        var dance = scenes.GetSceneByName(SceneName);
        if (green is null) yield break;
        scenes.SetActiveScene(green);
        if (dance is not null && dance != green) scenes.MergeScenes(dance, green);
        RenderWorld.Of(GameObject.World).Settings.Fog.Enabled = true;
    }
}
