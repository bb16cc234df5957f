using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The older match's level-fail panel. Each time it opens it stores the pellets and hit points left, shows the
/// kills and their coins (10 a kill) and, in beat-your-best, the best count under the title "Summary"; the coins
/// are paid once, however often the panel is enabled again. Closing an open
/// fail panel is the continue: the hero gets 70 hit points back once. A save-me video already paid from the gear
/// panel (<see cref="GameConstants.IamSaved"/>) ends the loss instead of pausing the match.
/// </summary>
public sealed class LosePanel : Component
{
    public const int CoinsPerKill = 10;
    public const float ContinueHitPoints = 70f;
    public const int HealthPrice = 100;
    public const int BeatYourBestMode = 4;

    public Text? noOfKillsText, PaintingReward, clearanceReward, total, HealthRemaining, BulletsRemainging, TitleText;
    public FPSPlayer? Player, player;
    public GameObject? Hud;
    public PlayerManager? Playerweapon, MyPlayerManager;
    public GameObject? BuyHealthpanel, Insufficientcoins;
    public GameObject? FailPanel;

    sealed class Shared
    {
        public bool Fail;
    }

    /// <summary>A fail panel is open: closing it grants the continue.</summary>
    public static bool Fail { get => GameState.Current.Record<Shared>().Fail; set => GameState.Current.Record<Shared>().Fail = value; }

    /// <summary>The coins of the match's kills, paid the first time the panel opens: the kills of a continued
    /// match are not paid twice.</summary>
    public int coinsTotal;

    bool paid;

    protected override void OnEnable()
    {
        int mode = GameConstants.mode;
        if (mode == BeatYourBestMode)
        {
            int count = Endless.NumberOfEnemiesEleminatedInBYB;
            if (count > GameConstants.getMaxEleminated()) GameConstants.SetMaxEleminated(count);
            SetText(TitleText, "Summary");
        }
        else
        {
            SetText(TitleText, "Level Fail");
            AnalyticsManager.Instance.MatchesLoss();
        }
        Fail = true;
        var stored = Playerweapon.IsAlive() ? Playerweapon.CurrentWeapon : null;
        if (stored.IsAlive()) PlayerProfile.SetBullets(stored.ammo);
        if (player.IsAlive()) PlayerProfile.Sethealth(player.hitPoints);

        int kills = PlayerManager.KillCounter;
        coinsTotal = kills * CoinsPerKill;
        SetText(noOfKillsText, kills.ToString());
        SetText(PaintingReward, coinsTotal.ToString());
        SetText(total, coinsTotal.ToString());
        SetText(clearanceReward, mode == BeatYourBestMode ? GameConstants.getMaxEleminated().ToString() : "0");
        if (Player.IsAlive()) SetText(HealthRemaining, Player.hitPoints.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var shown = MyPlayerManager.IsAlive() ? MyPlayerManager.CurrentWeapon : null;
        if (shown.IsAlive()) SetText(BulletsRemainging, shown.ammo.ToString());
        if (!paid)
        {
            paid = true;
            P_GameConstants.updateCoins(P_GameConstants.getCoins() + coinsTotal);
            HeaderLink.Refresh();
        }

        if (GameConstants.IamSaved)
        {
            GameConstants.LevelFail = true;
            GameConstants.IamSaved = false;
            if (FailPanel.IsAlive()) FailPanel.SetActive(false);
        }
        else PlayerManager.PauseGame = true;
    }

    protected override void OnDisable()
    {
        if (!Fail) return;
        var hero = player.IsAlive() ? player : Player;
        if (hero.IsAlive()) hero.hitPoints = ContinueHitPoints;
        Fail = false;
    }

    public void showFailSummary() => FailPanel?.SetActive(true);

    /// <summary>Hides <paramref name="target"/> when the coins buy health.</summary>
    public void BuyHealthDiable(GameObject? target)
    {
        if (target.IsAlive() && P_GameConstants.getCoins() >= HealthPrice) target.SetActive(false);
    }

    public void DisableHealthPanel() => BuyHealthpanel?.SetActive(false);

    public void SetFalse(GameObject? target) => target?.SetActive(false);

    public void CancelButtonclicked() => Hud?.SetActive(false);

    static void SetText(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }
}
