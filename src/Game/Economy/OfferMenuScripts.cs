using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The shop panel (the registry's <c>shopMenu</c>): a coins tab with a rewarded video for 100 coins and a pellets
/// tab with three pellet packs bought with coins and a video for 25 pellets. It opens on the tab that
/// <see cref="panelNo"/> names (1 coins, 2 pellets; set by the caller before the copy is made, cleared once
/// applied). Pellets are unlimited for every player, so while they are the pellets page shows its buttons
/// without letting them be pressed. Each tab page carries a copy of this component whose <see cref="Offer"/>
/// says which tab it is, and highlights its tab when shown; the copy on the panel's root drives the pages.
/// </summary>
public sealed class OfferMenuScripts : Component
{
    // The game has always called it so (scene data binds the name).
#pragma warning disable CS8981
    public enum deal { coins = 0, pallets = 1 }
#pragma warning restore CS8981

    public const string ShortText = "Insuffecient Coins";

    /// <summary>The packs, by deal number 1 to 3: price in coins and pellets given.</summary>
    static readonly (int Price, int Pellets)[] Packs = [(1499, 500), (699, 250), (30, 25)];

    public GameObject? coins;
    public GameObject? bullets;
    public GameObject? coinsButton;
    public Animator? content;
    public deal Offer;
    public Image? ActiveTab;
    public Image? InactiveTab1;
    public Image? InactiveTab2;
    public Texture2D? ActiveSprite;
    public Texture2D? InactiveSprite;
    public Button? PalletsButton;
    public Button[] packButtons = [];

    sealed class Shared
    {
        public int panelNo;
    }

    /// <summary>The open panel.</summary>
    public static OfferMenuScripts? instance => Live<OfferMenuScripts>.Current;

    /// <summary>The tab the next panel opens on: 1 coins, 2 pellets, 0 none.</summary>
    public static int panelNo
    {
        get => GameState.Current.Record<Shared>().panelNo;
        set => GameState.Current.Record<Shared>().panelNo = value;
    }

    static bool PelletsUnlimited => GameConstants.GetUnlimitedPallets() == 1;

    bool DrivesPanel => coins is not null || bullets is not null;

    protected override void OnEnable()
    {
        if (ActiveTab.IsAlive() && ActiveSprite is not null) ActiveTab.Sprite = ActiveSprite;
        if (InactiveTab1.IsAlive() && InactiveSprite is not null) InactiveTab1.Sprite = InactiveSprite;
        if (InactiveTab2.IsAlive() && InactiveSprite is not null) InactiveTab2.Sprite = InactiveSprite;
        if (Offer == deal.pallets) LockPelletButtons();
    }

    protected override void Start()
    {
        if (!DrivesPanel) return;
        Live<OfferMenuScripts>.Current = this;
        LockPelletButtons();
        OpenTab();
    }

    void LockPelletButtons()
    {
        if (!PelletsUnlimited) return;
        if (PalletsButton.IsAlive()) PalletsButton.Interactable = false;
        foreach (var pack in packButtons)
        {
            if (!pack.IsAlive()) continue;
            pack.Interactable = false;
            Tween.Stop(pack.GameObject);
            pack.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>A tab button: 1 shows the coins page, 2 the pellets page.</summary>
    public void setPanel(int panel)
    {
        panelNo = panel;
        OpenTab();
    }

    void OpenTab()
    {
        switch (panelNo)
        {
            case 1:
                bullets?.SetActive(false);
                coins?.SetActive(true);
                panelNo = 0;
                if (coinsButton.IsAlive() && Tween.Count(coinsButton) == 0)
                    Tween.ScaleTo(coinsButton, Tween.Args("x", 0.95f, "y", 0.95f, "z", 0.9f, "time", 0.6f, "easetype", EaseType.Linear,
                        "looptype", LoopType.PingPong, "ignoretimescale", true));
                break;
            case 2:
                coins?.SetActive(false);
                bullets?.SetActive(true);
                panelNo = 0;
                // The pellets pulse runs only on a pack that can be pressed; with unlimited pellets none can.
                LockPelletButtons();
                break;
        }
    }

    /// <summary>The coins video: 100 coins when it pays.</summary>
    public void CoinsAd100() => RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.COINS);

    /// <summary>Packs 1 to 3 for coins; 4 is the pellets video.</summary>
    public void buyPallets(int dealNumber)
    {
        if (dealNumber == 4)
        {
            RewardedRequest.Ask(P_InventoryScript.RewardedAdsState.PALLETS);
            return;
        }
        if (dealNumber is < 1 or > 3) return;
        var (price, pellets) = Packs[dealNumber - 1];
        if (!Wallet.SpendCoins(price))
        {
            P_AlertMenuListener.Show(ShortText);
            return;
        }
        Wallet.AddBullets(pellets);
        Live<IHeader>.Current?.dospawncoins(1, IHeader.PALLET);
        Invoke(nameof(updateHeader), 2f);
    }

    public void updateHeader() => HeaderLink.Refresh();

    public void setorigin(GameObject target) => Live<IHeader>.Current?.setCoinOrigin(target);

    public void backButtonClicked()
    {
        if (content.IsAlive()) content.SetBool(ScreenMotion.CloseFlag, true);
        Destroy(Transform.Root.GameObject, 1.5f);
    }
}
