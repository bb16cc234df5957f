/*
 * Keeps the grid's locks, prices and labels in step with the stored purchases, and equips or sells
 * heroes. CheckPlayer previews a hero and either equips it, if owned, or leaves it in
 * selectedPlayer for BuyNow to charge. Equipping and buying both redraw through Refresh. The
 * length of Price sets how many heroes can be chosen; the arrays beside it share its index and may
 * be shorter.
 */
using System.Globalization;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.FrontEnd;

/// <summary>
/// The older hero grid: heroes bought with coins under the older keys ("Character" + i, "SelectedPlayer"). The
/// first time it opens with a gender stored, that gender's hero (0 or 5) is given free and selected.
/// </summary>
public sealed class characterSelectionManager : Component
{
    public GameObject?[] Locks = [];
    public GameObject?[] PlayerToDisplay = [];
    public GameObject?[] Coins = [];
    public GameObject?[] SelectedPlayerIndicator = [];
    public Text?[] Prices = [];
    public Text?[] Equiped_Purchased = [];
    public int[] Price = [];
    public GameObject? InsufficientCoins;
    public GameObject? BuyButton;
    public GameObject? CharSelectionNextButton;
    /// <summary>
    /// The unowned hero last previewed, which BuyNow would buy; the equipped hero is stored in
    /// GameConstants instead.
    /// </summary>
    public int selectedPlayer;

    static bool Owns(int hero) => GameConstants.isCharacterPurchased(hero) == 1;

    protected override void OnEnable()
    {
        int selected = GameConstants.getSelectedPlayer();
        for (int i = 0; i < Price.Length; i++)
        {
            if (Owns(i))
            {
                Show(At(Locks, i), false);
                Show(At(Coins, i), false);
                Label(i, i == selected ? "Equipped" : "Purchased");
            }
            else if (At(Prices, i) is { } price && price.IsAlive())
            {
                price.Value = Price[i].ToString(CultureInfo.InvariantCulture);
            }
        }
        for (int i = 0; i < SelectedPlayerIndicator.Length; i++) Show(SelectedPlayerIndicator[i], i == selected);
        if (GameConstants.IsPlayer0Bought() != 0) return;
        int gender = GameConstants.GetSelectedGender();
        int gift = gender switch { 1 => 0, 2 => 5, _ => -1 };
        // As uint, -1 becomes 4294967295, so one comparison rejects both no gender and a gift past
        // the end. Returning here leaves the gift unrecorded, so a later opening tries again.
        if ((uint)gift >= (uint)Price.Length) return;
        if (gender == 1) CheckPlayer(selected);
        // An unowned gift goes through the normal purchase: with a price of 500, a balance of 120
        // rises to 620 and BuyNow brings it back to 120. CheckPlayer must run before BuyNow, since
        // it puts the gift in selectedPlayer.
        Wallet.AddCoins(Price[gift]);
        HeaderLink.Refresh();
        CheckPlayer(gift);
        BuyNow();
        GameConstants.Player0Bought();
    }

    protected override void OnDisable() => Show(CharSelectionNextButton, true);

    public void CheckPlayer(int n)
    {
        if ((uint)n >= (uint)Price.Length) return;
        ButtonClickSound.Play();
        for (int i = 0; i < PlayerToDisplay.Length; i++) Show(PlayerToDisplay[i], i == n);
        if (!Owns(n))
        {
            selectedPlayer = n;
            Show(BuyButton, true);
            return;
        }
        // An owned hero is equipped by the preview itself, with no further confirmation.
        GameConstants.PlayerSelected(n);
        Refresh();
        Show(BuyButton, false);
    }

    public void BuyNow()
    {
        int hero = selectedPlayer;
        // selectedPlayer keeps its value after a purchase, so the ownership check stops a second
        // click from charging again.
        if ((uint)hero >= (uint)Price.Length || Owns(hero)) return;
        if (!Wallet.SpendCoins(Price[hero]))
        {
            Show(InsufficientCoins, true);
            return;
        }
        HeaderLink.Refresh();
        GameConstants.unlcokCharacter(hero);
        GameConstants.PlayerSelected(hero);
        Show(At(Locks, hero), false);
        Show(At(Coins, hero), false);
        GameConstants.SetNumberOfPlayersPurchased();
        Refresh();
        Show(BuyButton, false);
    }

    /// <summary>
    /// Unlike OnEnable, this also restores the coins and hides the label of unowned heroes; locks
    /// are left alone.
    /// </summary>
    void Refresh()
    {
        int selected = GameConstants.getSelectedPlayer();
        for (int i = 0; i < Price.Length; i++)
        {
            if (Owns(i))
            {
                Label(i, i == selected ? "Equipped" : "Purchased");
                Show(At(Coins, i), false);
            }
            else
            {
                Show(At(Equiped_Purchased, i)?.GameObject, false);
                Show(At(Coins, i), true);
                if (At(Prices, i) is { } price && price.IsAlive()) price.Value = Price[i].ToString(CultureInfo.InvariantCulture);
            }
        }
        for (int i = 0; i < SelectedPlayerIndicator.Length; i++) Show(SelectedPlayerIndicator[i], i == selected);
    }

    void Label(int hero, string text)
    {
        if (At(Equiped_Purchased, hero) is not { } label || !label.IsAlive()) return;
        // Refresh hides this label while the hero is unowned, so it must be switched on again
        // after a purchase.
        label.GameObject.SetActive(true);
        label.Value = text;
    }

    static T? At<T>(T[] items, int index) => (uint)index < (uint)items.Length ? items[index] : default;

    static void Show(GameObject? item, bool on)
    {
        if (item.IsAlive()) item.SetActive(on);
    }
}
