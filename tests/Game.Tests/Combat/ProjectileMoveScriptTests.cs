/*
 * Fires pellets in a small range and checks what a contact does to opponents, scenery, sound and
 * the pellet itself. A test places its boxes or opponents, launches with Fire and steps frames
 * until contact; those that check for paint call AimAt before firing the pellet. Damage can reach
 * an opponent in two ways: through the object the gun's ray marked, or by the pellet striking the
 * opponent's body. Contact does not remove the pellet at once, so its fields can still be read
 * just after RunUntilContact.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class ProjectileMoveScriptTests : IDisposable
{
    readonly PelletRange range = new();

    public void Dispose() => range.Dispose();

    static readonly Vector3 Muzzle = new(0f, 1f, 0f);

    [Fact]
    public void A_pellet_whose_gun_marked_an_opponent_damages_it_on_striking_the_floor_and_paints_the_floor()
    {
        // The opponent stands about 7 metres from the landing point, so the pellet never touches
        // it. Damage can come only through rayHitObject.
        var opponent = PelletRange.Opponent(new Vector3(6f, 0.9f, 8f));
        var landing = new Vector3(0f, 0f, 4f);
        range.AimAt(landing);
        var pellet = range.Fire(Muzzle, landing, rayHitObject: opponent.GameObject);

        range.RunUntilContact(pellet);

        // A hero's hit: the damage is the hero's damage stat (none stored: 20), not the gun's 17.
        Assert.Equal(1, opponent.HitsTaken);
        Assert.Equal(PelletRange.RangeOpponent.StartHitPoints - CharacterDamage.DefaultHeroDamage, opponent.Damage.hitPoints);
        Assert.True(PelletRange.Painted(range.Floor));
        Assert.False(PelletRange.Painted(opponent.GameObject));
        // The mark is dropped once it has been used, so one pellet cannot charge the same opponent
        // twice.
        Assert.Null(pellet.rayHitObject);

        // The pellet outlives the contact by a frame or so, which is why the checks above can read
        // it and this one needs two more frames.
        range.Game.Host.RunFrames(2);
        Assert.False(pellet.IsAlive());
    }

    [Fact]
    public void A_remembered_opponent_destroyed_before_the_contact_takes_no_damage_and_the_floor_is_still_painted()
    {
        var opponent = PelletRange.Opponent(new Vector3(6f, 0.9f, 8f));
        var landing = new Vector3(0f, 0f, 4f);
        range.AimAt(landing);
        var pellet = range.Fire(Muzzle, landing, rayHitObject: opponent.GameObject);
        // The pellet must already be in flight with its mark when the opponent goes.
        // DestroyImmediate makes the reference dead before the contact rather than at the end of a
        // frame.
        range.Game.Host.RunFrames(2);
        EngineObject.DestroyImmediate(opponent.GameObject);

        range.RunUntilContact(pellet);

        Assert.Equal(0, opponent.HitsTaken);
        Assert.True(PelletRange.Painted(range.Floor));
    }

    [Fact]
    public void A_pellet_at_100_metres_per_second_stops_at_a_wall_a_tenth_of_a_metre_thick_and_paints_it()
    {
        // The wall's near face is at z 5 - 0.05 = 4.95. At 60 frames a second a pellet at 100 m/s
        // moves about 1.67 m a frame, over sixteen times the wall's thickness, so testing only its
        // position in each frame could miss the wall.
        var wall = PelletRange.Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.1f));
        range.AimAt(new Vector3(0f, 1f, 4.95f));
        var pellet = range.Fire(Muzzle, new Vector3(0f, 1f, 10f), speed: 100f);

        range.RunUntilContact(pellet);

        Assert.True(pellet.collided);
        Assert.Equal(0f, pellet.speed);
        float z = pellet.Transform.Position.Z;
        // The pellet's centre must rest at least its own radius in front of the face, with a
        // centimetre of tolerance. The lower bound rejects a stop well short of the wall.
        Assert.InRange(z, 4.8f, 4.95f - PelletTemplates.Radius + 0.01f);
        Assert.True(PelletRange.Painted(wall));
    }

    [Theory]
    [InlineData(Tags.Untagged, "Wall", true)]
    [InlineData(ProjectileMoveScript.BodyTag, "Wall", false)]
    [InlineData(Tags.Untagged, ProjectileMoveScript.HurdleBackName, false)]
    public void Scenery_struck_without_a_target_is_splashed_and_painted_except_a_body_or_the_hurdle_back(string tag, string name, bool splashed)
    {
        // The tag and the name are varied one at a time, so each is shown to suppress the splash
        // and the paint by itself.
        var wall = PelletRange.Box(name, new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.1f), tag);
        range.AimAt(new Vector3(0f, 1f, 4.95f));
        var pellet = range.Fire(Muzzle, new Vector3(0f, 1f, 10f));

        range.RunUntilContact(pellet);

        // Find gives null when there was no splash, and IsAlive accepts that as false, so the same
        // check serves both outcomes.
        var splash = GameObject.Find("Paint Splash(Clone)");
        Assert.Equal(splashed, splash.IsAlive());
        if (splash.IsAlive())
            Assert.Equal(PelletTemplates.PaintColours[0], splash.GetComponentInChildren<ParticleEmitter>()!.StartColor);
        Assert.Equal(splashed, PelletRange.Painted(wall));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_contact_sounds_only_while_sound_is_1_and_outlasts_the_pellet(int sound, bool heard)
    {
        // The value 2 shows that the setting is compared with 1 and not merely with zero.
        GameConstants.SetSound(sound);
        var pellet = range.Fire(Muzzle, new Vector3(0f, 0f, 4f));

        range.RunUntilContact(pellet);
        range.Game.Host.RunFrames(2);

        Assert.False(pellet.IsAlive());
        // The sound plays on an object of its own, so it can still be playing after the pellet has
        // been removed.
        var splat = GameObject.Find("One shot audio")?.GetComponent<AudioSource>();
        Assert.Equal(heard, splat.IsAlive() && splat.IsPlaying);
    }

    [Fact]
    public void A_pellet_passes_through_another_pellet_and_strikes_the_wall_behind_it()
    {
        var wall = PelletRange.Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.1f));
        // A pellet with speed 0 hangs at z 2.5, right in the line of the second one, and stays
        // there for the whole test.
        var standing = range.Fire(new Vector3(0f, 1f, 2.5f), new Vector3(0f, 1f, 10f), speed: 0f);
        range.AimAt(new Vector3(0f, 1f, 4.95f));
        var pellet = range.Fire(Muzzle, new Vector3(0f, 1f, 10f));

        range.RunUntilContact(pellet);

        // Stopping beyond z 4.5 means the moving pellet got past the one at 2.5 and was halted by
        // the wall, whose face is at 4.95.
        Assert.True(pellet.Transform.Position.Z > 4.5f, $"stopped at z {pellet.Transform.Position.Z}");
        Assert.True(PelletRange.Painted(wall));
        Assert.False(standing.collided);
        Assert.Equal(new Vector3(0f, 1f, 2.5f), standing.Transform.Position);
    }

    [Theory]
    [InlineData(false, ProjectileMoveScript.StoryLifetime)]
    [InlineData(true, ProjectileMoveScript.ArcadeLifetime)]
    public void A_pellet_that_touches_nothing_drops_its_trail_and_is_gone_after_its_lifetime(bool arcade, float lifetime)
    {
        // A live arcade match selects the arcade lifetime; without one the story lifetime applies.
        // It is put in place before the pellet is fired.
        if (arcade) Live<IArcadeMatch>.Current = new PelletRange.StandInArcade();
        var pellet = range.Fire(Muzzle, new Vector3(0f, 50f, 0f));
        // The trail is fetched now because the pellet that lists it will be gone when it is
        // checked.
        var trail = pellet.trails[0]!;
        float launched = Time.Now;

        // The frame budget is the lifetime at 60 frames a second plus 10 spare frames, so a pellet
        // that never expires fails here instead of looping forever.
        Assert.True(range.Game.Host.RunUntil(() => !pellet.IsAlive(), (int)(lifetime * 60f) + 10));

        Assert.InRange(Time.Now - launched, lifetime, lifetime + 3f / 60f);
        Assert.True(trail.IsAlive());
        // The trail is detached and stops emitting, so what is already drawn can fade out before
        // the trail object goes too, within 0.3 s.
        Assert.Null(trail.Transform.Parent);
        Assert.False(trail.GetComponent<TrailRenderer>()!.Emitting);
        range.Game.Host.RunSeconds(0.3f);
        Assert.False(trail.IsAlive());
    }

    /// <summary>
    /// Types 1 and 6 get the long ranges and hunt, types 3 and 10 hunt with their range left at 15,
    /// type 11 sends its group hunting, and type 5 does not react beyond taking the damage.
    /// </summary>
    [Theory]
    [InlineData(1, 2000f, true, false)]
    [InlineData(6, 2000f, true, false)]
    [InlineData(3, 15f, true, false)]
    [InlineData(10, 15f, true, false)]
    [InlineData(11, 15f, false, true)]
    [InlineData(5, 15f, false, false)]
    public void Striking_an_opponent_damages_it_and_alerts_its_behaviour_by_kind(int type, float shootRange, bool hunts, bool groupHunts)
    {
        var opponent = PelletRange.Opponent(new Vector3(0f, 0.9f, 5f), type);
        // The second member stands well off the pellet's line, so only an alert passed through the
        // members list can make it hunt.
        var member = PelletRange.Opponent(new Vector3(8f, 0.9f, 15f), type);
        // The list holds the struck opponent as well, yet in the type 11 row that one must not
        // start to hunt.
        opponent.Behaviour.members = [opponent.GameObject, member.GameObject];
        var pellet = range.Fire(Muzzle, new Vector3(0f, 1f, 10f));

        range.RunUntilContact(pellet);

        Assert.Equal(1, opponent.HitsTaken);
        var behaviour = opponent.Behaviour;
        Assert.Equal((shootRange, hunts, groupHunts), (behaviour.shootRange, behaviour.huntPlayer, member.Behaviour.huntPlayer));
        if (shootRange == ProjectileMoveScript.AlarmRange)
            Assert.Equal((2000f, 2000f), (behaviour.attackRange, behaviour.listenRange));
    }

    [Fact]
    public void Each_of_two_pellets_on_a_training_target_counts_once_and_deals_no_opponent_damage()
    {
        var target = PelletRange.Box("Hurdle", new Vector3(0f, 1f, 5f), new Vector3(2f, 1f, 0.2f), Painter.FleshTag);
        var training = target.AddComponent<PelletRange.RecordingTrainingTarget>();
        // The target has the flesh tag and an opponent's damage component too, so it could take
        // damage. The training component must take precedence.
        var damage = PelletRange.RangeOpponent.On(target);

        var first = range.Fire(Muzzle, new Vector3(0f, 1f, 10f));
        range.Game.Host.RunFrames(3);
        var second = range.Fire(new Vector3(0.3f, 1f, 0f), new Vector3(0.3f, 1f, 10f));
        range.RunUntilContact(first);
        range.RunUntilContact(second);
        // The extra frames give a pellet time to count a second time, which would push the total
        // above 2.
        range.Game.Host.RunFrames(3);

        Assert.Equal(2, training.Hits);
        Assert.Equal(0, damage.HitsTaken);
    }
}
