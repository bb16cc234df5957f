namespace Chromabrawl.Game.Content.Heroes;

/// <summary>What a hero model wears on its head (hair counts): the strongest part of its silhouette.</summary>
public enum HeroHeadwear
{
    Cap, HeadbandMohawk, Ponytail, PropellerBeanie, Buns, CowboyHat,
    Beret, Spikes, KnightHelm, FireHelmet, ArmyHelmet, Afro,
}
