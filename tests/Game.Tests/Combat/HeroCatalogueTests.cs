/*
 * Checks the hero catalogue from three sides: the shipped heroes and their stats, the lookup by
 * number or gun kind, and the refusal of damaged files. Registry creates the P_InventoryScript
 * that carries the loaded catalogue, and P_CharacterConstants supplies the stored hero number and
 * the stats. The fault cases bypass both and pass an edited copy of the shipped JSON straight to
 * CharacterInventoryLoader.Parse.
 */
using System.Text.Json.Nodes;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class HeroCatalogueTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    static CharacterInventory Registry() => new GameObject("Registry").AddComponent<P_InventoryScript>().characterInventory!;

    [Fact]
    public void The_shipped_catalogue_gives_twelve_heroes_their_own_gun_rising_prices_and_the_fallback_stats()
    {
        var heroes = Registry().allcharacters;
        Assert.Equal(12, heroes.Length);
        // Hero n carries the n-th gun kind of the enum, which is why the lookup test below expects
        // the crossbow at 8.
        Assert.Equal(Enum.GetValues<Character.Weapon>(), heroes.Select(h => h.weapon));
        Assert.Equal(0, heroes[0].price);
        // Pairs each hero with the next one, so equal prices fail too.
        Assert.All(heroes.Zip(heroes.Skip(1)), pair => Assert.True(pair.Second.price > pair.First.price));
        Assert.Equal(12, heroes.Select(h => h.Name).Distinct().Count());

        // The catalogue and the built-in tables must seed and bound every hero alike.
        var fromCatalogue = Enumerable.Range(0, heroes.Length).Select(Stats).ToArray();
        // With the registry gone, P_CharacterConstants has just its built-in tables to go by. The
        // first set had to be fixed by ToArray before this: a lazy query would run after the
        // removal and compare the tables with themselves.
        EngineObject.DestroyImmediate(P_InventoryScript.mInstance!.GameObject);
        Assert.Equal(fromCatalogue, Enumerable.Range(0, heroes.Length).Select(Stats));
    }

    /// <summary>
    /// Seeds hero n's stored stats and loads the ceilings, then reads both. The ceilings are static
    /// and belong to the hero asked for last, so they must be read before the next call.
    /// </summary>
    static (float, float, float, int, int, float) Stats(int n)
    {
        P_CharacterConstants.setPlayer(n);
        P_CharacterConstants.getMaximumPlayer(n);
        return (P_CharacterConstants.getHealth(n + "health"), P_CharacterConstants.getHealth(n + "damage"), P_CharacterConstants.getHealth(n + "speed"),
            P_CharacterConstants.maximumHealth, P_CharacterConstants.maximumDamage, P_CharacterConstants.maximumSpeed);
    }

    [Fact]
    public void Heroes_are_found_by_number_and_models_by_their_gun_kind()
    {
        var catalogue = Registry();
        P_CharacterConstants.saveSelectedPlayer(7);
        Assert.Same(catalogue.allcharacters[7], catalogue.SelectedCharacter());

        var model = new GameObject("Model");
        // A model without a WeaponStateBase has no gun kind to match, which gives -1.
        Assert.Equal(-1, catalogue.IndexOf(model));
        model.AddComponent<WeaponStateBase>().myweapon = Character.Weapon.CROSSBOW;
        Assert.Equal(8, catalogue.IndexOf(model));

        // Reverse lookup takes the first hero with the kind, whatever its position.
        var shuffled = new CharacterInventory { allcharacters = [catalogue.allcharacters[3], catalogue.allcharacters[8], catalogue.allcharacters[8]] };
        // The list holds heroes 3, 8 and 8, so the crossbow is found at position 1 and not at its
        // usual 8. Hero 0 with the AK47 is absent, hence -1.
        Assert.Equal((1, -1), (shuffled.IndexOf(model), shuffled.IndexOf(Character.Weapon.AK47)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(99)]
    public void A_stored_hero_number_outside_the_catalogue_means_hero_0_and_is_logged_once(int stored)
    {
        var catalogue = Registry();
        P_CharacterConstants.saveSelectedPlayer(stored);
        Assert.Same(catalogue.allcharacters[0], catalogue.SelectedCharacter());
        Assert.Equal(0, catalogue.SelectedHeroNumber());
        // Both lookups above met the bad number, yet one warning is allowed. The space after the
        // number keeps a longer number from matching.
        Assert.Single(game.Logged.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"hero number {stored} "));
    }

    [Fact]
    public void Portraits_are_repeatable_distinct_per_hero_and_in_the_heroes_colours()
    {
        // Loaded twice so that a hero's pictures can be compared between two loads.
        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        var again = CharacterInventoryLoader.LoadDefault().allcharacters;
        for (int n = 0; n < heroes.Length; n++)
        {
            var hero = heroes[n];
            Assert.Equal((HeroPortraits.FullBodyWidth, HeroPortraits.FullBodyHeight), (hero.FullBody!.Width, hero.FullBody.Height));
            Assert.Equal(again[n].FullBody!.Pixels, hero.FullBody.Pixels);
            Assert.Equal(again[n].Halfbody!.Pixels, hero.Halfbody!.Pixels);
            // Compares with the earlier heroes only, which covers each pair once: 66 pairs for
            // twelve heroes.
            for (int other = 0; other < n; other++)
            {
                Assert.NotEqual(heroes[other].FullBody!.Pixels, hero.FullBody.Pixels);
                Assert.NotEqual(heroes[other].Halfbody!.Pixels, hero.Halfbody.Pixels);
            }
            // Clear around the figure, the outfit on the belly, a skin-coloured forehead in the half-body picture.
            Assert.Equal(0, hero.FullBody.GetPixel(2, 2).A8);
            // Sampled 20 pixels beside the centre line.
            AssertClose(hero.BodyColor, hero.FullBody.GetPixel(HeroPortraits.FullBodyWidth / 2 + 20, 130));
            AssertClose(hero.SkinColor, hero.Halfbody.GetPixel(HeroPortraits.HalfbodySize / 2, 52));
        }
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and ignores alpha. The margin leaves
    /// room for rounding to 8 bits: three channels off by 1/255 each add up to about 0.012.
    /// </summary>
    static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.02f,
            $"expected {expected}, found {actual}");

    static JsonNode Shipped() => JsonNode.Parse(File.ReadAllText(CharacterInventoryLoader.DefaultPath))!;

    /// <summary>
    /// Returns the node inside the tree and not a copy, so edits made through it show up in root.
    /// </summary>
    static JsonObject Hero(JsonNode root, int n) => root["heroes"]![n]!.AsObject();

    [Theory]
    [InlineData("eleven heroes", "document", "heroes")]
    [InlineData("shared gun kind", "hero 5", "weapon")]
    [InlineData("unknown gun kind", "hero 2", "weapon")]
    [InlineData("gun kind as number", "hero 2", "weapon")]
    [InlineData("start above ceiling", "hero 4", "maxDamage")]
    [InlineData("negative price", "hero 6", "price")]
    [InlineData("hero 0 not free", "hero 0", "price")]
    [InlineData("zero speed", "hero 9", "minSpeed")]
    [InlineData("missing name", "hero 3", "name")]
    [InlineData("bad colour", "hero 7", "accentColor")]
    [InlineData("out of order", "hero 10", "hero")]
    [InlineData("misspelt field", "hero 1", "maxHelth")]
    public void A_bad_catalogue_names_the_file_the_entry_and_the_field(string fault, string entry, string field)
    {
        var root = Shipped();
        // A fault name without a case here would leave the catalogue intact, and the test would
        // then fail because nothing is thrown.
        switch (fault)
        {
            case "eleven heroes": root["heroes"]!.AsArray().RemoveAt(11); break;
            // This is hero 2's kind, and the later of the two heroes is the one reported.
            case "shared gun kind": Hero(root, 5)["weapon"] = "BOWARROW"; break;
            case "unknown gun kind": Hero(root, 2)["weapon"] = "LONGBOW"; break;
            // .NET's enum parsing accepts digits in a string, so a loader relying on it alone
            // would let this through.
            case "gun kind as number": Hero(root, 2)["weapon"] = "2"; break;
            // The start value is what changes, but the error is expected on the ceiling it now
            // exceeds.
            case "start above ceiling": Hero(root, 4)["minDamage"] = 31; break;
            case "negative price": Hero(root, 6)["price"] = -10; break;
            case "hero 0 not free": Hero(root, 0)["price"] = 100; break;
            case "zero speed": Hero(root, 9)["minSpeed"] = 0; break;
            case "missing name": Hero(root, 3).Remove("name"); break;
            case "bad colour": Hero(root, 7)["accentColor"] = "teal"; break;
            // The number must agree with the entry's position, and the error names the position,
            // 10.
            case "out of order": Hero(root, 10)["hero"] = 11; break;
            case "misspelt field": Hero(root, 1)["maxHelth"] = 200; break;
        }
        var error = Assert.Throws<ContentException>(() => CharacterInventoryLoader.Parse(root.ToJsonString(), "content/heroes.json"));
        Assert.Equal(("content/heroes.json", entry, field), (error.File, error.Entry, error.Field));
        // The message has to carry file, entry and field as well, for whoever sees nothing but the
        // text.
        Assert.StartsWith($"content/heroes.json: {entry}: field \"{field}\":", error.Message);
    }
}
