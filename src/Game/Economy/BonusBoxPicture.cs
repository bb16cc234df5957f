namespace Chromabrawl.Game.Economy;

/// <summary>The item pictures of the bonus box's reveal.</summary>
public enum BonusBoxPicture { Bullets, Health, Jackets, Helmets, Coins }
