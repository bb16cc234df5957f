using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// The arcade's result screen. A won level offers to double its 30 coins by a rewarded video (or no thanks), then
/// the claim pays them once, 2 s after the press; a lost level shows 0 and pays nothing. The amounts are held as
/// numbers here and only shown by the labels.
/// </summary>
public sealed class ArcadeSummaryListiner : Component
{
    public const int WinCoins = 30;
    public const int VideoCoins = 60;
    const float ClaimWait = 2f;
    const float MusicVolume = 0.7f;

    public GameObject? SummaryPanel;
    public GameObject? DoubleCoinPanel;
    public GameObject? ClaimPanel;
    public Image? Avtar;
    public Text? doubleCoinAmount;
    public Text? claimCoinAmount;
    public Text? summaryCoinAmount;
    public Text? noOfEmiesKilled;
    public Text? summaryDescription;
    public Text? summarytitle;
    public Button? claimbutton;
    public GameObject? homebutton;
    public GameObject? restartbutton;
    public GameObject? nextbutton;

    /// <summary>The coins the claim pays: 30, 60 after the video, 0 for a loss.</summary>
    public int claimAmount { get; private set; } = WinCoins;

    /// <summary>Whether this screen's claim has been pressed (it pays at most once).</summary>
    public bool claimed { get; private set; }

    bool paid;
    bool won;

    protected override void Start()
    {
        // The arcade scene has no header of its own; the result screen brings one for the coins to fly into.
        if (GameObject.World.FindWithTag(P_HeaderListener.HeaderTag) is null) Screens.Open(P_InventoryScript.mInstance?.header);
        AdController.Find()?.ShowBannerAd();
        var heroes = P_InventoryScript.mInstance?.characterInventory?.allcharacters ?? [];
        int n = P_CharacterConstants.getSelectedPlayer();
        if (Avtar.IsAlive() && (uint)n < (uint)heroes.Length) Avtar.Sprite = heroes[n].FullBody;
        Panel(SummaryPanel, false);
        Panel(ClaimPanel, false);
        Panel(DoubleCoinPanel, false);
        Panel(homebutton, true);
        Panel(restartbutton, false);
        Panel(nextbutton, false);
        ShowAmount(WinCoins);
        var manager = ArcadeManager.instance;
        if (noOfEmiesKilled.IsAlive()) noOfEmiesKilled.Value = (manager?.currentEnemyIndex ?? 0).ToString(CultureInfo.InvariantCulture);

        won = manager?.state == ArcadeManager.ArcadeGameState.WIN;
        if (won)
        {
            callRateUs();
            Say("LEVEL COMPLETED", "YOU WON");
            Panel(nextbutton, true);
            Panel(DoubleCoinPanel, true);
        }
        else
        {
            claimAmount = 0;
            ads();
            Say("LEVEL FAIL", "YOU LOST");
            Panel(restartbutton, true);
            if (summaryCoinAmount.IsAlive()) summaryCoinAmount.Value = "0";
            Panel(SummaryPanel, true);
        }
        var sound = soundController.instance;
        if (sound is not null && sound.menubg.Count > 0) sound.UpdateBgSound(sound.getMenuBg(), MusicVolume);
    }

    static void callRateUs()
    {
        var counter = SpecialAnalytics.instance;
        if (counter is null) return;
        counter.winNo += 1;
        if (counter.winNo > 0 && GameConstants.IsRated() != 1)
        {
            counter.winNo = 0;
            Screens.Open(Screens.Registry?.rateUsMenu);
        }
    }

    public void onvideoAd()
    {
        if (claimed || !won) return;
        var registry = P_InventoryScript.mInstance;
        if (registry is null || AdController.Find() is null) return;
        registry.CurrentRewardedState = P_InventoryScript.RewardedAdsState.ARCADE_DOUBLECOIN;
        AdController.Request(AdConstants.States.OnRewarded);
    }

    /// <summary>The double-coin video was paid: 60 coins wait for the claim (a late payment after the claim changes nothing).</summary>
    public void onrewardforvideo()
    {
        if (claimed || !won) return;
        claimAmount = VideoCoins;
        if (claimCoinAmount.IsAlive()) claimCoinAmount.Value = VideoCoins.ToString(CultureInfo.InvariantCulture);
        if (summaryCoinAmount.IsAlive()) summaryCoinAmount.Value = VideoCoins.ToString(CultureInfo.InvariantCulture);
        onNoThanks();
    }

    public void onNoThanks()
    {
        Panel(DoubleCoinPanel, false);
        Panel(ClaimPanel, true);
    }

    public void doclaimcoin()
    {
        if (claimed || !won) return;
        claimed = true;
        if (claimbutton.IsAlive()) claimbutton.Interactable = false;
        if (P_HeaderListener.instance is { } header)
        {
            header.setCoinOrigin(claimbutton?.GameObject);
            header.dospawncoins(1);
        }
        Invoke(nameof(claimedCoin), ClaimWait);
    }

    public void claimedCoin()
    {
        if (paid) return;
        paid = true;
        P_GameConstants.updateCoins(P_GameConstants.getCoins() + claimAmount);
        Prefs.Save();
        P_HeaderListener.instance?.updateHeader();
        Panel(SummaryPanel, true);
        Panel(ClaimPanel, false);
        Panel(DoubleCoinPanel, false);
        ads();
    }

    /// <summary>The game-over placement, unless a save-me video was watched this match.</summary>
    public static void ads()
    {
        if (ArcadeManager.instance?.HasWatchedVideo == true || AdController.Find() is null) return;
        AdController.Request(AdConstants.States.OnGameOver);
    }

    public void onRestartbtn() => Load(LevelGenerator.ArcadeSceneName);

    public void onHomerbtn() => Load(MenuScene.Name);

    void Load(string scene)
    {
        Screens.Open(Screens.Registry?.loadingMenu);
        GameObject.World.Scenes.LoadSceneInBackground(scene);
    }

    void ShowAmount(int coins)
    {
        string shown = coins.ToString(CultureInfo.InvariantCulture);
        foreach (var label in new[] { doubleCoinAmount, claimCoinAmount, summaryCoinAmount })
            if (label.IsAlive()) label.Value = shown;
    }

    void Say(string title, string description)
    {
        if (summarytitle.IsAlive()) summarytitle.Value = title;
        if (summaryDescription.IsAlive()) summaryDescription.Value = description;
    }

    static void Panel(GameObject? panel, bool on)
    {
        if (panel.IsAlive()) panel.SetActive(on);
    }
}
