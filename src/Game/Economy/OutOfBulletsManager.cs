using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The out-of-pellets dialog (the registry's <c>OutOfPallets</c>), opened by the gun when the hero has none
/// left: it pauses the match from the moment it is shown until it is destroyed, by any button, and offers
/// pellets for coins (30 into the gun for 25 coins and the dialog stays; 150 or 250 into the stock for 300 or
/// 500 coins, then it closes with a message). Auto fire, on when it opened, is switched back on after a refill
/// or when the dialog goes. Pellets are unlimited for every player, so in practice it never opens.
/// </summary>
public sealed class OutOfBulletsManager : Component
{
    public const string ShortText = "Insuficient Coins";
    public const string BoughtText = "Purchase Successfull";

    public bool AutoFireBackUp;
    public GameObject? buyingSuccessfull;
    public Text? coins;
    public GameObject? Manager;

    public static OutOfBulletsManager? instance => Live<OutOfBulletsManager>.Current;

    protected override void OnEnable()
    {
        if (instance is null) Live<OutOfBulletsManager>.Current = this;
        AutoFireBackUp = GameConstants.AutoFire;
        Manager = GameObject.FindWithTag(PlayerManager.ObjectTag);
        PlayerManager.PauseGame = true;
        showCoins();
    }

    public void BuyBullets(int no)
    {
        switch (no)
        {
            case 1:
                if (Wallet.SpendCoins(25))
                {
                    HeaderLink.Refresh();
                    showCoins();
                    var gun = PlayerManager.Instance?.CurrentWeapon;
                    if (gun.IsAlive()) gun.bulletsLeft = 30;
                    buyingSuccessfull?.SetActive(true);
                    EconomyAnalytics.Send("Bullets", "Bullets_", 25);
                    if (AutoFireBackUp)
                    {
                        Live<IAutoFireSwitch>.Current?.AutoFireButtonListener();
                        AutoFireBackUp = false;
                    }
                }
                else
                {
                    P_AlertMenuListener.Show(ShortText);
                }
                break;
            case 2:
            case 3:
                string message = ShortText;
                if (Wallet.SpendCoins(no == 2 ? 300 : 500))
                {
                    HeaderLink.Refresh();
                    showCoins();
                    Wallet.AddBullets(no == 2 ? 150 : 250);
                    PlayerProfile.ShowCount(GearKind.Bullets);
                    message = BoughtText;
                }
                Destroy(Transform.Root.GameObject);
                P_AlertMenuListener.Show(message);
                break;
        }
        PlayerManager.Instance?.UpdateMyBullets();
    }

    public void cancle() => Destroy(Transform.Root.GameObject);

    public void showCoins()
    {
        if (coins.IsAlive()) coins.Value = P_GameConstants.getCoins().ToString();
    }

    public void UnPauseGame()
    {
        Time.TimeScale = 1f;
        PlayerManager.PauseGame = false;
    }

    protected override void OnDestroy()
    {
        if (AutoFireBackUp && !GameConstants.AutoFire) Live<IAutoFireSwitch>.Current?.AutoFireButtonListener();
        UnPauseGame();
        // With limited pellets a gun left all but empty loses the match; pellets are unlimited for every player.
        var gun = PlayerManager.Instance?.CurrentWeapon;
        if (GameConstants.GetUnlimitedPallets() != 1 && gun.IsAlive() && gun.bulletsLeft <= 1) MatchFailure.Fail();
    }
}
