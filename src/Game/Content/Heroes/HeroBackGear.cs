namespace Chromabrawl.Game.Content.Heroes;

/// <summary>What a hero model carries on its back.</summary>
public enum HeroBackGear { None, SmallPack, Quiver, SprayTank, Bedroll, WindUpKey, RoundShield, TwinTanks, BigPack, RocketRack }
