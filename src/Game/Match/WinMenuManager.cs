using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older match's level-complete panel. The first time it is enabled it pays the match: 10 coins a kill and
/// a clearance bonus of 100 (in the bonus level, the coins the chests gave), 7.5 hit points a kill, 25 pellets
/// (in the bonus level, the pellets the chests gave) added to the stored stock, the next legacy map level and 3
/// stars of the selected story level. Amounts are kept as integers (<see cref="coinsTotal"/>); the labels only
/// show them. Its summary page fills a bar before its buttons show and pauses the match 1 s after (not in
/// the bonus level). The double-coin button asks for a video with the double-coins purpose; once the payer
/// has paid it the coin total is paid a second time.
/// </summary>
public sealed class WinMenuManager : Component
{
    public const int CoinsPerKill = 10;
    public const int ClearanceCoins = 100;
    public const float HitPointsPerKill = 7.5f;
    public const int PelletsGiven = 25;
    public const float BarStart = 0.1f;

    public Text? noOfKillsText, PaintingReward, clearanceReward, total, BulletsGiven, healthreward, Bonous;
    public FPSPlayer? player;
    public PlayerManager? Playerweapon;
    public GameObject?[] characters = [];
    public GameObject? bonousButton, CardsSystem;
    public Image? adfillAmount;
    public GameObject? next, Restart, home;
    public GameObject? Hud;
    public int Count;
    public GameObject? PaintFade;
    public GameObject? LevelCompleteSummaryMenu;
    public Texture2D?[] GunsRenderer = [];
    public Image? UnlockGunImage;
    public GameObject? SuccessEffect;

    /// <summary>The coins this panel paid, the number its total label shows.</summary>
    public int coinsTotal;

    bool paid;
    bool doubleAsked;

    protected override void OnEnable()
    {
        if (PaintFade.IsAlive()) PaintFade.SetActive(false);
        if (paid) return;
        paid = true;
        PayMatch();
    }

    protected override void OnDisable()
    {
        if (Hud.IsAlive()) Hud.SetActive(true);
    }

    void PayMatch()
    {
        AnalyticsManager.Instance.MatchesWon();
        bool bonus = GameConstants.IsBonusLevel;
        if (!bonus && LevelGenerator.instance is not null) KeepBestCount();
        if (Hud.IsAlive()) Hud.SetActive(false);
        if (adfillAmount is not null) adfillAmount.FillAmount = BarStart;
        int selected = GameConstants.getSelectedPlayer();
        for (int i = 0; i < characters.Length; i++) characters[i]?.SetActive(i == selected);
        PlayerManager.PauseGame = false;

        var weapon = Playerweapon.IsAlive() ? Playerweapon.CurrentWeapon : null;
        if (!bonus && weapon.IsAlive()) weapon.bulletsLeft += PelletsGiven;
        int kills = PlayerManager.KillCounter;
        if (player.IsAlive())
        {
            player.hitPoints += kills * HitPointsPerKill;
            PlayerProfile.Sethealth(player.hitPoints);
        }
        SetText(noOfKillsText, kills.ToString());
        SetText(PaintingReward, (kills * CoinsPerKill).ToString());

        var bonusLevel = BonusLevelManager.Instance;
        if (bonus)
        {
            PlayerProfile.SetBullets(PlayerProfile.Getbullets() + (bonusLevel?.TotalBulletsRecieved ?? 0));
            coinsTotal = bonusLevel?.TotalCoinsRecieved ?? 0;
        }
        else
        {
            if (player.IsAlive()) SetText(healthreward, ((int)player.hitPoints).ToString());
            coinsTotal = kills * CoinsPerKill + ClearanceCoins;
            PlayerProfile.SetBullets(PlayerProfile.Getbullets() + PelletsGiven);
        }
        SetText(total, coinsTotal.ToString());
        SetText(BulletsGiven, PelletsGiven.ToString());
        SetText(clearanceReward, ClearanceCoins.ToString());
        P_GameConstants.updateCoins(P_GameConstants.getCoins() + coinsTotal);
        HeaderLink.Refresh();

        int map = GameConstants.MapLevelNumber;
        if (map == GameConstants.getLeveluncloked()) GameConstants.LevelClear(map + 1);
        ClearStoryLevel();
        if (map >= 0 && map < GunsRenderer.Length && UnlockGunImage is not null) UnlockGunImage.Sprite = GunsRenderer[map];
        if (SuccessEffect.IsAlive()) SuccessEffect.SetActive(!bonus);
    }

    // In the timed and beat-your-best modes the match's eliminations set a new best (kept only in
    // beat-your-best) and start again from 0.
    static void KeepBestCount()
    {
        var mode = LevelGenerator.currentmode;
        if (mode != LevelBase.Mode.TIMER && mode != LevelBase.Mode.BEATYOURBEST) return;
        int count = Endless.NumberOfEnemiesEleminatedInBYB;
        if (GameConstants.getMaxEleminated() >= count) return;
        if (mode == LevelBase.Mode.BEATYOURBEST) GameConstants.SetMaxEleminated(count);
        Endless.NumberOfEnemiesEleminatedInBYB = 0;
    }

    static void ClearStoryLevel()
    {
        int episode = P_EpisodesConstants.getSelectedEpsiode();
        int level = P_EpisodesConstants.getSelectedLevel();
        P_EpisodesConstants.saveLevelStars(episode, level, 3);
        if (level > 11) return;
        int nextLevel = level + 1;
        P_EpisodesConstants.saveSelectedLevel(nextLevel);
        if (P_EpisodesConstants.getLastUnlockLevel(episode) < nextLevel) P_EpisodesConstants.saveLastUnlockedLevel(episode, nextLevel);
        P_EpisodesConstants.unlockLevel(episode, nextLevel);
    }

    protected override void Update()
    {
        if (doubleAsked && GameConstants.bonusAd) PayDouble();
        if (!LevelCompleteSummaryMenu.IsAlive() || !LevelCompleteSummaryMenu.ActiveInHierarchy) return;
        RevealButtons();
    }

    void RevealButtons()
    {
        float fill = adfillAmount?.FillAmount ?? 1f;
        if (fill != 1f)
        {
            adfillAmount!.FillAmount = fill + fill * Time.DeltaTime * 0.5f;
            next?.SetActive(false);
            home?.SetActive(false);
            Restart?.SetActive(false);
        }
        else if (Count == 0)
        {
            showButtons();
            var bar = adfillAmount?.Transform.Parent?.GameObject;
            if (bar.IsAlive()) bar.SetActive(false);
            Count = 1;
        }
        else if (Count == 1 && Shown(Restart) && Shown(next) && Shown(home))
        {
            Invoke(nameof(PauseGame), 1f);
            Count = 2;
        }
    }

    static bool Shown(GameObject? button) => button.IsAlive() && button.ActiveSelf;

    public void showButtons()
    {
        next?.SetActive(true);
        home?.SetActive(true);
        if (!GameConstants.IsBonusLevel) Restart?.SetActive(true);
    }

    public void PauseGame() => PlayerManager.PauseGame = true;

    /// <summary>The double-coin button: a video with the double-coins purpose; the payer's flag pays the total again.</summary>
    public void DoubleCoin()
    {
        if (bonousButton.IsAlive()) bonousButton.SetActive(false);
        GameConstants.bonusAd = false;
        doubleAsked = true;
        RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.DOUBLECOINS);
        if (CardsSystem.IsAlive()) CardsSystem.SetActive(false);
        if (LevelCompleteSummaryMenu.IsAlive()) LevelCompleteSummaryMenu.SetActive(true);
    }

    void PayDouble()
    {
        doubleAsked = false;
        GameConstants.bonusAd = false;
        SetText(Bonous, coinsTotal.ToString());
        int bonus = coinsTotal;
        coinsTotal *= 2;
        SetText(total, coinsTotal.ToString());
        P_GameConstants.updateCoins(P_GameConstants.getCoins() + bonus);
        HeaderLink.Refresh();
    }

    static void SetText(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }
}
