using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// One hero's authored definition, loaded from content/heroes.json by <see cref="CharacterInventoryLoader"/>.
/// The gun kind is unique per hero and is the key that matches hero models, guns and catalogue entries.
/// The game reads it and never writes it.
/// </summary>
public sealed class Character
{
    public enum Weapon
    {
        AK47 = 0, FISTGUN = 1, BOWARROW = 2, SLINGSHOT = 3, PAINTCAN = 4, DUALPISTOLS = 5,
        RIFFLE = 6, SPINNER = 7, CROSSBOW = 8, FLAMETHROWER = 9, MACHINEGUN = 10, BAZOOKA = 11,
    }

    public string Name = "";

    /// <summary>Full-length picture (briefing, match start, summary, arcade screens).</summary>
    public Texture2D? FullBody;

    /// <summary>Head-and-shoulders picture (match HUD portrait, arcade match).</summary>
    public Texture2D? Halfbody;

    public Weapon weapon;
    public int price;
    public float Min_Health, Max_Health;
    public float Min_Damage, Max_Damage;
    public float Min_Speed, Max_Speed;

    /// <summary>The hero's model for the indoor end cut-scene; set by the scene that builds the models.</summary>
    public GameObject? GameOverPreb;

    /// <summary>The hero's colours: outfit, trim and skin, shared by the portraits and the primitive-built model.</summary>
    public Color BodyColor = CharacterLook.Default.Body;
    public Color AccentColor = CharacterLook.Default.Gun;
    public Color SkinColor = CharacterLook.Default.Skin;

    /// <summary>The colours for a primitive-built model of this hero: trousers a shade darker than the outfit, the gun in the trim colour.</summary>
    public CharacterLook Look => new(BodyColor, SkinColor, new Color(BodyColor.R * 0.55f, BodyColor.G * 0.55f, BodyColor.B * 0.55f), AccentColor);
}
