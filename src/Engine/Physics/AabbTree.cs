/*
 * Finds candidate items for rays and boxes without testing them all, by keeping enlarged boxes in
 * a binary tree inside one array. Insert hands out a leaf index that stays the item's proxy until
 * Remove, even through Move. A change links or unlinks a leaf, then Refit climbs to the root,
 * balancing and recomputing boxes and heights. Internal nodes have exactly two children, so n
 * items take 2n - 1 nodes; unused nodes form a free list. Queries share one stack, so a visitor
 * must not query or change the same tree.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// The broad phase: a dynamic bounding-volume tree of fattened boxes. Leaves are inserted where they enlarge
/// the tree least and the tree is kept balanced by rotations, so ray and box queries visit O(log n) nodes.
/// A leaf's box is its item's box grown by a margin (and by its last motion), so small moves need no update.
/// Queries walk the tree with a reused stack and call a struct visitor: nothing is allocated per query.
/// </summary>
internal sealed class AabbTree<T> where T : class
{
    const int Null = -1;
    const float Margin = 0.05f;

    /// <summary>
    /// A leaf has Height 0 and no children. A free node carries Height -1 and reuses Parent as the
    /// link to the next free node.
    /// </summary>
    struct Node
    {
        public Bounds Box;
        public int Parent, Left, Right, Height;
        public T? Item;
        public readonly bool IsLeaf => Left == Null;
    }

    Node[] nodes = new Node[64];
    int root = Null;
    int free = Null;
    int[] stack = new int[64];

    public AabbTree()
    {
        for (int i = 0; i < nodes.Length; i++) { nodes[i].Parent = i + 1 < nodes.Length ? i + 1 : Null; nodes[i].Height = -1; }
        free = 0;
    }

    public int Count { get; private set; }

    public T? ItemOf(int proxy) => nodes[proxy].Item;

    public int Insert(in Bounds box, T item)
    {
        int leaf = Allocate();
        nodes[leaf].Box = box.Expanded(Margin);
        nodes[leaf].Item = item;
        nodes[leaf].Height = 0;
        InsertLeaf(leaf);
        Count++;
        return leaf;
    }

    /// <summary>
    /// The proxy must be a live index from Insert. Its slot may go to another item afterwards, so
    /// the caller has to forget it.
    /// </summary>
    public void Remove(int proxy)
    {
        RemoveLeaf(proxy);
        Release(proxy);
        Count--;
    }

    /// <summary>Refits a leaf after its item moved; returns false when the fat box still held it.</summary>
    public bool Move(int proxy, in Bounds box, Vector3 displacement)
    {
        if (nodes[proxy].Box.Contains(box)) return false;
        // This frees the old parent but keeps the leaf, so the proxy stays valid and InsertLeaf
        // can take the freed node straight back without growing the array.
        RemoveLeaf(proxy);
        var fat = box.Expanded(Margin);
        // Stretch along the motion so a steadily moving item is not reinserted every step.
        var stretch = displacement * 2f;
        // Only the leading side stretches: a displacement of 0.5 along X adds 1 to Max.X and
        // nothing to Min.X, on top of the margin.
        fat = new Bounds(fat.Min + Vector3.Min(stretch, Vector3.Zero), fat.Max + Vector3.Max(stretch, Vector3.Zero));
        nodes[proxy].Box = fat;
        InsertLeaf(proxy);
        return true;
    }

    public interface IRayVisitor
    {
        /// <summary>Tests an item; returns the new maximum distance (smaller to prune, unchanged to go on).</summary>
        float Visit(T item, float maxDistance);
    }

    public interface IBoxVisitor
    {
        /// <summary>Visits an item whose box overlaps the query; return false to stop.</summary>
        bool Visit(T item);
    }

    /// <summary>Walks leaves whose boxes, grown by <paramref name="inflate"/>, the ray enters within the current maximum distance.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (root == Null) return;
        var inverse = SafeInverse(direction);
        var grow = new Vector3(inflate);
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int id = stack[--top];
            ref var node = ref nodes[id];
            // Tested when popped rather than when pushed, so a waiting node is skipped if a hit
            // found meanwhile has shortened maxDistance.
            if (!RayHitsBox(origin, inverse, node.Box.Min - grow, node.Box.Max + grow, maxDistance)) continue;
            if (node.IsLeaf)
            {
                maxDistance = visitor.Visit(node.Item!, maxDistance);
                // A visitor ends the whole walk by returning a negative distance.
                if (maxDistance < 0f) return;
                continue;
            }
            EnsureStack(top + 2);
            stack[top++] = node.Left;
            stack[top++] = node.Right;
        }
    }

    /// <summary>
    /// Leaf boxes are fattened, so an item passed to the visitor may still lie just outside the
    /// query box; an exact test is up to the visitor.
    /// </summary>
    public void Query<TVisitor>(in Bounds box, ref TVisitor visitor) where TVisitor : struct, IBoxVisitor
    {
        if (root == Null) return;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int id = stack[--top];
            ref var node = ref nodes[id];
            if (!node.Box.Intersects(box)) continue;
            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Item!)) return;
                continue;
            }
            EnsureStack(top + 2);
            stack[top++] = node.Left;
            stack[top++] = node.Right;
        }
    }

    /// <summary>
    /// Slab test: the ray is inside the box between its last entry and first exit over the three
    /// axes. From X = 0 along +X, a box spanning 2 to 4 gives enter 2 and exit 4. A negative exit
    /// means the box is behind; a negative enter with a positive exit means the origin is inside,
    /// which counts as a hit.
    /// </summary>
    static bool RayHitsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxDistance)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), near.Z);
        float exit = MathF.Min(MathF.Min(far.X, far.Y), far.Z);
        return exit >= MathF.Max(enter, 0f) && enter <= maxDistance;
    }

    /// <summary>Inverse direction with zero components nudged, so slab bounds stay finite numbers (never NaN).</summary>
    static Vector3 SafeInverse(Vector3 d) => new(1f / Nudge(d.X), 1f / Nudge(d.Y), 1f / Nudge(d.Z));

    /// <summary>
    /// A zero becomes 1e-20, whose inverse 1e20 still fits a float; an origin lying exactly on a
    /// face then gives 0 * 1e20 = 0 instead of 0 * infinity.
    /// </summary>
    static float Nudge(float v) => MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v;

    void EnsureStack(int size)
    {
        // One doubling is enough, since callers add two entries at a time to a stack of at least
        // 64.
        if (size > stack.Length) Array.Resize(ref stack, stack.Length * 2);
    }

    /// <summary>
    /// Growing replaces the nodes array, so no ref to a node may be held across this call. With 64
    /// slots, the 33rd item's new parent is the 65th node and triggers the first growth.
    /// </summary>
    int Allocate()
    {
        if (free == Null)
        {
            int old = nodes.Length;
            Array.Resize(ref nodes, old * 2);
            for (int i = old; i < nodes.Length; i++) { nodes[i].Parent = i + 1 < nodes.Length ? i + 1 : Null; nodes[i].Height = -1; }
            free = old;
        }
        int id = free;
        // The free link has to be read before Parent is cleared on the next line.
        free = nodes[id].Parent;
        nodes[id].Parent = nodes[id].Left = nodes[id].Right = Null;
        nodes[id].Height = 0;
        nodes[id].Item = null;
        return id;
    }

    void Release(int id)
    {
        nodes[id].Item = null;
        nodes[id].Height = -1;
        nodes[id].Parent = free;
        free = id;
    }

    void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            nodes[leaf].Parent = Null;
            return;
        }
        var box = nodes[leaf].Box;
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            int left = nodes[index].Left, right = nodes[index].Right;
            float area = nodes[index].Box.HalfArea;
            float combined = nodes[index].Box.Union(box).HalfArea;
            float cost = 2f * combined;
            // Growth that this node's box suffers if the leaf goes anywhere below it. With area 10
            // and combined 12, stopping here costs 24, while descending adds 4 to the child's own
            // cost.
            float inherited = 2f * (combined - area);
            float costLeft = ChildCost(left, box) + inherited;
            float costRight = ChildCost(right, box) + inherited;
            if (cost < costLeft && cost < costRight) break;
            index = costLeft < costRight ? left : right;
        }

        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        // The leaf and the chosen sibling become children of a new node that takes the sibling's
        // old place, which keeps every internal node at two children.
        int newParent = Allocate();
        nodes[newParent].Parent = oldParent;
        nodes[newParent].Box = box.Union(nodes[sibling].Box);
        nodes[newParent].Height = nodes[sibling].Height + 1;
        nodes[newParent].Left = sibling;
        nodes[newParent].Right = leaf;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        if (oldParent == Null) root = newParent;
        else if (nodes[oldParent].Left == sibling) nodes[oldParent].Left = newParent;
        else nodes[oldParent].Right = newParent;

        Refit(nodes[leaf].Parent);
    }

    /// <summary>
    /// Joining a leaf creates a new parent, costing the full union; an internal child merely grows,
    /// so only the increase counts.
    /// </summary>
    float ChildCost(int child, in Bounds box)
    {
        float union = nodes[child].Box.Union(box).HalfArea;
        return nodes[child].IsLeaf ? union : union - nodes[child].Box.HalfArea;
    }

    /// <summary>
    /// Splices out the leaf's parent and puts the sibling in its place. The leaf itself stays
    /// allocated, for Move to reinsert or Remove to release.
    /// </summary>
    void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grandParent = nodes[parent].Parent;
        int sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        if (grandParent == Null)
        {
            root = sibling;
            nodes[sibling].Parent = Null;
        }
        else
        {
            if (nodes[grandParent].Left == parent) nodes[grandParent].Left = sibling;
            else nodes[grandParent].Right = sibling;
            nodes[sibling].Parent = grandParent;
            Refit(grandParent);
        }
        Release(parent);
        nodes[leaf].Parent = Null;
    }

    /// <summary>
    /// Works bottom-up, so both children are already current when a node is recomputed. Balance
    /// comes first and may return a different node, now on top, from which the climb goes on.
    /// </summary>
    void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            int left = nodes[index].Left, right = nodes[index].Right;
            nodes[index].Height = 1 + Math.Max(nodes[left].Height, nodes[right].Height);
            nodes[index].Box = nodes[left].Box.Union(nodes[right].Box);
            index = nodes[index].Parent;
        }
    }

    /// <summary>Rotates the taller grandchild up when a node's children differ in height by more than one.</summary>
    int Balance(int a)
    {
        if (nodes[a].IsLeaf || nodes[a].Height < 2) return a;
        int b = nodes[a].Left, c = nodes[a].Right;
        // Compares the children's heights because the node's own height has not been refreshed
        // yet.
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return RotateUp(a, c, b, rightSide: true);
        if (balance < -1) return RotateUp(a, b, c, rightSide: false);
        return a;
    }

    /// <summary>
    /// Makes the tall child the parent of a. With other at height 0 and tall's children at 1 and 0,
    /// the subtree drops from height 3 to 2.
    /// </summary>
    int RotateUp(int a, int tall, int other, bool rightSide)
    {
        int f = nodes[tall].Left, g = nodes[tall].Right;
        nodes[tall].Left = a;
        nodes[tall].Parent = nodes[a].Parent;
        nodes[a].Parent = tall;
        int parent = nodes[tall].Parent;
        if (parent == Null) root = tall;
        else if (nodes[parent].Left == a) nodes[parent].Left = tall;
        else nodes[parent].Right = tall;

        // The taller grandchild stays directly under the raised node; the shorter one fills the
        // slot that tall left in a.
        int keep = nodes[f].Height > nodes[g].Height ? f : g;
        int move = keep == f ? g : f;
        nodes[tall].Right = keep;
        if (rightSide) nodes[a].Right = move; else nodes[a].Left = move;
        nodes[move].Parent = a;
        // Node a must be recomputed before tall, which is now its parent and builds on its box and
        // height.
        nodes[a].Box = nodes[other].Box.Union(nodes[move].Box);
        nodes[a].Height = 1 + Math.Max(nodes[other].Height, nodes[move].Height);
        nodes[tall].Box = nodes[a].Box.Union(nodes[keep].Box);
        nodes[tall].Height = 1 + Math.Max(nodes[a].Height, nodes[keep].Height);
        return tall;
    }
}
