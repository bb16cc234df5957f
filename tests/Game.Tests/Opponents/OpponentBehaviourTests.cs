/*
 * Checks how opponents patrol, notice the hero, chase, shoot, give up and hide, on the flat floor
 * of an OpponentArena. Spot creates an opponent of a given kind, with or without a route, and the
 * tests then either let time run or call one sensing or choosing method directly. Where only one
 * rule matters, the state behind it is written by hand, such as the time of the last hit or shot.
 * Positions, agent destination and speed, and the opponent's own fields show the result. Changes
 * to the template must come before Spot, since it copies the template.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Tests.Opponents;

public class OpponentBehaviourTests : IDisposable
{
    readonly OpponentArena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Read afresh on each use, because several tests move the hero.
    /// </summary>
    Vector3 Hero => arena.Rig.Root.Transform.Position;

    [Fact]
    public void A_patrol_of_three_waypoints_walks_them_back_and_forth()
    {
        // The spot stands short of the first waypoint, so the walk starts by reaching it.
        var opponent = arena.Spot(PETROLLING_NOCHASE, 14f, 24f, 90f, (20f, 24f), (24f, 24f), (28f, 24f));
        var points = opponent.waypointGroup!.wayPoints;
        // Waypoints are counted from 1 here. An opponent without a waypoint would show as 0, since
        // IndexOf then returns -1.
        var visited = new List<int> { points.IndexOf(opponent.curWayPoint!) + 1 };

        // The walk is sampled every frame and only changes are kept, so six entries cover one way
        // out, the turn and the start of the second turn. The cap of 3600 frames ends the loop if
        // the opponent gets stuck.
        for (int frame = 0; frame < 60 * 60 && visited.Count < 6; frame++)
        {
            arena.Host.RunFrames(1);
            int now = points.IndexOf(opponent.curWayPoint!) + 1;
            if (now != visited[^1]) visited.Add(now);
        }

        Assert.Equal([1, 2, 3, 2, 1, 2], visited);
    }

    [Fact]
    public void With_a_single_waypoint_the_opponent_walks_there_and_stands_watch()
    {
        var opponent = arena.Spot(PETROLLING_NOCHASE, 20f, 20f, 90f, (24f, 20f));

        arena.Host.RunSeconds(12f);

        Assert.True(Vector3.Distance(opponent.Transform.Position, new Vector3(24f, 0f, 20f)) < opponent.pickNextDestDist);
        // The waypoint replaces the spawn point as the place the opponent guards.
        Assert.Equal(new Vector3(24f, 0f, 20f), opponent.startPosition);
        arena.Host.RunSeconds(3f);
        Assert.Equal(0, opponent.AnimatorComponent!.GetInteger(AI.AnimState));
    }

    [Fact]
    public void A_first_waypoint_past_the_route_makes_the_opponent_stand_watch_where_it_is()
    {
        // The index lies past a route of two points. It is set on the template because the copy
        // needs it from its first frame.
        arena.Template.GetComponent<AI>()!.firstWaypoint = 5;
        var opponent = arena.Spot(PETROLLING_NOCHASE, 20f, 20f, 90f, (24f, 20f), (28f, 20f));

        arena.Host.RunSeconds(3f);

        Assert.Null(opponent.curWayPoint);
        Assert.True(Vector3.Distance(opponent.Transform.Position, new Vector3(20f, 0f, 20f)) < 0.5f);
    }

    /// <summary>
    /// The opponent at z = 40 and the hero at z = 25 are 15 m apart, well inside the range of 30,
    /// so crouching alone decides.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_crouching_player_at_15_metres_is_not_picked_as_target_at_a_working_range_of_30(bool crouched, bool targeted)
    {
        var opponent = arena.Spot(OFF, 0f, 40f);
        arena.Rig.Root.Transform.Position = new Vector3(0f, 0f, 25f);
        arena.Rig.Walker.crouched = crouched;
        // Any target picked during the spawn is dropped, so the assertion sees only what the next
        // call chooses.
        opponent.target = null;

        arena.Registry.FindClosestTarget(opponent, opponent.Transform.Position, 30f, 2);

        Assert.Equal(targeted, opponent.target == arena.Rig.Root.Transform);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_player_behind_the_opponent_is_seen_only_when_sprinting_or_within_six_seconds_of_a_hit(bool sprinting, bool hit, bool seen)
    {
        // The opponent at 10 m faces away from the hero.
        var opponent = arena.Spot(OFF, 0f, 10f, yaw: 0f);
        arena.Host.RunSeconds(1f);
        // The target is given by hand, because CanSeeTarget judges an existing target and the
        // opponent is looking away.
        opponent.target = arena.Rig.Root.Transform;
        opponent.targetEyeHeight = 0.45f;
        arena.Rig.Walker.sprintActive = sprinting;
        // Stamping the current time has the effect of a fresh hit without taking any hit points.
        if (hit) opponent.attackedTime = arena.World.Time.Time;

        opponent.CanSeeTarget();

        Assert.Equal((seen, !seen), (opponent.targetVisible, opponent.playerIsBehind));
    }

    /// <summary>
    /// The first row meets all conditions; the others break one each: 2.5 s is too long ago, the
    /// gun is silent, or 35 m is too far.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 10f, false, true)]
    [InlineData(2.5f, 10f, false, false)]
    [InlineData(1.5f, 10f, true, false)]
    [InlineData(1.5f, 35f, false, false)]
    public void A_shot_is_heard_within_listening_range_for_two_seconds_unless_the_gun_is_silent(float ago, float distance, bool silent, bool heard)
    {
        var opponent = arena.Spot(OFF, 0f, distance, yaw: 0f);
        arena.Host.RunSeconds(1f);
        var gun = arena.Rig.Weapons.CurrentGun!;
        gun.silentShots = silent;
        // The shot is backdated instead of fired, so its age is exact and no bullet is involved.
        gun.shootStartTime = arena.World.Time.Time - ago;

        opponent.CanSeeTarget();

        Assert.Equal(heard, opponent.heardPlayer);
        // Hearing the shot also puts the opponent on alert for a fixed time from now.
        if (heard) Assert.Equal(arena.World.Time.Time + AI.AlertSeconds, opponent.timeout, 3);
    }

    [Fact]
    public void A_visible_player_at_10_metres_is_turned_to_and_shot()
    {
        // The hero lies at yaw 180 from here, so the opponent starts 60 degrees off and has to
        // turn.
        var opponent = arena.Spot(OFF, 0f, 10f, yaw: 120f);
        var attack = opponent.GetComponent<NpcAttack>()!;
        // A dead-straight shot, so the hit shows in the hero's hit points.
        attack.spread = 0f;

        arena.Host.RunSeconds(3f);
        Assert.True(attack.ShotCount > 0);

        var toHero = Vector3.Normalize(Hero - opponent.Transform.Position);
        // A dot product above 0.99 means facing the hero to within about 8 degrees.
        Assert.True(Vector3.Dot(opponent.Transform.Forward, toHero) > 0.99f);
        Assert.True(arena.Rig.Player.hitPoints < OpponentArena.HeroHitPoints);
    }

    [Fact]
    public void A_visible_player_at_20_metres_is_approached_at_run_speed()
    {
        var opponent = arena.Spot(OFF, 0f, 20f);

        arena.Host.RunSeconds(2.5f);

        // Starting from z = 20, this takes an approach of more than 3 m.
        Assert.True(opponent.Transform.Position.Z < 17f, $"still at {opponent.Transform.Position.Z}");
        Assert.Equal(opponent.runSpeed, opponent.agent!.Speed);
    }

    [Fact]
    public void A_player_who_gets_beyond_the_working_range_during_an_attack_is_given_up_and_the_opponent_walks_home()
    {
        var opponent = arena.Spot(OFF, 0f, 20f);
        arena.Host.RunSeconds(2f);
        // The chase has to be under way first, or the walk home below would prove nothing.
        Assert.True(Vector3.Distance(opponent.agent!.Destination, Hero) < 2f);

        // The hero jumps to 45 m from the opponent's starting place.
        arena.Rig.Root.Transform.Position = new Vector3(0f, 0f, -25f);
        arena.Host.RunSeconds(1f);

        Assert.True(Vector3.Distance(opponent.agent.Destination, opponent.startPosition) < 1f);
        Assert.Equal(opponent.walkSpeed, opponent.agent.Speed);
    }

    /// <summary>
    /// The pursuit is checked at 5 s and at 7 s, on both sides of the six-second limit. For the
    /// returning kind the first check is skipped, and it must have turned away within 1 s.
    /// </summary>
    [Theory]
    [InlineData(OFF, 5f, 7f)]
    [InlineData(STATIC_CHASE_RETURN, 0f, 1f)]
    public void Losing_sight_of_the_player_ends_the_pursuit_six_seconds_after_the_last_sighting_except_for_chase_return(
        EnemyGenerator.AIType kind, float stillAfter, float goneAfter)
    {
        var opponent = kind == STATIC_CHASE_RETURN
            ? arena.Spot(kind, 0f, 14f, 180f, (0f, 14f), (0f, 15f))
            : arena.Spot(kind, 0f, 14f);
        // Six seconds count from the last sighting, so the opponent must have seen the hero before
        // the hero vanishes.
        Assert.True(arena.Host.RunUntil(() => opponent.targetVisible, 180));
        // The hero steps into a walled pen the opponent can neither see into nor enter.
        var pen = new Vector3(-10f, 0f, 0f);
        // Each wall is 5.5 m long and reaches 2.75 m from the centre, the outer face of its
        // neighbours, so the corners leave no gap.
        arena.Wall(pen + new Vector3(0f, 1.5f, 2.5f), new Vector3(5.5f, 3f, 0.5f));
        arena.Wall(pen + new Vector3(0f, 1.5f, -2.5f), new Vector3(5.5f, 3f, 0.5f));
        arena.Wall(pen + new Vector3(2.5f, 1.5f, 0f), new Vector3(0.5f, 3f, 5.5f));
        arena.Wall(pen + new Vector3(-2.5f, 1.5f, 0f), new Vector3(0.5f, 3f, 5.5f));
        arena.Rig.Root.Transform.Position = pen;
        // The grid was baked without the pen, so it is baked again to keep paths from leading
        // through the walls.
        arena.Bake();
        float lost = arena.World.Time.Time;

        if (stillAfter > 0f)
        {
            arena.Host.RunSeconds(stillAfter);
            Assert.True(Vector3.Distance(opponent.agent!.Destination, pen) < 5f, "stopped pursuing early");
        }
        // Only the remaining time is run: 7 - 5 = 2 s after the early check, or the full 1 s
        // without it.
        arena.Host.RunSeconds(goneAfter - (arena.World.Time.Time - lost));
        // The starting place at (0, 14) is about 17 m from the pen, so more than 8 m clearly tells
        // going home from chasing.
        Assert.True(Vector3.Distance(opponent.agent!.Destination, pen) > 8f, "still pursuing");
    }

    /// <summary>
    /// With the sixfold rule, 180 and 90 stand for attack ranges of 30 and 15. The kinds expected
    /// at 20 and 15 keep their normal range in spite of the hit.
    /// </summary>
    [Theory]
    [InlineData(STATIC, false, 180f)]
    [InlineData(PETROLING_CHASE_RETURN, false, 20f)]
    [InlineData(PETROLLING_NOCHASE, true, 15f)]
    [InlineData(PETROLLING_CHASE_HUNT, true, 90f)]
    public void Within_six_seconds_of_a_hit_the_working_range_is_six_times_the_attack_range_unless_the_kind_keeps_it(
        EnemyGenerator.AIType kind, bool patrols, float range)
    {
        var opponent = kind == STATIC ? arena.Spot(kind, 20f, 25f, 0f) : arena.Spot(kind, 20f, 25f, 90f, (20f, 25f), (28f, 25f));
        if (!patrols)
        {
            // Starting StandWatch directly makes sure that this routine is the one updating the
            // range.
            opponent.StopAllRoutines();
            opponent.StartRoutine(opponent.StandWatch());
        }
        // No one to notice: the ranges alone change.
        arena.Rig.Root.SetActive(false);

        opponent.attackedTime = arena.World.Time.Time;
        arena.Host.RunSeconds(0.7f);
        Assert.Equal(range, opponent.attackRangeAmt);

        // By now 6.7 s have passed since the hit, so the range must be back to normal.
        arena.Host.RunSeconds(6f);
        Assert.Equal(opponent.attackRange, opponent.attackRangeAmt);
    }

    [Theory]
    [InlineData(LevelBase.Mode.HIDE, false)]
    [InlineData(LevelBase.Mode.ELEMINATION, true)]
    public void A_hunting_static_opponent_runs_at_the_player_only_in_an_elimination_level(LevelBase.Mode mode, bool moves)
    {
        new GameObject("LevelGenerator").AddComponent<LevelGenerator>();
        // The level mode is static and must be set before the opponent starts to act on it.
        LevelGenerator.currentLEVEL = new LevelBase { mode = mode };
        var opponent = arena.Spot(STATIC, 0f, 25f);
        opponent.huntPlayer = true;

        arena.Host.RunSeconds(3f);

        Assert.Equal(moves, opponent.Transform.Position.Z < 22f);
    }

    [Fact]
    public void A_hunter_never_turns_back_however_far_the_player_goes()
    {
        var opponent = arena.Spot(HUNT, 20f, 25f);
        // This puts the hero about 67 m away, so ending below 40 m takes a real chase.
        arena.Rig.Root.Transform.Position = new Vector3(-25f, 0f, -25f);

        arena.Host.RunSeconds(6f);

        Assert.Same(arena.Rig.Root.Transform, opponent.target);
        Assert.Equal(2, opponent.factionNum);
        Assert.True(Vector3.Distance(opponent.Transform.Position, Hero) < 40f);
    }

    [Fact]
    public void A_target_straight_along_an_axis_is_still_turned_to()
    {
        var opponent = arena.Spot(OFF, 20f, 20f, yaw: 0f);
        // The opponent's own routines are stopped so that nothing else turns it.
        opponent.StopAllRoutines();

        // The point differs from the opponent's position in x only, so the z part of the direction
        // is exactly zero. The turn needed is 90 degrees, from +z to +x.
        opponent.StartRoutine(opponent.RotateTowards(new Vector3(28f, 0f, 20f), 20f, 2f, false));
        arena.Host.RunSeconds(1f);

        Assert.True(Vector3.Dot(opponent.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    /// <summary>
    /// With six points the fourth nearest is index 3, at 14 m. With three there is no fourth, so
    /// the farthest wins, index 2 at 11 m.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void The_hide_point_is_the_fourth_nearest_the_player_or_the_farthest_of_fewer(int count, int chosen)
    {
        var opponent = arena.Spot(OFF, 20f, 20f);
        var points = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = new GameObject("Hide " + i) { Tag = AI.HidePositionTag };
            // The points move away from the hero at the origin in steps of 3 m, so index order is
            // also distance order.
            points[i].Transform.Position = new Vector3(0f, 0f, 5f + 3f * i);
        }
        opponent.hidepositions = points;

        opponent.maxDistanceHidePoint();

        Assert.Same(points[chosen], opponent.currentHidePoint);
    }
}
