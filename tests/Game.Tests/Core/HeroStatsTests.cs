/*
 * Checks where hero stats come from: the inventory registry's catalogue when one exists, the
 * built-in table otherwise. setPlayer saves a hero's starting stats under keys made of the hero
 * number and the stat name, and getMaximumPlayer fills the static maxima.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Core;

public class HeroStatsTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 100f, 5f, 5f)]
    [InlineData(10, 450f, 40f, 3f)]
    [InlineData(11, 500f, 90f, 3f)]
    public void Without_the_registry_heroes_are_seeded_from_the_built_in_table(int hero, float health, float damage, float speed)
    {
        // Must run before the reads, since it writes the keys; hero 10 is then read back under
        // "10health", "10damage" and "10speed".
        P_CharacterConstants.setPlayer(hero);
        Assert.Equal((health, damage, speed),
            (P_CharacterConstants.getHealth(hero + "health"), P_CharacterConstants.getHealth(hero + "damage"), P_CharacterConstants.getHealth(hero + "speed")));
    }

    [Fact]
    public void With_the_registry_stats_come_from_the_catalogue_truncated()
    {
        var registry = new GameObject("Registry").AddComponent<P_InventoryScript>();
        // The fractions are chosen to tell truncation from rounding: 120.9 must give 120, and a
        // maximum speed of 7.8 must give 7.
        registry.characterInventory = new CharacterInventory
        {
            allcharacters = [new Character { Min_Health = 120.9f, Min_Damage = 7.5f, Min_Speed = 5.9f, Max_Health = 300.7f, Max_Damage = 44.2f, Max_Speed = 7.8f }],
        };
        P_CharacterConstants.setPlayer(0);
        P_CharacterConstants.getMaximumPlayer(0);
        Assert.Equal((120f, 7f, 5f), (P_CharacterConstants.getHealth("0health"), P_CharacterConstants.getHealth("0damage"), P_CharacterConstants.getHealth("0speed")));
        Assert.Equal((300, 44, 7f), (P_CharacterConstants.maximumHealth, P_CharacterConstants.maximumDamage, P_CharacterConstants.maximumSpeed));
    }

    [Fact]
    public void An_unknown_hero_leaves_the_maxima_as_they_were()
    {
        // Hero 9 sets the maxima first. Hero 12 then changes only playerno, so the values of hero
        // 9 are still there.
        P_CharacterConstants.getMaximumPlayer(9);
        P_CharacterConstants.getMaximumPlayer(12);
        Assert.Equal((500, 50, 7f, 12), (P_CharacterConstants.maximumHealth, P_CharacterConstants.maximumDamage, P_CharacterConstants.maximumSpeed, P_CharacterConstants.playerno));
    }
}
