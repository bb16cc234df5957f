using System.Numerics;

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
/// Game code uses the static <see cref="Physics"/> facade. The parts live beside this file: registry, queries,
/// bodies, character motion and contacts.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem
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
}
