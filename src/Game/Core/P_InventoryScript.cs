using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The persistent registry of screen and dialog templates, the level inventory, the hero catalogue and the
/// purpose of the next rewarded video. Scene data places it among the start-up services; the first one to
/// wake is kept across scene loads, later copies destroy themselves. Open a screen with
/// <c>Instantiate(P_InventoryScript.mInstance.mainMenu)</c>; the copy is named template name + "(Clone)".
/// </summary>
public sealed class P_InventoryScript : Component
{
    public enum RewardedAdsState
    {
        NONE = 0, COINS = 1, PALLETS = 2, SAVEME = 3, DOUBLECOINS = 4, EXTRASPIN = 5,
        SKIP_LEVEL = 6, ARCADE_SAVEME = 7, ARCADE_DOUBLECOIN = 8,
        // The hero's power-up videos pay one unit of their power-up.
        SHIELD = 9, LADDER = 10, HINT = 11,
        /// <summary>The chest's double-reward video: pays the chest's cards once more.</summary>
        DOUBLEPATHREWARD = 12,
    }

    /// <summary>The kept registry; absent before the start-up scenes and once destroyed.</summary>
    public static P_InventoryScript? mInstance => Live<P_InventoryScript>.Current;

    public static P_InventoryScript? instance => Live<P_InventoryScript>.Current;

    public GameObject? epsiodeMenu;
    public GameObject? levelsMenu;
    public GameObject? alertMenu;
    public GameObject? mainMenu;
    public GameObject? settingsMenu;
    public GameObject? characterSelectionMenu;
    public GameObject? rewardMenu;
    public GameObject? fortuneWheelMenu;
    public GameObject? shopMenu;
    public GameObject? loadingMenu;
    public GameObject? dailyRewardMenu;
    public GameObject? header;
    public GameObject? LevelStartSummaryMenu;
    public GameObject? SuggestionMenu;
    public GameObject? SkipMenu;
    public GameObject? SummaryMenu;
    public GameObject? PauseMenu;
    public GameObject? OutOfPallets;
    public GameObject? MyPlayer;
    public GameObject? rateUsMenu;
    public GameObject? saveme;
    public GameObject? novideo;
    public GameObject? ArcadePauseMenu;
    public GameObject? ArcadeSummaryMenu;
    public GameObject? ArcadeSaveMeMenu;

    /// <summary>Set by a caller just before it asks for a rewarded video; the payer resets it.</summary>
    public RewardedAdsState CurrentRewardedState = RewardedAdsState.NONE;

    public LevelInventoryItem? Inventory;

    /// <summary>The hero catalogue: content/heroes.json unless scene data set one before the registry woke.</summary>
    public CharacterInventory? characterInventory;

    /// <summary>Cleared by the ad-configuration loader.</summary>
    public bool shouldShowRateMenu = true;

    protected override void Awake()
    {
        if (!mInstance.IsAlive())
        {
            Live<P_InventoryScript>.Current = this;
            GameObject.World.Scenes.DontDestroyOnLoad(GameObject);
            // Scene data may hand in a catalogue; otherwise the shipped one is read (a bad file stops the start-up).
            characterInventory ??= CharacterInventoryLoader.LoadDefault();
        }
        else
        {
            Destroy(GameObject);
        }
    }

    // Any registry going away (the kept one at quit, a later copy) tells the main menu to restart its earning clock.
    protected override void OnDestroy() => P_GameConstants.setMainMenuOpened(1);
}
