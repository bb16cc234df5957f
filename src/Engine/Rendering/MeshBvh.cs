using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A bounding volume hierarchy over a mesh's triangles in its local space: boxes split at the median
/// centroid of their longest axis down to leaves of a few triangles. Built once per mesh (meshes never
/// change), then ray and box queries visit only the branches they touch.
/// </summary>
internal sealed class MeshBvh
{
    const int LeafSize = 4;

    struct Node
    {
        public Vector3 Min, Max;
        public int Start, Count; // leaf: triangles order[Start .. Start + Count)
        public int Right;        // inner node: the left child follows it, the right child is here
    }

    readonly Mesh mesh;
    readonly int[] order;
    readonly Node[] nodes;
    int nodeCount;

    public MeshBvh(Mesh mesh)
    {
        this.mesh = mesh;
        int triangles = mesh.TriangleCount;
        order = new int[triangles];
        var centroids = new Vector3[triangles];
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t < triangles; t++)
        {
            order[t] = t;
            centroids[t] = (pos[idx[t * 3]] + pos[idx[t * 3 + 1]] + pos[idx[t * 3 + 2]]) / 3f;
        }
        nodes = new Node[Math.Max(1, 2 * triangles)];
        var keys = new float[triangles];
        Build(0, triangles, centroids, keys);
    }

    public Mesh Mesh => mesh;

    int Build(int start, int count, Vector3[] centroids, float[] keys)
    {
        int index = nodeCount++;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var cMin = new Vector3(float.MaxValue);
        var cMax = new Vector3(float.MinValue);
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        for (int i = start; i < start + count; i++)
        {
            int t = order[i];
            for (int k = 0; k < 3; k++)
            {
                var p = pos[idx[t * 3 + k]];
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            cMin = Vector3.Min(cMin, centroids[t]);
            cMax = Vector3.Max(cMax, centroids[t]);
        }
        nodes[index].Min = min;
        nodes[index].Max = max;
        if (count <= LeafSize)
        {
            nodes[index].Start = start;
            nodes[index].Count = count;
            return index;
        }
        var extent = cMax - cMin;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (int i = start; i < start + count; i++)
        {
            var c = centroids[order[i]];
            keys[i] = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
        }
        Array.Sort(keys, order, start, count);
        int half = count / 2;
        Build(start, half, centroids, keys);
        nodes[index].Right = Build(start + half, count - half, centroids, keys);
        return index;
    }

    /// <summary>
    /// The nearest front-facing triangle the ray (local space, any direction length) crosses at a parameter
    /// in [0, maxT]; t is in units of the direction's length.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxT, out int triangle, out float t, out float u, out float v)
    {
        triangle = -1;
        t = maxT;
        u = v = 0f;
        if (nodeCount == 0 || mesh.TriangleCount == 0) return false;
        var inverse = new Vector3(SafeInverse(direction.X), SafeInverse(direction.Y), SafeInverse(direction.Z));
        float rootEntry = SlabEntry(nodes[0].Min, nodes[0].Max, origin, inverse, t);
        if (rootEntry > t) return false;
        Span<int> stack = stackalloc int[64];
        Span<float> entries = stackalloc float[64];
        int top = 0;
        entries[top] = rootEntry;
        stack[top++] = 0;
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        while (top > 0)
        {
            int n = stack[--top];
            if (entries[top] > t) continue;
            ref readonly var node = ref nodes[n];
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    int tri = order[i];
                    if (Intersect(pos[idx[tri * 3]], pos[idx[tri * 3 + 1]], pos[idx[tri * 3 + 2]], origin, direction, t,
                            out float hitT, out float hitU, out float hitV))
                    {
                        triangle = tri;
                        t = hitT;
                        u = hitU;
                        v = hitV;
                    }
                }
            }
            else
            {
                // Visit the nearer child first so hits shrink the reach before the farther one is tried.
                float enterLeft = SlabEntry(nodes[n + 1].Min, nodes[n + 1].Max, origin, inverse, t);
                float enterRight = SlabEntry(nodes[node.Right].Min, nodes[node.Right].Max, origin, inverse, t);
                bool leftFirst = enterLeft <= enterRight;
                float farEntry = leftFirst ? enterRight : enterLeft, nearEntry = leftFirst ? enterLeft : enterRight;
                if (farEntry <= t)
                {
                    entries[top] = farEntry;
                    stack[top++] = leftFirst ? node.Right : n + 1;
                }
                if (nearEntry <= t)
                {
                    entries[top] = nearEntry;
                    stack[top++] = leftFirst ? n + 1 : node.Right;
                }
            }
        }
        return triangle >= 0;
    }

    /// <summary>Adds every triangle whose box overlaps the local-space box [min, max].</summary>
    public void Overlapping(Vector3 min, Vector3 max, List<int> into)
    {
        if (nodeCount == 0 || mesh.TriangleCount == 0) return;
        Span<int> stack = stackalloc int[64];
        int top = 0;
        stack[top++] = 0;
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        while (top > 0)
        {
            int n = stack[--top];
            ref readonly var node = ref nodes[n];
            if (!BoxesOverlap(node.Min, node.Max, min, max)) continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                {
                    int tri = order[i];
                    var a = pos[idx[tri * 3]];
                    var b = pos[idx[tri * 3 + 1]];
                    var c = pos[idx[tri * 3 + 2]];
                    if (BoxesOverlap(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)), min, max)) into.Add(tri);
                }
            }
            else
            {
                stack[top++] = node.Right;
                stack[top++] = n + 1;
            }
        }
    }

    static bool BoxesOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    // A huge finite inverse for a zero component: 0 x infinity would give NaN on a slab face.
    static float SafeInverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e-20f : 1e-20f) : d);

    /// <summary>The ray parameter where it enters the box, or +infinity when it misses it within reach.</summary>
    static float SlabEntry(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverse, float maxT)
    {
        var t0 = (min - origin) * inverse;
        var t1 = (max - origin) * inverse;
        var near = Vector3.Min(t0, t1);
        var far = Vector3.Max(t0, t1);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxT));
        return enter > exit ? float.PositiveInfinity : enter;
    }

    /// <summary>Möller–Trumbore against the front face only: hit at a + u (b - a) + v (c - a).</summary>
    internal static bool Intersect(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction, float maxT,
        out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // det = -direction . ((b - a) x (c - a)): positive when the ray meets the front face.
        if (det <= 1e-12f) return false;
        float inv = 1f / det;
        var s = origin - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f && t <= maxT;
    }
}
