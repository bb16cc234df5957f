/*
 * Forwards queries and settings to the physics of whichever world is current, and keeps no state
 * of its own. Rays and line checks run as sphere casts of radius zero, so they share one path with
 * the thick casts. Overlap and Check calls first build a WorldShape and pass it to the world's
 * Overlap. Array results are copied out of the lists the world returns: the allocating forms make
 * a new array, while the NonAlloc forms go through CopyHits or CopyColliders, which cut the list
 * to the caller's buffer.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Static view of the running world's <see cref="PhysicsWorld"/>: casts, overlaps, the layer collision matrix
/// and ignored collider pairs. Directions need not be unit length. Casts skip colliders they start inside
/// (a ray starting inside a box does not hit that box). The "All" forms return every hit sorted nearest first;
/// the NonAlloc forms fill the caller's buffer with the nearest hits that fit and return how many they wrote.
/// The single-hit forms allocate nothing.
/// </summary>
public static class Physics
{
    /// <summary>
    /// Every bit except bit 2, so a cast with the default mask passes over layer 2 ("Ignore
    /// Raycast"). As an int this is ~4, or -5.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up again on each use, so a setting or query goes to the world that is current at that
    /// moment. The property hides the type name World inside this class, which is why the type is
    /// written as Engine.World.
    /// </summary>
    static PhysicsWorld World => PhysicsWorld.Of(Engine.World.Current);

    /// <summary>
    /// An acceleration: the fixed step adds Gravity * dt to the velocity of dynamic bodies that use
    /// gravity, without dividing by mass. It is read for each body as it moves, so a change acts
    /// from the next body integrated.
    /// </summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Runs the same cast as the overload with a hit, and discards the hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, 0f, direction, out _, maxDistance, layerMask, query);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, 0f, direction, out hit, maxDistance, layerMask, query);

    /// <summary>
    /// The spread copies the hits into an array, so what the caller gets is separate from the list
    /// the world returned.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        [.. World.SphereCastAll(origin, 0f, direction, maxDistance, layerMask, query)];

    /// <summary>
    /// The full list of hits is gathered before anything is copied, so a small buffer limits what
    /// is returned, not the work done. With 5 hits and room for 3, the first 3 of the list are
    /// written and 3 is returned; they are the nearest only because SphereCastAll hands them over
    /// sorted.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        CopyHits(World.SphereCastAll(origin, 0f, direction, maxDistance, layerMask, query), results);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, query);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        // The unnormalised difference serves as the direction, and its length as the range. From
        // (0,0,0) to (3,0,4) the direction is (3,0,4) and the limit is 5, so nothing beyond the
        // end point counts. When both points are equal, the direction and the range are both zero.
        var delta = end - start;
        return World.SphereCast(start, 0f, delta, out hit, delta.Length(), layerMask, query);
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, query);

    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        [.. World.SphereCastAll(origin, radius, direction, maxDistance, layerMask, query)];

    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        CopyHits(World.SphereCastAll(origin, radius, direction, maxDistance, layerMask, query), results);

    /// <summary>Casts a capsule whose segment runs from point1 to point2.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.CapsuleCast(point1, point2, radius, direction, out hit, maxDistance, layerMask, query);

    /// <summary>
    /// Overlap queries default to AllLayers, whereas the Check methods default to
    /// DefaultRaycastLayers. With default masks, a collider on layer 2 can therefore appear here
    /// while CheckSphere at the same place leaves it out.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        [.. World.Overlap(WorldShape.Sphere(position, radius), layerMask, query)];

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        CopyColliders(World.Overlap(WorldShape.Sphere(position, radius), layerMask, query), results);

    /// <summary>
    /// Negative half extents are accepted: (-1, 2, 3) gives the same box as (1, 2, 3).
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        [.. World.Overlap(WorldShape.Box(center, orientation, Vector3.Abs(halfExtents)), layerMask, query)];

    /// <summary>
    /// The orientation has no default and comes after the buffer, unlike in OverlapBox, where it
    /// directly follows the extents.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        CopyColliders(World.Overlap(WorldShape.Box(center, orientation, Vector3.Abs(halfExtents)), layerMask, query), results);

    /// <summary>
    /// Requests the whole list of overlaps and tests whether it is empty.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.Overlap(WorldShape.Sphere(position, radius), layerMask, query).Count > 0;

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.Overlap(WorldShape.Box(center, orientation, Vector3.Abs(halfExtents)), layerMask, query).Count > 0;

    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        World.Overlap(WorldShape.Capsule(start, end, radius), layerMask, query).Count > 0;

    /// <summary>
    /// Passing false for ignore lifts an earlier ignore, so the same method switches the pair of
    /// layers both ways.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) => World.IgnoreCollision(collider1, collider2, ignore);
    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => World.GetIgnoreCollision(collider1, collider2);

    /// <summary>Refreshes every collider from its transform now (queries already refresh moving colliders).</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>
    /// Copies from the front of the list and leaves entries past the returned count untouched, so
    /// old hits may remain there and callers must read only that many. An empty buffer gives 0; a
    /// null one throws, after the query has already run.
    /// </summary>
    static int CopyHits(List<RaycastHit> hits, RaycastHit[] results)
    {
        int count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    static int CopyColliders(List<Collider> found, Collider[] results)
    {
        // Same cut as in CopyHits: 2 colliders found and a buffer of 8 gives 2, while 8 found and
        // a buffer of 2 also gives 2.
        int count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        return count;
    }
}
