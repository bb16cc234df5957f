/*
 * Finds a walkable route between two world points and writes its corners into the caller's
 * NavigationPath. FindPath snaps both ends to cells, Search runs A* and leaves the chain of cells
 * in a shared list, and Smooth reduces that chain to corners using LineWalkable. The buffers are
 * sized once from the grid's cell count and reused, so an instance can run only one search at a
 * time.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A* over a <see cref="NavigationGrid"/>: 8 neighbours, diagonal moves only when both side cells are
/// passable (no corner cutting), octile heuristic, a binary heap with decrease-key, and buffers kept between
/// searches (a search stamp replaces clearing them). The cell path is then pulled tight: each corner is the
/// farthest later cell still reachable in a straight walkable line. When the destination lies in another
/// region the search returns the path to the reachable cell nearest the destination, marked Partial.
/// </summary>
internal sealed class GridPathfinder
{
    const float Diagonal = 1.41421356f;
    /// <summary>
    /// The four straight steps come first and the four diagonals last; Search tells them apart by k
    /// &gt;= 4, so the order matters.
    /// </summary>
    static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    readonly NavigationGrid grid;
    /// <summary>
    /// An entry of cost or parent means something only where seen holds the current search number;
    /// otherwise it is left over from an earlier search.
    /// </summary>
    readonly float[] cost;
    readonly int[] parent;
    /// <summary>
    /// Inverse of heap: for an open cell, heap[heapSlot[cell]] == cell. This lets Open find an
    /// entry to re-key without scanning.
    /// </summary>
    readonly int[] heapSlot;
    readonly int[] seen;
    readonly int[] closed;
    /// <summary>
    /// One slot per cell is enough, because a cell already in the heap is re-keyed rather than
    /// added twice.
    /// </summary>
    readonly int[] heap;
    readonly float[] heapKey;
    readonly List<int> cells = [];
    int heapCount;
    int search;

    public GridPathfinder(NavigationGrid grid)
    {
        this.grid = grid;
        int n = grid.CellCount;
        cost = new float[n];
        parent = new int[n];
        heapSlot = new int[n];
        seen = new int[n];
        closed = new int[n];
        heap = new int[n];
        heapKey = new float[n];
    }

    /// <summary>
    /// The path is cleared first, so a false return leaves it without corners. Status is set only
    /// after the search succeeds.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavigationPath path, float sampleDistance, float destinationSampleDistance)
    {
        path.Clear();
        int start = grid.FindNearestCell(from, sampleDistance, out var startPoint, region: -1);
        if (start < 0) return false;
        int goal = grid.FindNearestCell(to, destinationSampleDistance, out var goalPoint, region: -1);
        if (goal < 0) return false;
        bool reachable = grid.RegionOf(goal) == grid.RegionOf(start);
        // The radius is twice the longer side, more than the grid's diagonal (at most 1.41 times
        // that side), so distant cells of the start's region are considered too.
        if (!reachable)
        {
            // Aim at the cell of the start's region nearest the destination; the search then finds a complete path to it.
            goal = grid.FindNearestCell(to, MathF.Max(grid.Width, grid.Depth) * grid.CellSize * 2f, out goalPoint, grid.RegionOf(start));
        }
        if (!Search(start, goal)) return false;
        Smooth(startPoint, goalPoint, path.corners);
        path.Status = reachable ? NavigationPathStatus.Complete : NavigationPathStatus.Partial;
        return true;
    }

    bool Search(int start, int goal)
    {
        // A new number makes all old seen and closed marks stale at once. Before it can overflow,
        // the marks are wiped and counting restarts at 1, as 0 is the arrays' cleared value.
        if (++search == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            search = 1;
        }
        heapCount = 0;
        int width = grid.Width;
        int gx = goal % width, gz = goal / width;
        // Parent -1 marks the start and ends the walk back from the goal.
        Open(start, 0f, Heuristic(start % width, start / width, gx, gz), -1);
        while (heapCount > 0)
        {
            int current = Pop();
            if (current == goal)
            {
                cells.Clear();
                for (int c = goal; c >= 0; c = parent[c]) cells.Add(c);
                cells.Reverse();
                return true;
            }
            closed[current] = search;
            int x = current % width, z = current / width;
            for (int k = 0; k < 8; k++)
            {
                int nx = x + StepX[k], nz = z + StepZ[k];
                if (!grid.InBounds(nx, nz)) continue;
                int next = grid.Index(nx, nz);
                if (closed[next] == search || !grid.CanStep(current, next)) continue;
                // Both two-step detours round the corner must be open. Going from (2, 3) to (3, 4)
                // checks the steps into and out of (3, 3) and (2, 4).
                if (k >= 4 && (!grid.CanStep(current, grid.Index(nx, z)) || !grid.CanStep(current, grid.Index(x, nz))
                               || !grid.CanStep(grid.Index(nx, z), next) || !grid.CanStep(grid.Index(x, nz), next)))
                    continue;
                float g = cost[current] + (k >= 4 ? Diagonal : 1f);
                // An equal cost keeps the earlier parent; only a strictly cheaper route goes on to
                // Open.
                if (seen[next] == search && g >= cost[next]) continue;
                Open(next, g, g + Heuristic(nx, nz, gx, gz), current);
            }
        }
        return false;
    }

    static float Heuristic(int x, int z, int gx, int gz)
    {
        // For dx 5 and dz 2 this is 5 + 0.414 * 2 = 5.828, scaled to about 5.834.
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        // A hair over the true octile distance breaks ties towards the goal, so open ground is not flooded.
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.001f;
    }

    /// <summary>
    /// Adds a cell or lowers its key. A cell already open must come with a smaller g; its heuristic
    /// is unchanged, so its key only falls and sifting up is enough. Closed cells must not be
    /// passed, since their heapSlot is stale.
    /// </summary>
    void Open(int cell, float g, float f, int from)
    {
        cost[cell] = g;
        parent[cell] = from;
        if (seen[cell] != search)
        {
            seen[cell] = search;
            heapSlot[cell] = heapCount;
            heap[heapCount] = cell;
            heapKey[heapCount] = f;
            heapCount++;
        }
        else
        {
            heapKey[heapSlot[cell]] = f;
        }
        SiftUp(heapSlot[cell]);
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry fills the root and sinks to its place.
    /// </summary>
    int Pop()
    {
        int top = heap[0];
        heapCount--;
        if (heapCount > 0)
        {
            Place(0, heap[heapCount], heapKey[heapCount]);
            SiftDown(0);
        }
        return top;
    }

    void Place(int slot, int cell, float key)
    {
        heap[slot] = cell;
        heapKey[slot] = key;
        heapSlot[cell] = slot;
    }

    /// <summary>
    /// The moving entry is kept in locals while larger parents shift down, then written once. From
    /// slot 5 it compares with slots 2 and 0.
    /// </summary>
    void SiftUp(int slot)
    {
        int cell = heap[slot];
        float key = heapKey[slot];
        while (slot > 0)
        {
            int up = (slot - 1) / 2;
            if (heapKey[up] <= key) break;
            Place(slot, heap[up], heapKey[up]);
            slot = up;
        }
        Place(slot, cell, key);
    }

    void SiftDown(int slot)
    {
        int cell = heap[slot];
        float key = heapKey[slot];
        while (true)
        {
            int child = slot * 2 + 1;
            if (child >= heapCount) break;
            // The smaller child must move up, or it would end below a larger sibling.
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= key) break;
            Place(slot, heap[child], heapKey[child]);
            slot = child;
        }
        Place(slot, cell, key);
    }

    void Smooth(Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        int anchor = 0;
        var anchorPoint = startPoint;
        while (anchor < cells.Count - 1)
        {
            // The next cell needs no line test because Search already proved that step, so each
            // pass advances. Scanning stops at the first blocked line: if cell 4 is visible and 5
            // is not, 4 becomes the corner.
            int reach = anchor + 1;
            while (reach + 1 < cells.Count && LineWalkable(anchorPoint, PointOf(reach + 1, goalPoint))) reach++;
            anchorPoint = PointOf(reach, goalPoint);
            corners.Add(anchorPoint);
            anchor = reach;
        }
        // Start and goal in the same cell skip the loop, so the goal is added here. A path thus
        // has at least two corners, which NavigationAgent relies on when it begins at corner 1.
        if (corners.Count == 1) corners.Add(goalPoint);
    }

    Vector3 PointOf(int index, Vector3 goalPoint) => index == cells.Count - 1 ? goalPoint : grid.CellCenter(cells[index]);

    /// <summary>
    /// Walks every cell the segment crosses (X/Z), requiring each to be a step from the last; where the segment
    /// passes exactly through a cell corner both side cells must be passable.
    /// </summary>
    public bool LineWalkable(Vector3 from, Vector3 to)
    {
        if (!grid.CellOf(from, out int x, out int z) || !grid.CellOf(to, out int ex, out int ez)) return false;
        int current = grid.Index(x, z);
        if (!grid.IsWalkableCell(current)) return false;
        float cell = grid.CellSize;
        // Positions in cell units; Origin is two-dimensional and its Y holds the world Z.
        float fx = (from.X - grid.Origin.X) / cell, fz = (from.Z - grid.Origin.Y) / cell;
        float dx = (to.X - from.X) / cell, dz = (to.Z - from.Z) / cell;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        // Times run from 0 to 1 along the segment: tDelta is the time to cross one cell, tMax the
        // time of the next border. With fx 2.25 and dx 4, tDeltaX is 0.25 and tMaxX is 0.1875. An
        // axis without motion gets infinity and is not chosen.
        float tDeltaX = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = sx > 0 ? (x + 1 - fx) * tDeltaX : sx < 0 ? (fx - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = sz > 0 ? (z + 1 - fz) * tDeltaZ : sz < 0 ? (fz - z) * tDeltaZ : float.PositiveInfinity;
        // Straight steps needed plus two spare, so rounding that misses the end cell cannot loop
        // forever.
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // The indices are computed before the bounds checks but reach CanStep only once
                // those pass.
                int side1 = grid.Index(x + sx, z), side2 = grid.Index(x, z + sz);
                if (!grid.InBounds(x + sx, z) || !grid.InBounds(x, z + sz) || !grid.CanStep(current, side1) || !grid.CanStep(current, side2)) return false;
                int diagonal = grid.Index(x + sx, z + sz);
                if (!grid.InBounds(x + sx, z + sz) || !grid.CanStep(side1, diagonal) || !grid.CanStep(side2, diagonal)) return false;
                x += sx;
                z += sz;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                current = diagonal;
                continue;
            }
            if (tMaxX < tMaxZ) { x += sx; tMaxX += tDeltaX; }
            else { z += sz; tMaxZ += tDeltaZ; }
            if (!grid.InBounds(x, z)) return false;
            int next = grid.Index(x, z);
            if (!grid.CanStep(current, next)) return false;
            current = next;
        }
        // False when the guard ran out before the end cell was reached.
        return x == ex && z == ez;
    }
}
