namespace Chromabrawl.Game.Seams;

/// <summary>A bonus chest (<c>BoxAI</c>): the gun's ray hitting it on layer 19 is one hit.</summary>
public interface IBonusChest
{
    void ApplyDamage();
}
