using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Heroes;

/// <summary>
/// The twelve hero figures, one per gun kind (the key that ties a model to its catalogue entry), each with
/// a body and headwear no other hero shares so they tell apart at a glance, even in silhouette.
/// </summary>
public static class HeroFigures
{
    public static HeroFigure For(Character.Weapon weapon) => weapon switch
    {
        // The rookie: the standard figure in a cap and a school pack.
        Character.Weapon.AK47 => new(BodyProportions.Standard, HeroHeadwear.Cap, HeroBackGear.SmallPack, HeroTrim.Belt),
        // A short, broad brawler with big fists.
        Character.Weapon.FISTGUN => new(Body(0.86f, 1.25f, 1.15f, 0.8f, 0.95f, 1.15f, 1.3f), HeroHeadwear.HeadbandMohawk, HeroBackGear.None, HeroTrim.Gloves),
        // Tall and slim, with the quiver.
        Character.Weapon.BOWARROW => new(Body(1.06f, 0.85f, 0.95f, 1.12f, 1f, 0.95f, 0.85f), HeroHeadwear.Ponytail, HeroBackGear.Quiver, HeroTrim.Scarf),
        // A kid: small, with a big head.
        Character.Weapon.SLINGSHOT => new(Body(0.82f, 0.95f, 1f, 0.9f, 0.9f, 1.3f, 0.9f), HeroHeadwear.PropellerBeanie, HeroBackGear.None, HeroTrim.Belt),
        Character.Weapon.PAINTCAN => new(Body(0.95f, 0.92f, 0.95f, 1f, 0.95f, 1.1f, 0.9f), HeroHeadwear.Buns, HeroBackGear.SprayTank, HeroTrim.Apron),
        // Long legs and a wide hat, a holster on each hip.
        Character.Weapon.DUALPISTOLS => new(Body(1.02f, 0.88f, 1.05f, 1.15f, 0.9f, 1f, 0.9f), HeroHeadwear.CowboyHat, HeroBackGear.None, HeroTrim.Holsters),
        // The tallest and lankiest.
        Character.Weapon.RIFFLE => new(Body(1.12f, 0.9f, 1f, 1.05f, 1.1f, 0.9f, 0.95f), HeroHeadwear.Beret, HeroBackGear.Bedroll, HeroTrim.Scarf),
        // Round and wound up like a toy.
        Character.Weapon.SPINNER => new(Body(0.92f, 1.35f, 0.9f, 0.85f, 1.05f, 1.05f, 1.05f), HeroHeadwear.Spikes, HeroBackGear.WindUpKey, HeroTrim.Bowtie),
        Character.Weapon.CROSSBOW => new(Body(1f, 1.05f, 1.15f, 1f, 1f, 1f, 1.05f), HeroHeadwear.KnightHelm, HeroBackGear.RoundShield, HeroTrim.ShoulderPads),
        Character.Weapon.FLAMETHROWER => new(Body(0.97f, 1.15f, 1.05f, 0.92f, 1f, 1.05f, 1.1f), HeroHeadwear.FireHelmet, HeroBackGear.TwinTanks, HeroTrim.Stripes),
        // The biggest: broad shoulders, thick arms.
        Character.Weapon.MACHINEGUN => new(Body(1.1f, 1.3f, 1.25f, 0.95f, 1.1f, 0.95f, 1.3f), HeroHeadwear.ArmyHelmet, HeroBackGear.BigPack, HeroTrim.AmmoBelt),
        Character.Weapon.BAZOOKA => new(Body(1.04f, 1.2f, 1.1f, 0.95f, 1f, 1f, 1.2f), HeroHeadwear.Afro, HeroBackGear.RocketRack, HeroTrim.Belt),
        _ => throw new ArgumentOutOfRangeException(nameof(weapon), weapon, "Not a gun kind."),
    };

    static BodyProportions Body(float stature, float girth, float shoulders, float legs, float torso, float head, float limbs) => new()
    {
        Stature = stature, Girth = girth, Shoulders = shoulders, LegLength = legs, TorsoLength = torso, HeadSize = head, LimbThickness = limbs,
    };
}
