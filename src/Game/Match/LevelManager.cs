using System.Collections;
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The rules of a story match from the count-down's end: it starts the running mode, tests every 2 s of game
/// time whether the match is won (<c>checkUpdates</c>), runs the survival clock and the beat-your-best record,
/// sends opponents hunting one by one, and moves the match into the won or lost cut-scene and, through the skip
/// button, on to the reward dialog or the summary. Won: no "Flesh" is left (HIDE, ELEMINATION, TUTORIAL), the
/// flag is taken as well (FLAG), the clock has run out (TIMER), or this match's eliminations beat the record
/// (BEATYOURBEST). Lost: only through <see cref="dofail"/>. The live rules are <see cref="instance"/>.
/// </summary>
public sealed class LevelManager : Component, IMatchRules
{
    public enum LevelState { OFF = 0, STARTCUT = 1, GAMEPLAY = 2, WINCUT = 3, LOSTCUT = 4 }

    public const string FleshTag = PlayerManager.OpponentTag;
    public const float SurvivalHuntDelay = 20f;
    public const float EliminationHuntDelay = 7f;
    const float MatchMusicVolume = 1f;
    const float MenuMusicVolume = 0.7f;

    public static LevelManager? instance => Live<LevelManager>.Current;

    public LevelState state;
    public ModeHandler? modeHandler;
    public GameObject? EndlessObject;
    public int currentindex;
    public GameObject?[] enemiesInGame = [];
    public float time;
    public GameObject? TimeTeller;
    public Text? TimeText;
    public GameObject? skipmenu;
    public GameObject? JoyStick, RunButton, fpsmain, fpsplayer, hud;
    public GameObject? ShowOffer;
    /// <summary>The older match's level-complete panel, where its scene places one: the won end opens it instead of the reward dialog.</summary>
    public GameObject? WinMenu;
    /// <summary>The older match's fail sequence, where its scene places one: the lost end opens its lose panel instead of the summary.</summary>
    public DisableManager? FailSequence;
    public int rand, min, randomNumber;

    /// <summary>The opponents of the running wave; the body remover lowers it.</summary>
    public static int noOfEnemies
    {
        get => GameState.Current.Record<ModeFlags>().noOfEnemies;
        set => GameState.Current.Record<ModeFlags>().noOfEnemies = value;
    }

    public static int Player1KillCounter
    {
        get => GameState.Current.Record<ModeFlags>().Player1KillCounter;
        set => GameState.Current.Record<ModeFlags>().Player1KillCounter = value;
    }

    int IMatchRules.noOfEnemies { get => noOfEnemies; set => noOfEnemies = value; }
    GameObject?[] IMatchRules.enemiesInGame => enemiesInGame;
    int IMatchRules.currentindex { get => currentindex; set => currentindex = value; }
    int IMatchRules.Player1KillCounter { get => Player1KillCounter; set => Player1KillCounter = value; }
    int IMatchRules.NumberOfEnemiesEleminatedInBYB { get => Endless.NumberOfEnemiesEleminatedInBYB; set => Endless.NumberOfEnemiesEleminatedInBYB = value; }
    bool IMatchRules.Lost => state == LevelState.LOSTCUT;

    static bool TrainingRuns => Live<ITrainingTutorial>.Current is { Toutorial: true };
    static LevelBase.Mode Mode => LevelGenerator.currentmode;
    static CutGenerator? Cuts => LevelGenerator.instance?.cutGenerator;

    protected override void Awake()
    {
        Live<LevelManager>.Current = this;
        Live<IMatchRules>.Current = this;
        MatchFailure.Register(this, dofail);
    }

    protected override void OnDestroy() => MatchFailure.Unregister(this);

    protected override void Start()
    {
        if (!TrainingRuns)
        {
            time = LevelGenerator.currentLEVEL?.time ?? 0f;
            doStartLevel();
        }
        // Ads stay off, so the older menu's offer is never shown.
        if (GameConstants.MapLevelNumber != 0 && ShowOffer.IsAlive()) ShowOffer.SetActive(false);
    }

    /// <summary>Starts the running mode; also the end of the training.</summary>
    public void doStartLevel()
    {
        // A match starts undecided: a loss by any path must never show a won summary.
        SummaryOutcome.Win = false;
        FlagMode.Flag = true;
        var hero = PlayerManager.Instance;
        switch (Mode)
        {
            case LevelBase.Mode.TUTORIAL:
                noOfEnemies = 2;
                Player1KillCounter = 2;
                break;
            case LevelBase.Mode.FLAG:
                FlagMode.Flag = false;
                modeHandler?.Switch(ModeHandler.FlagEntry, true);
                break;
            case LevelBase.Mode.TIMER:
                time = LevelGenerator.currentLEVEL?.time ?? 0f;
                SetActive(TimeTeller, true);
                modeHandler?.Switch(ModeHandler.EndlessEntry, true);
                SetActive(hero?.Score, false);
                SetActive(hero?.Best, false);
                StartRoutine(HuntFromNextFrame(SurvivalHuntDelay));
                break;
            case LevelBase.Mode.ELEMINATION:
                SetActive(JoyStick, false);
                SetActive(RunButton, false);
                StartRoutine(HuntFromNextFrame(EliminationHuntDelay));
                break;
            case LevelBase.Mode.BEATYOURBEST:
                modeHandler?.Switch(ModeHandler.EndlessEntry, true);
                SetActive(hero?.Score, true);
                SetActive(hero?.Best, true);
                if (hero?.BestText is { } best) best.Value = "Best:" + GameConstants.getMaxEleminated();
                if (hero?.ScoreText is { } score) score.Value = "Score :0";
                break;
        }
        state = LevelState.GAMEPLAY;
        StartRoutine(nameof(checkUpdates));
    }

    static bool NoFlesh => !GameObject.FindWithTag(FleshTag).IsAlive();

    /// <summary>One end test every 2 s: wait 1 s, test, wait 1 s, start again.</summary>
    public IEnumerator checkUpdates()
    {
        yield return new WaitSeconds(1f);
        if (EndTest()) yield break;
        yield return new WaitSeconds(1f);
        StartRoutine(nameof(checkUpdates));
    }

    /// <summary>True when the match ended at this test.</summary>
    bool EndTest()
    {
        bool noFlesh = NoFlesh;
        if ((noFlesh && FlagMode.Flag && GameConstants.mode != 4 && time <= 0f && Mode != LevelBase.Mode.BEATYOURBEST && !GameConstants.LevelFail)
            || (Mode == LevelBase.Mode.TUTORIAL && noFlesh))
        {
            ShowCutScene();
            return true;
        }
        if (Mode == LevelBase.Mode.TIMER)
        {
            StepClock();
            return false;
        }
        if (Mode == LevelBase.Mode.BEATYOURBEST && GameConstants.getMaxEleminated() < Endless.NumberOfEnemiesEleminatedInBYB)
        {
            GameConstants.SetMaxEleminated(Endless.NumberOfEnemiesEleminatedInBYB);
            modeHandler?.Switch(ModeHandler.EndlessEntry, false);
            ShowCutScene();
            SwitchOffWave();
            return true;
        }
        return false;
    }

    void StepClock()
    {
        if (time > 0f) time = MathF.Max(0f, time - 2f);
        min = (int)(time / 60f);
        if (time < 10f)
        {
            CombatHaptics.LightImpact();
            var sound = soundController.instance;
            sound?.UpdateBgSound(sound.ticking, 1f);
        }
        if (TimeText.IsAlive()) TimeText.Value = ClockText(time);
        if (time != 0f) return;
        var music = soundController.instance;
        music?.UpdateBgSound(music.getIngameBg(), MatchMusicVolume);
        SwitchOffWave();
    }

    /// <summary>Whole minutes, " : ", and the rest in its shortest invariant form: 65 gives "1 : 5".</summary>
    public static string ClockText(float seconds)
    {
        int minutes = (int)(seconds / 60f);
        return minutes + " : " + (seconds - 60f * minutes).ToString(CultureInfo.InvariantCulture);
    }

    void SwitchOffWave()
    {
        foreach (var enemy in enemiesInGame)
        {
            if (!enemy.IsAlive()) continue;
            enemy.SetActive(false);
            SetActive(EndlessObject, false);
        }
    }

    // The spots made their opponents in the frame the rules woke; their slots are filled once those have started.
    IEnumerator HuntFromNextFrame(float delay)
    {
        yield return Wait.NextFrame;
        StartRoutine(CheckPlayerHunting(delay));
    }

    /// <summary>Every <paramref name="delay"/> seconds the first opponent in slot order not yet hunting starts to hunt.</summary>
    public IEnumerator CheckPlayerHunting(float delay)
    {
        for (int i = 0; i < enemiesInGame.Length; i++)
        {
            var enemy = enemiesInGame[i];
            var behaviour = enemy.IsAlive() ? enemy.GetComponent<AI>() : null;
            if (behaviour is null || behaviour.huntPlayer) continue;
            behaviour.huntPlayer = true;
            randomNumber = i;
            break;
        }
        yield return new WaitSeconds(delay);
        StartRoutine(CheckPlayerHunting(delay));
    }

    /// <summary>The won path: the rules stop, the opponents' behaviour goes off and the won cut-scene plays.</summary>
    public void ShowCutScene()
    {
        StopAllRoutines();
        SwitchOffBehaviours();
        playEndCutScene(LevelState.WINCUT);
    }

    // An opponent's "Flesh" is its limbs; the behaviour sits on the opponent they belong to, which goes off whole.
    static void SwitchOffBehaviours()
    {
        foreach (var flesh in GameObject.FindGameObjectsWithTag(FleshTag))
            if (flesh.IsAlive() && flesh.GetComponentInParent<AI>() is { } behaviour && behaviour.GameObject.ActiveSelf) behaviour.GameObject.SetActive(false);
    }

    public void playEndCutScene(LevelState target)
    {
        if (state is not (LevelState.WINCUT or LevelState.LOSTCUT))
            Log.Info($"Match {(target == LevelState.WINCUT ? "won" : "lost")}: episode {P_EpisodesConstants.getSelectedEpsiode()}, level {P_EpisodesConstants.getSelectedLevel()}, mode {Mode}, kills {PlayerManager.KillCounter}.");
        SetActive(fpsplayer, false);
        SetActive(hud, false);
        Time.TimeScale = 1f;
        var cuts = Cuts;
        var hero = fpsmain.IsAlive() ? fpsmain.Transform : Transform;
        if (target == LevelState.WINCUT)
        {
            PlayerManager.PauseGame = false;
            cuts?.doLevelEndCutScene(true, hero);
            state = LevelState.WINCUT;
        }
        else
        {
            cuts?.doLevelEndCutScene(false, hero);
            PlayerManager.PauseGame = true;
            state = LevelState.LOSTCUT;
        }
        if (!skipmenu.IsAlive() && P_InventoryScript.instance?.SkipMenu is { } skip && skip.IsAlive()) skipmenu = Instantiate(skip);
    }

    /// <summary>
    /// The lost path, from the save-me dialog, the low-health rule or the out-of-pellets dialog. While a
    /// cut-scene already plays it goes no further, and a second call changes nothing.
    /// </summary>
    public void dofail()
    {
        if (state == LevelState.LOSTCUT) return;
        StopAllRoutines();
        for (int i = 1; i <= ModeHandler.EndlessEntry; i++) modeHandler?.Switch(i, false);
        SwitchOffBehaviours();
        if (Cuts?.cplayer.IsAlive() == true) return;
        PlayerManager.PauseGame = true;
        playEndCutScene(LevelState.LOSTCUT);
    }

    /// <summary>The skip button in the end cut-scene: on to the reward dialog after a win, the summary after a loss (the older panels where the scene places them).</summary>
    public void skipCutScene()
    {
        var cuts = Cuts;
        if (cuts?.levelEndHandler is { } set && set.IsAlive()) Destroy(set.GameObject);
        var sound = soundController.instance;
        sound?.UpdateBgSound(sound.getMenuBg(), MenuMusicVolume);
        if (skipmenu.IsAlive()) Destroy(skipmenu);
        cuts?.destoryCutEffect();
        if (state == LevelState.WINCUT) Next();
        else if (state == LevelState.LOSTCUT) ShowLoss();
    }

    void ShowLoss()
    {
        if (FailSequence.IsAlive()) FailSequence.LevelFailNow();
        else if (P_InventoryScript.instance?.SummaryMenu is { } summary && summary.IsAlive()) Instantiate(summary);
    }

    /// <summary>Opens the reward dialog (the older match's level-complete panel) once: a second call while it is open does nothing.</summary>
    public void Next()
    {
        SummaryOutcome.Win = true;
        if (WinMenu.IsAlive())
        {
            if (!WinMenu.ActiveSelf) WinMenu.SetActive(true);
            return;
        }
        var reward = P_InventoryScript.instance?.rewardMenu;
        if (!reward.IsAlive() || GameObject.Find(reward.Name + "(Clone)").IsAlive()) return;
        P_RewardDailogListener.currentState = P_RewardDailogListener.RewardState.COLLECT_COINS;
        Instantiate(reward);
    }

    /// <summary>A new wave at once at every spot (survival and beat-your-best), and the opponent strip refilled.</summary>
    public void endlessRespawnAgain()
    {
        if (GameConstants.LevelFail) return;
        var level = GameObject.World.FindFirst<Level>();
        if (level is null) return;
        enemiesInGame = new GameObject?[level.enemiesInLevel.Length];
        noOfEnemies = level.enemiesInLevel.Length;
        currentindex = 0;
        level.reactivateEnemies();
        GameObject.Find(SenemySliderHud.ObjectName)?.GetComponent<SenemySliderHud>()?.Check();
    }

    static void SetActive(GameObject? target, bool on)
    {
        if (target.IsAlive()) target.SetActive(on);
    }
}
