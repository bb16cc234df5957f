/*
 * Moves the player from menu panels to a match. Btn_Control only swaps panels, while Selectedmode
 * either offers a locked mode for sale or stores the chosen mode, and for the level mode
 * SelectedLevel and LoadGamePlay then finish the path. Scene changes go through LoadScene, and
 * panels are switched through Show. State passes between the steps in fields and in GameConstants,
 * so order matters: Selectedmode has to set ModeNumber before BuyMode uses it, and the level is
 * stored before LoadGamePlay reads it.
 */
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The older menu's router: one command text per button switches its panels (main menu, gun shop, hero grid,
/// mode and level selection), modes are bought for <see cref="ModePrice"/> coins and matches start by scene
/// number (2 and 3 alternate, 5 for its own mode). It alone writes <see cref="GameConstants.mode"/> and
/// <see cref="GameConstants.MapLevelNumber"/>. Store and promotion pages open only as checked https addresses.
/// The developer handlers (<see cref="giveCash"/>, <see cref="deleteAll"/>, <see cref="LevelClear"/>) are bound to
/// no control.
/// </summary>
public sealed class MenuManager : Component
{
    public const int ModePrice = 200;
    public const float PopUpSeconds = 2.5f;
    public const int FirstMatchScene = 2;

    public const string UnlockedText = " Congratulations! Mode Unlocked ";

    /// <summary>
    /// Indexed by mode number. Entry 0 is blank because Selectedmode offers only modes 1 to 4;
    /// widening that range needs a text here too, or the lookup throws.
    /// </summary>
    public static readonly string[] OfferTexts = ["", " Unlock Free Mode ", " Unlock King of Arena ", " Unlock Flag Mode ", " Unlock Beat your Best"];

    public GameObject? MainMenu;
    public GameObject? ModeSelection;
    public GameObject? LevelSelection;
    public GameObject? Loading;
    public GameObject? GunShop;
    public GameObject? SettingsWidget;
    public GameObject? BuyModePopUp;
    public GameObject? CharacterSelection;
    public GameObject? CharacterselectionNextButton;
    public GameObject? DontHaveEnoughCash;
    public Text? BuyModePopUpText;
    public Text? NumberOfeleminations;
    public modelockHandler? M_lockHandler;
    public Button? BuyModeButton;
    /// <summary>
    /// Holds the remainder LoadGamePlay computes, not a build index: FirstMatchScene is still added
    /// to it.
    /// </summary>
    public int SceneNumber;
    /// <summary>
    /// The mode on offer in the pop-up, left by Selectedmode for BuyMode, which takes no argument.
    /// </summary>
    public int ModeNumber;
    public string videoChannelAddress = "https://video.chromabrawl.example/channel";

    /// <summary>
    /// Kept in the game state's record instead of a field, so the count does not hang on the life
    /// of this menu object.
    /// </summary>
    sealed class Shared
    {
        public int scenePlayed;
    }

    /// <summary>Beat-your-best starts in this run; they alternate between the two match scenes.</summary>
    public static int scenePlayed
    {
        get => GameState.Current.Record<Shared>().scenePlayed;
        set => GameState.Current.Record<Shared>().scenePlayed = value;
    }

    protected override void OnEnable()
    {
        // The flag is only read here; SelectedLevel clears it. Until a level is picked, enabling
        // the menu again leads back to the gun shop.
        if (GameConstants.ShowLevelMenus)
        {
            Show(GunShop, true);
            Show(MainMenu, false);
        }
        // On and off once, so the hero grid runs its enabling (the free hero, the labels).
        Show(CharacterSelection, true);
        Show(CharacterSelection, false);
    }

    // The pointer stays free and shown over the older menu.
    protected override void Awake()
    {
        // Added only when absent, so a CursorLock already on the object keeps its own setting.
        if (GetComponent<CursorLock>() is null) GameObject.AddComponent<CursorLock>().Locked = false;
    }

    protected override void Start()
    {
        soundController.instance?.promptRateUsDialog();
        if (NumberOfeleminations.IsAlive()) NumberOfeleminations.Value = GameConstants.getMaxEleminated().ToString(CultureInfo.InvariantCulture);
        // Undoes a stopped or slowed time scale that may still be in force when the menu starts.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Commands are matched exactly, capitals and odd spellings included, and an unknown text does
    /// nothing. Renaming a case therefore silences its button unless the button's text changes with
    /// it.
    /// </summary>
    public void Btn_Control(string command)
    {
        switch (command)
        {
            case "Play":
                Show(MainMenu, false);
                Show(GunShop, true);
                playbtnclicksound();
                break;
            case "Rate":
                AnalyticsManager.Instance.rateus();
                StorePage.Of(GameObject.World).Open();
                break;
            case "LeaderBoard_Levels":
                break;
            case "Youtube":
                Platform.Of(GameObject.World).Urls.Open(videoChannelAddress);
                break;
            case "Settings":
                Show(SettingsWidget, true);
                playbtnclicksound();
                break;
            case "GunShopNext":
                playbtnclicksound();
                // The selection may point at a gun that is not owned, so it is replaced by an
                // owned one before the player can go on to a match.
                if (GameConstants.IsGunPurchased(GameConstants.GetSelectedGun()) != 1) GameConstants.SetSelectedGun(HighestOwnedGun());
                Show(GunShop, false);
                Show(MainMenu, false);
                Show(CharacterSelection, false);
                Show(ModeSelection, true);
                break;
            case "levelSelctionBack":
                Show(LevelSelection, false);
                Show(ModeSelection, true);
                break;
            case "GunShopBack":
                Show(GunShop, false);
                Show(MainMenu, true);
                break;
            case "Modeback":
                Show(CharacterSelection, true);
                Show(ModeSelection, false);
                break;
            case "CharacterSelection":
                Show(CharacterSelection, true);
                Show(MainMenu, false);
                Show(GunShop, false);
                playbtnclicksound();
                break;
            case "More1":
                playbtnclicksound();
                AnalyticsManager.Instance.MoreGamesMore();
                if (GameObject.FindWithTag(IAdController.Tag)?.GetComponent<AdController>() is { } ads)
                {
                    // ChangeState takes no argument, so the purpose of the request is stored
                    // before the call.
                    AdConstants.currentState = AdConstants.States.OnMoreGames;
                    ads.ChangeState();
                }
                break;
            case "CharacterSelectionBack":
                // The next button's own active flag decides where back leads: the gun shop while
                // it is on, the main menu once HideCharNextButton has hidden it or when none is
                // assigned.
                if (CharacterselectionNextButton.IsAlive() && CharacterselectionNextButton.ActiveSelf)
                {
                    Show(GunShop, true);
                    Show(CharacterSelection, false);
                }
                else
                {
                    Show(CharacterSelection, false);
                    Show(MainMenu, true);
                }
                break;
        }
    }

    /// <summary>The owned gun with the highest number among 0-5, or 0 when none is owned.</summary>
    public static int HighestOwnedGun()
    {
        // Counting down makes the first hit the highest: with guns 1 and 3 owned, 5 and 4 fail and
        // 3 is returned. Gun 0 needs no test, as the fallback yields it anyway.
        for (int g = 5; g > 0; g--)
            if (GameConstants.IsGunPurchased(g) == 1) return g;
        return 0;
    }

    public void Selectedmode(int mode)
    {
        // Locked modes 1 to 4 stop here with an offer, leaving GameConstants.mode untouched. Modes
        // 0 and 5 pass without a lock check.
        if (mode is > 0 and < 5 && GameConstants.IsModeUnlocked(mode) != 1)
        {
            ModeNumber = mode;
            Show(BuyModePopUp, true);
            if (BuyModePopUpText.IsAlive()) BuyModePopUpText.Value = OfferTexts[mode];
            // BuyMode switches this button off after each attempt, so every new offer has to
            // switch it on again.
            if (BuyModeButton.IsAlive()) BuyModeButton.Interactable = true;
            playbtnclicksound();
            return;
        }
        switch (mode)
        {
            case 0:
                Show(ModeSelection, false);
                Show(LevelSelection, true);
                GameConstants.mode = 0;
                break;
            case 1 or 2 or 3:
                GameConstants.mode = mode;
                Show(Loading, true);
                LoadScene(FirstMatchScene);
                break;
            case 4:
                GameConstants.mode = 4;
                Show(Loading, true);
                scenePlayed++;
                // The count is raised first, so the first start gives 1 % 2 + 2 = scene 3, the
                // second scene 2, the third scene 3 again.
                LoadScene(scenePlayed % 2 + FirstMatchScene);
                break;
            case 5:
                LoadScene(5);
                break;
        }
        playbtnclicksound();
    }

    public void BuyMode()
    {
        playbtnclicksound();
        // Checks and pays in one call: a balance of 199 is refused and left alone, while 200 is
        // accepted and drops to 0. The unlock below runs only after payment.
        if (!Wallet.SpendCoins(ModePrice))
        {
            Show(DontHaveEnoughCash, true);
            Show(BuyModePopUp, false);
        }
        else
        {
            HeaderLink.Refresh();
            GameConstants.UnlockedMode(ModeNumber);
            GameConstants.SetNumberofModesUnlocked();
            if (BuyModePopUpText.IsAlive()) BuyModePopUpText.Value = UnlockedText;
            M_lockHandler?.UnlockMode();
            Invoke(nameof(turnOfBuyPopUp), PopUpSeconds);
        }
        // Runs after success and refusal alike. The pop-up stays up for PopUpSeconds after a
        // purchase, and a second press in that time would otherwise charge again.
        if (BuyModeButton.IsAlive()) BuyModeButton.Interactable = false;
    }

    public void turnOfBuyPopUp() => Show(BuyModePopUp, false);

    public void SelectedLevel(int level)
    {
        GameConstants.ShowLevelMenus = false;
        playbtnclicksound();
        GameConstants.MapLevelNumber = level;
        LoadGamePlay();
    }

    public void LoadGamePlay()
    {
        playbtnclicksound();
        Show(Loading, true);
        // Even levels play in scene 2 and odd ones in scene 3: level 7 gives 1, then 1 + 2 = 3.
        SceneNumber = GameConstants.MapLevelNumber % 2;
        LoadScene(SceneNumber + FirstMatchScene);
    }

    public void GoTOShopMenu()
    {
        playbtnclicksound();
        Show(GunShop, true);
        Show(LevelSelection, false);
    }

    /// <summary>Asks for a rewarded video with no purpose stored, so an earlier purpose is never paid for it.</summary>
    public void ShowRewarderVideo()
    {
        if (P_InventoryScript.mInstance is { } inventory) inventory.CurrentRewardedState = P_InventoryScript.RewardedAdsState.NONE;
        AdConstants.currentState = AdConstants.States.OnRewarded;
        GameObject.FindWithTag(IAdController.Tag)?.GetComponent<AdController>()?.ChangeState();
    }

    public void OpenBonusLevel()
    {
        Show(Loading, true);
        GameConstants.IsBonusLevel = true;
        LoadScene(FirstMatchScene);
        int level = GameConstants.getLeveluncloked();
        // Bonus levels belong to unlocked levels 3, 8, 13 and so on up to 38, numbered 0 to 7:
        // level 13 gives (13 - 3) / 5 = 2, while 14 leaves a remainder and marks nothing. The mark
        // is made on starting the bonus level, not on winning it.
        if (level is >= 3 and <= 38 && (level - 3) % 5 == 0) GameConstants.BounsLevelPlayed((level - 3) / 5);
    }

    public void HideCharNextButton() => Show(CharacterselectionNextButton, false);

    public void SetSenstivity(float value) => GameConstants.setSenstivity(value);

    public void playbtnclicksound()
    {
        if (GameConstants.getMusic() != 1) return;
        if (GameObject.FindWithTag(ButtonClickSound.Tag)?.GetComponent<AudioSource>() is not { } source) return;
        // A source found switched off is borrowed for one second and then switched off again. One
        // that is already on gets no timer, so repeated clicks within that second do not schedule
        // more.
        if (!source.Enabled)
        {
            source.Enabled = true;
            Invoke(nameof(TurnOfAudiosource), 1f);
        }
        source.Play();
    }

    public void TurnOfAudiosource()
    {
        // Looked up afresh by tag, since the object may have gone during the second's wait; then
        // nothing happens.
        if (GameObject.FindWithTag(ButtonClickSound.Tag)?.GetComponent<AudioSource>() is { } source) source.Enabled = false;
    }

    public void giveCash()
    {
        // Sets the balance instead of adding to it, so a larger balance would shrink to 10000.
        P_GameConstants.updateCoins(10000);
        HeaderLink.Refresh();
    }

    /// <summary>
    /// Clears the daily-reward keys too, so the reward day reads as 1 again.
    /// </summary>
    public void deleteAll() => Prefs.DeleteAll();

    public void LevelClear() => GameConstants.LevelClear(23);

    void LoadScene(int buildIndex)
    {
        var scenes = GameObject.World.Scenes;
        // A number without a scene ends in a log warning, and no load is requested.
        if (scenes.HasBuildIndex(buildIndex)) scenes.LoadScene(buildIndex);
        else Log.Warning($"The older menu has no scene number {buildIndex}.");
    }

    static void Show(GameObject? item, bool on)
    {
        // Unassigned or destroyed panels are skipped, so a scene may leave any of the panel fields
        // empty.
        if (item.IsAlive()) item.SetActive(on);
    }
}
