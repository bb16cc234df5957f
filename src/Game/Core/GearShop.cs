using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// The gear panel's buy rule: the cap is tested before the purchase only (a player with one helmet may buy
/// four more), then the pack (1 to 3), then the price; a purchase replaces the balance (saved) and adds the
/// pack to the stock. <see cref="Buy"/> changes nothing unless it answers <see cref="GearPurchase.Bought"/>.
/// </summary>
public static class GearShop
{
    readonly record struct Offer(float Cap, int[] Prices, float[] Amounts);

    static readonly Offer Helmets = new(2, [100, 180, 350], [1, 2, 4]);
    static readonly Offer Jackets = new(2, [100, 180, 350], [1, 2, 4]);
    static readonly Offer Health = new(200f, [100, 180, 350], [75f, 125f, 250f]);
    static readonly Offer Bullets = new(200, [75, 150, 250], [75, 150, 250]);

    static Offer OfferFor(GearKind kind) => kind switch
    {
        GearKind.Helmets => Helmets,
        GearKind.Jackets => Jackets,
        GearKind.Health => Health,
        _ => Bullets,
    };

    /// <summary>The stock at or above which a purchase is refused.</summary>
    public static float Cap(GearKind kind) => OfferFor(kind).Cap;

    /// <summary>The stock of the goods as stored.</summary>
    public static float Stock(GearKind kind) => kind switch
    {
        GearKind.Helmets => PlayerProfile.GetHelmets(),
        GearKind.Jackets => PlayerProfile.GetJacket(),
        GearKind.Health => PlayerProfile.GetHealth(),
        _ => PlayerProfile.Getbullets(),
    };

    public static GearPurchase Buy(GearKind kind, int pack)
    {
        var offer = OfferFor(kind);
        float stock = Stock(kind);
        if (kind != GearKind.Health)
            Log.Debug($"{(kind == GearKind.Jackets ? "Jackets" : kind.ToString())} : {stock}");
        if (stock >= offer.Cap) return GearPurchase.CapacityFull;
        if (pack is < 1 or > 3) return GearPurchase.NoSuchPack;
        int price = offer.Prices[pack - 1];
        int coins = P_GameConstants.getCoins();
        if (coins < price) return GearPurchase.NotEnoughCoins;

        P_GameConstants.updateCoins(coins - price);
        float amount = offer.Amounts[pack - 1];
        switch (kind)
        {
            case GearKind.Helmets: PlayerProfile.setHelmets(PlayerProfile.GetHelmets() + (int)amount); break;
            case GearKind.Jackets: PlayerProfile.setJacket(PlayerProfile.GetJacket() + (int)amount); break;
            case GearKind.Health: PlayerProfile.Sethealth(PlayerProfile.GetHealth() + amount); break;
            default: PlayerProfile.SetBullets(PlayerProfile.Getbullets() + (int)amount); break;
        }
        return GearPurchase.Bought;
    }
}
