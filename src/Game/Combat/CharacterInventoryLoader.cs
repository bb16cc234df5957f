using System.Text.Json;
using Chromabrawl.Engine;
using static Chromabrawl.Game.Core.ContentJson;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Reads the hero catalogue from content/heroes.json, which the build copies next to the executable
/// (<see cref="DefaultPath"/>), and draws each hero's pictures (<see cref="HeroPortraits"/>). Everything is
/// checked on load and the first fault stops it with a <see cref="ContentException"/> naming the file, the
/// entry and the field. Layout: <c>{ "heroes": [ { "hero": 0, "name": "...", "weapon": "AK47", "price": 0,
/// "minHealth": 100, "maxHealth": 160, "minDamage": 5, "maxDamage": 15, "minSpeed": 5, "maxSpeed": 6,
/// "bodyColor": "#2E86DE", "accentColor": "#F1C40F", "skinColor": "#F5CBA7" }, ... ] }</c>: twelve heroes
/// numbered 0 to 11 in order, each with a gun kind of its own, hero 0 free.
/// </summary>
public static class CharacterInventoryLoader
{
    public const string FileName = "heroes.json";

    static readonly string[] Fields =
    [
        "hero", "name", "weapon", "price", "minHealth", "maxHealth", "minDamage", "maxDamage", "minSpeed", "maxSpeed",
        "bodyColor", "accentColor", "skinColor",
    ];

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public static CharacterInventory LoadDefault() => Load(DefaultPath);

    public static CharacterInventory Load(string path) => Parse(ContentJson.ReadFile(path), path);

    public static CharacterInventory Parse(string json, string file)
    {
        using var document = ContentJson.Parse(json, file);
        var root = document.RootElement;
        const string top = "document";
        CheckFields(root, file, top, "the document", ["heroes"]);
        var entries = Array(root, "heroes", file, top);
        int expected = P_CharacterConstants.HeroCount;
        if (entries.GetArrayLength() != expected)
            throw new ContentException(file, top, "heroes", $"must list {expected} heroes, found {entries.GetArrayLength()}");

        var heroes = new Character[expected];
        int index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            var hero = ReadHero(entry, index, file);
            int owner = System.Array.FindIndex(heroes, 0, index, h => h.weapon == hero.weapon);
            if (owner >= 0)
                throw new ContentException(file, Entry(index), "weapon", $"{hero.weapon} is already the gun kind of hero {owner}; every hero has its own");
            heroes[index++] = hero;
        }
        // Each hero's pictures depend on that hero alone, so they are drawn side by side.
        Parallel.For(0, heroes.Length, n => HeroPortraits.Paint(heroes[n], n));
        return new CharacterInventory { allcharacters = heroes };
    }

    static string Entry(int number) => $"hero {number}";

    static Character ReadHero(JsonElement element, int number, string file)
    {
        string entry = Entry(number);
        RequireObject(element, file, entry);
        CheckFields(element, file, entry, "a hero", Fields);
        int declared = Integer(element, "hero", file, entry);
        if (declared != number) throw new ContentException(file, entry, "hero", $"is {declared}; heroes must be numbered 0 to 11 in order");

        var hero = new Character { Name = Text(element, "name", file, entry) };
        string weapon = Text(element, "weapon", file, entry);
        var kinds = Enum.GetNames<Character.Weapon>();
        if (System.Array.IndexOf(kinds, weapon) < 0)
            throw new ContentException(file, entry, "weapon", $"\"{weapon}\" is not one of {string.Join(", ", kinds)}");
        hero.weapon = Enum.Parse<Character.Weapon>(weapon);

        hero.price = Integer(element, "price", file, entry);
        if (hero.price < 0) throw new ContentException(file, entry, "price", "must be 0 or more");
        if (number == 0 && hero.price != 0) throw new ContentException(file, entry, "price", "must be 0: every player owns hero 0");

        (hero.Min_Health, hero.Max_Health) = Range(element, "Health", file, entry);
        (hero.Min_Damage, hero.Max_Damage) = Range(element, "Damage", file, entry);
        (hero.Min_Speed, hero.Max_Speed) = Range(element, "Speed", file, entry);

        hero.BodyColor = Colour(element, "bodyColor", file, entry);
        hero.AccentColor = Colour(element, "accentColor", file, entry);
        hero.SkinColor = Colour(element, "skinColor", file, entry);
        return hero;
    }

    /// <summary>A stat's start value and upgrade ceiling ("min" + stat, "max" + stat), both above 0, start not above ceiling.</summary>
    static (float Min, float Max) Range(JsonElement element, string stat, string file, string entry)
    {
        float min = Number(element, "min" + stat, file, entry, allowZero: false);
        float max = Number(element, "max" + stat, file, entry, allowZero: false);
        if (max < min) throw new ContentException(file, entry, "max" + stat, $"is {max}, below min{stat} {min}");
        return (min, max);
    }

    static Color Colour(JsonElement element, string field, string file, string entry)
    {
        string text = Text(element, field, file, entry);
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException error)
        {
            throw new ContentException(file, entry, field, error.Message, error);
        }
    }
}
