/*
 * Checks how a hero's stats reach its components when it is set up in a combat world: speed
 * becomes walk and sprint speeds, health becomes both hit points and maximum, and the static
 * instances point at that hero's parts.
 */
using Chromabrawl.Game.Tests.Combat;

namespace Chromabrawl.Game.Tests.Match;

public class HeroStartTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Walking is the larger of speed minus 2 and 2: 3.5 would give 1.5 and is raised to 2, 7 gives
    /// 5, and 4 lands exactly on 2.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 2f, 3.5f)]
    [InlineData(7f, 5f, 7f)]
    [InlineData(4f, 2f, 4f)]
    public void The_speed_stat_sets_sprinting_and_walking_two_slower_but_never_below_two(float speed, float walk, float sprint)
    {
        var hero = world.Hero(speed: speed);

        Assert.Equal(walk, hero.Walker.walkSpeed);
        Assert.Equal(sprint, hero.Walker.sprintSpeed);
    }

    [Fact]
    public void The_health_stat_is_both_hit_points_and_maximum_and_the_statics_name_the_running_match()
    {
        var hero = world.Hero(health: 150f);

        Assert.Equal(150f, hero.Player.hitPoints);
        Assert.Equal(150f, hero.Player.maximumHitPoints);
        Assert.Same(hero.Player, FPSPlayer.instance);
        Assert.Same(hero.Input, InputControl.instance);
        Assert.Same(hero.Player, hero.Input.player);
        Assert.Same(hero.GunOf(Character.Weapon.AK47), WeaponBehavior.instance);
    }
}
