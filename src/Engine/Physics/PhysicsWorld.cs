using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chromabrawl.Engine;

/// <summary>
/// Physics of one world: spatial queries over a bounding-volume tree, light rigid bodies and contact events.
/// It is not a full simulation: there is no stacking solver, no friction model and no joint; bodies are swept
/// against the world one at a time and respond by stopping, sliding or bouncing.
///
/// Colliders register themselves when enabled. Their world shapes are refreshed from their transforms at each
/// fixed step and after Update; colliders that move (those on bodies, character controllers, and any collider
/// once it has been seen moving) are refreshed before every query as well, so a query sees moves made a
/// moment before it.
///
/// Each fixed step, after FixedUpdate (as a simulation step follows the scripts' fixed step): bodies are
/// integrated (gravity, forces, drag) and swept, trigger overlaps are found, and enter / stay / exit for
/// triggers and contacts are delivered to <see cref="ITriggerHandler"/> and <see cref="ICollisionHandler"/> components of both objects (and of
/// each side's rigidbody object). Only pairs in which one side has a rigidbody or is a character controller
/// produce events. When a collider is disabled or destroyed, its pairs end silently: no exit is sent.
/// Game code uses the static <see cref="Physics"/> facade.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    const float ContactOffset = 0.01f;
    const float StopGap = 0.001f;
    const int MaxSlideIterations = 4;

    internal readonly AabbTree<Collider> tree = new();
    readonly List<Collider> colliders = [];
    readonly List<Collider> movers = [];
    readonly List<Rigidbody> bodies = [];
    readonly uint[] layerCollides = new uint[32];
    readonly HashSet<ColliderPair> ignoredPairs = new(ColliderPairComparer.Instance);
    readonly Dictionary<PairKey, ContactPair> pairLookup = [];
    readonly List<ContactPair> pairs = [];
    readonly Stack<ContactPair> pairPool = new();
    readonly List<Collider> candidates = [];
    readonly List<RaycastHit> hitBuffer = [];
    internal int bodyVersion;
    int collectedBodyVersion = -1;
    long registrations;
    int step;

    public PhysicsWorld() => Array.Fill(layerCollides, uint.MaxValue);

    public static PhysicsWorld Of(World world) => world.GetOrAddSystem<PhysicsWorld>();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries asked with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Closing speeds below this do not bounce, so resting bodies settle.</summary>
    public float BounceThreshold { get; set; } = 2f;

    public int ColliderCount => colliders.Count;

    // ---- Registration ----

    // Registration fields are checked against the lists, not trusted: a copy of a live object starts with its original's.
    internal void Register(Collider c)
    {
        if (IsRegistered(c)) return;
        c.physics = this;
        c.moverSlot = -1;
        c.registration = ++registrations;
        c.slot = colliders.Count;
        colliders.Add(c);
        c.syncedMatrix = c.Transform.LocalToWorldMatrix;
        c.shape = c.ComputeShape();
        c.shapeDirty = false;
        c.proxy = tree.Insert(c.shape.Bounds, c);
        bodyVersion++;
        if (c is CharacterController || c.AttachedRigidbody is not null) AddMover(c);
    }

    internal bool IsRegistered(Collider c) => (uint)c.slot < (uint)colliders.Count && colliders[c.slot] == c;
    bool IsRegistered(Rigidbody b) => (uint)b.slot < (uint)bodies.Count && bodies[b.slot] == b;

    internal void Unregister(Collider c)
    {
        if (!IsRegistered(c)) return;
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
        foreach (var c in body.GetComponentsInChildren<Collider>())
            if (IsRegistered(c)) AddMover(c);
    }

    internal void Unregister(Rigidbody body)
    {
        if (!IsRegistered(body)) return;
        RemoveAt(bodies, body.slot, static (x, i) => x.slot = i);
        body.slot = -1;
        body.physics = null;
        body.colliders.Clear();
        bodyVersion++;
    }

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

    // ---- Transform sync ----

    /// <summary>Refreshes a collider's world shape from its transform; true when it changed.</summary>
    internal bool SyncCollider(Collider c)
    {
        if (!IsRegistered(c)) return false;
        var matrix = c.Transform.LocalToWorldMatrix;
        if (!c.shapeDirty && matrix == c.syncedMatrix) return false;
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
            if (SyncCollider(c) && c.moverSlot < 0) AddMover(c);
        }
    }

    internal void PrepareQuery()
    {
        for (int i = 0; i < movers.Count; i++) SyncCollider(movers[i]);
    }

    void CollectBodyColliders()
    {
        if (collectedBodyVersion == bodyVersion) return;
        collectedBodyVersion = bodyVersion;
        foreach (var body in bodies) body.colliders.Clear();
        foreach (var c in movers)
            if (c.AttachedRigidbody is { } body && IsRegistered(body)) body.colliders.Add(c);
    }

    // ---- Layer matrix and ignored pairs ----

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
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
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (ignore) { ignoredPairs.Add(new(a, b)); ignoredPairs.Add(new(b, a)); }
        else { ignoredPairs.Remove(new(a, b)); ignoredPairs.Remove(new(b, a)); }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(new(a, b));

    internal void ForgetIgnores(Collider c)
    {
        if (ignoredPairs.Count > 0) ignoredPairs.RemoveWhere(p => ReferenceEquals(p.A, c) || ReferenceEquals(p.B, c));
    }

    bool CanCollide(Collider a, Collider b) =>
        (layerCollides[a.GameObject.Layer] & (1u << b.GameObject.Layer)) != 0 &&
        (ignoredPairs.Count == 0 || !ignoredPairs.Contains(new(a, b)));

    // ---- Queries ----

    bool HitsTriggers(QueryTriggerInteraction query) =>
        query == QueryTriggerInteraction.Collide || (query == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>The nearest hit of a sphere (radius 0: a ray) cast from origin; colliders the cast starts inside are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        PrepareQuery();
        var visitor = new NearestCast(origin, direction, MathF.Max(0f, radius), layerMask, HitsTriggers(query));
        tree.Raycast(origin, direction, maxDistance, visitor.Radius, ref visitor);
        if (visitor.Best is null) return false;
        hit = visitor.Hit;
        return true;
    }

    /// <summary>Every hit of the cast, nearest first, into the world's reused buffer.</summary>
    internal List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        hitBuffer.Clear();
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return hitBuffer;
        PrepareQuery();
        var visitor = new AllCast(origin, direction, MathF.Max(0f, radius), layerMask, HitsTriggers(query), hitBuffer);
        tree.Raycast(origin, direction, maxDistance, visitor.Radius, ref visitor);
        CollectionsMarshal.AsSpan(hitBuffer).Sort(ByDistance);
        return hitBuffer;
    }

    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance >= 0f)) return false;
        PrepareQuery();
        var mover = WorldShape.Capsule(point1, point2, MathF.Max(0f, radius));
        float reach = float.IsPositiveInfinity(maxDistance) ? 1e6f : maxDistance;
        var swept = mover.Bounds.Union(mover.Translated(direction * reach).Bounds);
        CollectCandidates(swept);
        bool triggers = HitsTriggers(query);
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

    void CollectCandidates(in Bounds box)
    {
        candidates.Clear();
        var visitor = new Collect(candidates);
        tree.Query(box, ref visitor);
    }

    static bool Normalize(ref Vector3 direction)
    {
        float length = direction.Length();
        if (!(length > 1e-12f)) return false;
        direction /= length;
        return true;
    }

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

    // ---- Moving shapes against the world ----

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
            float limit = found ? best.Distance : distance;
            bool hit;
            float t;
            Vector3 p, n;
            bool inside;
            if (mover.Kind == ShapeKind.Capsule)
                hit = ShapeMath.CastCapsule(other.shape, mover.A, mover.B, mover.Radius, direction, limit, out t, out p, out n, out inside);
            else
                hit = ShapeMath.CastSphere(other.shape, mover.Center, direction, mover.Kind == ShapeKind.Sphere ? mover.Radius : mover.BoundingRadius, limit, out t, out p, out n, out inside);
            if (inside)
            {
                n = ShapeMath.OverlapNormal(other.shape, mover.A, mover.B, -direction);
                if (Vector3.Dot(n, direction) >= 0f) continue;
                ShapeMath.SegmentToShape(other.shape, mover.A, mover.B, out _, out p);
                hit = true;
                t = 0f;
            }
            if (!hit || t > limit) continue;
            found = true;
            best = new SweepHit { Other = other, Mover = self, Distance = t, Point = p, Normal = n };
        }
        return found;
    }

    /// <summary>Moves a character's capsule with collide-and-slide; returns the position reached.</summary>
    internal Vector3 SlideCharacter(CharacterController controller, Vector3 position, Vector3 motion, bool horizontal, ref CollisionFlags flags, out bool landed)
    {
        landed = false;
        float skin = controller.SkinWidth;
        float cosSlope = MathF.Cos(controller.SlopeLimit * MathX.Deg2Rad);
        var baseShape = controller.shape;
        var basePosition = controller.Transform.Position;
        for (int iteration = 0; iteration < MaxSlideIterations; iteration++)
        {
            float length = motion.Length();
            if (length < 1e-5f) break;
            var direction = motion / length;
            var shape = baseShape.Translated(position - basePosition);
            var hit = default(SweepHit);
            if (!Sweep(controller, shape, null, direction, length + skin, ref hit))
            {
                position += motion;
                break;
            }
            float advance = MathF.Max(0f, hit.Distance - skin);
            position += direction * advance;
            flags |= FlagFor(shape, hit.Point, hit.Normal);
            var rest = motion - direction * advance;
            var normal = hit.Normal;
            bool walkable = normal.Y >= cosSlope;
            if (!horizontal && walkable)
            {
                landed = true;
                break;
            }
            if (horizontal && !walkable)
            {
                // Walls and steep slopes are not climbed: slide as if the surface were vertical.
                var flat = new Vector3(normal.X, 0f, normal.Z);
                normal = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : normal;
            }
            float into = Vector3.Dot(rest, normal);
            if (into < 0f) rest -= normal * into;
            motion = rest;
        }
        return position;
    }

    /// <summary>How far a character's capsule can rise before its head meets something.</summary>
    internal float FreeDistance(CharacterController controller, Vector3 direction, float distance)
    {
        var hit = default(SweepHit);
        if (!Sweep(controller, controller.shape, null, direction, distance + controller.SkinWidth, ref hit)) return distance;
        return MathF.Max(0f, hit.Distance - controller.SkinWidth);
    }

    /// <summary>Below and Above need a contact on the end caps facing up or down; everything else touches the sides.</summary>
    static CollisionFlags FlagFor(in WorldShape capsule, Vector3 point, Vector3 normal)
    {
        float low = MathF.Min(capsule.A.Y, capsule.B.Y), high = MathF.Max(capsule.A.Y, capsule.B.Y);
        if (normal.Y > 1e-3f && point.Y <= low + 1e-3f) return CollisionFlags.Below;
        if (normal.Y < -1e-3f && point.Y >= high - 1e-3f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    // ---- The fixed step ----

    /// <summary>Integrates and sweeps every body (after FixedUpdate, so moves asked for there happen in the same step).</summary>
    void MoveBodies()
    {
        CollectBodyColliders();
        float dt = World.Time.FixedDeltaTime;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic) MoveKinematic(body);
            else MoveDynamic(body, dt);
        }
    }

    static void MoveKinematic(Rigidbody body)
    {
        var t = body.Transform;
        if (body.hasMovePosition) t.Position = body.movePosition;
        if (body.hasMoveRotation) t.Rotation = body.moveRotation;
        body.hasMovePosition = body.hasMoveRotation = false;
        body.force = body.acceleration = body.torque = Vector3.Zero;
        body.physics!.SyncBody(body);
    }

    void MoveDynamic(Rigidbody body, float dt)
    {
        var t = body.Transform;
        var constraints = body.Constraints;
        var v = body.Velocity;
        if (body.UseGravity) v += Gravity * dt;
        v += (body.force / body.Mass + body.acceleration) * dt;
        v *= 1f / (1f + body.Drag * dt);
        v = Freeze(v, constraints, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
        var w = (body.AngularVelocity + body.torque * dt) * (1f / (1f + body.AngularDrag * dt));
        w = Freeze(w, constraints, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);
        body.force = body.acceleration = body.torque = Vector3.Zero;

        var start = t.Position;
        var displacement = v * dt;
        if (body.hasMovePosition) displacement += body.movePosition - start;
        displacement = Freeze(displacement, constraints, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
        body.hasMovePosition = false;

        var moved = body.DetectCollisions ? SweepBody(body, displacement, ref v) : displacement;

        var rotation = t.Rotation;
        if (body.hasMoveRotation) rotation = body.moveRotation;
        else if (w.LengthSquared() > 1e-12f)
        {
            float speed = w.Length();
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * rotation);
        }
        body.hasMoveRotation = false;
        t.SetPositionAndRotation(start + moved, rotation);
        body.Velocity = v;
        body.AngularVelocity = w;
        SyncBody(body);
    }

    static Vector3 Freeze(Vector3 v, RigidbodyConstraints c, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        if (c == RigidbodyConstraints.None) return v;
        if ((c & x) != 0) v.X = 0f;
        if ((c & y) != 0) v.Y = 0f;
        if ((c & z) != 0) v.Z = 0f;
        return v;
    }

    /// <summary>Sweeps a body's solid colliders along its displacement, responding to each contact; returns the distance moved.</summary>
    Vector3 SweepBody(Rigidbody body, Vector3 displacement, ref Vector3 v)
    {
        var moved = Vector3.Zero;
        var remaining = displacement;
        for (int iteration = 0; iteration < MaxSlideIterations; iteration++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) break;
            var direction = remaining / length;
            var best = default(SweepHit);
            bool found = false;
            foreach (var c in body.colliders)
            {
                if (c.IsTrigger || !IsRegistered(c)) continue;
                var hit = default(SweepHit);
                var shape = c.shape.Translated(moved);
                if (Sweep(c, shape, body, direction, found ? best.Distance : length, ref hit) && (!found || hit.Distance < best.Distance))
                {
                    best = hit;
                    found = true;
                }
            }
            if (!found)
            {
                moved += remaining;
                break;
            }
            float advance = MathF.Max(0f, best.Distance - StopGap);
            moved += direction * advance;
            var otherBody = best.Other!.AttachedRigidbody;
            var otherVelocity = otherBody?.Velocity ?? Vector3.Zero;
            TouchSolid(best.Mover!, best.Other, best.Point, best.Normal, v - otherVelocity);
            Respond(body, otherBody, best.Normal, ref v);
            var rest = remaining - direction * advance;
            float into = Vector3.Dot(rest, best.Normal);
            if (into < 0f) rest -= best.Normal * into;
            remaining = rest;
        }
        return moved;
    }

    void Respond(Rigidbody body, Rigidbody? other, Vector3 normal, ref Vector3 v)
    {
        var otherVelocity = other?.Velocity ?? Vector3.Zero;
        float closing = Vector3.Dot(v - otherVelocity, normal);
        if (closing >= 0f) return;
        float bounce = -closing > BounceThreshold ? Math.Clamp(body.Bounciness, 0f, 1f) : 0f;
        if (other is not null && !other.IsKinematic)
        {
            float inverseA = 1f / body.Mass, inverseB = 1f / other.Mass;
            float impulse = -(1f + bounce) * closing / (inverseA + inverseB);
            v += normal * (impulse * inverseA);
            other.Velocity -= normal * (impulse * inverseB);
        }
        else
        {
            v -= normal * ((1f + bounce) * closing);
        }
    }

    protected internal override void AfterFixedUpdate()
    {
        step++;
        SyncTransforms();
        MoveBodies();
        FindTriggerOverlaps();
        KeepRestingContacts();
        DeliverEvents();
    }

    protected internal override void AfterUpdate() => SyncTransforms();

    bool IsActiveSide(Collider c) => c is CharacterController || c.AttachedRigidbody is not null;

    void FindTriggerOverlaps()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            var self = movers[i];
            if (!IsActiveSide(self)) continue;
            CollectCandidates(self.shape.Bounds);
            var ownBody = self.AttachedRigidbody;
            foreach (var other in candidates)
            {
                if (other == self || (!self.IsTrigger && !other.IsTrigger)) continue;
                if (ownBody is not null && other.AttachedRigidbody == ownBody) continue;
                // Two active sides meet twice; the earlier registration speaks for the pair.
                if (other.registration < self.registration && IsActiveSide(other)) continue;
                if (!CanCollide(self, other) || !ShapeMath.Overlaps(self.shape, other.shape)) continue;
                Touch(self, other, trigger: true);
            }
        }
    }

    /// <summary>Solid pairs that were touching and still lie within the contact offset stay in contact.</summary>
    void KeepRestingContacts()
    {
        foreach (var pair in pairs)
        {
            if (pair.IsTrigger || pair.TouchedStep == step || !pair.StillRegistered) continue;
            if (ShapeMath.Overlaps(pair.A.shape, pair.B.shape, ContactOffset + StopGap)) pair.TouchedStep = step;
        }
    }

    void Touch(Collider a, Collider b, bool trigger)
    {
        var pair = PairFor(a, b, trigger);
        pair.TouchedStep = step;
    }

    void TouchSolid(Collider mover, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var pair = PairFor(mover, other, trigger: false);
        pair.TouchedStep = step;
        bool moverIsA = pair.A == mover;
        var forMover = new ContactPoint(point, normal, mover, other, 0f);
        var forOther = new ContactPoint(point, -normal, other, mover, 0f);
        (moverIsA ? pair.SeenByA : pair.SeenByB).Set(other, forMover, relativeVelocity);
        (moverIsA ? pair.SeenByB : pair.SeenByA).Set(mover, forOther, -relativeVelocity);
    }

    ContactPair PairFor(Collider a, Collider b, bool trigger)
    {
        if (a.registration > b.registration) (a, b) = (b, a);
        var key = new PairKey(a.registration, b.registration);
        if (pairLookup.TryGetValue(key, out var pair)) return pair;
        pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
        pair.A = a;
        pair.B = b;
        pair.RegistrationA = a.registration;
        pair.RegistrationB = b.registration;
        pair.IsTrigger = trigger;
        pair.Entered = false;
        pair.TouchedStep = -1;
        if (!trigger)
        {
            var none = new ContactPoint(b.shape.Center, Vector3.UnitY, a, b, 0f);
            pair.SeenByA.Set(b, none, Vector3.Zero);
            pair.SeenByB.Set(a, new ContactPoint(a.shape.Center, Vector3.UnitY, b, a, 0f), Vector3.Zero);
        }
        pairLookup.Add(key, pair);
        pairs.Add(pair);
        return pair;
    }

    void DeliverEvents()
    {
        int count = pairs.Count;
        for (int i = 0; i < count; i++)
        {
            var pair = pairs[i];
            if (!pair.StillRegistered || pair.IsTrigger != (pair.A.IsTrigger || pair.B.IsTrigger))
            {
                pair.Ended = true;
                continue;
            }
            ContactEvent kind;
            if (pair.TouchedStep == step)
            {
                kind = pair.Entered ? ContactEvent.Stay : ContactEvent.Enter;
                pair.Entered = true;
            }
            else
            {
                kind = ContactEvent.Exit;
                pair.Ended = true;
            }
            Deliver(pair, pair.A, pair.B, pair.SeenByA, kind);
            if (pair.StillRegistered) Deliver(pair, pair.B, pair.A, pair.SeenByB, kind);
        }
        int write = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.Ended)
            {
                pairLookup.Remove(new PairKey(pair.RegistrationA, pair.RegistrationB));
                pair.Ended = false;
                pair.A = pair.B = null!;
                pairPool.Push(pair);
                continue;
            }
            pairs[write++] = pair;
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }

    void Deliver(ContactPair pair, Collider self, Collider other, Collision collision, ContactEvent kind)
    {
        var go = self.GameObject;
        DeliverTo(go, pair, other, collision, kind);
        var body = self.AttachedRigidbody;
        if (body is not null && body.GameObject != go && pair.StillRegistered) DeliverTo(body.GameObject, pair, other, collision, kind);
    }

    void DeliverTo(GameObject go, ContactPair pair, Collider other, Collision collision, ContactEvent kind)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!pair.StillRegistered) return;
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                if (pair.IsTrigger && component is ITriggerHandler triggers)
                {
                    if (kind == ContactEvent.Enter) triggers.OnTriggerEnter(other);
                    else if (kind == ContactEvent.Stay) triggers.OnTriggerStay(other);
                    else triggers.OnTriggerExit(other);
                }
                else if (!pair.IsTrigger && component is ICollisionHandler solids)
                {
                    if (kind == ContactEvent.Enter) solids.OnCollisionEnter(collision);
                    else if (kind == ContactEvent.Stay) solids.OnCollisionStay(collision);
                    else solids.OnCollisionExit(collision);
                }
            }
            catch (Exception error)
            {
                World.ReportError($"{(pair.IsTrigger ? "Trigger" : "Collision")} {kind} of {component} failed", error);
            }
        }
    }

    enum ContactEvent { Enter, Stay, Exit }

    readonly record struct PairKey(long A, long B);

    sealed class ContactPair
    {
        public Collider A = null!, B = null!;
        public long RegistrationA, RegistrationB;
        public bool IsTrigger, Entered, Ended;
        public int TouchedStep;
        public readonly Collision SeenByA = new(), SeenByB = new();

        public bool StillRegistered => A is not null && A.registration == RegistrationA && B.registration == RegistrationB;
    }

    readonly record struct ColliderPair(Collider A, Collider B);

    sealed class ColliderPairComparer : IEqualityComparer<ColliderPair>
    {
        public static readonly ColliderPairComparer Instance = new();
        public bool Equals(ColliderPair x, ColliderPair y) => ReferenceEquals(x.A, y.A) && ReferenceEquals(x.B, y.B);
        public int GetHashCode(ColliderPair p) => HashCode.Combine(RuntimeHelpers.GetHashCode(p.A), RuntimeHelpers.GetHashCode(p.B));
    }
}
