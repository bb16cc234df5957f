using Chromabrawl.Engine;

namespace Chromabrawl.Game;

/// <summary>
/// One hero's authored definition. The gun kind is unique per hero and is the key that matches hero
/// models, guns and catalogue entries. The game reads it and never writes it.
/// </summary>
public sealed class Character
{
    public enum Weapon
    {
        AK47 = 0, FISTGUN = 1, BOWARROW = 2, SLINGSHOT = 3, PAINTCAN = 4, DUALPISTOLS = 5,
        RIFFLE = 6, SPINNER = 7, CROSSBOW = 8, FLAMETHROWER = 9, MACHINEGUN = 10, BAZOOKA = 11,
    }

    public string Name = "";
    public Weapon weapon;
    public int price;
    public float Min_Health, Max_Health;
    public float Min_Damage, Max_Damage;
    public float Min_Speed, Max_Speed;

    /// <summary>The hero's model for the indoor end cut-scene.</summary>
    public GameObject? GameOverPreb;
}
