using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The gun shop's small pellet button: 30 pellets for 25 coins, or the not-enough-cash notice. The shop hides the
/// button while pellets are unlimited (<see cref="GunShop.updatePallets"/>).
/// </summary>
public sealed class BulletShopMenuListener : Component
{
    public const int Price = 25;
    public const int Pellets = 30;

    public GameObject? NotEnoughCash;
    public GunShop? GS_manager;

    public void Buybullets()
    {
        if (!Wallet.SpendCoins(Price))
        {
            if (NotEnoughCash.IsAlive()) NotEnoughCash.SetActive(true);
            return;
        }
        HeaderLink.Refresh();
        Wallet.AddBullets(Pellets);
        if (GS_manager.IsAlive()) GS_manager.updatePallets();
        EconomyAnalytics.Send("Bullets", "Bullets_", Pellets);
    }
}
