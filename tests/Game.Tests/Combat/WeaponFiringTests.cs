/*
 * Fires the hero's AK47 and checks its ray, rate of fire, ammunition, reload, pellets and impact
 * effects. The constructor sets up a fake match that counts display refreshes, then the hero, and
 * makes the gun the match's current weapon. Tests either call Fire directly for a single attempt
 * or hold a fire control and run the host to go through the input and timing. The camera ray
 * itself only harms scenery; an opponent it meets is marked, and the mark is handed to the pellet
 * spawned next.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Combat;

public class WeaponFiringTests : IDisposable
{
    readonly CombatWorld world = new();
    readonly Game.Content.HeroRig hero;
    readonly WeaponBehavior gun;
    readonly FakeHeroMatch match;

    public WeaponFiringTests()
    {
        match = new GameObject("Match").AddComponent<FakeHeroMatch>();
        hero = world.Hero();
        gun = hero.GunOf(Character.Weapon.AK47);
        // Without spread the ray follows the camera's forward line exactly, so it meets a target
        // placed on that line.
        gun.spread = 0f;
        match.CurrentWeapon = gun;
    }

    public void Dispose() => world.Dispose();

    GameObject Target(int layer)
    {
        var target = new GameObject("Target") { Layer = layer };
        // The target's centre is 12 m along the view and the box is 1 m deep, so its near face is
        // 11.5 m from the camera.
        target.Transform.Position = gun.cameraTransform!.Position + gun.cameraTransform.Forward * 12f;
        target.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        target.AddComponent<KitBreakable>().hitPoints = 100f;
        return target;
    }

    /// <summary>
    /// Layer 13 is marked and not damaged, layer 19 is neither marked nor damaged, and layers 0 and
    /// 1 are damaged and not marked.
    /// </summary>
    [Theory]
    [InlineData(13, true, false)]
    [InlineData(19, false, false)]
    [InlineData(0, false, true)]
    [InlineData(1, false, true)]
    public void The_camera_ray_marks_opponents_without_damage_and_damages_only_scenery(int layer, bool marked, bool damaged)
    {
        var target = Target(layer);

        gun.Fire();

        Assert.Equal(marked, ReferenceEquals(gun.rayHitObject, target));
        if (marked) Assert.True(Vector3.Distance(gun.cameraTransform!.Forward, gun.hitobjectDirection) < 1e-4f);
        Assert.Equal(damaged ? 100f - gun.damage : 100f, target.GetComponent<KitBreakable>()!.hitPoints);
        // The hit marker goes with damage done by the ray, so marking an opponent does not show
        // it.
        Assert.Equal(damaged, hero.Player.HitMarkerShowing);
    }

    sealed class Chest : Component, IBonusChest
    {
        public int Hits;
        public void ApplyDamage() => Hits++;
    }

    [Fact]
    public void A_ray_on_a_bonus_chest_hits_it_once()
    {
        // The target also carries a breakable, but on this layer the ray goes to the chest and
        // leaves no mark.
        var chest = Target(WeaponBehavior.BonusChestLayer).AddComponent<Chest>();

        gun.Fire();

        Assert.Equal(1, chest.Hits);
        Assert.Null(gun.rayHitObject);
    }

    [Fact]
    public void Held_fire_is_held_to_the_fire_rate_and_each_shot_takes_one_pellet_and_refreshes_the_display()
    {
        gun.fireRate = 0.3f;
        int before = gun.bulletsLeft;

        world.Host.Input.Press(Key.LeftControl);
        world.Host.RunSeconds(1f);

        // At 0.3 s between shots, one second holds shots at about 0, 0.3, 0.6 and 0.9 s, which
        // makes four.
        Assert.Equal(4, before - gun.bulletsLeft);
        Assert.Equal(4, match.Refreshes);
    }

    [Fact]
    public void Auto_fire_shoots_a_third_of_the_fire_rate_later()
    {
        gun.fireRate = 0.3f;
        int before = gun.bulletsLeft;

        gun.AutoFire();
        // A third of 0.3 s is 0.1 s, or 6 frames at 60 a second. Nothing may be fired after 5
        // frames, and exactly one shot by the 7th.
        world.Host.RunFrames(5);
        Assert.Equal(before, gun.bulletsLeft);
        world.Host.RunFrames(2);
        Assert.Equal(before - 1, gun.bulletsLeft);
    }

    sealed class AutoFireButton : Component, IAutoFireSwitch
    {
        public int Presses;
        public void AutoFireButtonListener() => Presses++;
    }

    [Fact]
    public void Out_of_pellets_pauses_once_opens_one_dialog_and_switches_auto_fire_off()
    {
        var button = new GameObject("Auto Fire").AddComponent<AutoFireButton>();
        Live<IAutoFireSwitch>.Current = button;
        GameConstants.AutoFire = true;
        // Both the clip and the reserve must be empty. With pellets in reserve the gun would
        // reload instead of opening the dialog.
        gun.bulletsLeft = 0;
        gun.ammo = 0;

        gun.Fire();
        gun.Fire();

        Assert.True(IHeroMatch.PauseGame);
        Assert.Equal(1, world.CopiesNamed("OutOfPallets(Clone)"));
        Assert.Equal(1, button.Presses);
        // The second call found the match paused: it vibrated and refreshed the display, and the empty gun shot nothing.
        Assert.Equal(1, match.Refreshes);
        Assert.Equal(1, world.Haptics.Count(h => h == HapticKind.LightImpact));
    }

    [Fact]
    public void Out_of_pellets_while_paused_opens_nothing()
    {
        // A match that is already paused takes the branch that only refreshes the display, and the
        // empty count stays at 0 rather than going negative.
        IHeroMatch.PauseGame = true;
        gun.bulletsLeft = 0;
        gun.ammo = 0;

        gun.Fire();

        Assert.Equal(0, world.CopiesNamed("OutOfPallets(Clone)"));
        Assert.Equal(1, match.Refreshes);
        Assert.Equal(0, gun.bulletsLeft);
    }

    [Fact]
    public void An_empty_clip_reloads_from_the_reserve_and_fires_nothing_meanwhile()
    {
        gun.bulletsLeft = 0;
        gun.ammo = 5;

        // With a reserve at hand this call starts the reload and shoots nothing.
        gun.Fire();
        Assert.True(gun.reloading);
        world.Host.RunSeconds(gun.reloadTime - 0.1f);
        // A shot tried just before the reload ends must neither fire nor upset it.
        gun.Fire();
        Assert.Equal(0, gun.bulletsLeft);

        world.Host.RunSeconds(0.2f);
        Assert.False(gun.reloading);
        // The clip receives the 5 pellets that the reserve loses, so none are gained or lost on
        // the way.
        Assert.Equal(5, gun.bulletsLeft);
        Assert.Equal(0, gun.ammo);
        Assert.Equal(0, world.CopiesNamed("OutOfPallets(Clone)"));
    }

    sealed class Pellet : Component, IRayHitCarrier
    {
        public GameObject? rayHitObject { get; set; }
    }

    [Fact]
    public void The_pellet_templates_cycle_and_a_spawned_pellet_takes_the_marked_opponent()
    {
        var weapon = new GameObject("Gun").AddComponent<WeaponBehavior>();
        // With no templates set, both calls must return without an error and leave the index at 0.
        weapon.SpawnPlayerPallatEffect(null);
        weapon.BulletNumberChange();
        Assert.Equal(0, weapon.bulletNumber);

        weapon.Bullet = [GameObject.CreateTemplate("Pellet A"), GameObject.CreateTemplate("Pellet B"), GameObject.CreateTemplate("Pellet C")];
        // Only template B can carry a mark, so the index is set to 1 before spawning.
        weapon.Bullet[1]!.AddComponent<Pellet>();
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            weapon.BulletNumberChange();
            seen.Add(weapon.bulletNumber);
        }
        // The index moves on before it is read and wraps at the length: 0 to 1, 1 to 2, 2 back to
        // 0.
        Assert.Equal([1, 2, 0], seen);

        var opponent = new GameObject("Opponent");
        weapon.bulletNumber = 1;
        weapon.rayHitObject = opponent;
        weapon.BulletInstantiatePoitn = new GameObject("Point");
        weapon.SpawnPlayerPallatEffect(null);

        var pellet = GameObject.Find("Pellet B(Clone)")!.GetComponent<Pellet>()!;
        Assert.Same(opponent, pellet.rayHitObject);
        // Spawning hands the mark over and clears it, so a later pellet cannot inherit an old
        // opponent.
        Assert.Null(weapon.rayHitObject);
    }

    [Fact]
    public void Impacts_show_where_shots_land_go_after_their_lifetime_and_are_reused()
    {
        // The target has to survive several seconds of fire, or the later shots would have nothing
        // to land on.
        Target(0).GetComponent<KitBreakable>()!.hitPoints = float.MaxValue;
        match.CurrentWeapon = null;
        // A clip this large keeps reloads from interrupting the steady fire.
        gun.bulletsLeft = 1000;
        // The search is run again on every call and includes inactive impacts, so it shows the
        // whole pool at that moment.
        var impacts = () => world.World.Objects.Where(o => o.IsAlive() && o.Name == gun.impactEffect!.Name + "(Clone)").ToArray();

        world.Host.Input.Press(MouseButton.Left);
        world.Host.RunSeconds(2f);
        var shown = impacts();
        // This holds the pellets left, not the shots fired; the difference taken further down
        // gives the shots of the second run.
        int shots = gun.bulletsLeft;
        world.Host.RunSeconds(2f);
        world.Host.Input.Release(MouseButton.Left);

        // An impact stays busy for its lifetime, so this many can overlap. With a lifetime of 1 s
        // and a shot every 0.3 s, for example, it is 4 + 1 = 5.
        int pool = (int)MathF.Ceiling(gun.impactLifetime / gun.fireRate) + 1;
        // More shots than the pool holds were fired in the second run, so the unchanged set of
        // objects below proves reuse.
        Assert.True(shots - gun.bulletsLeft > pool);
        Assert.Equal(pool, shown.Length);
        Assert.Equal(shown, impacts());
        var latest = impacts().Where(o => o.ActiveSelf).ToArray();
        Assert.NotEmpty(latest);
        // Measured along the view, the impacts must lie at the target's near face, 11.5 m away, or
        // slightly in front of it.
        Assert.All(latest, o => Assert.InRange(Vector3.Dot(o.Transform.Position - gun.cameraTransform!.Position, gun.cameraTransform.Forward), 11f, 11.6f));
        Assert.Contains(latest.SelectMany(o => o.GetComponentsInChildren<ParticleEmitter>()), e => e.ParticleCount > 0);

        // After the last lifetime the impacts are switched off but kept, ready for the next shots.
        world.Host.RunSeconds(gun.impactLifetime + 0.1f);
        Assert.All(impacts(), o => Assert.False(o.ActiveSelf));
    }
}
