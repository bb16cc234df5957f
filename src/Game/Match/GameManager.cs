using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The story match's opening timeline. One frame after the scene's first frame it enters STARTCUTSCENE: the
/// HUD, controls and hero are off while the entrance plays (outdoors: the entrance cut-scene and the skip menu
/// at once, the gate opening at 5 s, decoys walking to their spots at 6 s, the hero card at 16 s; indoors just
/// the hero card). At 18 s (2 s indoors), or the frame after a skip, it enters BEGIN: the gate closes, decoys
/// and the skip menu go, the hero is placed on the level's start point and switched on with the HUD and the
/// controls (the training rig instead in TUTORIAL). The count-down that follows switches the mode on. BEGIN is final.
/// Banner placements are off in this game, so the timeline shows and hides no banner.
/// </summary>
public sealed class GameManager : Component
{
    public enum GameState { OFF = 0, STARTCUTSCENE = 1, BEGIN = 2 }

    public const string MoverTag = "MOVER";
    public const float GateOpensAt = 5f, DecoysAt = 6f, HeroCardAt = 16f, BeginAt = 18f, IndoorBeginAt = 2f;

    public static GameManager? instance => Live<GameManager>.Current;

    public GameState state;
    public LevelBase.Mode mode = LevelBase.Mode.HIDE;
    public Level? level;
    public GameObject? TouchControls;
    public GameObject? FPSMAIN;
    public GameObject? HUD;
    public GameObject? JoyStick, RunButton;
    public GameObject? TutorialHandler;
    public GateSystem? gateSystem;
    public GameObject? holdPanel;
    public GameObject? Mover;
    public Vector3[] FakeEnemiesPositions = [];
    public GameObject? Handler;
    public GameObject? SkipMenu;
    public GameObject? third;

    /// <summary>The view of the arena while no cut-scene camera and no hero show it (indoors, before play).</summary>
    public GameObject? EntranceView;

    /// <summary>The hero card created in this match, if any.</summary>
    public GameObject? HeroCard { get; private set; }

    protected override void Awake() => Live<GameManager>.Current = this;

    protected override void Start()
    {
        // Every match offers the save-me dialog once.
        SaveMeOffer.isSaved = false;
        SpecialAnalytics.levelAnalytics("_" + P_EpisodesConstants.getSelectedEpsiode(), P_EpisodesConstants.getSelectedLevel(),
            LevelGenerator.currentmode.ToString(), 0);
        dochangeGameState(GameState.STARTCUTSCENE);
    }

    public void dochangeGameState(GameState target) => StartRoutine(changeGameState(target));

    /// <summary>Leaves the entrance at once: the timeline stops and BEGIN acts in the next frame.</summary>
    public void skipEntranceScene()
    {
        StopAllRoutines();
        StartRoutine(changeGameState(GameState.BEGIN));
    }

    IEnumerator changeGameState(GameState target)
    {
        yield return Wait.NextFrame;
        if (target == GameState.STARTCUTSCENE)
        {
            foreach (var step in StartCutScene()) yield return step;
        }
        else if (target == GameState.BEGIN)
        {
            Begin();
        }
    }

    IEnumerable<object?> StartCutScene()
    {
        mode = LevelGenerator.currentmode;
        if (mode == LevelBase.Mode.TUTORIAL) SpecialAnalytics.UserPlayedScenarios("CutScene");
        level = GameObject.World.FindFirst<Level>();
        RenderWorld.Of(GameObject.World).Settings.Fog.Enabled = false;
        SetActive(HUD, false);
        SetActive(TouchControls, false);
        SetActive(Handler, false);
        SetActive(FPSMAIN, false);
        state = GameState.STARTCUTSCENE;

        if (LevelGenerator.currentLEVEL?.Enviroment == LevelBase.EnviromentType.INDOOR)
        {
            SetActive(EntranceView, true);
            CreateHeroCard();
            yield return new WaitSeconds(IndoorBeginAt);
            dochangeGameState(GameState.BEGIN);
            yield break;
        }

        LevelGenerator.instance?.cutGenerator?.doEntraceScene();
        gateSystem = GameObject.World.FindFirst<GateSystem>();
        var skip = P_InventoryScript.instance?.SkipMenu;
        if (skip.IsAlive()) SkipMenu = Instantiate(skip);
        yield return new WaitSeconds(GateOpensAt);
        gateSystem?.openGate();
        yield return new WaitSeconds(DecoysAt - GateOpensAt);
        GeneratedMovers();
        yield return new WaitSeconds(HeroCardAt - DecoysAt);
        CreateHeroCard();
        yield return new WaitSeconds(BeginAt - HeroCardAt);
        dochangeGameState(GameState.BEGIN);
    }

    void Begin()
    {
        bool indoor = LevelGenerator.currentLEVEL?.Enviroment == LevelBase.EnviromentType.INDOOR;
        if (!indoor) gateSystem?.closeGate();
        if (SkipMenu.IsAlive()) Destroy(SkipMenu);
        DeleteAllFakeEemeies();
        SetActive(EntranceView, false);
        mode = LevelGenerator.currentmode;
        level = GameObject.World.FindFirst<Level>();
        SetActive(HUD, true);
        SetActive(Handler, true);
        PlayerManager.PauseGame = false;
        SetActive(TutorialHandler, false);
        LevelGenerator.instance?.cutGenerator?.endcutscene();
        if (mode == LevelBase.Mode.ELEMINATION)
        {
            SetActive(JoyStick, false);
            SetActive(RunButton, false);
        }
        PlaceHero();
        if (mode == LevelBase.Mode.TUTORIAL)
        {
            SetActive(TutorialHandler, true);
        }
        else
        {
            SetActive(third, true);
            SetActive(TouchControls, true);
        }
        state = GameState.BEGIN;
    }

    void PlaceHero()
    {
        if (!FPSMAIN.IsAlive()) return;
        var start = level?.playerPosition;
        if (start.IsAlive())
        {
            FPSMAIN.Transform.Position = start.Transform.Position;
            FPSMAIN.Transform.Rotation = start.Transform.LocalRotation;
        }
        FPSMAIN.SetActive(true);
    }

    /// <summary>One decoy per spot, each created at the next of the decoy positions in turn and walking to its spot.</summary>
    public void GeneratedMovers()
    {
        if (!Mover.IsAlive() || level is null || FakeEnemiesPositions.Length == 0) return;
        var walker = Mover.GetComponent<EnemyMover>();
        int p = 0;
        foreach (var spot in level.enemiesInLevel)
        {
            if (!spot.IsAlive()) continue;
            if (walker is not null) walker.Destination = spot.Transform.Position;
            var decoy = Instantiate(Mover, FakeEnemiesPositions[p], Quaternion.Identity);
            decoy.SetActive(true);
            p = (p + 1) % FakeEnemiesPositions.Length;
        }
    }

    public void DeleteAllFakeEemeies()
    {
        foreach (var decoy in GameObject.FindGameObjectsWithTag(MoverTag)) Destroy(decoy);
    }

    void CreateHeroCard()
    {
        var card = P_InventoryScript.instance?.MyPlayer;
        if (card.IsAlive()) HeroCard = Instantiate(card);
    }

    static void SetActive(GameObject? target, bool on)
    {
        if (target.IsAlive()) target.SetActive(on);
    }
}
