namespace Chromabrawl.Game.Economy;

/// <summary>What a sector of the fortune wheel pays.</summary>
public enum WheelPrize { Coins, Pellets, Spins }
