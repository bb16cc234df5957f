/*
 * Exercises the rule that steps in when the hero's hit points fall below ten, along with the kit's
 * death and its invulnerability after a hit. ApplyDamage changes the hit points at once, while the
 * rule acts on the next frame, so the tests assert both before and after running one.
 */
namespace Chromabrawl.Game.Tests.Combat;

public class LowHealthRuleTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_fall_below_ten_pauses_and_offers_save_me_once_then_the_next_fall_fails_the_match()
    {
        var hero = world.Hero(health: 150f);
        // 12 minus 8 leaves 4, which is below ten; the next frame lifts it to 10, pauses and makes
        // the one offer.
        hero.Player.hitPoints = 12f;
        SummaryOutcome.Win = true;

        hero.Player.ApplyDamage(8f);
        Assert.Equal(4f, hero.Player.hitPoints);
        world.Host.RunFrames(1);

        Assert.Equal(10f, hero.Player.hitPoints);
        Assert.True(IHeroMatch.PauseGame);
        Assert.False(SummaryOutcome.Win);
        Assert.True(SaveMeOffer.isSaved);
        Assert.Equal(1, world.CopiesNamed("saveme(Clone)"));
        Assert.Equal(0, world.Failures);

        // Revived by the save-me video, then hit hard again once the short invulnerability has passed.
        hero.Player.hitPoints = 75f;
        // The pause is cleared so that the later assert can only see a new one. 75 minus 70 leaves
        // 5, and this second fall adds a failure instead of another offer.
        IHeroMatch.PauseGame = false;
        world.Host.RunSeconds(0.5f);
        hero.Player.ApplyDamage(70f);
        world.Host.RunFrames(1);

        Assert.Equal(10f, hero.Player.hitPoints);
        Assert.True(IHeroMatch.PauseGame);
        Assert.Equal(1, world.Failures);
        Assert.Equal(1, world.CopiesNamed("saveme(Clone)"));
    }

    [Fact]
    public void A_killing_hit_runs_the_kit_death_and_the_rule_takes_over_at_the_next_frame()
    {
        var hero = world.Hero(health: 150f);
        hero.Player.hitPoints = 20f;
        // Earlier sounds are dropped so that the death sound found below belongs to this hit.
        world.Audio.Started.Clear();

        hero.Player.ApplyDamage(25f);

        Assert.Equal(-5f, hero.Player.hitPoints);
        Assert.True(hero.Player.IsDying);
        Assert.Contains("kit death", world.Audio.Started);
        world.Host.RunFrames(1);
        Assert.Equal(10f, hero.Player.hitPoints);
        Assert.Equal(1, world.CopiesNamed("saveme(Clone)"));

        world.Host.RunSeconds(1.3f);
        Assert.False(hero.Player.IsDying);
    }

    [Fact]
    public void Hits_inside_the_invulnerability_are_absorbed()
    {
        var hero = world.Hero(health: 150f);

        hero.Player.ApplyDamage(30f);
        // The second hit lands with no time between, so 150 drops only to 120; after 0.3 seconds a
        // hit counts again and leaves 90.
        hero.Player.ApplyDamage(30f);
        Assert.Equal(120f, hero.Player.hitPoints);

        world.Host.RunSeconds(0.3f);
        hero.Player.ApplyDamage(30f);
        Assert.Equal(90f, hero.Player.hitPoints);
    }
}
