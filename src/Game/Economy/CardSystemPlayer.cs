using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// A reward chest that opens by itself 2.75 s after it is shown and reveals its reward as a row of cards, one
/// per tap of the claim button. In the menu scene (build number 1) it is a path reward: the first card pays the
/// coins, the second the pellets of its own row of the authored tables (<see cref="PathRewardCounter"/>); every
/// card remembers it was paid, so collecting all or paying the rest at once never pays a card twice. In a match
/// scene it only shows the match bonuses from the kills (the win panel pays them). The double-reward video asks
/// with its own purpose and pays the cards once more when it is watched (<see cref="PayDoubleReward"/>).
/// </summary>
public sealed class CardSystemPlayer : Component
{
    public const int MenuSceneBuildIndex = MenuScene.BuildIndex;
    const float OpenDelay = 2.75f;

    public GameObject? ClosedChest;
    public GameObject? OpenedChest;
    public GameObject? Card;
    public Text? NumberOfCoinsEarned;
    public GameObject? claimButton, TapText, ClaimOver, WinMenusummary;
    /// <summary>The host win panel's clearance-reward label, in a match scene.</summary>
    public Text? clearanceReward;
    public Text? MissionCompleteBonous, OpponentEleminationBonous, totalKills, RewardedWatchBonous, HeadshotBonous, TotalBonous, RewardedWatchButtonAmount, PalletsText;
    public GameObject? rateusPanel, TransParentIOsRate, CollectAllButton;
    public GameObject[] Icons = [];
    public int counter;
    public int[] CoinsReward = [];
    public int[] PalletsReward = [];
    public bool DoublePathReward;
    public int PathRewardCounter;
    public bool HideCollectall;
    /// <summary>Authored on a chest placed as a path reward outside the menu scene (a developer scene): it behaves as in the menu.</summary>
    public bool pathReward;
    /// <summary>
    /// Set by the main menu's chest: the first card paid marks this path reward collected ("PathRewardCollected"
    /// + <see cref="PathRewardCounter"/>) in the same save, so the chest pays its row once even if the game ends
    /// before it closes.
    /// </summary>
    public bool marksCollected;

    public static CardSystemPlayer? instance => Live<CardSystemPlayer>.Current;

    /// <summary>The cards paid so far: the coins card (0) and the pellets card (1).</summary>
    readonly bool[] paid = new bool[2];
    bool doubled;

    bool InMenu => pathReward || GameObject.World.Scenes.ActiveScene?.BuildIndex == MenuSceneBuildIndex;

    int Coins => PathRewardCounter >= 0 && PathRewardCounter < CoinsReward.Length ? CoinsReward[PathRewardCounter] : 0;
    int Pellets => PathRewardCounter >= 0 && PathRewardCounter < PalletsReward.Length ? PalletsReward[PathRewardCounter] : 0;

    protected override void OnEnable()
    {
        if (instance is null) Live<CardSystemPlayer>.Current = this;
        if (InMenu)
        {
            SetText(MissionCompleteBonous, Coins.ToString());
            SetText(PalletsText, Pellets.ToString());
            SetText(RewardedWatchBonous, (Coins * 2).ToString());
            Invoke(nameof(OpenChest), OpenDelay);
        }
        else
        {
            if (clearanceReward.IsAlive()) SetText(MissionCompleteBonous, clearanceReward.Value);
            int kills = PlayerManager.KillCounter;
            SetText(totalKills, kills.ToString());
            SetText(OpponentEleminationBonous, (kills * 10).ToString());
            string total = (kills * 10 + 100).ToString();
            SetText(RewardedWatchBonous, total);
            SetText(TotalBonous, total);
            SetText(RewardedWatchButtonAmount, total);
            SetText(HeadshotBonous, "0");
            if (rateusPanel.IsAlive() && rateusPanel.ActiveInHierarchy) InvokeRepeating(nameof(checkRateUs), 1f, 1f);
            else Invoke(nameof(OpenChest), OpenDelay);
        }
        counter = 0;
    }

    /// <summary>Repeated while the rate-us panel shows; once it is gone the chest opens 2.75 s later.</summary>
    public void checkRateUs()
    {
        if (rateusPanel.IsAlive() && rateusPanel.ActiveInHierarchy) return;
        CancelInvoke(nameof(checkRateUs));
        Invoke(nameof(OpenChest), OpenDelay);
    }

    public void OpenChest()
    {
        var closed = ClosedChest.IsAlive() ? ClosedChest.GetComponent<Animator>() : null;
        closed?.SetBool("open", true);
        if (OpenedChest.IsAlive())
        {
            OpenedChest.SetActive(true);
            if (SoundGates.KitPlays) OpenedChest.GetComponent<AudioSource>()?.Play();
            var animator = OpenedChest.GetComponent<Animator>();
            if (animator is not null) animator.Enabled = true;
        }
        Card?.SetActive(true);
        TapText?.SetActive(false);
        ShowCard(counter);
        counter++;
    }

    /// <summary>The claim button: pays the card on show (menu only) and turns the next one.</summary>
    public void Claim()
    {
        if (InMenu)
        {
            if (counter == 1) PayCoins();
            else if (counter == 2) PayPellets();
        }
        if (Card.IsAlive())
        {
            Card.SetActive(false);
            Card.SetActive(true);
            if (SoundGates.KitPlays) Card.GetComponent<AudioSource>()?.Play();
        }
        foreach (var icon in Icons) icon?.SetActive(false);
        ShowCard(counter);
        counter++;
        if (counter == Icons.Length) Invoke(nameof(showRewardedButton), 2f);
        LegacyMapSteps();
    }

    // Only the older menu layer sets a map level; on the story road it stays 0 and these steps never run.
    void LegacyMapSteps()
    {
        int map = GameConstants.MapLevelNumber;
        int scene = GameObject.World.Scenes.ActiveScene?.BuildIndex ?? -1;
        if ((scene == 2 || scene == 3) && map > 23 && counter == 4) Invoke(nameof(Claim), 0.25f);
        if (map > 1 && !HideCollectall) CollectAllButton?.SetActive(true);
    }

    void ShowCard(int index)
    {
        if (index >= 0 && index < Icons.Length) Icons[index]?.SetActive(true);
    }

    /// <summary>Shows every remaining card at once and pays every card not yet paid, the coins card included.</summary>
    public void CollectAllClicked()
    {
        CollectAllButton?.SetActive(false);
        HideCollectall = true;
        if (InMenu)
        {
            PayCoins();
            PayPellets();
        }
        counter = Icons.Length - 1;
        Claim();
    }

    public void showRewardedButton()
    {
        ClaimOver?.SetActive(true);
        CollectAllButton?.SetActive(false);
        claimButton?.SetActive(false);
    }

    /// <summary>Pays what the cards have not paid yet in one step and closes the chest.</summary>
    public void RewardNow()
    {
        PayCoins();
        PayPellets();
        GameObject.SetActive(false);
    }

    public void NoThanks()
    {
        bool inMatch = !InMenu;
        if (inMatch) WinMenusummary?.SetActive(true);
        GameObject.SetActive(false);
        if (inMatch && GameConstants.IsRated() == 0 && GameConstants.MapLevelNumber % 2 == 1)
        {
            rateusPanel?.SetActive(true);
            PlayerManager.PauseGame = true;
        }
    }

    /// <summary>The double-reward video, asked with its own purpose; <see cref="PayDoubleReward"/> pays it. Once doubled, it asks no more.</summary>
    public void DoubleReward()
    {
        if (doubled) return;
        DoublePathReward = true;
        RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.DOUBLEPATHREWARD);
    }

    /// <summary>
    /// The double-reward video watched: the cards' coins and pellets once more, once per chest; then the cards
    /// not claimed yet are paid and the chest closes, so the player ends with twice the reward.
    /// </summary>
    public void PayDoubleReward()
    {
        if (!DoublePathReward || doubled) return;
        DoublePathReward = false;
        doubled = true;
        Wallet.AddCoins(Coins);
        Wallet.AddBullets(Pellets);
        HeaderLink.Refresh();
        RewardNow();
    }

    void PayCoins()
    {
        if (paid[0]) return;
        paid[0] = true;
        MarkCollected();
        Wallet.AddCoins(Coins);
        HeaderLink.Refresh();
    }

    void PayPellets()
    {
        if (paid[1]) return;
        paid[1] = true;
        MarkCollected();
        Wallet.AddBullets(Pellets);
        HeaderLink.Refresh();
    }

    // Written before the payment, whose save then holds both.
    void MarkCollected()
    {
        if (marksCollected) GameConstants.PathRewardCollected(PathRewardCounter);
    }

    protected override void OnDisable()
    {
        if (!InMenu) return;
        int k = GameConstants.getLeveluncloked() switch
        {
            4 => 0,
            9 => 1,
            14 => 2,
            19 => 3,
            24 => 4,
            29 => 5,
            34 => 6,
            39 => 7,
            _ => -1,
        };
        if (k >= 0) GameConstants.PathRewardCollected(k);
    }

    static void SetText(Text? label, string value)
    {
        if (label.IsAlive()) label.Value = value;
    }
}
