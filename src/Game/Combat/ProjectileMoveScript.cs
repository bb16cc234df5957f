using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The paint pellet. It flies straight along its forward axis at <see cref="speed"/>, moved each fixed step through
/// its rigid body's swept move, so it stops at thin walls instead of passing them. Its first contact counts once:
/// it stops, drops its <see cref="trails"/>, and then, by what it touched, damages the opponent its gun's camera ray
/// marked (<see cref="rayHitObject"/>) or the opponent's limb it struck, sounds the alarm of that object's
/// behaviour, hits a training target, paints the surface and splashes paint on scenery; it is gone the frame
/// after. Untouched, it removes itself after its lifetime: 2 s in a story match, 5 s in the arcade mode. Pellets
/// pass through objects tagged "Bullet" (other pellets). A pellet from a <see cref="PelletPool"/> is not destroyed:
/// once gone it lies hidden and inert until its trails have run out, then goes back to the pool, and it starts
/// afresh each time the pool hands it out.
/// </summary>
public sealed class ProjectileMoveScript : Component, ICollisionHandler, IRayHitCarrier
{
    public const float StoryLifetime = 2f;
    public const float ArcadeLifetime = 5f;
    public const string BulletTag = "Bullet";
    public const string BodyTag = "BODY";
    public const string HurdleBackName = "HurldeBack";
    public const string ArcadePlayerTag = "ARCADEPLAYER";
    public const string ArcadeEnemyTag = "ARCADEENEMY";

    /// <summary>Raised by an alarm to every opponent that has not the whole arena in range already.</summary>
    public const float AlarmRange = 2000f;

    // Behaviour kinds (EnemyGenerator.AIType) that a pellet's alarm changes.

    // The training tutorial's step numbers that a pellet moves on.
    const int fire = 2, aimforfire = 3, aimforshoot = 4, shoot = 5;

    /// <summary>Metres per second along the forward axis; 0 after the contact.</summary>
    public float speed;

    /// <summary>Created at launch, turned to the pellet's forward plus <see cref="offset"/>.</summary>
    public GameObject? muzzleEffect;

    /// <summary>Created where the pellet touches an arcade hero or opponent model.</summary>
    public GameObject? hitEffect;

    public AudioClip? shotSFX;
    public AudioClip? hitSFX;

    /// <summary>Effects travelling with the pellet; detached and left to run out when it stops or expires.</summary>
    public List<GameObject?> trails = [];

    public Vector3 offset;
    public bool collided;
    public Rigidbody? rb;

    /// <summary>The opponent the gun's camera ray hit, handed over at spawn; a destroyed one counts as none.</summary>
    public GameObject? rayHitObject { get; set; }

    /// <summary>Fired by an arcade opponent.</summary>
    public bool byEnemy;

    /// <summary>The paint this pellet carries: the colour of the splash it leaves on scenery.</summary>
    public Color paintColor = Color.White;

    /// <summary>The pool this copy belongs to; null for a plain copy, which is destroyed when gone.</summary>
    internal PelletPool? pool;

    // Timers as fields, not routines: a launch allocates nothing.
    float expiresAt = float.PositiveInfinity, returnAt = float.PositiveInfinity;
    int goneAfterFrame = -1;
    bool launched;
    float launchSpeed, trailLinger;
    MeshRenderer? look;
    readonly List<(Collider Own, Collider Other)> ignored = new(4);
    Vector3 planned, carried;

    static bool InArcade => Live<IArcadeMatch>.Current is not null;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        look = GetComponent<MeshRenderer>();
    }

    protected override void OnEnable()
    {
        if (launched) Relaunch();
    }

    protected override void Start()
    {
        launchSpeed = speed;
        Launch();
    }

    void Launch()
    {
        launched = true;
        var arcade = Live<IArcadeMatch>.Current;
        if (arcade is not null)
        {
            expiresAt = Time.Now + ArcadeLifetime;
            if (byEnemy)
            {
                if (arcade.enemyTarget.IsAlive()) Transform.LookAt(arcade.enemyTarget.Position);
            }
            else if (arcade.currentEnemy.IsAlive())
            {
                Transform.LookAt(arcade.currentEnemy.Transform.Position + new Vector3(0f, 1f, 0f));
            }
        }
        else
        {
            expiresAt = Time.Now + StoryLifetime;
        }

        if (muzzleEffect.IsAlive())
        {
            var muzzle = Instantiate(muzzleEffect, Transform.Position, Quaternion.Identity);
            muzzle.Transform.Forward = Transform.Forward + offset;
            Destroy(muzzle, EffectDuration(muzzle));
        }
        PlaySound(shotSFX);
    }

    /// <summary>A pooled copy handed out again: everything its last flight changed goes back to the template's state.</summary>
    void Relaunch()
    {
        speed = launchSpeed;
        collided = false;
        rayHitObject = null;
        planned = carried = Vector3.Zero;
        expiresAt = returnAt = float.PositiveInfinity;
        goneAfterFrame = -1;
        foreach (var (own, other) in ignored)
            if (own.IsAlive() && other.IsAlive()) Physics.IgnoreCollision(own, other, false);
        ignored.Clear();
        if (rb.IsAlive())
        {
            rb.IsKinematic = false;
            rb.DetectCollisions = true;
            rb.Velocity = rb.AngularVelocity = Vector3.Zero;
            rb.Position = Transform.Position;
            rb.Rotation = Transform.Rotation;
        }
        if (look is not null) look.Enabled = true;
        foreach (var trail in trails)
        {
            if (!trail.IsAlive()) continue;
            trail.GetComponent<ParticleEmitter>()?.Play();
            if (trail.GetComponent<TrailRenderer>() is { } ribbon)
            {
                ribbon.Clear();
                ribbon.Emitting = true;
            }
        }
        Launch();
    }

    protected override void Update()
    {
        if (goneAfterFrame >= 0)
        {
            if (Time.FrameCount > goneAfterFrame) Gone();
        }
        else if (Time.Now >= expiresAt)
        {
            expiresAt = float.PositiveInfinity;
            DropTrails();
            goneAfterFrame = Time.FrameCount;
        }
        else if (Time.Now >= returnAt)
        {
            returnAt = float.PositiveInfinity;
            pool?.Return(GameObject);
        }
    }

    /// <summary>Gone the frame after: a plain copy is destroyed, a pooled one lies hidden until its trails have run out.</summary>
    void GoneNextFrame() => goneAfterFrame = Time.FrameCount;

    void Gone()
    {
        goneAfterFrame = -1;
        if (pool is null)
        {
            Destroy(GameObject);
            return;
        }
        speed = 0f;
        if (rb.IsAlive())
        {
            rb.IsKinematic = true;
            rb.DetectCollisions = false;
        }
        if (look is not null) look.Enabled = false;
        returnAt = Time.Now + trailLinger;
        if (returnAt <= Time.Now) pool.Return(GameObject);
    }

    protected override void FixedUpdate()
    {
        if (speed == 0f || !rb.IsAlive()) return;
        planned = rb.Position + carried + Transform.Forward * (speed * Time.FixedDeltaTime);
        carried = Vector3.Zero;
        rb.MovePosition(planned);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collided) return;
        var other = collision.GameObject;
        if (other.CompareTag(BulletTag) || (InArcade && other.GetComponent<ProjectileMoveScript>() is not null))
        {
            PassThrough(collision);
            return;
        }

        collided = true;
        PlaySound(hitSFX);
        DropTrails();
        speed = 0f;
        if (rb.IsAlive()) rb.IsKinematic = true;
        expiresAt = float.PositiveInfinity;

        var contact = collision.GetContact(0);
        var point = contact.Point;
        var turned = SurfaceRotation.UpAlong(contact.Normal);
        if (hitEffect.IsAlive() && (other.CompareTag(ArcadePlayerTag) || other.CompareTag(ArcadeEnemyTag)))
        {
            if (pool?.HitEffects(hitEffect) is { } effects)
            {
                var effect = effects.Take(point, turned);
                effect.GetComponent<PooledEffect>()!.ReturnAfter(EffectDuration(effect));
            }
            else
            {
                var effect = Instantiate(hitEffect, point, turned);
                Destroy(effect, EffectDuration(effect));
            }
        }

        var target = rayHitObject.IsAlive() ? rayHitObject : null;
        if (other.CompareTag(Painter.FleshTag))
        {
            if (other.GetComponent<ITrainingTarget>() is { } training)
            {
                training.ApplyDamage();
                rayHitObject = null;
                Painter.Instance?.Paint(other, point, contact.Normal);
                GoneNextFrame();
                return;
            }
            applyDamage(other);
            updateAI(other);
            Painter.Instance?.Paint(other, point, contact.Normal);
        }
        else if (target is not null)
        {
            applyDamage(target);
            updateAI(other);
            Painter.Instance?.Paint(other, point, contact.Normal);
        }
        else
        {
            bool scenery = other.Name != HurdleBackName && !other.CompareTag(BodyTag);
            if (!InArcade)
            {
                updateTutorial();
                if (scenery) PaintEffect.instance?.paintwithParticles(paintColor);
            }
            // Scenery keeps the mark of every pellet that lands on it, targeted or not.
            if (scenery) Painter.Instance?.Paint(other, point, contact.Normal);
        }

        rayHitObject = null;
        GoneNextFrame();
    }

    /// <summary>Another pellet is no obstacle: the pair stops meeting and the distance the sweep lost is made up next step.</summary>
    void PassThrough(Collision collision)
    {
        var own = collision.GetContact(0).ThisCollider;
        Physics.IgnoreCollision(own, collision.Collider);
        if (pool is not null) ignored.Add((own, collision.Collider));
        if (rb.IsAlive() && speed != 0f) carried = planned - rb.Position;
    }

    /// <summary>The hero's hit: the opponent's damage component and the limb's, each when the opponent's behaviour is on, take the gun's damage.</summary>
    void applyDamage(GameObject target)
    {
        var gun = Live<IHeroMatch>.Current?.CurrentWeapon;
        if (!gun.IsAlive()) return;
        var attackerPos = gun.cameraTransform.IsAlive() ? gun.cameraTransform.Position : gun.Transform.Position;
        var damage = target.GetComponent<CharacterDamage>();
        if (damage is not null && damage.AIComponent.IsAlive() && damage.AIComponent.Enabled)
        {
            damage.ApplyDamage(gun.damage, gun.hitobjectDirection, attackerPos, gun.Transform, isPlayer: true, isExplosion: false);
            FPSPlayer.instance?.UpdateHitTime();
        }
        var limb = target.GetComponent<BodyPartDamage>();
        if (limb is not null && limb.AIComponent.IsAlive() && limb.AIComponent.Enabled)
        {
            limb.ApplyDamage(gun.damage, gun.hitobjectDirection, attackerPos, gun.Transform, isPlayer: true, isExplosion: false);
            FPSPlayer.instance?.UpdateHitTime();
        }
    }

    /// <summary>Alerts the behaviour of the touched object (its own, else its limb's opponent) by its kind.</summary>
    void updateAI(GameObject touched)
    {
        var behaviour = touched.GetComponent<AI>() ?? touched.GetComponent<BodyPartDamage>()?.AIComponent as AI;
        if (!behaviour.IsAlive()) return;
        switch (behaviour.type)
        {
            case EnemyGenerator.AIType.STATIC:
            case EnemyGenerator.AIType.BOSS:
                behaviour.shootRange = AlarmRange;
                behaviour.attackRange = AlarmRange;
                behaviour.listenRange = AlarmRange;
                behaviour.huntPlayer = true;
                break;
            case EnemyGenerator.AIType.STATIC_CHASE_HUNT:
            case EnemyGenerator.AIType.PETROLLING_CHASE_HUNT:
                behaviour.huntPlayer = true;
                break;
            case EnemyGenerator.AIType.PETROLLING_GROUP:
                behaviour.activateAllGroupMembers();
                break;
        }
    }

    static void updateTutorial()
    {
        var tutorial = Live<ITrainingTutorial>.Current;
        if (tutorial is null) return;
        if (tutorial.state == fire && GameObject.FindGameObjectsWithTag(Painter.FleshTag).Length != 2) tutorial.changeState(aimforfire);
        if (tutorial.state == shoot && GameObject.FindGameObjectsWithTag(Painter.FleshTag).Length != 1) tutorial.changeState(aimforshoot);
    }

    /// <summary>
    /// Trails stay where they are and run out: particles stop emitting, ribbons stop growing. A plain copy's trails
    /// are let go and removed when they have run out; a pooled copy keeps its own, as it no longer moves.
    /// </summary>
    void DropTrails()
    {
        if (pool is not null)
        {
            trailLinger = 0f;
            foreach (var trail in trails)
                if (trail.IsAlive()) trailLinger = MathF.Max(trailLinger, StopTrail(trail));
            return;
        }
        foreach (var trail in trails)
        {
            if (!trail.IsAlive()) continue;
            trail.Transform.SetParent(null);
            Destroy(trail, StopTrail(trail));
        }
        trails.Clear();
    }

    /// <summary>Stops a trail growing; the time it takes to run out.</summary>
    static float StopTrail(GameObject trail)
    {
        float linger = 0f;
        if (trail.GetComponent<ParticleEmitter>() is { } particles)
        {
            particles.Stop();
            linger = particles.Duration + particles.StartLifetime.Max;
        }
        if (trail.GetComponent<TrailRenderer>() is { } ribbon)
        {
            ribbon.Emitting = false;
            linger = MathF.Max(linger, ribbon.Time);
        }
        return linger;
    }

    /// <summary>Sounds while "Sound" is 1, from the spot where the pellet is, so they outlast it.</summary>
    void PlaySound(AudioClip? clip)
    {
        if (clip is null || !SoundGates.KitPlays || GetComponent<AudioSource>() is not { } source) return;
        AudioSource.PlayClipAtPoint(clip, Transform.Position, source.Volume);
    }

    /// <summary>The duration of an effect copy's particles: its own emitter's, else its first child's (0 without either).</summary>
    static float EffectDuration(GameObject effect)
    {
        var particles = effect.GetComponent<ParticleEmitter>();
        if (particles is null && effect.Transform.ChildCount > 0) particles = effect.Transform.GetChild(0).GameObject.GetComponent<ParticleEmitter>();
        return particles?.Duration ?? 0f;
    }
}
