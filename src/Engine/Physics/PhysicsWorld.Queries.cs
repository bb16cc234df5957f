/*
 * Answers spatial questions in two stages: the bounding-volume tree narrows the colliders, then
 * ShapeMath tests their exact shapes. Casts and overlaps first call PrepareQuery so that moved
 * colliders are current, whereas Sweep works on the shapes as they stand and leaves syncing to its
 * caller. Sphere casts run their exact test inside a tree visitor; capsule casts, overlaps and
 * sweeps gather a candidate list first and loop over it. The candidate and hit lists belong to the
 * world and are refilled by later calls, so a caller must finish with a returned list before
 * querying again.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Chromabrawl.Engine;

// Casts and overlaps against the registered colliders, and the sweep that moving shapes are stopped by.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Ignore matches neither test and so yields false, whatever the global setting says.
    /// </summary>
    bool HitsTriggers(QueryTriggerInteraction query) =>
        query == QueryTriggerInteraction.Collide || (query == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>The nearest hit of a sphere (radius 0: a ray) cast from origin; colliders the cast starts inside are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        hit = default;
        // The negated comparison also rejects a NaN distance, which a plain "less than 0" test
        // would let through. The direction must have unit length because hit distances are
        // measured along it.
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        PrepareQuery();
        var visitor = new NearestCast(origin, direction, MathF.Max(0f, radius), layerMask, HitsTriggers(query));
        // The visitor is a struct passed by ref, so the hit it records can be read here
        // afterwards.
        tree.Raycast(origin, direction, maxDistance, visitor.Radius, ref visitor);
        if (visitor.Best is null) return false;
        hit = visitor.Hit;
        return true;
    }

    /// <summary>Every hit of the cast, nearest first, into the world's reused buffer.</summary>
    internal List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        // Cleared before the argument check, so a rejected cast returns an empty list and not the
        // hits of the last one.
        hitBuffer.Clear();
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return hitBuffer;
        PrepareQuery();
        var visitor = new AllCast(origin, direction, MathF.Max(0f, radius), layerMask, HitsTriggers(query), hitBuffer);
        tree.Raycast(origin, direction, maxDistance, visitor.Radius, ref visitor);
        // This sort is not stable: hits at equal distances come out in no defined order.
        CollectionsMarshal.AsSpan(hitBuffer).Sort(ByDistance);
        return hitBuffer;
    }

    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        PrepareQuery();
        var mover = WorldShape.Capsule(point1, point2, MathF.Max(0f, radius));
        // An infinite reach would turn the zero components of the direction into NaN (0 times
        // infinity) and spoil the bounds. The cap limits which candidates are gathered; the exact
        // test still uses maxDistance.
        float reach = float.IsPositiveInfinity(maxDistance) ? 1e6f : maxDistance;
        // The motion is a straight line, so a box around the start and end bounds also holds every
        // position between them.
        var swept = mover.Bounds.Union(mover.Translated(direction * reach).Bounds);
        CollectCandidates(swept);
        bool triggers = HitsTriggers(query);
        // Shrinks with each hit, so later candidates are cast no farther than the nearest one
        // found so far.
        float best = maxDistance;
        foreach (var c in candidates)
        {
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !triggers)) continue;
            if (ShapeMath.CastCapsule(c.shape, point1, point2, mover.Radius, direction, best, out float t, out var p, out var n, out _) && t <= best)
            {
                best = t;
                hit = new RaycastHit { Collider = c, Point = p, Normal = n, Distance = t };
            }
        }
        return hit.Collider is not null;
    }

    /// <summary>Colliders overlapping a shape, into the world's reused candidate list.</summary>
    internal List<Collider> Overlap(in WorldShape probe, int layerMask, QueryTriggerInteraction query)
    {
        PrepareQuery();
        CollectCandidates(probe.Bounds);
        bool triggers = HitsTriggers(query);
        // Compacts the list in place. write never passes i, so no unread entry is lost: with hits
        // at 1 and 3 of five candidates, they move to 0 and 1 and the last three entries are cut.
        int write = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !triggers)) continue;
            if (ShapeMath.Overlaps(probe, c.shape)) candidates[write++] = c;
        }
        candidates.RemoveRange(write, candidates.Count - write);
        return candidates;
    }

    /// <summary>
    /// Replaces the shared candidate list, so it must not be called while a loop over that list is
    /// still running.
    /// </summary>
    void CollectCandidates(in Bounds box)
    {
        candidates.Clear();
        var visitor = new Collect(candidates);
        tree.Query(box, ref visitor);
    }

    static bool Normalize(ref Vector3 direction)
    {
        float length = direction.Length();
        // Written so that a NaN length fails too. On failure the direction is left unscaled.
        if (!(length > 1e-12f)) return false;
        direction /= length;
        return true;
    }

    /// <summary>
    /// Visit overwrites the recorded hit without comparing distances. That gives the nearest one
    /// because a hit returns its own distance as the new limit, and the exact cast rejects whatever
    /// lies beyond the limit it is given.
    /// </summary>
    struct NearestCast(Vector3 origin, Vector3 direction, float radius, int mask, bool triggers) : AabbTree<Collider>.IRayVisitor
    {
        public readonly float Radius = radius;
        public Collider? Best;
        public RaycastHit Hit;

        public float Visit(Collider c, float maxDistance)
        {
            if ((mask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !triggers)) return maxDistance;
            if (!ShapeMath.CastSphere(c.shape, origin, direction, Radius, maxDistance, out float t, out var p, out var n, out _)) return maxDistance;
            Best = c;
            Hit = new RaycastHit { Collider = c, Point = p, Normal = n, Distance = t };
            return t;
        }
    }

    /// <summary>
    /// Returns the limit unchanged even after a hit, so that colliders behind it are still
    /// reported.
    /// </summary>
    struct AllCast(Vector3 origin, Vector3 direction, float radius, int mask, bool triggers, List<RaycastHit> into) : AabbTree<Collider>.IRayVisitor
    {
        public readonly float Radius = radius;

        public readonly float Visit(Collider c, float maxDistance)
        {
            if ((mask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !triggers)) return maxDistance;
            if (ShapeMath.CastSphere(c.shape, origin, direction, Radius, maxDistance, out float t, out var p, out var n, out _))
                into.Add(new RaycastHit { Collider = c, Point = p, Normal = n, Distance = t });
            return maxDistance;
        }
    }

    readonly struct Collect(List<Collider> into) : AabbTree<Collider>.IBoxVisitor
    {
        public bool Visit(Collider c)
        {
            into.Add(c);
            return true;
        }
    }

    // A cached delegate: sorting through an IComparer would allocate a delegate per call.
    static readonly Comparison<RaycastHit> ByDistance = static (x, y) => x.Distance.CompareTo(y.Distance);


    /// <summary>
    /// Filled as a whole by Sweep when something blocks, and left untouched otherwise, so read it
    /// only after Sweep returned true.
    /// </summary>
    internal struct SweepHit
    {
        public Collider? Other;
        public Collider? Mover;
        public float Distance;
        public Vector3 Point, Normal;
    }

    /// <summary>
    /// The earliest solid collider that a moving shape meets along a unit direction, skipping triggers, the
    /// mover's own colliders, ignored layers and pairs. A collider the shape already overlaps blocks only when
    /// the motion goes into it.
    /// </summary>
    bool Sweep(Collider self, in WorldShape mover, Rigidbody? ownBody, Vector3 direction, float distance, ref SweepHit best)
    {
        var swept = mover.Bounds.Union(mover.Translated(direction * distance).Bounds);
        CollectCandidates(swept);
        bool found = false;
        foreach (var other in candidates)
        {
            if (other == self || other.IsTrigger || !CanCollide(self, other)) continue;
            if (ownBody is not null && other.AttachedRigidbody == ownBody) continue;
            if (self is CharacterController && other.Transform.IsChildOf(self.Transform)) continue;
            // Until something is found, best may hold whatever the caller passed in, so its
            // distance counts only after the first hit.
            float limit = found ? best.Distance : distance;
            bool hit;
            float t;
            Vector3 p, n;
            bool inside;
            // Shapes other than capsules are cast as spheres; a box uses its bounding radius and
            // can therefore stop before its own faces touch.
            if (mover.Kind == ShapeKind.Capsule)
                hit = ShapeMath.CastCapsule(other.shape, mover.A, mover.B, mover.Radius, direction, limit, out t, out p, out n, out inside);
            else
                hit = ShapeMath.CastSphere(other.shape, mover.Center, direction, mover.Kind == ShapeKind.Sphere ? mover.Radius : mover.BoundingRadius, limit, out t, out p, out n, out inside);
            // The casts report a starting overlap as no hit, so it is judged here by direction. On
            // a floor with normal (0, 1, 0), moving down gives a dot product of -1 and blocks at
            // distance 0, while moving sideways (0) or up (1) passes.
            if (inside)
            {
                // The fallback of -direction gives a negative dot product, so an overlap with no
                // usable normal blocks the motion.
                n = ShapeMath.OverlapNormal(other.shape, mover.A, mover.B, -direction);
                if (Vector3.Dot(n, direction) >= 0f) continue;
                ShapeMath.SegmentToShape(other.shape, mover.A, mover.B, out _, out p);
                hit = true;
                t = 0f;
            }
            // A tie replaces the earlier hit, so among equal distances the last candidate wins.
            if (!hit || t > limit) continue;
            found = true;
            best = new SweepHit { Other = other, Mover = self, Distance = t, Point = p, Normal = n };
        }
        return found;
    }
}
