using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A walkable grid baked from a level's colliders: each square cell of <see cref="CellSize"/> holds the
/// height of the floor under it (the top surface a downward ray meets on a walkable layer, not steeper than
/// the slope limit) and whether an agent may stand there. Cells are blocked where an obstacle collider
/// rises into the agent's body above its step height, then eroded by the agent's radius from blocked cells
/// and from ledges (neighbours more than a step higher or lower), so an agent's centre may go anywhere on a walkable cell. Neighbouring
/// cells connect when their floors differ by at most a step. One floor per cell: a walkway under a bridge is
/// not represented (the bridge wins).
///
/// Bake with <see cref="Bake"/> (it casts through the running world's physics), hand the result to
/// <see cref="NavigationSystem.Grid"/>, then find paths with <see cref="FindPath"/> or through agents.
/// </summary>
public sealed class NavigationGrid
{
    const byte Walkable = 1;
    readonly byte[] flags;
    readonly float[] heights;
    readonly int[] regions;
    GridPathfinder? pathfinder;

    NavigationGrid(Vector2 origin, int width, int depth, float cellSize, float maxStep)
    {
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        MaxStepHeight = maxStep;
        flags = new byte[width * depth];
        heights = new float[width * depth];
        regions = new int[width * depth];
    }

    /// <summary>World X and Z of the grid's minimum corner.</summary>
    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public float MaxStepHeight { get; }
    public int CellCount => Width * Depth;

    public int WalkableCellCount
    {
        get
        {
            int count = 0;
            foreach (var f in flags) if ((f & Walkable) != 0) count++;
            return count;
        }
    }

    internal int Index(int x, int z) => z * Width + x;
    internal bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;
    internal bool IsWalkableCell(int index) => (flags[index] & Walkable) != 0;
    internal float HeightOf(int index) => heights[index];
    internal int RegionOf(int index) => regions[index];

    internal bool CellOf(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Origin.Y) / CellSize);
        return InBounds(x, z);
    }

    internal Vector3 CellCenter(int index)
    {
        int x = index % Width, z = index / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, heights[index], Origin.Y + (z + 0.5f) * CellSize);
    }

    /// <summary>Whether an agent may step from one cell onto a neighbour (walkable both, floors within a step).</summary>
    internal bool CanStep(int from, int to) =>
        IsWalkableCell(to) && MathF.Abs(heights[from] - heights[to]) <= MaxStepHeight;

    /// <summary>Whether a walkable cell lies under the position, its floor within a step plus the tolerance of it.</summary>
    public bool IsOnGrid(Vector3 position, float verticalTolerance = 1f)
    {
        if (!CellOf(position, out int x, out int z)) return false;
        int i = Index(x, z);
        return IsWalkableCell(i) && MathF.Abs(position.Y - heights[i]) <= MaxStepHeight + verticalTolerance;
    }

    /// <summary>The floor height of the walkable cell under the position.</summary>
    public bool TryGetHeight(Vector3 position, out float height)
    {
        height = 0f;
        if (!CellOf(position, out int x, out int z) || !IsWalkableCell(Index(x, z))) return false;
        height = heights[Index(x, z)];
        return true;
    }

    /// <summary>
    /// The nearest point on a walkable cell within <paramref name="maxDistance"/> (measured in 3D to the cell's
    /// floor): the position itself dropped onto the floor when it is over one, else the nearest point of the
    /// nearest walkable cell.
    /// </summary>
    public bool SamplePosition(Vector3 position, out Vector3 onGrid, float maxDistance)
    {
        onGrid = default;
        int best = FindNearestCell(position, maxDistance, out onGrid, region: -1);
        return best >= 0;
    }

    internal int FindNearestCell(Vector3 position, float maxDistance, out Vector3 onGrid, int region)
    {
        onGrid = default;
        int cx = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        int cz = (int)MathF.Floor((position.Z - Origin.Y) / CellSize);
        int reach = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        float bestDistance = maxDistance;
        int best = -1;
        for (int ring = 0; ring <= reach; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells away: stop once that exceeds the best.
            if (best >= 0 && (ring - 1) * CellSize > bestDistance) break;
            for (int dz = -ring; dz <= ring; dz++)
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    int x = cx + dx, z = cz + dz;
                    if (!InBounds(x, z)) continue;
                    int i = Index(x, z);
                    if (!IsWalkableCell(i) || (region >= 0 && regions[i] != region)) continue;
                    float minX = Origin.X + x * CellSize, minZ = Origin.Y + z * CellSize;
                    var point = new Vector3(Math.Clamp(position.X, minX, minX + CellSize), heights[i], Math.Clamp(position.Z, minZ, minZ + CellSize));
                    float distance = Vector3.Distance(point, position);
                    if (distance <= bestDistance && (best < 0 || distance < bestDistance))
                    {
                        bestDistance = distance;
                        best = i;
                        onGrid = point;
                    }
                }
        }
        return best;
    }

    /// <summary>Finds a path; returns false (status Invalid) when the start or the destination cannot be placed on the grid.</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavigationPath path, float sampleDistance = 2f, float destinationSampleDistance = 10f)
    {
        pathfinder ??= new GridPathfinder(this);
        return pathfinder.FindPath(from, to, path, sampleDistance, destinationSampleDistance);
    }

    /// <summary>Whether an agent can walk straight from one point to the other over walkable cells.</summary>
    public bool IsStraightWalkable(Vector3 from, Vector3 to)
    {
        pathfinder ??= new GridPathfinder(this);
        return pathfinder.LineWalkable(from, to);
    }

    // ---- Baking ----

    public static NavigationGrid Bake(NavigationBakeSettings settings)
    {
        settings.Validate();
        var physics = PhysicsWorld.Of(World.Current);
        physics.SyncTransforms();
        var area = settings.Area ?? AreaOf(settings);
        float cell = settings.CellSize;
        int width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cell));
        var grid = new NavigationGrid(new Vector2(area.Min.X, area.Min.Z), width, depth, cell, settings.MaxStepHeight);
        grid.Rasterise(area, settings);
        grid.Erode(settings.AgentRadius);
        grid.LabelRegions();
        return grid;
    }

    static Bounds AreaOf(NavigationBakeSettings settings)
    {
        int mask = settings.WalkableLayers | settings.ObstacleLayers;
        Bounds? area = null;
        foreach (var c in World.Current.FindAll<Collider>())
        {
            if (c.IsTrigger || (mask & (1 << c.GameObject.Layer)) == 0 || !Counts(c, settings)) continue;
            var b = c.Bounds;
            area = area is { } a ? a.Union(b) : b;
        }
        return area ?? throw new InvalidOperationException("Nothing to bake: no collider on the walkable or obstacle layers.");
    }

    static bool Counts(Collider c, NavigationBakeSettings settings) =>
        settings.Root is null || c.Transform.IsChildOf(settings.Root);

    void Rasterise(Bounds area, NavigationBakeSettings settings)
    {
        int castMask = settings.WalkableLayers | settings.ObstacleLayers;
        float top = area.Max.Y + 1f;
        float castLength = area.Size.Y + 2f;
        float minUp = MathF.Cos(settings.MaxSlope * MathX.Deg2Rad);
        float bodyHeight = settings.AgentHeight - settings.MaxStepHeight;
        var halfBody = new Vector3(CellSize * 0.5f - 1e-3f, bodyHeight * 0.5f, CellSize * 0.5f - 1e-3f);
        var hits = new RaycastHit[16];
        var touching = new Collider[16];
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int i = Index(x, z);
                var column = new Vector3(Origin.X + (x + 0.5f) * CellSize, top, Origin.Y + (z + 0.5f) * CellSize);
                int count = Physics.RaycastNonAlloc(column, -Vector3.UnitY, hits, castLength, castMask, QueryTriggerInteraction.Ignore);
                RaycastHit floor = default;
                bool found = false;
                for (int h = 0; h < count && !found; h++)
                    if (Counts(hits[h].Collider, settings)) { floor = hits[h]; found = true; }
                if (!found) continue;
                heights[i] = floor.Point.Y;
                if ((settings.WalkableLayers & (1 << floor.Collider.GameObject.Layer)) == 0 || floor.Normal.Y < minUp) continue;
                var body = new Vector3(column.X, floor.Point.Y + settings.MaxStepHeight + bodyHeight * 0.5f, column.Z);
                int overlaps = Physics.OverlapBoxNonAlloc(body, halfBody, touching, Quaternion.Identity, settings.ObstacleLayers, QueryTriggerInteraction.Ignore);
                bool blocked = false;
                for (int o = 0; o < overlaps && !blocked; o++) blocked = Counts(touching[o], settings);
                if (!blocked) flags[i] |= Walkable;
            }
    }

    /// <summary>
    /// Chamfer distance (in cells, centre to centre) from every cell to the nearest blocked cell or ledge edge;
    /// a walkable cell keeps its flag only when the agent's radius fits between its centre and that boundary.
    /// </summary>
    void Erode(float radius)
    {
        if (radius <= 0f) return;
        int n = flags.Length;
        var distance = new float[n];
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int i = Index(x, z);
                if (!IsWalkableCell(i)) { distance[i] = 0f; continue; }
                distance[i] = IsLedge(x, z) ? 0.5f : float.PositiveInfinity;
            }
        const float Diagonal = 1.41421356f;
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int i = Index(x, z);
                float d = distance[i];
                d = MathF.Min(d, At(distance, x - 1, z) + 1f);
                d = MathF.Min(d, At(distance, x, z - 1) + 1f);
                d = MathF.Min(d, At(distance, x - 1, z - 1) + Diagonal);
                d = MathF.Min(d, At(distance, x + 1, z - 1) + Diagonal);
                distance[i] = d;
            }
        for (int z = Depth - 1; z >= 0; z--)
            for (int x = Width - 1; x >= 0; x--)
            {
                int i = Index(x, z);
                float d = distance[i];
                d = MathF.Min(d, At(distance, x + 1, z) + 1f);
                d = MathF.Min(d, At(distance, x, z + 1) + 1f);
                d = MathF.Min(d, At(distance, x + 1, z + 1) + Diagonal);
                d = MathF.Min(d, At(distance, x - 1, z + 1) + Diagonal);
                distance[i] = d;
            }
        float needed = radius / CellSize + 0.5f - 1e-4f;
        for (int i = 0; i < n; i++)
            if (distance[i] < needed) flags[i] &= unchecked((byte)~Walkable);
    }

    /// <summary>Outside the grid counts as blocked, so cells at its rim are eroded too.</summary>
    float At(float[] distance, int x, int z) => InBounds(x, z) ? distance[Index(x, z)] : 0f;

    /// <summary>
    /// A walkable neighbour more than a step higher or lower is a boundary: the edge of a drop, or the foot of
    /// something tall whose top was baked as floor (a wall top is an island no agent can reach).
    /// </summary>
    bool IsLedge(int x, int z)
    {
        int i = Index(x, z);
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if ((dx | dz) == 0 || !InBounds(x + dx, z + dz)) continue;
                int j = Index(x + dx, z + dz);
                if (IsWalkableCell(j) && MathF.Abs(heights[i] - heights[j]) > MaxStepHeight) return true;
            }
        return false;
    }

    /// <summary>Labels cells connected by steps, so an unreachable destination is known before searching.</summary>
    void LabelRegions()
    {
        Array.Fill(regions, -1);
        var queue = new Queue<int>();
        int next = 0;
        for (int start = 0; start < regions.Length; start++)
        {
            if (!IsWalkableCell(start) || regions[start] >= 0) continue;
            regions[start] = next;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                int i = queue.Dequeue();
                int x = i % Width, z = i / Width;
                for (int dz = -1; dz <= 1; dz++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if ((dx | dz) == 0 || (dx != 0 && dz != 0) || !InBounds(x + dx, z + dz)) continue;
                        int j = Index(x + dx, z + dz);
                        if (regions[j] >= 0 || !CanStep(i, j)) continue;
                        regions[j] = next;
                        queue.Enqueue(j);
                    }
            }
            next++;
        }
    }
}
