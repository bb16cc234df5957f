/*
 * Places pick-ups around the hero of a running story level and checks what each one gives, when it
 * is withheld and how its hints and drop effects end. The constructor opens the level and stops
 * the match from starting; At then puts a pick-up on the hero or at an offset. Frames or seconds
 * are run so that triggers and timers act, and the results are read from the hero, the guns, the
 * preferences and the HUD.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

/// <summary>Pick-ups in a story level, with the level's own opponents kept off so only the pick-ups act.</summary>
public sealed class PickUpTests : IDisposable
{
    readonly GameWorld game = new();
    readonly HeroRig hero;

    public PickUpTests()
    {
        hero = game.OpenStoryLevel(1, 2);
        // Without its count-down the match never switches its opponents on.
        EngineObject.Destroy(game.World.FindFirst<CountDownManager>()!.GameObject);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With no offset the pick-up lands on the hero, so it can be taken as soon as frames run.
    /// </summary>
    GameObject At(PickUps.Kind kind, Vector3? offset = null) =>
        PickUps.Place(kind, new GameObject("Level Part").Transform, hero.Root.Transform.Position + (offset ?? Vector3.Zero));

    PlayerManager Manager => PlayerManager.Instance!;

    [Fact]
    public void Standing_four_seconds_in_a_healer_adds_100_hit_points_and_leaving_early_restarts_the_count()
    {
        hero.Player.hitPoints = 150f;
        var healer = At(PickUps.Kind.Healer);
        game.Host.RunSeconds(2f);
        Assert.True(healer.IsAlive());

        // Moving the hero 4 metres away leaves the healer, and its timer must be back at 5.
        hero.Root.Transform.Position += new Vector3(0f, 0f, 4f);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(5f, healer.GetComponent<Healer>()!.timer);

        hero.Root.Transform.Position -= new Vector3(0f, 0f, 4f);
        // 2 seconds before leaving and 3.5 now make 5.5, so a healer that kept the old count would
        // be gone already. It goes between 3.5 and 4.2 seconds of the new stay, lifting 150 to
        // 250.
        game.Host.RunSeconds(3.5f);
        Assert.True(healer.IsAlive());
        game.Host.RunSeconds(0.7f);
        Assert.False(healer.IsAlive());
        Assert.Equal(250f, hero.Player.hitPoints);
    }

    [Fact]
    public void Something_else_leaving_a_healer_does_not_restart_the_heros_count()
    {
        var healer = At(PickUps.Kind.Healer).GetComponent<Healer>()!;
        game.Host.RunSeconds(1f);
        float left = healer.timer;

        var other = new GameObject("Pellet").AddComponent<SphereCollider>();
        // The exit is called directly and no frame runs before the assert, so the timer can be
        // compared exactly.
        healer.OnTriggerExit(other);

        Assert.Equal(left, healer.timer);
    }

    /// <summary>
    /// The limits are 11 shields and 10 ladders: a hero holding 10 shields is offered one and ends
    /// with 11, while one holding 11 sees the pick-up vanish.
    /// </summary>
    [Theory]
    [InlineData(PickUps.Kind.Shield, "Invisable", 11, false, 11)]
    [InlineData(PickUps.Kind.Shield, "Invisable", 10, true, 11)]
    [InlineData(PickUps.Kind.Ladder, "Ladders", 10, false, 10)]
    [InlineData(PickUps.Kind.Ladder, "Ladders", 9, true, 10)]
    public void Shield_and_ladder_pick_ups_are_offered_only_below_their_limits(PickUps.Kind kind, string key, int held, bool offered, int after)
    {
        Prefs.SetInt(key, held);
        // Placed 6 metres off so that a pick-up missing after two frames was withheld and not
        // taken.
        var pickUp = At(kind, new Vector3(0f, 0f, 6f));
        game.Host.RunFrames(2);
        Assert.Equal(offered, pickUp.IsAlive());

        // An offered pick-up is brought to the hero to be taken; a withheld one is already gone,
        // so both cases end with no pick-up left.
        if (offered) pickUp.Transform.Position = hero.Root.Transform.Position;
        game.Host.RunFrames(3);

        Assert.Equal(after, Prefs.GetInt(key));
        Assert.False(pickUp.IsAlive());
    }

    [Fact]
    public void The_first_ammunition_of_an_install_shows_its_hint_for_three_seconds_and_later_ones_add_30_silently()
    {
        var gun = Manager.CurrentWeapon!;
        int reserve = gun.ammo;
        At(PickUps.Kind.Ammo);
        game.Host.RunFrames(3);
        Assert.Equal(reserve + 30, gun.ammo);
        Assert.Equal("Ammo added", Manager.tutorialText!.Value);
        Assert.True(Manager.Ammo!.ActiveSelf);
        game.Host.RunSeconds(3.1f);
        Assert.False(Manager.Ammo.ActiveSelf);

        // The text is blanked so that a repeated hint would show up as a change; the reserve still
        // grows, to 60 above the start.
        Manager.tutorialText.Value = " ";
        At(PickUps.Kind.Ammo);
        game.Host.RunFrames(3);
        Assert.Equal(reserve + 60, gun.ammo);
        Assert.Equal(" ", Manager.tutorialText.Value);
    }

    [Fact]
    public void Two_grenade_pick_ups_give_two_grenades_and_the_first_hint_shows_once()
    {
        var grenades = hero.Weapons.GrenadeGun!;
        int before = grenades.ammo;

        At(PickUps.Kind.Grenade);
        // The small offset keeps both grenades within the hero's reach, so the two are taken in
        // the same few frames and neither may be lost.
        At(PickUps.Kind.Grenade, new Vector3(0.2f, 0f, 0f));
        game.Host.RunFrames(3);

        Assert.Equal(before + 2, grenades.ammo);
        Assert.Equal("Throw Grenade", Manager.tutorialText!.Value);
        Assert.Equal(1, GameConstants.GetTutoialPref(PickUpHints.Grenade));
    }

    /// <summary>
    /// The halo lasts 1.5 seconds with the hero 1.5 metres away and 2 seconds at 12 metres. It is
    /// checked 0.1 seconds either side of that moment.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 2f)]
    public void A_dropped_pick_up_shows_its_splat_and_halo_for_a_moment_and_the_halo_goes_sooner_once_the_hero_is_near(bool heroNear, float haloFor)
    {
        var at = hero.Root.Transform.Position + new Vector3(0f, RemoveBody.DropHeight, heroNear ? 1.5f : 12f);
        var drop = EngineObject.Instantiate(PickUps.Template(PickUps.Kind.Shield), at, Quaternion.Identity);
        var halo = drop.Transform.Find("Drop Flash")!.GameObject;
        var splat = drop.Transform.Find("Drop Splash")!.GameObject;
        Assert.Contains(splat.GetComponent<MeshRenderer>()!.Material.Color, PelletTemplates.PaintColours);
        game.Host.RunSeconds(haloFor - 0.1f);
        Assert.True(halo.IsAlive());
        game.Host.RunSeconds(0.2f);
        Assert.False(halo.IsAlive());
        // The waits add up to 2.2 seconds in both cases, by which time the splat must be gone
        // whatever the halo did.
        game.Host.RunSeconds(2.1f - haloFor);
        Assert.False(splat.IsAlive());
        // Near is not in: the pick-up itself waits to be taken.
        Assert.True(drop.IsAlive());
    }
}
