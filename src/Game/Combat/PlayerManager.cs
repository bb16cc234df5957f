using System.Collections;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The hero's manager in a story match, beside the kit player: when it wakes it arms the hero with the selected
/// hero's gun, loads the pellets (<see cref="ArrangeBullets"/>), uses up a helmet and a jacket and resets the kill
/// count; every physics step it keeps the ammunition, health and opponent bars current. HUD buttons bind its
/// public methods by name: the shield, ladder and hint power-ups (a rewarded video when none is held), the
/// power-up slider, the zoom slider, pause and the scene changes. <see cref="revivePlayer"/> is the save-me
/// payment. Player layers: 11 normal, 0 while the shield is on, 19 from a revive until 5 s after its count-down.
/// </summary>
public sealed class PlayerManager : Component, IHeroMatch
{
    public const string ObjectName = "PlayerManager";
    public const string ObjectTag = "PlayerManager";
    public const string OpponentTag = "Flesh";
    public const string Infinity = "∞";
    public const int UnlimitedLoad = 500000;
    public const int TrainingLoad = 50000;
    public const int FreshStock = 30;
    public const float ShieldSeconds = 10f;
    public const float ReviveProtectionSeconds = 5f;

    // The match statics the HUD, the power-ups and the opponents share; held by the world, so every world
    // (a new run, a test) starts with them cleared.
    sealed class Shared
    {
        public bool invisable;
        public bool CanPlaceLadder;
        public bool Ladder;
        public int KillCounter;
        public Transform? hitObjectTransform;
        public bool hints;
    }

    static Shared State => GameState.Current.Record<Shared>();

    public static bool invisable { get => State.invisable; set => State.invisable = value; }
    public static bool CanPlaceLadder { get => State.CanPlaceLadder; set => State.CanPlaceLadder = value; }
    public static bool Ladder { get => State.Ladder; set => State.Ladder = value; }

    /// <summary>The match's pause request: true pauses (the in-match gear panel turns it into the time scale).</summary>
    public static bool PauseGame
    {
        get => IHeroMatch.PauseGame;
        set => IHeroMatch.PauseGame = value;
    }

    public static int KillCounter { get => State.KillCounter; set => State.KillCounter = value; }
    public static Transform? hitObjectTransform { get => State.hitObjectTransform; set => State.hitObjectTransform = value; }
    public static bool hints { get => State.hints; set => State.hints = value; }

    /// <summary>The manager of the running match, set when it wakes; absent once it is destroyed.</summary>
    public static PlayerManager? Instance => Live<IHeroMatch>.Current as PlayerManager;

    public WeaponBehavior? CurrentWeapon;
    public WeaponBehavior?[] allweapons = [];
    public GameObject?[] companionPoints = [];
    public GameObject? companion;
    public Image? PlayerHealth, EnemyHealth;
    public FPSPlayer? player;
    public GameObject? ReloadButton, SettingPanel, zoomButton;
    public Text? BulletsRemaining;
    public KitIronsights? ironsight;
    public GameObject? FpsMain;
    public GameObject? LadderTemplate;
    public GameObject? invisableEffect;
    public GameObject? CompanitonPanel, companionButton, HintPanel;
    public Text? mytext, hinttext;
    /// <summary>The mode rules; the live ones when not set.</summary>
    public IMatchRules? levelManager;
    public Animator? PowerSlideAnim;
    public Text? Ladders, InvisiableUIObject;
    public GameObject? HintButton, TotoutorialBg;
    public Text? tutorialText;
    public GameObject? Shield, ladder, Grenade, Ammo, Pointer;
    public float time = ShieldSeconds;
    public int counter;
    public int NumberOfBulletsPerLevel;
    public Image? PlayerAvatartImage;
    public GameObject? Score, Best;
    public Text? ScoreText, BestText;
    public Image? enemyAvatarImage, EnemyHealthBar;
    public Text? EnemyName;
    public float maximumHitPoints = 150f;
    public GameObject? Painfade;
    public Image? BulletsLeftImage, PallletDisplayImage;
    public Text? mybulletno;
    public GameObject? save321;
    public bool revive;
    public PlayerWeapons? PW_Manager;
    public int enemyCounter;

    /// <summary>The scenes the scene buttons load; a name that is not registered skips the load with a log line.</summary>
    public string MainMenuScene = "PMainMenu";
    public string RestartScene = LevelGenerator.GamePlaySceneName;
    public string GunSelectionDemoScene = "";

    // What the ammunition label shows, so a physics step only writes the text when a number changed.
    int shownLeft = int.MinValue, shownAmmo = int.MinValue;

    WeaponBehavior? IHeroMatch.CurrentWeapon => CurrentWeapon;
    GameObject? IHeroMatch.Painfade => Painfade;
    GameObject? IHeroMatch.TotoutorialBg => TotoutorialBg;
    Text? IHeroMatch.tutorialText => tutorialText;
    GameObject? IHeroMatch.Grenade => Grenade;

    static bool TrainingRuns => Live<ITrainingTutorial>.Current is { Toutorial: true };
    static bool GuidedTutorialRuns => Live<IGuidedTutorial>.Current is { Toutorial: true };
    static int SelectedHero => P_CharacterConstants.getSelectedPlayer();
    bool InBonusScene => GameObject.World.Scenes.ActiveScene.Name.Contains("Bonus", StringComparison.Ordinal);

    protected override void Awake()
    {
        Live<IHeroMatch>.Current = this;
        SetActive(HintButton, false);
        ShowPowerUpCounts();
        SetActive(invisableEffect, false);

        bool scoreShown = GameConstants.mode == 4 && !InBonusScene;
        SetActive(Score, scoreShown);
        SetActive(Best, scoreShown);
        if (scoreShown)
        {
            SetText(BestText, "Best :" + GameConstants.getMaxEleminated());
            SetText(ScoreText, "Score :0");
        }

        var hero = SelectedCharacter();
        if (hero is not null && PlayerAvatartImage.IsAlive()) PlayerAvatartImage.Sprite = hero.Halfbody;
        if (hero is not null) ArmWith(hero.weapon);

        if (PlayerProfile.Getbullets() == 0) PlayerProfile.SetBullets(FreshStock);
        ArrangeBullets();

        if (PlayerProfile.GetHelmets() > 0) PlayerProfile.setHelmets(PlayerProfile.GetHelmets() - 1);
        if (PlayerProfile.GetJacket() > 0) PlayerProfile.setJacket(PlayerProfile.GetJacket() - 1);

        if (GameConstants.MapLevelNumber != 0) SetActive(TotoutorialBg, false);
        KillCounter = 0;

        maximumHitPoints = P_CharacterConstants.getHealth(SelectedHero + "health");
        if (PlayerHealth.IsAlive()) PlayerHealth.FillAmount = 0f;
        if (EnemyHealth.IsAlive()) EnemyHealth.FillAmount = 0f;
    }

    protected override void OnEnable()
    {
        PauseGame = false;
        if (CurrentWeapon.IsAlive()) CurrentWeapon.damage = (int)P_CharacterConstants.getHealth(SelectedHero + "damage");
        PlayerProfile.Sethealth(P_CharacterConstants.getHealth(SelectedHero + "health"));
    }

    protected override void FixedUpdate()
    {
        if (CurrentWeapon.IsAlive() && BulletsRemaining.IsAlive()
            && (CurrentWeapon.bulletsLeft != shownLeft || CurrentWeapon.ammo != shownAmmo))
        {
            shownLeft = CurrentWeapon.bulletsLeft;
            shownAmmo = CurrentWeapon.ammo;
            BulletsRemaining.Value = shownLeft + "/" + shownAmmo;
        }
        if (player.IsAlive() && PlayerHealth.IsAlive())
            PlayerHealth.FillAmount = maximumHitPoints > 0f ? 1f - player.hitPoints / maximumHitPoints : 0f;
        // Only after companions were spawned; the tag search is then the opponents still standing.
        if (enemyCounter > 0 && EnemyHealth.IsAlive())
            EnemyHealth.FillAmount = 1f - (float)GameObject.FindGameObjectsWithTag(OpponentTag).Length / enemyCounter;
    }

    /// <summary>Marks the hero's gun owned and in use, the others not owned, and hands it to the gun switcher, the player and the sights.</summary>
    void ArmWith(Character.Weapon weapon)
    {
        foreach (var gun in allweapons)
        {
            if (!gun.IsAlive()) continue;
            gun.haveWeapon = gun.weapon == weapon && gun.Name != WeaponBehavior.GrenadeName;
            if (gun.haveWeapon) CurrentWeapon = gun;
        }
        if (!CurrentWeapon.IsAlive()) return;
        if (PW_Manager.IsAlive())
        {
            var order = PW_Manager.weaponOrder;
            for (int i = 0; i < order.Length; i++)
            {
                var gun = order[i].IsAlive() ? order[i]!.GetComponent<WeaponBehavior>() : null;
                if (gun is not null && gun.Name != WeaponBehavior.GrenadeName && gun.weapon == weapon) PW_Manager.firstWeapon = i;
            }
        }
        if (player.IsAlive()) player.WeaponBehaviorComponent = CurrentWeapon;
        if (ironsight.IsAlive()) ironsight.WeaponBehaviorComponent = CurrentWeapon;
    }

    /// <summary>The load of this level: unlimited, else the training's, else a bonus level's, else the stored stock.</summary>
    public static int PelletLoad()
    {
        if (GameConstants.GetUnlimitedPallets() == 1) return UnlimitedLoad;
        if (TrainingRuns) return TrainingLoad;
        if (GameConstants.IsBonusLevel) return UnlimitedLoad;
        return PlayerProfile.Getbullets();
    }

    /// <summary>Loads the gun in use with this level's pellets (no reserve) and refreshes the display.</summary>
    public void ArrangeBullets()
    {
        int load = PelletLoad();
        NumberOfBulletsPerLevel = load;
        if (CurrentWeapon.IsAlive())
        {
            CurrentWeapon.ammo = 0;
            CurrentWeapon.bulletsToReload = load;
            CurrentWeapon.bulletsPerClip = load;
            CurrentWeapon.bulletsLeft = load;
        }
        UpdateMyBullets();
    }

    /// <summary>After a shot or a refill: the pellet gauge and number, and the falling-pellet animation. A shot costs nothing in a bonus scene.</summary>
    public void UpdateMyBullets()
    {
        if (!CurrentWeapon.IsAlive()) return;
        if (InBonusScene) CurrentWeapon.bulletsLeft++;
        else if (BulletsLeftImage.IsAlive())
            BulletsLeftImage.FillAmount = NumberOfBulletsPerLevel > 0 ? (float)CurrentWeapon.bulletsLeft / NumberOfBulletsPerLevel : 0f;

        if (!PallletDisplayImage.IsAlive()) return;
        SetText(mybulletno, GameConstants.GetUnlimitedPallets() == 1 || TrainingRuns ? Infinity : CurrentWeapon.bulletsLeft.ToString());
        PallletDisplayImage.FillAmount = (BulletsLeftImage.IsAlive() ? BulletsLeftImage.FillAmount : 0f) - 0.05f;
        var drop = PallletDisplayImage.Transform.ChildCount > 0 ? PallletDisplayImage.Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;
        drop?.SetTrigger("drop");
    }

    /// <summary>Shows the held hints, shields and ladders on their buttons (after a video paid one, too).</summary>
    public void ShowPowerUpCounts()
    {
        SetText(hinttext, GameConstants.Gethints().ToString());
        SetText(InvisiableUIObject, GameConstants.getInvisable().ToString());
        SetText(Ladders, GameConstants.getLadders().ToString());
    }

    /// <summary>The shield button: with a shield held the hero is on layer 0 for 11 s; with none a rewarded video is asked for.</summary>
    public void invisablePlayer()
    {
        EndHint();
        SwitchOffAnimator(Shield);
        SetActive(Pointer, false);
        if (GuidedTutorialRuns) return;
        if (GameConstants.getInvisable() > 0)
        {
            if (FpsMain.IsAlive()) FpsMain.Layer = GameLayers.Scenery;
            SetActive(invisableEffect, true);
            time = ShieldSeconds;
            GameConstants.DeductInvsiable();
            if (InvisiableUIObject.IsAlive() && int.TryParse(InvisiableUIObject.Value, out int shown))
                InvisiableUIObject.Value = (shown - 1).ToString();
            StartRoutine(nameof(Invisable));
        }
        else
        {
            invisable = true;
            RequestPowerUpVideo(P_InventoryScript.RewardedAdsState.SHIELD);
        }
    }

    /// <summary>One second of shield; the run after the last one waits a further second and ends the shield.</summary>
    IEnumerator Invisable()
    {
        if (time > 0f)
        {
            time -= 1f;
            yield return new WaitSeconds(1f);
            StartRoutine(nameof(Invisable));
        }
        else
        {
            yield return new WaitSeconds(1f);
            if (FpsMain.IsAlive()) FpsMain.Layer = GameLayers.Player;
            SetActive(invisableEffect, false);
        }
    }

    /// <summary>The ladder button: places a ladder at the wall in front of the hero, or asks for a video when none is held.</summary>
    public void Laddercontroller()
    {
        EndHint();
        SwitchOffAnimator(ladder);
        if (GuidedTutorialRuns) return;
        if (GameConstants.getLadders() <= 0)
        {
            Ladder = true;
            RequestPowerUpVideo(P_InventoryScript.RewardedAdsState.LADDER);
            return;
        }
        if (!CanPlaceLadder) return;
        GameConstants.DeductLadders();
        PlaceLadder();
        SetText(Ladders, GameConstants.getLadders().ToString());
    }

    /// <summary>At the wall's x and z, 2 up, turned like the wall, then yawed a quarter turn back (or to 270 degrees when the wall has no yaw).</summary>
    void PlaceLadder()
    {
        var wall = hitObjectTransform;
        if (!LadderTemplate.IsAlive() || !wall.IsAlive()) return;
        var at = new System.Numerics.Vector3(wall.Position.X, 2f, wall.Position.Z);
        var placed = Instantiate(LadderTemplate, at, wall.Rotation);
        var euler = placed.Transform.EulerAngles;
        placed.Transform.EulerAngles = wall.Rotation.Y != 0f ? euler with { Y = euler.Y - 90f } : euler with { Y = 270f };
    }

    /// <summary>The hint button: shows the hint panel and uses a hint, or asks for a video when none is held.</summary>
    public void Hints()
    {
        if (GuidedTutorialRuns) return;
        if (GameConstants.Gethints() <= 0)
        {
            hints = true;
            RequestPowerUpVideo(P_InventoryScript.RewardedAdsState.HINT);
            return;
        }
        SetActive(HintPanel, true);
        GameConstants.deductHints();
        SetText(hinttext, GameConstants.Gethints().ToString());
    }

    /// <summary>
    /// A power-up held by none: the video's purpose is this power-up, stored just before asking, so an older
    /// purpose (coins, say) is not paid by this video; the reward pays one unit. Without an ad controller nothing is asked.
    /// </summary>
    void RequestPowerUpVideo(P_InventoryScript.RewardedAdsState purpose)
    {
        var registry = P_InventoryScript.instance;
        if (registry is not null) registry.CurrentRewardedState = purpose;
        var host = GameObject.FindWithTag(IAdController.Tag);
        (host.IsAlive() ? host.GetComponent<IAdController>() : null)?.RequestRewardedVideo();
    }

    /// <summary>The power-up slider's button: off the story road it opens or closes the slider; on it only in the guided tutorial while closed, or after four counted hint-slider presses.</summary>
    public void PowerSliderButtonClickListener() => TogglePowerSlider();

    /// <summary>The hint slider: counts a press 3 s later (<see cref="turnOf"/>).</summary>
    public void HintPowerSliderButtonClickListener() => Invoke(nameof(turnOf), 3f);

    public void turnOf()
    {
        if (GameConstants.MapLevelNumber == 0) counter++;
        TogglePowerSlider();
    }

    void TogglePowerSlider()
    {
        if (!PowerSlideAnim.IsAlive()) return;
        bool open = PowerSlideAnim.GetBool("Animate");
        if (GameConstants.MapLevelNumber != 0 || (GuidedTutorialRuns && !open) || counter >= 4)
            PowerSlideAnim.SetBool("Animate", !open);
    }

    /// <summary>The zoom slider: four bands of field of view; a value outside 0 to 1 changes nothing.</summary>
    public void ZoomingValue(float val)
    {
        if (GuidedTutorialRuns) (Live<IGuidedTutorial>.Current as IGuidedSprintHint)?.showSprint();
        float? fov = ZoomFov(val);
        if (fov is { } f && ironsight.IsAlive()) ironsight.defaultFov = f;
    }

    /// <summary>The field of view of a zoom slider value, or none outside 0 to 1.</summary>
    public static float? ZoomFov(float val) => val switch
    {
        >= 0f and < 0.25f => 65f,
        >= 0.25f and < 0.5f => 45f,
        >= 0.5f and < 0.75f => 35f,
        >= 0.75f and <= 1f => 25f,
        _ => null,
    };

    /// <summary>
    /// The save-me payment: the dialog closes, the hero is protected (layer 19) behind the 3-2-1 count-down, and
    /// gets half of the hero's health ceiling, which may be more than the bar's full value.
    /// </summary>
    public void revivePlayer()
    {
        // Only an open dialog in a match not yet lost is honoured: a late payment revives nobody.
        var template = P_InventoryScript.instance?.saveme;
        var dialog = template.IsAlive() ? GameObject.Find(template.Name + "(Clone)") : null;
        if (!dialog.IsAlive() || dialog.IsPendingDestroy || Live<IMatchRules>.Current is { Lost: true }) return;
        P_CharacterConstants.getMaximumPlayer(SelectedHero);
        Destroy(dialog);
        revive = true;
        if (FpsMain.IsAlive()) FpsMain.Layer = GameLayers.Protected;
        SetActive(save321, true);
        PauseGame = false;
        if (player.IsAlive()) player.hitPoints = P_CharacterConstants.maximumHealth * 0.5f;
    }

    /// <summary>The revive count-down's end: the protection lasts 5 s more.</summary>
    public void resetPlayerLayer() => Invoke(nameof(setPlayerLayer), ReviveProtectionSeconds);

    public void setPlayerLayer()
    {
        if (FpsMain.IsAlive()) FpsMain.Layer = GameLayers.Player;
    }

    /// <summary>Companions by the number of opponents: 3 in the legacy mode 4, else 2, 3 or 4 for 8-12, 13-17, 18-23 opponents.</summary>
    public void spawnCompanions()
    {
        enemyCounter = GameObject.FindGameObjectsWithTag(OpponentTag).Length;
        var rules = levelManager ?? Live<IMatchRules>.Current;
        int opponents = rules?.noOfEnemies ?? 0;
        int count = GameConstants.mode == 4 ? 3 : CompanionsFor(opponents);
        for (int i = 0; i < count && i < companionPoints.Length; i++)
        {
            var point = companionPoints[i];
            if (companion.IsAlive() && point.IsAlive()) Instantiate(companion, point.Transform.Position, point.Transform.Rotation);
        }
        if (opponents == 8)
        {
            SetActive(CompanitonPanel, true);
            Invoke(nameof(turnOfCompanitonPanel), 5f);
        }
        if (opponents > 7) SetActive(companionButton, true);
    }

    public static int CompanionsFor(int opponents) => opponents switch
    {
        >= 8 and <= 12 => 2,
        >= 13 and <= 17 => 3,
        >= 18 and <= 23 => 4,
        _ => 0,
    };

    public void turnOfCompanitonPanel() => SetActive(CompanitonPanel, false);

    /// <summary>The ammunition pick-up: the ammunition hint goes 3 s later.</summary>
    public void HideAmmo() => Invoke(nameof(hider), 3f);

    public void hider()
    {
        SetActive(Ammo, false);
        SetActive(TotoutorialBg, false);
    }

    public void settings() => SetActive(SettingPanel, true);

    public void TurnOfButton()
    {
        SetActive(HintPanel, false);
        SetActive(HintButton, false);
    }

    public void setWeaponagain()
    {
        if (PW_Manager.IsAlive()) PW_Manager.setWeaponAgain();
    }

    /// <summary>Opens the registry's pause menu over the match and pauses it; without the template the match goes on.</summary>
    public void Pause()
    {
        var template = P_InventoryScript.instance?.PauseMenu;
        if (!template.IsAlive())
        {
            Log.Info("No pause menu template is registered; the match is not paused.");
            return;
        }
        Instantiate(template).SetActive(true);
        PauseGame = true;
    }

    public void Resume() => Time.TimeScale = 1f;

    public void MainMenu()
    {
        if (player.IsAlive()) PlayerProfile.Sethealth(player.hitPoints);
        PauseGame = false;
        LoadScene(MainMenuScene);
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        LoadScene(RestartScene);
        PauseGame = false;
    }

    public void next()
    {
        GameConstants.ShowLevelMenus = true;
        LoadScene(MainMenuScene);
    }

    public void LoadGunselectionDemo() => LoadScene(GunSelectionDemoScene);

    /// <summary>Bound by a button of the older gun shop; there is nothing to do.</summary>
    public void ActivateVariant() { }

    void LoadScene(string name)
    {
        var scenes = GameObject.World.Scenes;
        if (scenes.IsRegistered(name)) scenes.LoadScene(name);
        else Log.Info($"Scene \"{name}\" is not registered; the load is skipped.");
    }

    static Character? SelectedCharacter()
    {
        var heroes = P_InventoryScript.instance?.characterInventory;
        return heroes is null || heroes.allcharacters.Length == 0 ? null : heroes.SelectedCharacter();
    }

    void EndHint()
    {
        SetActive(TotoutorialBg, false);
        SetText(tutorialText, " ");
    }

    static void SwitchOffAnimator(GameObject? button)
    {
        var animator = button.IsAlive() ? button.GetComponent<Animator>() : null;
        if (animator is not null) animator.Enabled = false;
    }

    static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target.SetActive(active);
    }

    static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
