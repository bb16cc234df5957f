/*
 * Drives the hero's weapons through key input in a CombatWorld. The first test follows one grenade
 * from the key press, which ends the hint, to the burst that destroys a nearby crate. The second
 * checks which number keys put the hero's gun away and how setWeaponAgain brings it back.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Combat;

public class GrenadeThrowTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_throw_first_ends_the_grenade_hint_then_uses_a_grenade_that_bursts_on_the_scenery()
    {
        // Created before the hero: FakeHeroMatch makes itself the current IHeroMatch in Awake, and
        // the throw clears the hint through it.
        var match = new GameObject("Match").AddComponent<FakeHeroMatch>();
        match.TotoutorialBg = new GameObject("Hint Background");
        match.tutorialText = new GameObject("Hint").AddComponent<Text>();
        match.tutorialText.Value = "Throw a grenade!";
        match.Grenade = new GameObject("Grenade Button");
        var pulse = match.Grenade.AddComponent<Animator>();
        var hero = world.Hero();
        var grenades = hero.Weapons.GrenadeGun!;
        int carried = grenades.ammo;
        // Dropped rather than thrown, so it bursts beside the crate.
        hero.Weapons.throwSpeed = 0f;
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0.5f, 0.5f, -1.5f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<KitBreakable>().hitPoints = 10f;

        world.Host.Input.Press(Key.G);
        // The hint must be gone within this one frame; the ammo is checked half a second later.
        world.Host.RunFrames(1);
        world.Host.Input.Release(Key.G);

        Assert.False(match.TotoutorialBg.ActiveSelf);
        Assert.Equal(" ", match.tutorialText.Value);
        Assert.False(pulse.Enabled);
        world.Host.RunSeconds(0.5f);
        Assert.Equal(carried - 1, grenades.ammo);
        Assert.True(GameObject.Find("Frag Grenade Thrown(Clone)").IsAlive());

        // The grenade was still lying there after half a second; three more outlast its fuse.
        world.Host.RunSeconds(3f);
        Assert.False(GameObject.Find("Frag Grenade Thrown(Clone)").IsAlive());
        Assert.False(crate.IsAlive());
    }

    [Fact]
    public void The_grenade_gun_is_never_drawn_and_the_hero_gun_can_be_drawn_again()
    {
        var hero = world.Hero(weapon: Character.Weapon.BAZOOKA);
        var bazooka = hero.Weapons.weaponOrder[hero.Weapons.firstWeapon]!;

        world.Host.Input.Tap(Key.Alpha0);
        world.Host.RunSeconds(0.5f);
        // The grenade's key must leave the gun in hand.
        Assert.True(bazooka.ActiveSelf);

        world.Host.Input.Tap(Key.Alpha1);
        world.Host.RunSeconds(0.5f);
        Assert.False(bazooka.ActiveSelf);
        Assert.Equal(0, hero.Weapons.currentWeapon);

        hero.Weapons.setWeaponAgain();
        // The call merely starts the switch, so the gun's own state is checked after half a
        // second.
        Assert.True(hero.Weapons.switching);
        world.Host.RunSeconds(0.5f);
        Assert.True(bazooka.ActiveSelf);
        Assert.False(hero.Weapons.switching);
    }
}
