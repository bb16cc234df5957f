using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The story match's gear panel and pause rule, on the match's user interface. Every frame it turns the pause
/// request (<c>PlayerManager.PauseGame</c>) into the time scale (0 while it is set, 1 otherwise) and shows the
/// grenade count; it feeds the look sensitivity to the touch pad. It sells helmets, jackets, health and pellets
/// for coins like the menus' gear panel, with the same caps tested first; pack 1 acts on the running match
/// (hit points, the gun's pellets), the larger packs add to the stocks. Prices are taken from a fresh read of
/// the balance, so nothing earned meanwhile is lost. The save-me video marks the hero saved
/// (<c>GameConstants.IamSaved</c>) only when it pays, never when it is asked for.
/// </summary>
public sealed class PlayerProfileHandler : Component
{
    public const string BoughtText = "Buying successfull";

    public GameObject? Successfull;
    public GameObject? NotEnoughCash;
    public GameObject? BulletsPanel;
    public FPSPlayer? Player;
    public GameObject? Manager;
    public TrackPad? touchPad;
    public KitGun? grenadeBehaviour;
    public Text? remaingGrenades;
    public GameObject? BuyingSuccessful;

    /// <summary>What the result pop-up said last.</summary>
    public string ResultText { get; private set; } = "";

    public static PlayerProfileHandler? instance => Live<PlayerProfileHandler>.Current;

    /// <summary>The prices of packs 1 to 3 of each goods.</summary>
    static readonly int[] GearPrices = [100, 180, 350];
    static readonly int[] PelletPrices = [25, 300, 500];

    int shownGrenades = int.MinValue;
    bool saveMeAsked;

    protected override void Awake() => Live<PlayerProfileHandler>.Current = this;

    protected override void OnEnable()
    {
        GameConstants.IamSaved = false;
        if (touchPad.IsAlive()) touchPad.Smoothing = GameConstants.GetSenstivity();
    }

    protected override void Start()
    {
        if (Player.IsAlive()) Player.hitPoints = PlayerProfile.GetHealth();
    }

    protected override void Update()
    {
        int grenades = grenadeBehaviour.IsAlive() ? grenadeBehaviour.ammo : 0;
        if (grenades != shownGrenades && remaingGrenades.IsAlive())
        {
            shownGrenades = grenades;
            remaingGrenades.Value = grenades.ToString();
        }
        Time.TimeScale = PlayerManager.PauseGame ? 0f : 1f;
    }

    public void BuyHelmet(int no) => BuyArmour(GearKind.Helmets, no, "Helmet");

    public void BuyJacket(int no) => BuyArmour(GearKind.Jackets, no, "Shield");

    void BuyArmour(GearKind kind, int no, string eventName)
    {
        if (!Affordable(kind, no, GearPrices)) return;
        int[] amounts = [1, 2, 4];
        if (kind == GearKind.Helmets) Wallet.AddHelmets(amounts[no - 1]);
        else Wallet.AddJackets(amounts[no - 1]);
        if (no == 1)
        {
            AddHitPoints(25f);
            EconomyAnalytics.Send(eventName, eventName + "_", 1);
        }
        Bought(kind);
    }

    public void BuyHealth(int no)
    {
        if (!Affordable(GearKind.Health, no, GearPrices)) return;
        if (no == 1)
        {
            AddHitPoints(75f);
            EconomyAnalytics.Send("Health", "Health_", 75);
        }
        else
        {
            Wallet.AddHealth(no == 2 ? 125f : 250f);
        }
        Bought(GearKind.Health);
    }

    public void BuyBullets(int no)
    {
        if (Affordable(GearKind.Bullets, no, PelletPrices))
        {
            if (no == 1)
            {
                var gun = PlayerManager.Instance?.CurrentWeapon;
                if (gun.IsAlive())
                {
                    gun.bulletsLeft = gun.ammo + 30;
                    PlayerProfile.SetBullets(gun.ammo);
                    Prefs.Save();
                }
                EconomyAnalytics.Send("Bullets", "Bullets_", 25);
                var dialog = OutOfBulletsManager.instance;
                if (dialog is not null && dialog.AutoFireBackUp)
                {
                    Live<IAutoFireSwitch>.Current?.AutoFireButtonListener();
                    dialog.AutoFireBackUp = false;
                }
            }
            else
            {
                Wallet.AddBullets(no == 2 ? 150 : 250);
            }
            Bought(GearKind.Bullets);
        }
        PlayerManager.Instance?.UpdateMyBullets();
    }

    /// <summary>The cap first, then the pack, then the price (taken here when it can be paid).</summary>
    bool Affordable(GearKind kind, int no, int[] prices)
    {
        if (GearShop.Stock(kind) >= GearShop.Cap(kind))
        {
            ShowResult(PlayerProfile.CapacityFullText);
            return false;
        }
        if (no is < 1 or > 3) return false;
        if (!Wallet.SpendCoins(prices[no - 1]))
        {
            NotEnoughCash?.SetActive(true);
            return false;
        }
        HeaderLink.Refresh();
        return true;
    }

    void Bought(GearKind kind)
    {
        PlayerProfile.ShowCount(kind);
        ShowResult(BoughtText);
    }

    void AddHitPoints(float amount)
    {
        if (Player.IsAlive()) Player.hitPoints += amount;
    }

    void ShowResult(string text)
    {
        ResultText = text;
        var label = PlayerProfile.ResultLabel(Successfull);
        if (label is not null) label.Value = text;
        Successfull?.SetActive(true);
    }

    /// <summary>The pause menu's sensitivity slider: the touch pad's smoothing and the saved setting.</summary>
    public void SetSenstivity(float senstivity)
    {
        if (touchPad.IsAlive()) touchPad.Smoothing = senstivity;
        GameConstants.setSenstivity(senstivity);
    }

    /// <summary>The save-me video; the hero counts as saved only once it pays (<see cref="SaveMePaid"/>).</summary>
    public void showRewardedAdd()
    {
        saveMeAsked = true;
        RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.SAVEME);
    }

    /// <summary>A save-me video paid: the hero asked for here is saved.</summary>
    public void SaveMePaid()
    {
        if (!saveMeAsked) return;
        saveMeAsked = false;
        GameConstants.IamSaved = true;
    }

    public void TUrnOf()
    {
        BulletsPanel?.SetActive(false);
        PlayerManager.PauseGame = false;
        var pain = PlayerManager.Instance?.Painfade;
        if (pain.IsAlive() && pain.GetComponent<Image>() is { } image) image.Enabled = true;
    }

    public void UnPauseGame()
    {
        Time.TimeScale = 1f;
        PlayerManager.PauseGame = false;
    }

    public void HideBuyingSuccessfulPanel()
    {
        if (!BuyingSuccessful.IsAlive() || !BuyingSuccessful.ActiveSelf) return;
        BuyingSuccessful.SetActive(false);
        BulletsPanel?.SetActive(false);
        UnPauseGame();
    }

    public void SetTrue(GameObject Obj) => Obj.SetActive(true);
    public void SetFalse(GameObject Obj) => Obj.SetActive(false);
}
