using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Navigation of one world: holds the current <see cref="NavigationGrid"/> and moves every enabled
/// <see cref="NavigationAgent"/> after Update each frame. Bake a level once it is built:
/// <c>NavigationSystem.Of(world).Bake(settings)</c>; agents enabled before a grid exists attach to it when it
/// arrives, and replacing the grid drops their paths.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    readonly List<NavigationAgent> agents = [];
    NavigationGrid? grid;

    public static NavigationSystem Of(World world) => world.GetOrAddSystem<NavigationSystem>();

    public NavigationGrid? Grid
    {
        get => grid;
        set
        {
            grid = value;
            Version++;
        }
    }

    internal int Version { get; private set; }

    public NavigationGrid Bake(NavigationBakeSettings settings) => Grid = NavigationGrid.Bake(settings);

    public bool SamplePosition(Vector3 position, out Vector3 onGrid, float maxDistance)
    {
        onGrid = default;
        return grid is not null && grid.SamplePosition(position, out onGrid, maxDistance);
    }

    // The slot is checked against the list: a copy of a live agent starts with its original's slot.
    internal void Register(NavigationAgent agent)
    {
        if ((uint)agent.slot < (uint)agents.Count && agents[agent.slot] == agent) return;
        agent.slot = agents.Count;
        agents.Add(agent);
    }

    internal void Unregister(NavigationAgent agent)
    {
        int slot = agent.slot;
        if ((uint)slot >= (uint)agents.Count || agents[slot] != agent) return;
        var last = agents[^1];
        agents[slot] = last;
        last.slot = slot;
        agents.RemoveAt(agents.Count - 1);
        agent.slot = -1;
    }

    protected internal override void AfterUpdate()
    {
        float dt = World.Time.DeltaTime;
        if (dt <= 0f) return;
        for (int i = 0; i < agents.Count; i++) agents[i].Step(dt);
    }
}
