namespace Chromabrawl.Game.Seams;

/// <summary>A bonus chest (its component is not built yet): the gun's ray hitting it on layer 19 is one hit.</summary>
public interface IBonusChest
{
    void ApplyDamage();
}
