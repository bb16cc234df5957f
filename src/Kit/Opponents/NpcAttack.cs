using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The kit's opponent attack: <see cref="Fire"/> shoots once at the opponent's current target (its
/// <see cref="KitNpc.target"/>, at the target's eye height), at most once per <see cref="fireRate"/> seconds. The
/// shot is a ray from <see cref="muzzle"/> bent by <see cref="spread"/>; the first thing it meets that is not the
/// shooter decides: the player's capsule on <see cref="playerLayer"/> takes <see cref="damage"/> through
/// <see cref="KitPlayer.ApplyDamage"/>, an opponent of another faction through its damage component, anything else
/// nothing. A visible paint ball (<see cref="shotEffect"/>, optional) flies along the shot and, where it lands,
/// <see cref="shotDecal"/> is stamped in <see cref="shotColor"/>. Shot balls are reused, so firing allocates nothing.
/// </summary>
public sealed class NpcAttack : KitBehaviour
{
    public float damage = 10f;
    public float range = 100f;
    /// <summary>Largest sideways bend of a shot's direction, as a fraction of its length.</summary>
    public float spread = 0.03f;
    public float fireRate = 0.3f;
    public int playerLayer = 11;
    public int rayMask = Physics.DefaultRaycastLayers;

    /// <summary>Where shots leave; the opponent's eye when not set.</summary>
    public Transform? muzzle;
    public GameObject? shotEffect;
    /// <summary>Metres per second of the paint ball.</summary>
    public float shotSpeed = 45f;
    public Texture2D? shotDecal;
    public Color shotColor = Color.White;
    public float shotDecalSize = 0.6f;
    public AudioClip? fireSound;
    public uint spreadSeed = 7;

    /// <summary>Shots fired so far.</summary>
    public int ShotCount { get; private set; }

    KitNpc? npc;
    float nextFireTime;
    SeededRandom random;
    readonly RaycastHit[] hits = new RaycastHit[12];
    Flight[] flights = [];

    /// <summary>A paint ball on its way: where it goes, what it paints there and when it arrives.</summary>
    struct Flight
    {
        public GameObject? Ball;
        public Vector3 From, To;
        public float Start, Duration;
        public GameObject? Struck;
        public bool Flying;
    }

    protected override void Awake()
    {
        npc = GetComponent<KitNpc>();
        random = new SeededRandom(spreadSeed ^ PlaceSeed(Transform.Position));
    }

    /// <summary>A seed from where an opponent stands, so copies of one template draw different numbers and every run draws the same.</summary>
    public static uint PlaceSeed(Vector3 position) =>
        SeededRandom.Hash((uint)BitConverter.SingleToInt32Bits(position.X) * 73856093u ^ (uint)BitConverter.SingleToInt32Bits(position.Z) * 19349663u);

    protected override void OnDestroy()
    {
        foreach (var flight in flights)
            if (flight.Ball.IsAlive()) Destroy(flight.Ball);
    }

    /// <summary>One shot at the current target, when the rate allows and there is a target.</summary>
    public void Fire()
    {
        if (!npc.IsAlive() || !npc.target.IsAlive() || Time.Now < nextFireTime) return;
        nextFireTime = Time.Now + fireRate;
        var target = npc.target;
        var from = muzzle.IsAlive() ? muzzle.Position : Transform.Position + Vector3.UnitY * npc.eyeHeight;
        var aim = target.Position + target.Up * npc.targetEyeHeight;
        var toward = aim - from;
        float length = toward.Length();
        if (length < 1e-4f) return;
        var forward = toward / length;
        var side = Vector3.Cross(Vector3.UnitY, forward);
        side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.UnitX;
        var up = Vector3.Cross(forward, side);
        var direction = Vector3.Normalize(forward + side * random.Range(-spread, spread) + up * random.Range(-spread, spread));

        ShotCount++;
        PlayKitSound(fireSound);
        var end = from + direction * range;
        GameObject? struck = null;
        int count = Physics.RaycastNonAlloc(from, direction, hits, range, rayMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            var hitObject = hits[i].Collider.GameObject;
            if (hitObject.Transform.IsChildOf(Transform)) continue;
            end = hits[i].Point;
            struck = hitObject;
            Hurt(hitObject, direction, from);
            break;
        }
        Launch(from, end, struck);
    }

    void Hurt(GameObject hitObject, Vector3 direction, Vector3 from)
    {
        if (hitObject.Layer == playerLayer && hitObject.GetComponentInParent<KitPlayer>() is { } player)
        {
            player.ApplyDamage(damage, Transform);
            return;
        }
        var other = hitObject.GetComponent<BodyPartDamage>()?.AIComponent ?? hitObject.GetComponentInParent<KitNpc>();
        if (!other.IsAlive() || other == npc || !KitNpc.Hostile(npc!.factionNum, other.factionNum)) return;
        var damageComponent = other.DamageComponent;
        if (damageComponent.IsAlive()) damageComponent.ApplyDamage(damage, direction, from, Transform, false, false);
    }

    void Launch(Vector3 from, Vector3 to, GameObject? struck)
    {
        if (!shotEffect.IsAlive()) return;
        int free = -1;
        for (int i = 0; i < flights.Length; i++)
            if (!flights[i].Flying) { free = i; break; }
        if (free < 0)
        {
            free = flights.Length;
            Array.Resize(ref flights, flights.Length + 2);
        }
        ref var flight = ref flights[free];
        if (!flight.Ball.IsAlive()) flight.Ball = Instantiate(shotEffect, from, Quaternion.Identity);
        flight.Ball.Transform.Position = from;
        flight.Ball.SetActive(true);
        flight.From = from;
        flight.To = to;
        flight.Start = Time.Now;
        flight.Duration = Vector3.Distance(from, to) / MathF.Max(shotSpeed, 1f);
        flight.Struck = struck;
        flight.Flying = true;
    }

    protected override void Update()
    {
        for (int i = 0; i < flights.Length; i++)
        {
            ref var flight = ref flights[i];
            if (!flight.Flying) continue;
            if (!flight.Ball.IsAlive())
            {
                flight.Flying = false;
                continue;
            }
            float t = flight.Duration <= 0f ? 1f : (Time.Now - flight.Start) / flight.Duration;
            if (t < 1f)
            {
                flight.Ball.Transform.Position = Vector3.Lerp(flight.From, flight.To, t);
                continue;
            }
            flight.Flying = false;
            flight.Ball.SetActive(false);
            Splat(flight.Struck, flight.From, flight.To);
        }
    }

    void Splat(GameObject? struck, Vector3 from, Vector3 to)
    {
        if (shotDecal is null || !struck.IsAlive() || struck.GetComponent<MeshRenderer>() is null) return;
        var direction = to - from;
        if (direction.LengthSquared() < 1e-8f) return;
        TexturePainter.SetNextColor(shotColor);
        TexturePainter.Project(shotDecal, struck, from, MathX.LookRotation(Vector3.Normalize(direction)), PaintSize.FromScale(shotDecalSize));
    }
}
