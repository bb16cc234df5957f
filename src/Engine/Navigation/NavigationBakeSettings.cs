namespace Chromabrawl.Engine;

/// <summary>
/// How a <see cref="NavigationGrid"/> is baked: the cell size, the agent it is baked for (radius, height,
/// highest step, steepest floor), which layers are floor and which are obstacles, and optionally the root
/// whose colliders alone count and the area to cover (by default the bounds of those colliders).
/// </summary>
public sealed class NavigationBakeSettings
{
    public float CellSize { get; set; } = 0.5f;
    public float AgentRadius { get; set; } = 0.5f;
    public float AgentHeight { get; set; } = 2f;
    public float MaxStepHeight { get; set; } = 0.4f;
    public float MaxSlope { get; set; } = 45f;
    public int WalkableLayers { get; set; } = Physics.DefaultRaycastLayers;
    public int ObstacleLayers { get; set; } = Physics.DefaultRaycastLayers;
    public Transform? Root { get; set; }
    public Bounds? Area { get; set; }

    internal void Validate()
    {
        if (!(CellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "Cell size must be above 0.");
        if (!(AgentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "Agent radius must be 0 or more.");
        if (!(AgentHeight > MaxStepHeight)) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "Agent height must exceed the step height.");
        if (!(MaxStepHeight >= 0f)) throw new ArgumentOutOfRangeException(nameof(MaxStepHeight), MaxStepHeight, "Step height must be 0 or more.");
    }
}
