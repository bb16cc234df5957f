/*
 * Covers two helpers of the opponents' movement: AutoPatrolPoints, which scatters named spots
 * around the hero and then disables itself, and EnemyMover, which takes a decoy to its
 * destination. Both work over game time, so the tests run the host for a number of frames or
 * seconds and then read the state. Floors, the navigation bake and the settings have to exist
 * before the component that needs them is activated or copied.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Opponents;

public class PatrolPointsAndDecoysTests : IDisposable
{
    readonly GameWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sets the count and the hero while the holder is inactive, so the scatterer doesn't start
    /// without them.
    /// </summary>
    AutoPatrolPoints Scatterer(int spots)
    {
        var holder = new GameObject("Patrol Points");
        holder.SetActive(false);
        var points = holder.AddComponent<AutoPatrolPoints>();
        points.numberOfPlacingSpots = spots;
        points.Player = new GameObject("Hero").Transform;
        holder.SetActive(true);
        return points;
    }

    [Fact]
    public void With_no_spots_to_place_the_scatterer_disables_itself_after_a_tenth_of_a_second()
    {
        var points = Scatterer(0);
        // Three frames are about 0.05 s at 60 frames a second, still short of the tenth; the 0.15
        // s that follow go past it.
        game.Host.RunFrames(3);
        Assert.True(points.Enabled);

        game.Host.RunSeconds(0.15f);

        Assert.False(points.Enabled);
        Assert.Empty(points.spotsList);
    }

    [Fact]
    public void Spots_land_on_the_floor_20_to_25_metres_off_and_without_a_floor_the_scatterer_gives_up()
    {
        var floor = new GameObject("Floor") { Tag = AutoPatrolPoints.FloorTag };
        // Half a metre down puts the top of the one-metre-thick box at height 0. Its 100 m width
        // reaches 50 m each way, well beyond the 25 m limit.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var points = Scatterer(3);
        points.Player!.Position = new Vector3(0f, 1f, 0f);

        // Disabling itself is the scatterer's sign that it has finished, whether or not it placed
        // all its spots.
        Assert.True(game.Host.RunUntil(() => !points.Enabled, 60 * 10));

        Assert.Equal(["Spot0", "Spot1", "Spot2"], points.spotsList.Select(s => s.Name));
        // The hero stands at X = 0, so the absolute X is the sideways distance, to either side.
        Assert.All(points.spotsList, s => Assert.InRange(MathF.Abs(s.Transform.Position.X), 20f, 25f));

        // Removed at once, so the next scatterer can't still find the floor by its tag.
        EngineObject.DestroyImmediate(floor);
        var stranded = Scatterer(1);
        // Allows 0.1 s, or 6 frames, for each try, plus five tries to spare.
        Assert.True(game.Host.RunUntil(() => !stranded.Enabled, (int)(60 * 0.1f * (AutoPatrolPoints.MaxTries + 5))));
        Assert.Empty(stranded.spotsList);
    }

    [Fact]
    public void A_decoy_runs_to_its_destination_and_idles_there()
    {
        new GameObject("Ground").AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 40f);
        // Baked once the ground collider exists and before the decoy is copied, so the decoy has a
        // surface to find its way on.
        NavigationSystem.Of(game.World).Bake(new NavigationBakeSettings { Area = new Bounds(new Vector3(-20f, -1f, -20f), new Vector3(20f, 3f, 20f)) });
        var template = OpponentContent.Of(game.World).Decoy;
        // Written to the template, so the copy already has its destination when it starts.
        template.GetComponent<EnemyMover>()!.Destination = new Vector3(6f, 0f, 0f);
        var decoy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var mover = decoy.GetComponent<EnemyMover>()!;

        game.Host.RunFrames(3);
        // Animation state 2 goes with moving; it drops back to 0 on arrival.
        Assert.Equal((EnemyMover.MoveState.MOVING, 2), (mover.moveState, mover.Animator!.GetInteger(AI.AnimState)));
        Assert.True(decoy.CompareTag(EnemyMover.DecoyTag));

        game.Host.RunSeconds(4f);
        // Ending within 1 m of a point 6 m away means at least 5 m covered in the time run.
        Assert.True(Vector3.Distance(decoy.Transform.Position, new Vector3(6f, 0f, 0f)) <= 1f);
        Assert.Equal(0, mover.Animator.GetInteger(AI.AnimState));
    }
}
