namespace Chromabrawl.Game.Content.Heroes;

/// <summary>A small extra on a hero model's body.</summary>
public enum HeroTrim { Belt, Gloves, Scarf, Apron, Holsters, Bowtie, ShoulderPads, Stripes, AmmoBelt }
