namespace Chromabrawl.Game.Core;

/// <summary>What a gear purchase came to.</summary>
public enum GearPurchase
{
    /// <summary>Paid and stocked.</summary>
    Bought,
    /// <summary>The stock was already at its cap; nothing changed.</summary>
    CapacityFull,
    /// <summary>Not pack 1, 2 or 3; nothing changed and nothing is shown.</summary>
    NoSuchPack,
    /// <summary>The balance is below the price; nothing changed.</summary>
    NotEnoughCoins,
}
