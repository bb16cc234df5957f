/*
 * Runs a gun shop screen in which the gun on view and the gun equipped are separate: selectedgun
 * holds the first, the saved game holds the second. OnEnable rebuilds the screen from the save,
 * and CheckGun then moves the view, equipping the gun only if it is owned. BuyNow and
 * GunVarientUnlock both act on selectedgun, so CheckGun has to run before them. Payment goes
 * through Wallet, ownership is written through GameConstants, and RedrawList brings the gun list
 * into line with what was saved.
 */
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Economy;

/// <summary>
/// The older menu's gun shop: view guns, buy them with coins, equip one and open its variants (skins) for
/// <see cref="VariantPrice"/> coins each. Gun g owns variants 5g to 5g + 4; 5g is its base look and comes with
/// it. Prices, damage ratings and pellet gifts come from <see cref="GunShopCatalogue"/>. The first visit gives
/// gun 0 outright. Every saved number that indexes a list is checked first, so a bad save shows less, never crashes.
/// </summary>
public sealed class GunShop : Component
{
    public const int VariantPrice = 100;
    public const int VariantsPerGun = 5;

    public GameObject?[] Locks = [];
    public GameObject?[] GunToDisplay = [];
    public GameObject?[] Coins = [];
    public Text?[] Prices = [];
    public int[] Price = [];
    public GameObject? InsufficientCoins;
    public GameObject? BuyButton;
    public Text?[] Equiped_Purchased = [];
    public GameObject?[] SelectedGunIndicator = [];
    public Button?[] Buttons = [];
    /// <summary>
    /// Indexed by gun number, unlike VariantsLocks and GunVarientShow, which are indexed by the
    /// shop-wide variant number.
    /// </summary>
    public GameObject?[] GunVariants = [];
    public GameObject?[] VariantsLocks = [];
    public GameObject?[] Notifications = [];
    public GameObject?[] mainGunNotification = [];
    public GameObject? unlockParentAlert;
    public Text? UnlockParentAlertText;
    public GameObject?[] GunVarientShow = [];
    public Image? DamageFiller;
    public Text? DamagePercentageText;
    public int[] Damage = [];
    public Text? Pallets;
    public int[] bullets = [];
    public Text? TotalPalets;
    public GameObject? PalletShopButton;
    public GameObject?[] CatuioinPopUps = [];
    public Text?[] cautionPopUptext = [];
    /// <summary>
    /// The gun on view, which may be unowned; the equipped gun is read from the save instead.
    /// </summary>
    public int selectedgun;

    /// <summary>
    /// Price alone decides which gun numbers are valid. While it is empty, CheckGun and BuyNow
    /// return at once and the first-visit gift is skipped, so UseOffers must fill it before the
    /// shop is enabled.
    /// </summary>
    int GunCount => Price.Length;

    /// <summary>Fills the authored arrays from the shop's content.</summary>
    public void UseOffers(IReadOnlyList<GunShopOffer> offers)
    {
        Price = [.. offers.Select(o => o.Price)];
        Damage = [.. offers.Select(o => o.Damage)];
        bullets = [.. offers.Select(o => o.Pellets)];
    }

    protected override void OnEnable()
    {
        var ads = GameObject.FindWithTag(IAdController.Tag)?.GetComponent<AdController>();
        if (ads is not null)
        {
            // The state is chosen before the flag is cleared and before ChangeState is called, so
            // the first opening reports OnBecomeActive and later ones OnMainMenu.
            AdConstants.currentState = AdConstants.isfirstTime ? AdConstants.States.OnBecomeActive : AdConstants.States.OnMainMenu;
            AdConstants.isfirstTime = false;
            ads.ChangeState();
        }
        int level = GameConstants.getLeveluncloked();
        for (int i = 0; i < Notifications.Length; i++) Show(Notifications[i], i == level);
        // Steps from one gun's base button to the next: i = 10 is gun 2, whose variants are 10 to
        // 14. Saved unlocks only hide locks here; a lock is not switched back on.
        for (int i = 0; i < Buttons.Length; i += VariantsPerGun)
        {
            if (Buttons[i].IsAlive()) Buttons[i]!.Interactable = true;
            int gun = i / VariantsPerGun;
            for (int v = i; v < i + VariantsPerGun && v < VariantsLocks.Length; v++)
                if (GameConstants.GetGunVarientUnlock(gun, v) == 1) Show(VariantsLocks[v], false);
        }
        for (int i = 0; i < mainGunNotification.Length; i++) Show(mainGunNotification[i], false);
        // Five levels map to one gun: level 7 marks entry 1, and a level past the last gun is
        // clamped to the last entry.
        if (mainGunNotification.Length > 0) Show(mainGunNotification[Math.Clamp(level / VariantsPerGun, 0, mainGunNotification.Length - 1)], true);
        RedrawList();
        // When the saved number is out of range this falls back to gun 0 and, if that gun is
        // owned, saves 0 as the equipped gun.
        CheckGun(EquippedGun());
        if (GameConstants.IsGun0Bought() == 0 && GunCount > 0)
        {
            // Gun 0 is put on view first because GrantGun redraws the list around selectedgun.
            // Gun0Bought then records the gift so that it is not repeated.
            CheckGun(0);
            GrantGun(0);
            GameConstants.Gun0Bought();
        }
        for (int i = 0; i < SelectedGunIndicator.Length; i++) Show(SelectedGunIndicator[i], i == EquippedGun());
        ShowGun(GameConstants.GetGunVariant());
    }

    /// <summary>The equipped gun, or 0 when the saved number is not a gun of this shop.</summary>
    public int EquippedGun()
    {
        int gun = GameConstants.GetSelectedGun();
        // The unsigned cast makes a negative number huge, so one comparison rejects both -1 and
        // numbers past the end.
        return (uint)gun < (uint)GunCount ? gun : 0;
    }

    public static bool Owns(int gun) => GameConstants.IsGunPurchased(gun) == 1;

    public void CheckGun(int GunNumber)
    {
        if ((uint)GunNumber >= (uint)GunCount) return;
        UpdateAttributes(GunNumber);
        for (int i = 0; i < GunVariants.Length; i++) Show(GunVariants[i], i == GunNumber);
        // Must be set before RedrawList, which reads it to pick the displayed gun and to hide the
        // buy button. An unowned gun stops below, leaving the equipped gun unchanged.
        selectedgun = GunNumber;
        ShowOnly(GunToDisplay, GunNumber);
        if (!Owns(GunNumber))
        {
            Show(BuyButton, true);
            return;
        }
        GameConstants.SetSelectedGun(GunNumber);
        RedrawList();
    }

    public void UpdateAttributes(int GunNumber)
    {
        if ((uint)GunNumber >= (uint)GunCount) return;
        int damage = At(Damage, GunNumber);
        if (DamagePercentageText.IsAlive()) DamagePercentageText.Value = damage.ToString(CultureInfo.InvariantCulture) + "%";
        if (DamageFiller.IsAlive()) DamageFiller.FillAmount = damage / 100f;
        if (Pallets.IsAlive()) Pallets.Value = At(bullets, GunNumber).ToString(CultureInfo.InvariantCulture);
    }

    public void BuyNow()
    {
        int gun = selectedgun;
        // An owned gun returns before any coins are spent, so a repeated press is not charged
        // twice.
        if ((uint)gun >= (uint)GunCount || Owns(gun)) return;
        if (!Wallet.SpendCoins(Price[gun]))
        {
            Show(InsufficientCoins, true);
            return;
        }
        HeaderLink.Refresh();
        GrantGun(gun);
    }

    // A gun becomes the player's: owned with its base look, equipped, counted, and its pellets added.
    void GrantGun(int gun)
    {
        GameConstants.PurchaseGun(gun);
        GameConstants.SetGunVarientUnlock(gun, gun * VariantsPerGun);
        Show(At(VariantsLocks, gun * VariantsPerGun), false);
        GameConstants.SetSelectedGun(gun);
        Show(At(Locks, gun), false);
        Show(At(Coins, gun), false);
        GameConstants.SetNumberOfGunsPurchased();
        // Gun 0 adds no pellets, whatever its entry in bullets says.
        if (gun != 0)
        {
            Wallet.AddBullets(At(bullets, gun));
            updatePallets();
        }
        RedrawList();
        Show(BuyButton, false);
    }

    void RedrawList()
    {
        // Only compared, not used as an index, so an out-of-range saved number simply marks no gun
        // as equipped.
        int equipped = GameConstants.GetSelectedGun();
        ShowOnly(GunToDisplay, selectedgun);
        for (int g = 0; g < GunCount; g++)
        {
            var label = At(Equiped_Purchased, g);
            if (Owns(g))
            {
                Show(label?.GameObject, true);
                if (label.IsAlive()) label.Value = g == equipped ? "Equipped" : "Purchased";
                Show(At(Coins, g), false);
                Show(At(Locks, g), false);
                if (g == equipped)
                {
                    for (int i = 0; i < SelectedGunIndicator.Length; i++) Show(SelectedGunIndicator[i], i == g);
                    if (selectedgun == g) Show(BuyButton, false);
                }
            }
            else
            {
                Show(label?.GameObject, false);
                Show(At(Coins, g), true);
                if (At(Prices, g) is { } price && price.IsAlive()) price.Value = Price[g].ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Shows the variant first, even if it is then refused, and checks level, then ownership, then
    /// price. The variant number is shop-wide, while the gun comes from selectedgun, so the gun
    /// that has this variant must be on view.
    /// </summary>
    public void GunVarientUnlock(int VariantNumber)
    {
        int v = VariantNumber;
        int gun = selectedgun;
        ButtonClickSound.Play();
        ShowGun(v);
        bool baseVariant = v % VariantsPerGun == 0;
        // Variant 7 (7 % 5 = 2, not a base look) needs a level value of at least 7; below that the
        // caution reads "Unlock At 8 Level". Base looks skip this check.
        if (!baseVariant && GameConstants.getLeveluncloked() < v)
        {
            if (At(cautionPopUptext, v) is { } caution && caution.IsAlive()) caution.Value = "Unlock At " + (v + 1) + " Level";
            Show(At(CatuioinPopUps, v), true);
            return;
        }
        if (!Owns(gun))
        {
            if (baseVariant) return;
            if (UnlockParentAlertText.IsAlive()) UnlockParentAlertText.Value = " Unlcok Gun " + gun + " To buy This GUn ";
            Show(unlockParentAlert, true);
            return;
        }
        // GrantGun already unlocks the base look, so for a gun obtained through it that look is
        // equipped here without payment.
        if (GameConstants.GetGunVarientUnlock(gun, v) == 1)
        {
            GameConstants.SetGunVariant(v);
        }
        else
        {
            if (Wallet.SpendCoins(VariantPrice))
            {
                GameConstants.SetGunVariant(v);
                Show(At(VariantsLocks, v), false);
                GameConstants.SetGunVarientUnlock(gun, v);
                HeaderLink.Refresh();
            }
            else if (!baseVariant)
            {
                Show(InsufficientCoins, true);
            }
        }
        ShowGun(v);
    }

    /// <summary>
    /// A number outside the list hides every entry.
    /// </summary>
    public void ShowGun(int VarientNumber) => ShowOnly(GunVarientShow, VarientNumber);

    /// <summary>Pellets are unlimited for every player, so the shop says so and hides its pellet shop.</summary>
    public void updatePallets()
    {
        if (TotalPalets.IsAlive()) TotalPalets.Value = "Unlimited";
        Show(PalletShopButton, false);
    }

    static void ShowOnly(GameObject?[] items, int index)
    {
        for (int i = 0; i < items.Length; i++) Show(items[i], i == index);
    }

    /// <summary>
    /// Lets lists shorter than Price be read without a fault: a missing entry gives null for
    /// objects and 0 for numbers.
    /// </summary>
    static T? At<T>(T[] items, int index) => (uint)index < (uint)items.Length ? items[index] : default;

    static void Show(GameObject? item, bool on)
    {
        if (item.IsAlive()) item.SetActive(on);
    }
}
