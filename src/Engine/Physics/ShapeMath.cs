/*
 * Computes casts, distances and overlaps from its arguments alone, holding no state. CastSphere
 * picks a ray test by the target's kind, while CastCapsule steps forward by the distances that
 * SegmentToShape returns. That method treats spheres and capsules as a segment with a radius and
 * passes boxes to SegmentBox; Overlaps uses it too, except for two boxes, which get a
 * separating-axis test. Box work is done in the box's local frame, where the box is centred and
 * axis-aligned, and the results are turned back to world space. Cast directions must have unit
 * length, since ray parameters are returned as distances.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Narrow-phase geometry on <see cref="WorldShape"/>s: ray and sphere casts (exact: a sphere cast is a ray
/// against the shape grown by the sphere's radius), capsule casts (conservative advancement on the exact
/// segment distance), closest points and overlap tests. Casts report the travel distance of the cast
/// shape's centre, the contact point on the target's surface and the target's outward normal there.
/// A cast that starts overlapping its target reports no hit but sets <c>startsInside</c>, so queries can
/// skip such colliders while moving bodies can decide by the direction of motion.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// Mostly compared with squared lengths, where it stands for a length of 0.001.
    /// </summary>
    const float Epsilon = 1e-6f;
    /// <summary>
    /// The gap at which an advancing capsule counts as touching; the steps shrink towards contact
    /// and may not reach exactly 0.
    /// </summary>
    const float AdvanceTolerance = 1e-4f;
    const int MaxAdvanceSteps = 64;

    // ---- Casts ----

    public static bool CastSphere(in WorldShape s, Vector3 origin, Vector3 direction, float radius, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal, out bool startsInside)
    {
        // Defaults for the early returns. After a false result just startsInside carries meaning;
        // distance may hold a leftover of the failed ray test.
        distance = 0f;
        point = normal = default;
        startsInside = false;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
            {
                float r = s.Radius + radius;
                // Touching counts as starting inside, because the comparison includes equality.
                if (Vector3.DistanceSquared(origin, s.Center) <= r * r) { startsInside = true; return false; }
                if (!RaySphere(origin, direction, s.Center, r, maxDistance, out distance)) return false;
                normal = SafeNormalize(origin + direction * distance - s.Center, -direction);
                // Uses the target's own radius, not the grown one, to put the point on its real
                // surface.
                point = s.Center + normal * s.Radius;
                return true;
            }
            case ShapeKind.Capsule:
            {
                float r = s.Radius + radius;
                ClosestOnSegment(s.A, s.B, origin, out var onAxis);
                if (Vector3.DistanceSquared(origin, onAxis) <= r * r) { startsInside = true; return false; }
                if (!RayCapsule(origin, direction, s.A, s.B, r, maxDistance, out distance)) return false;
                var hitCenter = origin + direction * distance;
                // The nearest axis point is taken again at the impact position, which gives the
                // right normal on both the side and the round ends.
                ClosestOnSegment(s.A, s.B, hitCenter, out onAxis);
                normal = SafeNormalize(hitCenter - onAxis, -direction);
                point = onAxis + normal * s.Radius;
                return true;
            }
            default:
            {
                // The origin is shifted and rotated, the direction just rotated. Rotation keeps
                // lengths, so local distances are valid in the world as well.
                var lo = Vector3.Transform(origin - s.Center, s.InverseRotation);
                var ld = Vector3.Transform(direction, s.InverseRotation);
                var half = s.HalfExtents;
                var clamped = Vector3.Clamp(lo, -half, half);
                // Clamping leaves a point unchanged exactly when it lies in or on the box, which
                // is the test for a ray. A sphere compares its distance to the box with its radius
                // instead.
                if (radius <= 0f ? clamped == lo : Vector3.DistanceSquared(clamped, lo) <= radius * radius)
                {
                    startsInside = true;
                    return false;
                }
                Vector3 localNormal;
                if (radius <= 0f)
                {
                    if (!RaySlab(lo, ld, half, maxDistance, out distance, out localNormal)) return false;
                    point = origin + direction * distance;
                }
                else
                {
                    if (!RayRoundedBox(lo, ld, half, radius, maxDistance, out distance, out localNormal)) return false;
                    var hitCenter = lo + ld * distance;
                    var onBox = Vector3.Clamp(hitCenter, -half, half);
                    // The normal runs from the nearest box point to the sphere's centre. This also
                    // supplies it for edge hits, for which RayRoundedBox returns a zero normal.
                    localNormal = SafeNormalize(hitCenter - onBox, localNormal);
                    point = s.Center + Vector3.Transform(onBox, s.Rotation);
                }
                normal = Vector3.Transform(localNormal, s.Rotation);
                return true;
            }
        }
    }

    /// <summary>Casts a capsule (segment a-b with a radius) along a unit direction by conservative advancement.</summary>
    public static bool CastCapsule(in WorldShape s, Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal, out bool startsInside)
    {
        distance = 0f;
        point = normal = default;
        startsInside = false;
        float t = 0f;
        // Each step moves by the current gap, which cannot overshoot because the gap shrinks by no
        // more than the distance travelled. Heading straight at a face 2 away, step 0 finds a gap
        // of 2 and step 1 finds 0, a hit at 2. Slanted paths take more steps.
        for (int step = 0; step < MaxAdvanceSteps; step++)
        {
            var offset = direction * t;
            float gap = SegmentToShape(s, a + offset, b + offset, out var onSegment, out var onCore) - radius;
            if (gap <= AdvanceTolerance)
            {
                normal = SafeNormalize(onSegment - onCore, -direction);
                // Once the segment itself reaches the box the two closest points coincide and give
                // no direction, so the nearest face supplies the normal.
                if (s.Kind == ShapeKind.Box && Vector3.DistanceSquared(onSegment, onCore) < Epsilon)
                    normal = BoxPenetrationNormal(s, onCore);
                // The core point of a box is already on its body; for round shapes it is the
                // centre or axis and must move out by the radius.
                point = onCore + normal * (s.Kind == ShapeKind.Box ? 0f : s.Radius);
                // Contact before any movement is a starting overlap. Normal and point are already
                // filled in, though the result is false.
                if (step == 0) { startsInside = true; return false; }
                distance = t;
                return true;
            }
            t += gap;
            // t is a lower bound for the contact distance, so passing the limit rules out a hit
            // within range.
            if (t > maxDistance) return false;
        }
        // Using up the steps without closing the gap counts as a miss.
        return false;
    }

    /// <summary>Outward normal of the target at a point that starts overlapping it (for moving bodies that start in contact).</summary>
    public static Vector3 OverlapNormal(in WorldShape s, Vector3 a, Vector3 b, Vector3 fallback)
    {
        SegmentToShape(s, a, b, out var onSegment, out var onCore);
        // Points more than 0.001 apart give a dependable direction. Closer than that, a box uses
        // its nearest face, and a round shape, whose core is then touched, has no better answer
        // than the fallback.
        if (Vector3.DistanceSquared(onSegment, onCore) > Epsilon) return Vector3.Normalize(onSegment - onCore);
        return s.Kind == ShapeKind.Box ? BoxPenetrationNormal(s, onCore) : fallback;
    }

    /// <summary>
    /// Picks the face with the least depth. With half extents of 1, the local point (0.9, 0.2, 0)
    /// has depths (0.1, 0.8, 1) and yields +X. Ties go to X, then Y, and a coordinate of 0 takes
    /// the positive side.
    /// </summary>
    static Vector3 BoxPenetrationNormal(in WorldShape s, Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - s.Center, s.InverseRotation);
        var depth = s.HalfExtents - Vector3.Abs(local);
        Vector3 n;
        if (depth.X <= depth.Y && depth.X <= depth.Z) n = new Vector3(local.X < 0 ? -1 : 1, 0, 0);
        else if (depth.Y <= depth.Z) n = new Vector3(0, local.Y < 0 ? -1 : 1, 0);
        else n = new Vector3(0, 0, local.Z < 0 ? -1 : 1);
        return Vector3.Transform(n, s.Rotation);
    }

    // ---- Distances and overlaps ----

    /// <summary>
    /// Distance from segment a-b to the surface of the shape (negative inside a sphere or capsule, 0 inside a box),
    /// with the closest point on the segment and on the shape's core (box body, sphere centre, capsule axis).
    /// </summary>
    public static float SegmentToShape(in WorldShape s, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onCore)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return SegmentBox(s, a, b, out onSegment, out onCore);
            default:
                // Spheres come through here too, as segments without length, which SegmentSegment
                // handles apart.
                float squared = SegmentSegment(a, b, s.A, s.B, out onSegment, out onCore);
                return MathF.Sqrt(squared) - s.Radius;
        }
    }

    public static bool Overlaps(in WorldShape x, in WorldShape y, float margin = 0f)
    {
        // A cheap rejection before the exact tests; the margin must be included or near pairs
        // would be lost.
        if (!x.Bounds.Expanded(margin).Intersects(y.Bounds)) return false;
        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box) return BoxesOverlap(x, y, margin);
        // The distance is measured from the segment, so the round shape's radius comes off
        // afterwards. Whichever shape is passed as the segment must not be a box, hence the
        // swapped roles in the two returns.
        if (x.Kind == ShapeKind.Box) return SegmentToShape(x, y.A, y.B, out _, out _) - y.Radius <= margin;
        return SegmentToShape(y, x.A, x.B, out _, out _) - x.Radius <= margin;
    }

    /// <summary>Separating-axis test of two oriented boxes; the first grows by <paramref name="margin"/>.</summary>
    static bool BoxesOverlap(in WorldShape x, in WorldShape y, float margin)
    {
        // Tests 15 axes: three face normals of each box and nine cross products of their edges.
        // One axis with a gap proves the boxes apart.
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> ay = stackalloc Vector3[3];
        ax[0] = Vector3.Transform(Vector3.UnitX, x.Rotation);
        ax[1] = Vector3.Transform(Vector3.UnitY, x.Rotation);
        ax[2] = Vector3.Transform(Vector3.UnitZ, x.Rotation);
        ay[0] = Vector3.Transform(Vector3.UnitX, y.Rotation);
        ay[1] = Vector3.Transform(Vector3.UnitY, y.Rotation);
        ay[2] = Vector3.Transform(Vector3.UnitZ, y.Rotation);
        Span<float> ex = [x.HalfExtents.X + margin, x.HalfExtents.Y + margin, x.HalfExtents.Z + margin];
        Span<float> ey = [y.HalfExtents.X, y.HalfExtents.Y, y.HalfExtents.Z];
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Entry i * 3 + j is the cosine between axis i of x and axis j of y, so the later
                // tests need no further vector work.
                r[i * 3 + j] = Vector3.Dot(ax[i], ay[j]);
                // The padding matters when edges are nearly parallel: their cross product is then
                // close to zero, and rounding alone could look like a gap.
                ar[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + Epsilon;
            }
        var d = y.Center - x.Center;
        Span<float> t = [Vector3.Dot(d, ax[0]), Vector3.Dot(d, ax[1]), Vector3.Dot(d, ax[2])];
        // Face axes of x. For aligned boxes with half extents of 1 and centres 2.5 apart, 2.5
        // exceeds 1 + 1, so they are separate.
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(t[i]) > ex[i] + ey[0] * ar[i * 3] + ey[1] * ar[i * 3 + 1] + ey[2] * ar[i * 3 + 2]) return false;
        // Face axes of y, with the centre offset projected through the cosines.
        for (int j = 0; j < 3; j++)
        {
            float ra = ex[0] * ar[j] + ex[1] * ar[3 + j] + ex[2] * ar[6 + j];
            if (MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]) > ra + ey[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            // The cross product is perpendicular to both edges that form it, so the extents along
            // i and j drop out and the other two of each box remain.
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ex[i1] * ar[i2 * 3 + j] + ex[i2] * ar[i1 * 3 + j];
                float rb = ey[j1] * ar[i * 3 + j2] + ey[j2] * ar[i * 3 + j1];
                if (MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]) > ra + rb) return false;
            }
        }
        // No axis shows a gap, which for two boxes means that they meet; exact touching counts.
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p, out Vector3 closest)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A segment with almost no length answers with a, which avoids dividing by zero. Otherwise
        // the projection is clamped to the ends: from (0, 0, 0) to (4, 0, 0), the point (5, 1, 0)
        // projects to 1.25, so the far end is returned.
        float s = lengthSquared < Epsilon ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        closest = a + ab * s;
        return closest;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2; returns their squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        // Segments shorter than about 0.001 are treated as points, since the divisions below need
        // real lengths.
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return Vector3.DistanceSquared(c1, c2);
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                // This is zero for parallel segments, where many pairs are equally close; s = 0 is
                // then as good a start as another.
                float denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                // The best t for the chosen s. If it falls off the second segment, it is held at
                // that end and s is solved again for the end point. For (0, 0, 0)-(2, 0, 0) and
                // (1, 1, 0)-(1, 3, 0), t comes out as -0.5, becomes 0, and s is 0.5, giving a
                // squared distance of 1.
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>
    /// Closest points of a segment and an oriented box. The squared distance along the segment is convex, so its
    /// derivative is monotonic and bisection on the derivative's sign finds the minimum.
    /// </summary>
    static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var half = box.HalfExtents;
        var la = Vector3.Transform(a - box.Center, box.InverseRotation);
        var lb = Vector3.Transform(b - box.Center, box.InverseRotation);
        var d = lb - la;
        float s;
        // The ends are tried first: a distance that does not fall at the start makes the start
        // nearest, and one that does not rise at the end makes the end nearest. The bisection
        // below can thus rely on a sign change between 0 and 1.
        if (d.LengthSquared() < Epsilon) s = 0f;
        else if (Slope(la, d, half, 0f) >= 0f) s = 0f;
        else if (Slope(la, d, half, 1f) <= 0f) s = 1f;
        else
        {
            float lo = 0f, hi = 1f;
            // The slope is negative at lo and not negative at hi throughout. Halving 32 times
            // narrows the range to about 2e-10.
            for (int i = 0; i < 32; i++)
            {
                float mid = (lo + hi) * 0.5f;
                if (Slope(la, d, half, mid) < 0f) lo = mid; else hi = mid;
            }
            s = (lo + hi) * 0.5f;
        }
        var p = la + d * s;
        var q = Vector3.Clamp(p, -half, half);
        // The fraction s is the same in both frames, so the world point comes straight from the
        // original ends.
        onSegment = a + (b - a) * s;
        onBox = box.Center + Vector3.Transform(q, box.Rotation);
        return Vector3.Distance(p, q);
    }

    /// <summary>
    /// Half the derivative of the squared distance to the box at s; callers use just its sign. It
    /// is 0 where the segment runs inside the box.
    /// </summary>
    static float Slope(Vector3 start, Vector3 d, Vector3 half, float s)
    {
        var p = start + d * s;
        return Vector3.Dot(p - Vector3.Clamp(p, -half, half), d);
    }

    // ---- Primitive ray tests (unit direction, entry distance in [0, max]) ----

    static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        // The origin is outside and the ray points away, so no root can lie ahead.
        if (c > 0f && b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        // The nearer root is the entry. For an origin 5 before the centre and a radius of 1.5, b
        // is -5, c is 22.75 and the discriminant 2.25, giving 3.5. An origin inside gives a
        // negative root, which the range check rejects.
        distance = -b - MathF.Sqrt(discriminant);
        return distance >= 0f && distance <= maxDistance;
    }

    static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, float maxDistance, out float distance)
    {
        // Starts at infinity so that the side and the two end spheres can compete for the smallest
        // distance.
        distance = float.PositiveInfinity;
        var axis = b - a;
        float axisSquared = axis.LengthSquared();
        if (axisSquared > Epsilon)
        {
            var m = origin - a;
            float md = Vector3.Dot(m, axis), nd = Vector3.Dot(direction, axis);
            // Taking out the parts along the axis reduces the side test to a ray against a circle.
            var dPerp = direction - axis * (nd / axisSquared);
            var mPerp = m - axis * (md / axisSquared);
            float qa = dPerp.LengthSquared();
            // A ray parallel to the axis cannot enter through the side, so the end spheres decide.
            if (qa > Epsilon)
            {
                float qb = 2f * Vector3.Dot(mPerp, dPerp);
                float qc = mPerp.LengthSquared() - radius * radius;
                float discriminant = qb * qb - 4f * qa * qc;
                if (discriminant >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(discriminant)) / (2f * qa);
                    // The side is an endless cylinder up to here; a fraction outside 0 to 1 lies
                    // beyond the segment's ends.
                    float along = (md + t * nd) / axisSquared;
                    if (t >= 0f && along >= 0f && along <= 1f) distance = t;
                }
            }
        }
        if (RaySphere(origin, direction, a, radius, maxDistance, out float ta) && ta < distance) distance = ta;
        // Skipped for a segment without length, whose two end spheres are the same.
        if (axisSquared > Epsilon && RaySphere(origin, direction, b, radius, maxDistance, out float tb) && tb < distance) distance = tb;
        // The side hit has not yet been held to maxDistance, so that is done here.
        return distance <= maxDistance;
    }

    /// <summary>Ray against an axis-aligned box centred at the origin (local space of an oriented box).</summary>
    static bool RaySlab(Vector3 origin, Vector3 direction, Vector3 half, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The ray is inside the box from the last slab it enters to the first one it leaves; if
        // the entry comes after the exit, it misses.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i], h = half[i];
            // Avoids dividing by zero: a ray parallel to a slab is either within it all the way or
            // misses the box.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float inverse = 1f / d;
            float t1 = (-h - o) * inverse, t2 = (h - o) * inverse;
            // Entering through the lower face gives a normal of -1 on this axis; the swap means
            // the ray comes from the upper side. From (-5, 0, 0) along +X with half extents of 1,
            // the entry is at 4 with normal (-1, 0, 0).
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > enter) { enter = t1; enterAxis = i; enterSign = sign; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        // A negative entry means the origin is inside or the box is behind, and neither counts as
        // a hit.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        var n = Vector3.Zero;
        n[enterAxis] = enterSign;
        normal = n;
        return true;
    }

    /// <summary>
    /// Ray against a box grown by a radius (the shape a sphere's centre meets a box at). When the grown box is
    /// entered through a face region the answer is exact at once; otherwise the rounded box is tested as the
    /// union it is: three boxes each grown along one axis and twelve edge capsules.
    /// </summary>
    static bool RayRoundedBox(Vector3 origin, Vector3 direction, Vector3 half, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        // The grown box encloses the rounded one, so missing it settles the matter.
        if (!RaySlab(origin, direction, half + new Vector3(radius), maxDistance, out distance, out normal)) return false;
        var entry = origin + direction * distance;
        // Counts the axes on which the entry lies beyond the original box. With half extents of 1
        // and a radius of 0.5, entering at (1.5, 0.3, 1.2) gives 2: an edge region, where the
        // grown box has a sharp edge that the rounded one lacks. The small tolerance absorbs
        // rounding.
        int outside = 0;
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(entry[i]) > half[i] + 1e-5f) outside++;
        if (outside <= 1) return true;

        float best = float.PositiveInfinity;
        var bestNormal = normal;
        for (int i = 0; i < 3; i++)
        {
            var grown = half;
            grown[i] += radius;
            if (RaySlab(origin, direction, grown, maxDistance, out float t, out var n) && t < best) { best = t; bestNormal = n; }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int j = (axis + 1) % 3, k = (axis + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                // The two bits of corner choose the signs on the other two axes, which gives the
                // four edges parallel to this axis: corner 2 means -half[j] and +half[k]. The
                // capsules' round ends cover the box corners.
                var a = Vector3.Zero;
                a[j] = (corner & 1) == 0 ? -half[j] : half[j];
                a[k] = (corner & 2) == 0 ? -half[k] : half[k];
                var b = a;
                a[axis] = -half[axis];
                b[axis] = half[axis];
                // The normal is cleared because RayCapsule returns none; CastSphere works it out
                // from the hit position.
                if (RayCapsule(origin, direction, a, b, radius, maxDistance, out float t) && t < best) { best = t; bestNormal = default; }
            }
        }
        if (best > maxDistance) return false;
        distance = best;
        normal = bestNormal;
        return true;
    }

    static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        // Vectors too short to carry a direction use the fallback instead of being divided by
        // almost zero.
        float length = v.Length();
        return length > 1e-7f ? v / length : fallback;
    }
}
