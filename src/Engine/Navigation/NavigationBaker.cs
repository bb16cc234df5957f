namespace Chromabrawl.Engine;

/// <summary>
/// Bakes the world's <see cref="NavigationGrid"/> from <see cref="Settings"/> when it wakes, so a scene builder
/// can ask for the grid while its objects are still asleep (colliders join the physics only once their scene
/// is loaded). Roots wake in the order they were made: create the baker after the level it bakes, and agents
/// after the baker or anywhere (agents attach to a grid when it arrives).
/// </summary>
public sealed class NavigationBaker : Component
{
    public NavigationBakeSettings Settings { get; set; } = new();

    /// <summary>The grid baked on waking (null before).</summary>
    public NavigationGrid? Grid { get; private set; }

    protected internal override void Awake() => Grid = NavigationSystem.Of(GameObject.World).Bake(Settings);
}
