/*
 * Checks the path from scene geometry to a walking agent: boxes are baked into a grid, the grid
 * answers position and path queries, and agents follow the paths as the host steps. The
 * constructor lays out a floor and a wall shared by all tests. A test adds any further boxes
 * before it calls Bake, because a bake sees only what is there at that moment. Agents use the grid
 * held by the navigation system, so some tests bake without keeping the result.
 */
using System.Numerics;
using Chromabrawl.Engine.Tests.Physics;

namespace Chromabrawl.Engine.Tests.Navigation;

public class NavigationTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly NavigationSystem navigation;

    public NavigationTests()
    {
        navigation = NavigationSystem.Of(host.World);
        // A 20 x 20 m floor whose top is at y = 0, and a wall across it with a gap at the +X end (x > 6).
        PhysicsScene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The wall covers x from -10 to 6 and z from -0.5 to 0.5. With an agent radius of 0.5 m,
        // the way through is open from about x = 6.5 to 9.5.
        PhysicsScene.Box("wall", new Vector3(-2, 1, 0), new Vector3(16, 2, 1));
    }

    public void Dispose() => host.Dispose();

    NavigationGrid Bake() => navigation.Bake(new NavigationBakeSettings { CellSize = 0.5f, AgentRadius = 0.5f });

    /// <summary>
    /// The position is set before the component is added, so the agent starts out at the place
    /// where it should join the grid.
    /// </summary>
    NavigationAgent Agent(Vector3 position)
    {
        var go = new GameObject("walker");
        go.Transform.Position = position;
        return go.AddComponent<NavigationAgent>();
    }

    [Fact]
    public void Bake_marks_floor_walkable_and_erodes_around_the_wall_and_the_rim()
    {
        var grid = Bake();
        // 20 m of floor in cells of 0.5 m.
        Assert.Equal(40, grid.Width);
        Assert.True(grid.IsOnGrid(new Vector3(-5, 0, -5)));
        Assert.False(grid.IsOnGrid(new Vector3(-5, 0, 0)), "under the wall");
        // The wall's face is at z = 0.5, so 0.8 is only 0.3 m away and is eroded, while 1.3 is 0.8
        // m away and stays walkable. The floor ends at x = 10, which rules out 9.8 in the same
        // way.
        Assert.False(grid.IsOnGrid(new Vector3(-5, 0, 0.8f)), "within the agent radius of the wall");
        Assert.True(grid.IsOnGrid(new Vector3(-5, 0, 1.3f)));
        Assert.False(grid.IsOnGrid(new Vector3(9.8f, 0, 5)), "within the agent radius of the floor's rim");
        Assert.True(grid.SamplePosition(new Vector3(-5, 0.5f, 0.6f), out var snapped, 1f));
        // The nearest free spot is the wall's face plus the agent radius, 0.5 + 0.5.
        Assert.Equal(1f, snapped.Z, 3);
        Assert.Equal(0f, snapped.Y, 3);
        // The point is 30 m beyond the rim, far outside the 2 m search.
        Assert.False(grid.SamplePosition(new Vector3(-5, 0, 40), out _, 2f));
    }

    [Fact]
    public void A_baker_made_after_a_scene_s_level_bakes_it_as_the_scene_wakes_and_agents_attach()
    {
        NavigationBaker baker = null!;
        NavigationAgent agent = null!;
        host.World.Scenes.Register("level", _ =>
        {
            var level = new GameObject("level").Transform;
            PhysicsScene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).Transform.SetParent(level);
            PhysicsScene.Box("pillar", new Vector3(2, 1, 2), new Vector3(1, 2, 1)).Transform.SetParent(level);
            // Outside the root: not part of the bake.
            PhysicsScene.Box("crate", new Vector3(-2, 0.5f, -2), new Vector3(1, 1, 1));
            // The agent is made before the baker and while there is no grid, so it can only join
            // once the bake has happened.
            agent = Agent(new Vector3(-3, 0, 3));
            baker = new GameObject("navigation").AddComponent<NavigationBaker>();
            baker.Settings = new NavigationBakeSettings { Root = level, CellSize = 0.5f, AgentRadius = 0.4f };
            // Neither adding the baker nor giving it settings may bake yet; that waits until the
            // scene wakes.
            Assert.Null(navigation.Grid);
        });
        host.LoadScene("level");

        Assert.Same(navigation.Grid, baker.Grid);
        Assert.NotNull(baker.Grid);
        Assert.False(baker.Grid.IsOnGrid(new Vector3(2, 0, 2)));
        // The crate stands here but is not under Root, so the floor below it stays walkable.
        Assert.True(baker.Grid.IsOnGrid(new Vector3(-2, 0, -2)));
        Assert.True(agent.SetDestination(new Vector3(3, 0, -3)));
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void A_path_goes_round_the_wall_through_the_gap_and_is_pulled_tight()
    {
        var grid = Bake();
        var path = new NavigationPath();
        Assert.True(grid.FindPath(new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), path));
        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        var corners = path.Corners;
        // The ends are the exact points asked for, not the centres of their cells.
        Assert.Equal(new Vector3(-5, 0, -5), corners[0]);
        Assert.Equal(new Vector3(-5, 0, 5), corners[^1]);
        // A path with one corner per cell would have dozens; so few show that it was straightened.
        Assert.InRange(corners.Count, 3, 5);
        Assert.True(corners.Max(c => c.X) > 6.4f, "the path must pass the wall's end: " + string.Join(" ", corners));
        for (int i = 1; i < corners.Count; i++) Assert.True(grid.IsStraightWalkable(corners[i - 1], corners[i]));
        // Round the wall end: about 2 x sqrt(11.5^2 + 5^2) plus a little for the rounding cells.
        Assert.InRange(path.Length, 25f, 27.5f);
    }

    [Fact]
    public void Copies_of_one_template_agent_walk_paths_of_their_own()
    {
        Bake();
        var template = GameObject.CreateTemplate("walker");
        template.AddComponent<NavigationAgent>();
        var a = EngineObject.Instantiate(template, new Vector3(-5, 0, -5), Quaternion.Identity).GetComponent<NavigationAgent>()!;
        var b = EngineObject.Instantiate(template, new Vector3(5, 0, -5), Quaternion.Identity).GetComponent<NavigationAgent>()!;

        // The first route goes round the wall, over 25 m, and the second is about 4.2 m long. If
        // the copies shared a path, the second call would overwrite the first agent's route.
        Assert.True(a.SetDestination(new Vector3(-5, 0, 5)));
        Assert.True(b.SetDestination(new Vector3(8, 0, -8)));
        host.RunSeconds(0.5f);

        Assert.NotSame(a.Corners, b.Corners);
        Assert.Equal(new Vector3(8, 0, -8), b.Destination);
        Assert.True(a.RemainingDistance > b.RemainingDistance);
    }

    [Fact]
    public void An_agent_arrives_within_its_stopping_distance_and_stops()
    {
        Bake();
        var agent = Agent(new Vector3(-5, 0, -5));
        agent.StoppingDistance = 1f;
        agent.Speed = 5f;
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(-5, 0, 5)));
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(NavigationPathStatus.Complete, agent.PathStatus);

        // Gathered inside the polling condition, so one step off the grid at any check along the
        // way keeps this false.
        bool stayedOnGrid = true;
        bool arrived = host.RunUntil(() =>
        {
            stayedOnGrid &= navigation.Grid!.IsOnGrid(agent.Transform.Position, 0.01f);
            // Being near enough is not sufficient: the agent must also have braked almost to a
            // halt.
            return agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity.Length() < 0.05f;
        }, 900);

        Assert.True(arrived);
        Assert.True(stayedOnGrid);
        float left = Vector3.Distance(agent.Transform.Position, new Vector3(-5, 0, 5));
        // The agent should rest about 1 m short; the range leaves room for braking slightly past
        // that mark.
        Assert.InRange(left, 0.8f, 1.05f);
        // Facing its last direction of travel (towards -X along the wall's far side).
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(new Vector3(-5, 0, 5) - new Vector3(6.5f, 0, 0.8f))) > 0.9f);
    }

    [Fact]
    public void Stopping_brakes_the_agent_and_clearing_it_resumes_the_path()
    {
        Bake();
        var agent = Agent(new Vector3(-5, 0, -5));
        agent.SetDestination(new Vector3(5, 0, -5));
        host.RunSeconds(1f);
        agent.IsStopped = true;
        host.RunSeconds(1f);
        var held = agent.Transform.Position;
        // Exactly zero, not merely slow, so the position below can be compared without a
        // tolerance.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        host.RunSeconds(0.5f);
        Assert.Equal(held, agent.Transform.Position);
        // No new destination is set: the path must have survived the stop.
        agent.IsStopped = false;
        Assert.True(host.RunUntil(() => agent.RemainingDistance < 0.01f, 600));
    }

    [Fact]
    public void An_unreachable_destination_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        // A closed pen of walls around (-5, 0, -5): its inside is walkable but cut off.
        PhysicsScene.Box("pen-n", new Vector3(-5, 1, -2), new Vector3(6, 2, 0.5f));
        PhysicsScene.Box("pen-s", new Vector3(-5, 1, -8), new Vector3(6, 2, 0.5f));
        PhysicsScene.Box("pen-w", new Vector3(-8, 1, -5), new Vector3(0.5f, 2, 6));
        PhysicsScene.Box("pen-e", new Vector3(-2, 1, -5), new Vector3(0.5f, 2, 6));
        Bake();
        var agent = Agent(new Vector3(2, 0, -5));
        Assert.True(agent.SetDestination(new Vector3(-5, 0, -5)));
        Assert.Equal(NavigationPathStatus.Partial, agent.PathStatus);
        Assert.True(host.RunUntil(() => agent.RemainingDistance < 0.01f, 900));
        var p = agent.Transform.Position;
        // The east wall's outer face is at x = -2 + 0.25 = -1.75. Adding the 0.5 m radius gives
        // -1.25, the closest an agent outside the pen can stand.
        Assert.InRange(p.X, -1.3f, -0.9f);
        Assert.InRange(p.Z, -5.5f, -4.5f);

        // A point far off the floor is refused outright, and the earlier path is dropped with it.
        Assert.False(agent.SetDestination(new Vector3(100, 0, 100)));
        Assert.Equal(NavigationPathStatus.Invalid, agent.PathStatus);
        Assert.False(agent.HasPath);
    }

    [Theory]
    [InlineData(0.3f, NavigationPathStatus.Complete)]
    [InlineData(1f, NavigationPathStatus.Partial)]
    public void A_raised_floor_is_reached_only_when_its_edge_is_a_step(float height, NavigationPathStatus expected)
    {
        // Centred at half its height, so the box rests on the floor and its top is at the given
        // height.
        PhysicsScene.Box("stage", new Vector3(5, height / 2f, -5), new Vector3(6, height, 6));
        var grid = Bake();
        var path = new NavigationPath();
        // FindPath also returns true for a partial path, so only Status tells whether the stage
        // was reached.
        Assert.True(grid.FindPath(new Vector3(-5, 0, -5), new Vector3(5, height, -5), path));
        Assert.Equal(expected, path.Status);
        // The probe's Y is 0, below the top of the stage, yet the height of the walkable surface
        // comes back.
        Assert.True(grid.TryGetHeight(new Vector3(5, 0, -5), out float floor));
        Assert.Equal(height, floor, 3);
    }

    [Fact]
    public void Warp_places_on_the_grid_and_an_agent_off_it_is_not_on_the_mesh()
    {
        var early = Agent(new Vector3(-5, 0, -5));
        Assert.False(early.IsOnNavMesh);
        // Without a grid the request is turned down with false; nothing is thrown.
        Assert.False(early.SetDestination(Vector3.Zero));
        Bake();
        // An agent that was waiting joins the new grid when the next frame runs.
        host.RunFrames(1);
        Assert.True(early.IsOnNavMesh);

        Assert.True(early.Warp(new Vector3(3, 1.5f, 5)));
        Assert.Equal(new Vector3(3, 0, 5), early.Transform.Position);
        // A failed warp also takes the agent off the mesh it was on.
        Assert.False(early.Warp(new Vector3(50, 0, 50)));
        Assert.False(early.IsOnNavMesh);

        // Enabling the agent again makes it join the grid at its new position, which drops it from
        // 0.3 to the floor.
        early.Enabled = false;
        early.Transform.Position = new Vector3(-4, 0.3f, -4);
        early.Enabled = true;
        Assert.True(early.IsOnNavMesh);
        Assert.Equal(0f, early.Transform.Position.Y, 4);
    }

    [Fact]
    public void Base_offset_lifts_the_object_above_the_floor()
    {
        Bake();
        var agent = Agent(new Vector3(-5, 1, -5));
        agent.BaseOffset = 1f;
        // Warp and SetDestination take points on the floor; the offset is added to the object's
        // own height.
        agent.Warp(new Vector3(-5, 0, -5));
        Assert.Equal(1f, agent.Transform.Position.Y, 4);
        agent.SetDestination(new Vector3(0, 0, -5));
        host.RunSeconds(3f);
        Assert.Equal(1f, agent.Transform.Position.Y, 4);
        // The object stays 1 m above its destination, so the remaining distance must leave the
        // offset out.
        Assert.True(agent.RemainingDistance < 0.01f);
    }
}
