using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Walks its object over the world's <see cref="NavigationGrid"/>. <see cref="SetDestination"/> plans at once
/// (paths are computed synchronously, so <see cref="PathPending"/> is always false); the agent then speeds up
/// by <see cref="Acceleration"/> to <see cref="Speed"/>, follows the corners, brakes to stop
/// <see cref="StoppingDistance"/> short of the end, and turns to face its motion at <see cref="AngularSpeed"/>
/// degrees per second. Its object stands <see cref="BaseOffset"/> above the floor. An unreachable destination
/// gives a Partial path to the reachable point nearest it (SetDestination still returns true); a destination
/// with no walkable cell within 10 m, or an agent off the grid, gives Invalid and false. The grid is baked for
/// one agent size: <see cref="Radius"/> and <see cref="Height"/> are informative. Agents do not avoid each other.
/// </summary>
public sealed class NavigationAgent : Component
{
    const float AttachDistance = 2f;
    const float DestinationSearch = 10f;
    const float CornerReached = 0.05f;

    internal int slot = -1;
    readonly NavigationPath path = new();
    int corner;
    int gridVersion = -1;
    NavigationSystem? system;
    Vector3 destination;

    public float Speed { get; set; } = 3.5f;
    public float AngularSpeed { get; set; } = 120f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }
    public bool AutoBraking { get; set; } = true;
    public float BaseOffset { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Stops following the path (the agent brakes); the path is kept and resumes when cleared.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; set; }
    public bool IsOnNavMesh { get; private set; }
    public bool PathPending => false;
    public bool HasPath { get; private set; }
    public NavigationPathStatus PathStatus { get; private set; } = NavigationPathStatus.Invalid;

    /// <summary>The end of the current path (the destination placed on the grid), or the last destination asked for.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public IReadOnlyList<Vector3> Corners => path.Corners;

    /// <summary>Distance left along the path from the agent's floor position; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var corners = path.corners;
            float remaining = Vector3.Distance(FootPosition, corners[corner]);
            for (int i = corner + 1; i < corners.Count; i++) remaining += Vector3.Distance(corners[i - 1], corners[i]);
            return remaining;
        }
    }

    Vector3 FootPosition => Transform.Position - new Vector3(0f, BaseOffset, 0f);

    public bool SetDestination(Vector3 target)
    {
        destination = target;
        var grid = Attach();
        if (grid is null || !IsOnNavMesh)
        {
            ClearPath(NavigationPathStatus.Invalid);
            return false;
        }
        if (!grid.FindPath(FootPosition, target, path, AttachDistance, DestinationSearch))
        {
            ClearPath(NavigationPathStatus.Invalid);
            return false;
        }
        PathStatus = path.Status;
        HasPath = true;
        corner = 1;
        destination = path.corners[^1];
        return true;
    }

    public void ResetPath() => ClearPath(PathStatus);

    /// <summary>Moves the agent to a position on the grid at once, dropping its path; false when no walkable cell is near.</summary>
    public bool Warp(Vector3 position)
    {
        ClearPath(NavigationPathStatus.Invalid);
        Velocity = Vector3.Zero;
        var grid = Grid;
        if (grid is null || !grid.SamplePosition(position, out var onGrid, AttachDistance))
        {
            IsOnNavMesh = false;
            return false;
        }
        Transform.Position = onGrid + new Vector3(0f, BaseOffset, 0f);
        IsOnNavMesh = true;
        gridVersion = system!.Version;
        return true;
    }

    void ClearPath(NavigationPathStatus status)
    {
        path.Clear();
        HasPath = false;
        corner = 0;
        PathStatus = status;
    }

    NavigationGrid? Grid => (system ??= NavigationSystem.Of(GameObject.World)).Grid;

    /// <summary>Binds to the current grid, placing the agent on it when it stands close enough.</summary>
    NavigationGrid? Attach()
    {
        var grid = Grid;
        if (gridVersion == system!.Version) return grid;
        gridVersion = system.Version;
        ClearPath(NavigationPathStatus.Invalid);
        var onGrid = default(Vector3);
        IsOnNavMesh = grid is not null && grid.SamplePosition(FootPosition, out onGrid, AttachDistance);
        if (IsOnNavMesh) Transform.Position = onGrid + new Vector3(0f, BaseOffset, 0f);
        return grid;
    }

    protected internal override void OnEnable()
    {
        system = NavigationSystem.Of(GameObject.World);
        system.Register(this);
        gridVersion = -1;
        Attach();
    }

    protected internal override void OnDisable()
    {
        system?.Unregister(this);
        ClearPath(NavigationPathStatus.Invalid);
        Velocity = Vector3.Zero;
        IsOnNavMesh = false;
        gridVersion = -1;
    }

    internal void Step(float dt)
    {
        var grid = Attach();
        if (grid is null || !IsOnNavMesh) return;
        var foot = FootPosition;
        var desired = Vector3.Zero;
        if (HasPath && !IsStopped)
        {
            var corners = path.corners;
            while (corner < corners.Count - 1 && Flat(corners[corner] - foot).Length() < CornerReached) corner++;
            float remaining = RemainingDistance;
            if (remaining > StoppingDistance)
            {
                var toCorner = Flat(corners[corner] - foot);
                float cap = Speed;
                if (AutoBraking) cap = MathF.Min(cap, MathF.Sqrt(2f * Acceleration * (remaining - StoppingDistance)));
                if (toCorner.LengthSquared() > 1e-10f) desired = Vector3.Normalize(toCorner) * cap;
            }
        }
        Velocity = MathX.MoveTowards(Velocity, desired, Acceleration * dt);
        var step = Velocity * dt;
        if (HasPath && corner == path.corners.Count - 1 && !IsStopped)
        {
            // Never run past the end of the path.
            var toEnd = Flat(path.corners[corner] - foot);
            if (step.LengthSquared() > toEnd.LengthSquared() && Vector3.Dot(step, toEnd) > 0f) step = toEnd;
        }
        var next = StayOnGrid(grid, foot, foot + step);
        if (UpdatePosition) Transform.Position = next + new Vector3(0f, BaseOffset, 0f);
        if (UpdateRotation && Flat(Velocity).LengthSquared() > 1e-4f)
        {
            var facing = MathX.LookRotation(Flat(Velocity), Vector3.UnitY);
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, facing, AngularSpeed * dt);
        }
    }

    /// <summary>Keeps the move on walkable cells (sliding along an axis when the full move would leave them) and on the floor.</summary>
    Vector3 StayOnGrid(NavigationGrid grid, Vector3 from, Vector3 to)
    {
        if (!grid.IsStraightWalkable(from, to))
        {
            var alongX = new Vector3(to.X, from.Y, from.Z);
            var alongZ = new Vector3(from.X, from.Y, to.Z);
            if (grid.IsStraightWalkable(from, alongX)) to = alongX;
            else if (grid.IsStraightWalkable(from, alongZ)) to = alongZ;
            else
            {
                Velocity = Vector3.Zero;
                to = from;
            }
        }
        if (grid.TryGetHeight(to, out float height)) to.Y = height;
        return to;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
