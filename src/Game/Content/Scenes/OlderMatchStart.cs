using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// Wires an older match scene once its hero and match stand (it wakes after them): the hero manager's menu and
/// restart lead to the older menu and to the older scene 2; then either the bonus level
/// (<see cref="BonusLevelRig"/>) or the older end panels, the free-mode starter (free mode only; it starts the
/// match's timeline) and the map-level switch on the grenade button, which shows from map level 4 on; a training
/// level gets the older training (<see cref="OlderTrainingRig"/>) in place of the story's.
/// </summary>
public sealed class OlderMatchStart : Component
{
    /// <summary>The scene a restart loads: the older layer's scene number 2.</summary>
    public const int RestartBuildIndex = 2;

    /// <summary>The HUD control that shows only from map level 4 on.</summary>
    public const string MapLevelControl = "Grenade";

    public const int FreeModeNumber = 1;

    protected override void Awake()
    {
        var world = GameObject.World;
        var hero = PlayerManager.Instance;
        if (hero is not null)
        {
            hero.MainMenuScene = OlderMenuScene.Name;
            hero.RestartScene = OlderMatchScenes.NameOf(RestartBuildIndex);
        }
        if (GameConstants.IsBonusLevel)
        {
            BonusLevelRig.Build(world, hero);
            return;
        }
        OlderEndPanels.Create(hero, world.FindFirst<LevelManager>(includeInactive: true));
        PlaceSwitches(world, hero);
        if (LevelGenerator.currentmode == LevelBase.Mode.TUTORIAL) PlaceTraining(world);
    }

    // A training level plays the older training in place of the story's.
    static void PlaceTraining(World world)
    {
        var match = world.FindFirst<GameManager>(includeInactive: true);
        var hero = world.FindFirst<HeroStart>(includeInactive: true)?.Hero;
        if (match is null || hero is null || !match.TutorialHandler.IsAlive()) return;
        var story = match.TutorialHandler;
        match.TutorialHandler = OlderTrainingRig.Build(story.Transform.Parent!, hero, match.third, match.HUD);
        Destroy(story);
    }

    static void PlaceSwitches(World world, PlayerManager? hero)
    {
        if (GameConstants.mode == FreeModeNumber && world.FindFirst<GameManager>(includeInactive: true) is { } timeline)
        {
            timeline.GameObject.SetActive(false);
            new GameObject(nameof(FreeMode)).AddComponent<FreeMode>().LevelManager = timeline.GameObject;
        }
        var hud = hero.IsAlive() ? hero.Transform.Find(MatchHud.CanvasName) : null;
        var control = hud?.GetComponentsInChildren<RectTransform>(includeInactive: true).FirstOrDefault(t => t.Name == MapLevelControl);
        control?.GameObject.AddComponent<Game.Match.Activator>();
    }
}
