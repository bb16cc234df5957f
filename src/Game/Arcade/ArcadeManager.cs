/*
 * Carries a match from SETUP through INTRO and ONPOSITION to USERINPUT, after which the fire
 * button switches between USERINPUT and ACTION. A kill reported through enemyKilled selects the
 * next opponent and requests MOVING, or WIN when none is left; a loss may pass through SAVEME and
 * return to ONPOSITION by revive. Step routines write state themselves, some only after a wait, so
 * requests made meanwhile are judged by the older state. The opponent list with its index and the
 * waypoint number are the progress of the match, and the hero, opponents and HUD are reached
 * through fields that Setup and generatePlayer fill.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// Runs an arcade match as a state machine of timed routines: the hero moves from waypoint to waypoint of the
/// level's route and fights the opponents one at a time; the last kill wins, a hit out of cover loses (with one
/// video revive per match). Every change goes through <see cref="dochangeArcadeState"/>, which acts after its own
/// short wait on the state it then finds, so a request for the state already in force does nothing. The live one
/// is <see cref="instance"/>; its existence marks an arcade match.
/// </summary>
public sealed class ArcadeManager : Component, IArcadeMatch
{
    public enum ArcadeGameState { OFF = 0, SETUP = 1, INTRO = 2, ONPOSITION = 3, MOVING = 4, USERINPUT = 5, ACTION = 6, SAVEME = 7, WIN = 8, LOST = 9 }

    public const string LevelKey = "ARCADELEVEL";
    public const string FirstTimeKey = "ARCADEFIRSTTIME";
    public const string PlayerName = "PLAYER";
    public const string BulletTag = "BULLET";
    public const string AnalyticsEpisode = "_ARCADE";
    public const string AnalyticsMode = "ARCADE";
    public const int LastLevel = 9;
    public const float IndoorBaseOffset = -0.18f;

    const float StepWait = 0.01f;
    const float DressWait = 0.03f;
    const float IntroWait = 1f;
    const float CheerWait = 1f;
    const float SummaryWait = 2f;
    const float LossWait = 2f;
    const float MusicVolume = 0.7f;

    /// <summary>The live manager; a destroyed one reads as absent.</summary>
    public static ArcadeManager? instance => Live<ArcadeManager>.Current;

    public ArcadeGameState state;
    /// <summary>
    /// Turns false when the revive is offered, not when it is used, so a declined offer is spent
    /// too.
    /// </summary>
    public bool SaveMeAvalible = true;
    public bool HasWatchedVideo;
    public Level? level;
    public int currentWayPoint;
    /// <summary>
    /// Its children, in order, are the stops of the route; currentWayPoint is an index into them.
    /// </summary>
    public GameObject? playerWayPoint;
    public CameraManager? cameraManager;
    public ArcadeCharacter? currentCharacterInfo;
    public PlayerUmbrella? playerUmbrella;
    public Character? currentCharacterDetailInfo;
    public GameObject? currentPlayer;
    public ArcadePlayer? playerscript;
    public ArcadeCharacter[] AllCharacter = [];
    public int currentEnemyIndex;
    public ArcadeHud? hudScript;
    public GameObject? IntroMenu;
    public GameObject? Hud;
    public GameObject? saveMeMenuHolder;
    public ArcadePainter? painterScript;

    public GameObject? currentEnemy { get; set; }
    public int enemiesCount { get; set; }
    /// <summary>
    /// One slot for each enemy spot of the level. A slot may be null or hold a destroyed object, so
    /// check it before use.
    /// </summary>
    public GameObject?[] allEnemies { get; set; } = [];

    Transform? IArcadeMatch.enemyTarget => playerscript.IsAlive() && playerscript.enemyTarget.IsAlive() ? playerscript.enemyTarget.Transform : null;

    /// <summary>
    /// Looked up on each read, so it follows currentEnemy; null when there is no live opponent or
    /// it has no ArcadeEnemy.
    /// </summary>
    ArcadeEnemy? CurrentOpponent => currentEnemy.IsAlive() ? currentEnemy.GetComponent<ArcadeEnemy>() : null;

    /// <summary>
    /// Must run before the HUD's Awake, which finds the manager through instance to register
    /// itself.
    /// </summary>
    protected override void Awake()
    {
        Live<ArcadeManager>.Current = this;
        Live<IArcadeMatch>.Current = this;
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so that a late destroy does not remove a newer
        // manager.
        if (Live<ArcadeManager>.Current == this) Live<ArcadeManager>.Current = null;
        if (Live<IArcadeMatch>.Current == this) Live<IArcadeMatch>.Current = null;
    }

    protected override void Start() => dochangeArcadeState(ArcadeGameState.SETUP);

    /// <summary>The stored next arcade level, kept within 1 to 9 (a damaged store is read as the nearest end).</summary>
    public static int StoredLevel => Math.Clamp(Prefs.GetInt(LevelKey, 1), 1, LastLevel);

    public void dochangeArcadeState(ArcadeGameState target) => StartRoutine(changeArcadeState(target));

    /// <summary>
    /// Waits, drops a request for the state in force, then runs the matching step to its end. OFF
    /// and SAVEME have no step, so requesting them has no effect; Lost writes SAVEME directly.
    /// </summary>
    System.Collections.IEnumerator changeArcadeState(ArcadeGameState target)
    {
        yield return new WaitSeconds(StepWait);
        // Compared after the wait, so of two quick MOVING requests the second finds MOVING already
        // set and the route advances once.
        if (target == state) yield break;
        var step = target switch
        {
            ArcadeGameState.SETUP => Setup(),
            ArcadeGameState.INTRO => Intro(),
            ArcadeGameState.ONPOSITION => OnPosition(),
            ArcadeGameState.USERINPUT => UserInput(),
            ArcadeGameState.ACTION => Action(),
            ArcadeGameState.MOVING => Moving(),
            ArcadeGameState.WIN => Win(),
            ArcadeGameState.LOST => Lost(),
            _ => null,
        };
        if (step is not null) yield return StartRoutine(step);
    }

    System.Collections.IEnumerator Setup()
    {
        if (IntroMenu.IsAlive()) IntroMenu.SetActive(false);
        // The last argument tells the stage of the match: 0 here at the start, 1 on a win, 2 on a
        // loss without a revive offer.
        SpecialAnalytics.levelAnalytics(AnalyticsEpisode, StoredLevel, AnalyticsMode, 0);
        HideBanner();
        // The hero record, the level and its waypoints must be known before generatePlayer, which
        // takes the template from the first and the position from the last.
        currentCharacterInfo = returnCurrentPlayerInfo();
        level = GameObject.World.FindFirst<Level>();
        playerWayPoint = level?.playerWayPoint;
        generatePlayer();
        currentWayPoint = 0;
        if (cameraManager.IsAlive() && currentCharacterInfo?.CameraPreb is { } cam && cam.IsAlive())
        {
            cameraManager.BehindCam = Instantiate(cam);
            cameraManager.doChangeCameraState(CameraManager.ArcadeCameraSate.BEHINDPLAYER);
        }
        state = ArcadeGameState.SETUP;
        GenerateEnemies();
        if (hudScript.IsAlive())
        {
            if (hudScript.playeravtar.IsAlive()) hudScript.playeravtar.Sprite = currentCharacterDetailInfo?.Halfbody;
            if (hudScript.progressbar.IsAlive()) hudScript.progressbar.FillAmount = 0f;
            int selected = P_EpisodesConstants.getSelectedLevel();
            if (hudScript.currentlevel_txt.IsAlive()) hudScript.currentlevel_txt.Value = selected.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (hudScript.nextlevel_txt.IsAlive()) hudScript.nextlevel_txt.Value = (selected + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        yield return new WaitSeconds(DressWait);
        var dresser = Live<EnemyCustumizationManager>.Current;
        if (dresser.IsAlive())
        {
            dresser.setupAlliens();
            if (hudScript.IsAlive() && hudScript.enemyavtar.IsAlive()) hudScript.enemyavtar.Sprite = dresser.currentAllien?.fullBody;
        }
        // The unsigned comparison covers a negative index as well as one past the end, so an empty
        // list gives null.
        currentEnemy = (uint)currentEnemyIndex < (uint)allEnemies.Length ? allEnemies[currentEnemyIndex] : null;
        var sound = soundController.instance;
        sound?.UpdateBgSound(sound.getIngameBg(), MusicVolume);
        dochangeArcadeState(ArcadeGameState.INTRO);
    }

    System.Collections.IEnumerator Intro()
    {
        // A returning player skips the intro pages: the opponent starts at once and state goes
        // from SETUP to ONPOSITION without passing INTRO.
        if (Prefs.GetInt(FirstTimeKey) != 0)
        {
            CurrentOpponent?.ativatethisEnemy();
            dochangeArcadeState(ArcadeGameState.ONPOSITION);
            yield break;
        }
        playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.IDLE);
        yield return new WaitSeconds(IntroWait);
        state = ArcadeGameState.INTRO;
        CurrentOpponent?.ativatethisEnemy();
        // FirstTimeKey is left at 0 here because the intro's own Start opens its first page only
        // while it reads 0. The match then waits until the last page requests ONPOSITION.
        if (IntroMenu.IsAlive()) IntroMenu.SetActive(true);
    }

    System.Collections.IEnumerator OnPosition()
    {
        if (Hud.IsAlive()) Hud.SetActive(true);
        // Stops the firing cycle begun in Intro or before a loss; without this the activation
        // below would leave two cycles running.
        CurrentOpponent?.reactivateEnemy();
        if (Prefs.GetInt(FirstTimeKey) == 0)
        {
            if (hudScript.IsAlive() && hudScript.tutorialFinger.IsAlive()) hudScript.tutorialFinger.SetActive(true);
            Prefs.SetInt(FirstTimeKey, 1);
            Prefs.Save();
        }
        playerUmbrella?.changeUmbrellaState(PlayerUmbrella.UmbrellaState.DECREASING);
        HideBanner();
        // A live save-me dialog is the sign of a revive: the dead hero is replaced at the same
        // waypoint, the camera's references are refreshed, and the dialog is closed.
        if (saveMeMenuHolder.IsAlive())
        {
            generatePlayer();
            cameraManager?.refreshRefrence();
            Destroy(saveMeMenuHolder);
            saveMeMenuHolder = null;
        }
        if (currentPlayer.IsAlive() && WayPoint(currentWayPoint) is { } point) currentPlayer.Transform.Rotation = point.Rotation;
        playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.IDLE);
        // Comes after the hero was replaced, because a firing cycle ends itself when it finds the
        // hero dead.
        CurrentOpponent?.ativatethisEnemy();
        state = ArcadeGameState.ONPOSITION;
        dochangeArcadeState(ArcadeGameState.USERINPUT);
        // The method has no other yield, and C# needs one to treat it as an iterator.
        yield break;
    }

    /// <summary>
    /// In these states presses and releases of the fire button no longer change the match, so a
    /// late release cannot pull it back from moving or from its result.
    /// </summary>
    bool Settled => state is ArcadeGameState.MOVING or ArcadeGameState.WIN or ArcadeGameState.LOST;

    System.Collections.IEnumerator UserInput()
    {
        // Done before the check, so releasing the fire button ends the shield's increase even when
        // the state change itself is refused.
        playerUmbrella?.changeUmbrellaState(PlayerUmbrella.UmbrellaState.DECREASING);
        if (Settled) yield break;
        playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.IDLE);
        Buttons(move: false, fire: true);
        state = ArcadeGameState.USERINPUT;
    }

    System.Collections.IEnumerator Action()
    {
        if (Settled) yield break;
        playerUmbrella?.changeUmbrellaState(PlayerUmbrella.UmbrellaState.INCREASE);
        Buttons(move: false, fire: true);
        playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.ACTION);
        state = ArcadeGameState.ACTION;
    }

    System.Collections.IEnumerator Moving()
    {
        if (hudScript.IsAlive() && hudScript.firebtn.IsAlive()) hudScript.firebtn.SetActive(false);
        if (state != ArcadeGameState.MOVING)
        {
            currentWayPoint++;
            // The route ends where the waypoints do: with three of them, indexes 0 to 2, advancing
            // to 3 finds none and wins the match.
            if (WayPoint(currentWayPoint) is { } point) playerscript?.movetoPoint(point);
            else dochangeArcadeState(ArcadeGameState.WIN);
        }
        // Written without a wait beforehand, so a WIN request made just above, which waits 0.01 s,
        // acts after this and is not overwritten.
        state = ArcadeGameState.MOVING;
        yield break;
    }

    System.Collections.IEnumerator Win()
    {
        HideWeapon();
        if (state == ArcadeGameState.LOST) yield break;
        playerUmbrella?.changeUmbrellaState(PlayerUmbrella.UmbrellaState.OFF);
        // Reported before AdvanceLevel, while StoredLevel still names the level from before the
        // win.
        SpecialAnalytics.levelAnalytics(AnalyticsEpisode, StoredLevel, AnalyticsMode, 1);
        playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.IDLE);
        // state is not yet WIN during this second, so a hit can still turn the match into a loss.
        yield return new WaitSeconds(CheerWait);
        // A loss in that second settles the match: it is lost only, and the level does not advance.
        if (state == ArcadeGameState.LOST) yield break;
        playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.WIN);
        Buttons(move: false, fire: false);
        state = ArcadeGameState.WIN;
        AdvanceLevel();
        yield return new WaitSeconds(SummaryWait);
        Screens.Open(Screens.Registry?.ArcadeSummaryMenu);
    }

    /// <summary>After a win of the level in play (or a later one): the next level, 1 after 9, becomes stored and selected.</summary>
    public static void AdvanceLevel()
    {
        int stored = StoredLevel;
        // Replaying an earlier level changes nothing: with 4 stored, winning 3 returns here.
        // Winning 4 or a later level stores 5, since the step is counted from the stored level and
        // not from the selected one.
        if (P_EpisodesConstants.getSelectedLevel() < stored) return;
        stored++;
        if (stored > LastLevel) stored = 1;
        Prefs.SetInt(LevelKey, stored);
        P_EpisodesConstants.saveSelectedLevel(stored);
        Prefs.Save();
    }

    System.Collections.IEnumerator Lost()
    {
        HideWeapon();
        // A win already recorded stands, whatever hit comes after it.
        if (state == ArcadeGameState.WIN) yield break;
        playerUmbrella?.changeUmbrellaState(PlayerUmbrella.UmbrellaState.OFF);
        var sound = soundController.instance;
        sound?.playsound(sound.arcadeHit, 1f);
        playerscript?.dochangeArcadePlayerState(ArcadePlayer.ArcadePlayerState.DEAD);
        if (CurrentOpponent is { } killer)
        {
            // Makes the opponent ignore pellets still in flight, so that it cannot die and advance
            // a lost match.
            killer.lifeStatus = ArcadeEnemy.LifeStatus.KILLER;
            killer.dochangeArcadePlayerState(ArcadeEnemy.ArcadePlayerState.IDLE);
        }
        Buttons(move: false, fire: false);
        // Set before the wait so that the fire button and the firing cycle see the loss during
        // those 2 s.
        state = ArcadeGameState.LOST;
        yield return new WaitSeconds(LossWait);
        var ads = AdController.Find();
        if (SaveMeAvalible && ads is not null && ads.isRewardedVideoAvailable())
        {
            SaveMeAvalible = false;
            // Set before the dialog opens, because revive does nothing in any other state.
            state = ArcadeGameState.SAVEME;
            saveMeMenuHolder = Screens.Open(Screens.Registry?.ArcadeSaveMeMenu);
        }
        else
        {
            SpecialAnalytics.levelAnalytics(AnalyticsEpisode, StoredLevel, AnalyticsMode, 2);
            Screens.Open(Screens.Registry?.ArcadeSummaryMenu);
        }
    }

    /// <summary>The revive paid by a save-me video: honoured only while the dialog is open.</summary>
    public void revive()
    {
        if (state != ArcadeGameState.SAVEME) return;
        HasWatchedVideo = true;
        dochangeArcadeState(ArcadeGameState.ONPOSITION);
    }

    /// <summary>Called by the current opponent 2 s after its death.</summary>
    public void enemyKilled()
    {
        // The index of the fallen opponent is kept for the progress bar and for hiding it. The
        // first of four kills asks for a bar of 1/4.
        int k = currentEnemyIndex;
        if (hudScript.IsAlive() && enemiesCount > 0) hudScript.fillTheProgressBar((k + 1) / (float)enemiesCount);
        currentEnemyIndex = k + 1;
        if ((uint)k < (uint)allEnemies.Length && allEnemies[k].IsAlive()) allEnemies[k]!.SetActive(false);
        // Only opponents that were spawned are walked; a spot that made nothing is passed over.
        while (currentEnemyIndex < allEnemies.Length && !allEnemies[currentEnemyIndex].IsAlive()) currentEnemyIndex++;
        // Example: with opponents in slots 0 and 2 and nothing in slot 1, the first kill moves the
        // index from 0 past 1 to 2 and requests MOVING; the second takes it to 3 and requests WIN.
        if (currentEnemyIndex <= allEnemies.Length - 1)
        {
            currentEnemy = allEnemies[currentEnemyIndex];
            dochangeArcadeState(ArcadeGameState.MOVING);
        }
        else
        {
            dochangeArcadeState(ArcadeGameState.WIN);
        }
    }

    /// <summary>Removes every opponent pellet in flight.</summary>
    public void destoryAllBullets()
    {
        foreach (var bullet in GameObject.FindGameObjectsWithTag(BulletTag)) Destroy(bullet);
    }

    /// <summary>Pulls the hero's model back onto its root after an animation moved it (not while running).</summary>
    public void setPlayerTransform()
    {
        // While the hero is running its position and rotation belong to the movement, so they are
        // left alone.
        if (state == ArcadeGameState.MOVING || !playerscript.IsAlive()) return;
        if (playerscript.playerObject.IsAlive())
        {
            // The model glides to the root's origin in 0.2 s, even when time is stopped, while its
            // rotation below is set at once.
            Tween.MoveTo(playerscript.playerObject, Tween.Args("x", 0f, "y", 0f, "z", 0f, "easeType", "linear", "loopType", "none",
                "delay", 0f, "time", 0.2f, "islocal", true, "ignoreTimeScale", true));
            playerscript.playerObject.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        if (WayPoint(currentWayPoint) is { } point) playerscript.Transform.Rotation = point.Rotation;
    }

    /// <summary>A fresh hero at the current waypoint; the one before, if any, is destroyed.</summary>
    public void generatePlayer()
    {
        if (currentPlayer.IsAlive()) Destroy(currentPlayer);
        var template = currentCharacterInfo?.PlayerPrefeb;
        // The old hero has already been given up at this point, so a missing template leaves the
        // match without one.
        if (!template.IsAlive())
        {
            Log.Error($"{GameObject.Name}: the arcade hero record has no hero template; the match has no hero.");
            return;
        }
        // Without a waypoint the hero appears at the manager's own position and rotation.
        var at = WayPoint(currentWayPoint);
        currentPlayer = Instantiate(template, at?.Position ?? Transform.Position, at?.Rotation ?? Transform.Rotation);
        currentPlayer.Name = PlayerName;
        playerscript = currentPlayer.GetComponent<ArcadePlayer>();
        if (playerscript?.agent is { } agent)
            agent.BaseOffset = LevelGenerator.currentLEVEL?.Enviroment == LevelBase.EnviromentType.INDOOR ? IndoorBaseOffset : 0f;
    }

    public void GenerateEnemies()
    {
        // The list is sized and the count cleared before the level activates its enemies. Without
        // a level the list is empty and no opponent is selected.
        allEnemies = new GameObject?[level?.enemiesInLevel.Length ?? 0];
        enemiesCount = 0;
        level?.activateEnemies();
    }

    /// <summary>The arcade record of the selected hero's weapon; entry 0 (shown as hero 1) when none matches.</summary>
    public ArcadeCharacter? returnCurrentPlayerInfo()
    {
        var heroes = P_InventoryScript.mInstance?.characterInventory?.allcharacters ?? [];
        int selected = P_CharacterConstants.getSelectedPlayer();
        var hero = (uint)selected < (uint)heroes.Length ? heroes[selected] : null;
        if (hero is not null)
        {
            foreach (var record in AllCharacter)
            {
                // Heroes and arcade records are linked by weapon, not by index, and the first
                // record with the weapon is taken.
                if (record.myweapon != hero.weapon) continue;
                currentCharacterDetailInfo = hero;
                return record;
            }
        }
        // Also reached when the selected number is outside the hero list. The details come from
        // hero 1 to go with record 0; with fewer than two heroes the selected one is used, or
        // null.
        currentCharacterDetailInfo = heroes.Length > 1 ? heroes[1] : hero;
        return AllCharacter.Length > 0 ? AllCharacter[0] : null;
    }

    public void HideBanner() => AdController.Find()?.HideBannerAd();

    public void ShowBanner()
    {
        if (AdConstants.shouldDisplayAds() && AdConstants.shouldBannerShowInMatch == 1) AdController.Find()?.ShowBannerAd();
    }

    /// <summary>
    /// Null for an index outside the route or when there is no route; Moving reads that as the end,
    /// and other callers fall back or skip.
    /// </summary>
    Transform? WayPoint(int index) =>
        playerWayPoint.IsAlive() && (uint)index < (uint)playerWayPoint.Transform.ChildCount ? playerWayPoint.Transform.GetChild(index) : null;

    void HideWeapon()
    {
        if (playerscript.IsAlive() && playerscript.PlayerWeapon.IsAlive()) playerscript.PlayerWeapon.SetActive(false);
    }

    /// <summary>
    /// Shows or hides the fire button as asked, but can only hide the move button: true for move
    /// leaves it as it is.
    /// </summary>
    void Buttons(bool move, bool fire)
    {
        if (!hudScript.IsAlive()) return;
        if (!move && hudScript.movebtn.IsAlive()) hudScript.movebtn.SetActive(false);
        if (hudScript.firebtn.IsAlive()) hudScript.firebtn.SetActive(fire);
    }
}
