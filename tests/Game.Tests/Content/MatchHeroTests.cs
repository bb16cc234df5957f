/*
 * Follows the hero through a real match: the model that replaces its body, the gun that shoots,
 * the pellets that paint and the health bar that follows its hit points. The constructor opens the
 * level for each test case, so every test begins in play with its own world. Most tests then press
 * keys or buttons, or apply damage, and run the host until the effect shows in the animator, the
 * HUD or the paint layers.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Content;

/// <summary>The parts the match hero carries in "GamePlay" on episode 1 level 2, reached as a fresh install reaches it.</summary>
public class MatchHeroTests : IDisposable
{
    readonly GameWorld game = new();

    public MatchHeroTests()
    {
        Hero = game.OpenStoryLevel(1, 2);
        // Read only after the level is open, because the inventory service comes from the scenes
        // loaded on the way there.
        Selected = P_InventoryScript.instance!.characterInventory!.SelectedCharacter();
    }

    public void Dispose() => game.Dispose();

    HeroRig Hero { get; }
    Character Selected { get; }
    WeaponBehavior HeroGun => Hero.GunOf(Selected.weapon);

    [Fact]
    public void The_selected_heros_model_stands_in_for_the_body_and_its_gun_is_the_one_that_shows_and_shoots()
    {
        var model = MatchHero.Model(Hero);
        Assert.NotNull(model);
        Assert.True(model.Transform.IsChildOf(Hero.Root.Transform));
        Assert.Equal(Selected.weapon, model.GetComponent<WeaponStateBase>()!.myweapon);
        Assert.Null(Hero.Root.Transform.Find(HeroRig.BodyName));
        // The ray starts one unit above the model's origin and points straight down. Its mask has
        // every layer but the player's, so the hero's own colliders cannot be taken for the
        // ground.
        Assert.True(Physics.Raycast(model.Transform.Position + Vector3.UnitY, -Vector3.UnitY, out var ground, 3f, ~(1 << GameLayers.Player)));
        Assert.Equal(ground.Point.Y, model.Transform.Position.Y, 2);
        Assert.True(Vector3.Dot(model.Transform.Forward, Hero.Root.Transform.Forward) > 0.99f);

        Assert.Same(HeroGun, PlayerManager.Instance!.CurrentWeapon);
        // The rig's gun still does the shooting but must not be drawn, since the model carries a
        // visible gun of its own; with both enabled the hero would show two. Shots have to leave
        // from the visible one, so the bullet point hangs under it.
        Assert.All(HeroGun.weaponMesh!.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.False(r.Enabled));
        var look = HeroModels.GunSocket(model)!.Find(HeroModels.GunLookName)!;
        Assert.Contains(look.GetComponentsInChildren<MeshRenderer>(), r => r.Enabled && r.GameObject.ActiveInHierarchy);
        Assert.True(HeroGun.BulletInstantiatePoitn!.Transform.IsChildOf(look));
    }

    [Fact]
    public void Walking_firing_and_losing_hit_points_drive_the_models_animator()
    {
        var animator = MatchHero.Model(Hero)!.GetComponent<Animator>()!;
        game.Host.Input.Press(Key.W);
        game.Host.RunSeconds(0.5f);
        Assert.InRange(animator.GetFloat(HeroModels.Speed), HeroModels.WalkAbove, HeroModels.RunAbove);
        // During a cross-fade the new state is still the next one and becomes current only at its
        // end, so either counts.
        Assert.True(animator.CurrentStateInfo.IsName("Walk") || animator.NextStateInfo.IsName("Walk"));
        game.Host.Input.Release(Key.W);

        game.Host.Input.Press(MouseButton.Left);
        Assert.True(game.Host.RunUntil(() => animator.CurrentStateInfo.IsName("Fire") || animator.NextStateInfo.IsName("Fire"), maxFrames: 20));
        game.Host.Input.Release(MouseButton.Left);
        // Time for the shot's animation to finish, so that the hit starts from a settled state.
        game.Host.RunSeconds(0.6f);

        Hero.Player.ApplyDamage(10f);
        Assert.True(game.Host.RunUntil(() => animator.CurrentStateInfo.IsName("Hit") || animator.NextStateInfo.IsName("Hit"), maxFrames: 5));
    }

    [Fact]
    public void Every_gun_but_the_grenade_shares_the_pellets_and_holding_fire_paints_the_arena()
    {
        var pellets = HeroGun.Bullet;
        Assert.Equal(PelletTemplates.PaintColours.Length, pellets.Length);
        // Assert.Same compares references: the guns must hold the very same pellet array, with one
        // pellet per paint colour, and not equal copies.
        foreach (var gun in Hero.Guns)
            if (gun.Name == WeaponBehavior.GrenadeName) Assert.Empty(gun.Bullet);
            else Assert.Same(pellets, gun.Bullet);
        Assert.Same(Hero.Camera.GameObject, Painter.Instance!.GameObject);

        game.Host.Input.Press(MouseButton.Left);
        bool flew = false;
        Assert.True(game.Host.RunUntil(() =>
        {
            // Remembered across frames, since a pellet may be gone by the time its paint appears;
            // asking for both in the same frame could miss it.
            flew |= game.World.FindFirst<ProjectileMoveScript>() is not null;
            return flew && PaintedSomething();
        }, maxFrames: 60));
    }

    [Fact]
    public void The_hud_manages_the_match_and_its_health_bar_follows_the_hit_points()
    {
        var manager = PlayerManager.Instance!;
        Assert.Same(manager, Live<IHeroMatch>.Current);
        Assert.Same(Hero.Player, manager.player);
        Assert.Equal(PlayerManager.ObjectName, manager.GameObject.Name);

        Hero.Player.ApplyDamage(30f);
        game.Host.RunFrames(3);
        // The bar fills with damage, not with health: with a maximum of 100 and 70 points left it
        // would stand at 0.3. The assert after this one rules out a hit that never landed, where
        // both sides would be 0.
        Assert.Equal(1f - Hero.Player.hitPoints / manager.maximumHitPoints, manager.PlayerHealth!.FillAmount, 3);
        Assert.True(manager.PlayerHealth.FillAmount > 0f);
    }

    [Theory]
    [InlineData(MouseButton.Left)]
    [InlineData(MouseButton.Right)]
    public void Aiming_or_firing_holds_the_gun_level_along_the_models_forward(MouseButton button)
    {
        var model = MatchHero.Model(Hero)!;
        var muzzle = HeroModels.GunSocket(model)!.Find(HeroModels.GunLookName)!;
        game.Host.Input.Press(button);
        game.Host.RunSeconds(0.8f);

        // Rounding can push the dot product of two unit vectors just past 1, where Acos returns
        // NaN and the comparison would fail; the clamp prevents that.
        float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(muzzle.Forward, model.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(degrees < 20f, $"gun {degrees:F0} degrees off the model's forward");
    }

    bool PaintedSomething()
    {
        foreach (var renderer in game.World.FindAll<MeshRenderer>())
        {
            if (renderer.PaintLayer is not { } layer) continue;
            var pixels = layer.Texture.Pixels;
            // Pixels are groups of four values and only the fourth of each is read, at 3, 7, 11
            // and so on; a single one above zero is enough.
            for (int i = 3; i < pixels.Length; i += 4)
                if (pixels[i] > 0) return true;
        }
        return false;
    }
}
