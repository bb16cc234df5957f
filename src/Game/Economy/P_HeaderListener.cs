using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The header bar of the menu screens and the reward dialogs (its object is tagged "HEADER"): the coin balance,
/// the pellet stock (always "Unlimited", with its add button hidden) and the fly-in effect. A reward sets the
/// effect's origin with <see cref="setCoinOrigin"/>, then calls <see cref="dospawncoins"/> with direction 1 (into
/// the header); payments pass 0. The live header is <see cref="instance"/>; a destroyed one reads as absent.
/// </summary>
public sealed class P_HeaderListener : Component
{
    public const string HeaderTag = "HEADER";
    public const string UnlimitedText = "Unlimited";

    public Text? coinsLabel;
    public Text? bulletsLabel;
    public CoinCollectFx? coinspwaner;
    public GameObject? addPallets;

    /// <summary>The header on screen, set before its first frame.</summary>
    public static P_HeaderListener? instance => Live<P_HeaderListener>.Current;

    protected override void Start()
    {
        if (coinspwaner.IsAlive()) coinspwaner.GameObject.SetActive(false);
        Live<P_HeaderListener>.Current = this;
        if (coinsLabel.IsAlive()) coinsLabel.Value = P_GameConstants.getCoins().ToString();
        if (bulletsLabel.IsAlive()) bulletsLabel.Value = PlayerProfile.Getbullets().ToString();
        updateHeader();
    }

    public void updateHeader()
    {
        // Pellets are unlimited for every player, so there is nothing to add.
        if (addPallets.IsAlive()) addPallets.SetActive(false);
        if (coinsLabel.IsAlive()) coinsLabel.Value = P_GameConstants.getCoins().ToString();
        if (bulletsLabel.IsAlive()) bulletsLabel.Value = UnlimitedText;
    }

    /// <summary>Direction 1 flies icons into the header (a reward); any other value flies them out (a payment).</summary>
    public void dospawncoins(int direction, CoinCollectFx.EffectType target = CoinCollectFx.EffectType.COIN)
    {
        if (!coinspwaner.IsAlive()) return;
        coinspwaner.GameObject.SetActive(true);
        coinspwaner.goReverse = direction != 1;
        coinspwaner.ButtonPressed(target);
    }

    public void setCoinOrigin(GameObject? target) => coinspwaner?.setOriginTransform(target);

    public void addCoins() => OpenShop(ShopTab.Coins);

    public void addBullets() => OpenShop(ShopTab.Pellets);

    static void OpenShop(int tab)
    {
        var template = P_InventoryScript.instance?.shopMenu;
        if (!template.IsAlive())
        {
            Log.Info("The shop is not part of this build; the header's shop button does nothing.");
            return;
        }
        var open = GameObject.Find(template.Name + "(Clone)");
        if (open.IsAlive()) Destroy(open);
        ShopTab.panelNo = tab;
        Instantiate(template);
    }
}
