namespace Chromabrawl.Game.Economy;

/// <summary>One gun of the older gun shop: its price in coins, damage rating (percent) and the pellets it brings.</summary>
public readonly record struct GunShopOffer(int Price, int Damage, int Pellets);
