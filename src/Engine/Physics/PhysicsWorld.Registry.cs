/*
 * Keeps the lists of colliders, movers and bodies, and the rules on which of them may collide.
 * Each registered object stores its own index, so membership tests and removals need no search;
 * whoever moves an entry must update that index. SyncCollider is the single path by which a
 * changed transform reaches the stored shape and the tree, and SyncTransforms, SyncBody and
 * PrepareQuery differ in which colliders they pass to it. Registrations bump bodyVersion, which
 * makes CollectBodyColliders rebuild the per-body lists when they are next needed.
 */
using System.Runtime.CompilerServices;

namespace Chromabrawl.Engine;

// Which colliders and bodies the world holds, their world shapes kept in step with their transforms, and which layers and pairs may meet.
public sealed partial class PhysicsWorld
{
    // Registration fields are checked against the lists, not trusted: a copy of a live object starts with its original's.
    internal void Register(Collider c)
    {
        if (IsRegistered(c)) return;
        c.physics = this;
        // Reset before AddMover runs, because AddMover takes a slot of 0 or more to mean the
        // collider is already listed.
        c.moverSlot = -1;
        // Counts from 1, which keeps 0 free to mean unregistered.
        c.registration = ++registrations;
        c.slot = colliders.Count;
        colliders.Add(c);
        // The matrix is the baseline for SyncCollider's change test, and the shape must exist
        // before its bounds can go into the tree.
        c.syncedMatrix = c.Transform.LocalToWorldMatrix;
        c.shape = c.ComputeShape();
        c.shapeDirty = false;
        c.proxy = tree.Insert(c.shape.Bounds, c);
        bodyVersion++;
        if (c is CharacterController || c.AttachedRigidbody is not null) AddMover(c);
    }

    /// <summary>
    /// The unsigned cast turns -1 into a huge number, so one comparison rejects negative and too
    /// large slots. The list entry is then checked to be this collider.
    /// </summary>
    internal bool IsRegistered(Collider c) => (uint)c.slot < (uint)colliders.Count && colliders[c.slot] == c;
    bool IsRegistered(Rigidbody b) => (uint)b.slot < (uint)bodies.Count && bodies[b.slot] == b;

    internal void Unregister(Collider c)
    {
        if (!IsRegistered(c)) return;
        // The tree entry goes first, while the proxy that names it is still known.
        tree.Remove(c.proxy);
        c.proxy = -1;
        RemoveAt(colliders, c.slot, static (x, i) => x.slot = i);
        c.slot = -1;
        if (c.moverSlot >= 0) RemoveAt(movers, c.moverSlot, static (x, i) => x.moverSlot = i);
        c.moverSlot = -1;
        c.registration = 0;
        c.physics = null;
        bodyVersion++;
    }

    internal void Register(Rigidbody body)
    {
        if (IsRegistered(body)) return;
        body.physics = this;
        body.slot = bodies.Count;
        bodies.Add(body);
        bodyVersion++;
        // Colliders registered before their body become movers here; those registered later add
        // themselves, so either order works.
        foreach (var c in body.GetComponentsInChildren<Collider>())
            if (IsRegistered(c)) AddMover(c);
    }

    /// <summary>
    /// The body's colliders stay registered and stay in the mover list; just the body and its own
    /// list are dropped.
    /// </summary>
    internal void Unregister(Rigidbody body)
    {
        if (!IsRegistered(body)) return;
        RemoveAt(bodies, body.slot, static (x, i) => x.slot = i);
        body.slot = -1;
        body.physics = null;
        body.colliders.Clear();
        bodyVersion++;
    }

    /// <summary>
    /// Removes in constant time by moving the last entry into the gap, so list order is not kept.
    /// Removing index 1 of five moves entry 4 to 1, and setSlot tells it so; without that its
    /// stored index would point past the end.
    /// </summary>
    static void RemoveAt<T>(List<T> list, int index, Action<T, int> setSlot)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setSlot(list[index], index);
        }
        list.RemoveAt(last);
    }

    void AddMover(Collider c)
    {
        if (c.moverSlot >= 0) return;
        c.moverSlot = movers.Count;
        movers.Add(c);
    }


    /// <summary>Refreshes a collider's world shape from its transform; true when it changed.</summary>
    internal bool SyncCollider(Collider c)
    {
        if (!IsRegistered(c)) return false;
        var matrix = c.Transform.LocalToWorldMatrix;
        // The matrix test catches moved transforms; the dirty flag covers a shape that must be
        // rebuilt under an unchanged matrix.
        if (!c.shapeDirty && matrix == c.syncedMatrix) return false;
        // Read before the shape is replaced, since the tree is told how far the centre moved.
        var oldCenter = c.shape.Center;
        c.syncedMatrix = matrix;
        c.shape = c.ComputeShape();
        c.shapeDirty = false;
        tree.Move(c.proxy, c.shape.Bounds, c.shape.Center - oldCenter);
        return true;
    }

    internal void SyncBody(Rigidbody body)
    {
        CollectBodyColliders();
        foreach (var c in body.colliders) SyncCollider(c);
    }

    /// <summary>Refreshes every collider; a collider seen moving is from then on refreshed before each query.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Promotion lasts until the collider is unregistered; nothing here takes it off the
            // mover list for standing still.
            if (SyncCollider(c) && c.moverSlot < 0) AddMover(c);
        }
    }

    /// <summary>
    /// Refreshes movers alone to keep queries cheap. A collider outside that list that has just
    /// moved for the first time is seen at its old place until SyncTransforms runs.
    /// </summary>
    internal void PrepareQuery()
    {
        for (int i = 0; i < movers.Count; i++) SyncCollider(movers[i]);
    }

    void CollectBodyColliders()
    {
        // The collected version starts at -1 and bodyVersion at 0, so the first call always builds
        // the lists.
        if (collectedBodyVersion == bodyVersion) return;
        collectedBodyVersion = bodyVersion;
        foreach (var body in bodies) body.colliders.Clear();
        foreach (var c in movers)
            if (c.AttachedRigidbody is { } body && IsRegistered(body)) body.colliders.Add(c);
    }


    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            // Both rows are changed to keep the table symmetric: ignoring layers 3 and 5 clears
            // bit 5 of row 3 and bit 3 of row 5. The other code can then read a single row.
            layerCollides[layer1] &= ~(1u << layer2);
            layerCollides[layer2] &= ~(1u << layer1);
        }
        else
        {
            layerCollides[layer1] |= 1u << layer2;
            layerCollides[layer2] |= 1u << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (layerCollides[layer1] & (1u << layer2)) == 0;
    }

    static void CheckLayer(int layer)
    {
        // The unsigned cast makes negative layers fail the same test as those above 31.
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        // Stored in both orders, so a lookup needs one probe whichever collider comes first. The
        // set makes repeated calls harmless.
        if (ignore) { ignoredPairs.Add(new(a, b)); ignoredPairs.Add(new(b, a)); }
        else { ignoredPairs.Remove(new(a, b)); ignoredPairs.Remove(new(b, a)); }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(new(a, b));

    internal void ForgetIgnores(Collider c)
    {
        // Scans the whole set, as pairs are not indexed by a single collider.
        if (ignoredPairs.Count > 0) ignoredPairs.RemoveWhere(p => ReferenceEquals(p.A, c) || ReferenceEquals(p.B, c));
    }

    /// <summary>
    /// The layer bit is tested first because it is cheap, and an empty set skips the hashing.
    /// </summary>
    bool CanCollide(Collider a, Collider b) =>
        (layerCollides[a.GameObject.Layer] & (1u << b.GameObject.Layer)) != 0 &&
        (ignoredPairs.Count == 0 || !ignoredPairs.Contains(new(a, b)));


    readonly record struct ColliderPair(Collider A, Collider B);

    /// <summary>
    /// Compares and hashes by object identity, so neither step runs equality code of Collider.
    /// Order matters: (a, b) and (b, a) are different keys.
    /// </summary>
    sealed class ColliderPairComparer : IEqualityComparer<ColliderPair>
    {
        public static readonly ColliderPairComparer Instance = new();
        public bool Equals(ColliderPair x, ColliderPair y) => ReferenceEquals(x.A, y.A) && ReferenceEquals(x.B, y.B);
        public int GetHashCode(ColliderPair p) => HashCode.Combine(RuntimeHelpers.GetHashCode(p.A), RuntimeHelpers.GetHashCode(p.B));
    }
}
