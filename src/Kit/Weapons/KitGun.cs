using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// One gun of the rig. While fire is pressed or held on the rig's <see cref="KitInput"/> it calls <see cref="Fire"/>,
/// whose kit shot is gated by <see cref="fireRate"/> and needs a loaded pellet. A shot casts, per projectile, a
/// ray of <see cref="range"/> from the centre of the camera along its forward axis bent by <see cref="spread"/>,
/// hands the first hit that is not the player itself to <see cref="HitObject"/>, kicks (camera pitch and gun model)
/// when <see cref="useWeaponKick"/>, takes one pellet from <see cref="bulletsLeft"/> when the gun reloads, flashes
/// the muzzle particles and plays the shot sound. Reloading moves up to <see cref="bulletsToReload"/> pellets from
/// <see cref="ammo"/> into the clip. Spread comes from a seeded generator, so runs repeat.
/// </summary>
public class KitGun : KitBehaviour
{
    public float fireRate = 0.15f;
    public float range = 100f;
    /// <summary>Largest sideways bend of a shot's direction, as a fraction of the forward axis.</summary>
    public float spread = 0.02f;
    public int projectileCount = 1;
    public int damage = 10;

    public int bulletsLeft = 30;
    public int ammo = 90;
    public int bulletsPerClip = 30;
    public int bulletsToReload = 30;
    public float reloadTime = 1.2f;
    public bool doReload = true;
    public bool reloading;

    public bool useWeaponKick = true;
    /// <summary>Degrees the camera pitches up per shot.</summary>
    public float kickUp = 1f;
    /// <summary>Metres the gun model jumps back per shot, recovering at <see cref="kickRecovery"/> metres per second.</summary>
    public float kickBack = 0.05f;
    public float kickRecovery = 0.6f;
    public Transform? kickTransform;

    /// <summary>The view the shot ray starts from; the main camera when not set.</summary>
    public Transform? cameraTransform;
    public int rayMask = Physics.DefaultRaycastLayers;

    public ParticleEmitter? muzzleFlash;
    public int muzzleFlashParticles = 8;
    /// <summary>Optional effect template placed at every hit, hidden after <see cref="impactLifetime"/> seconds; its copies are reused.</summary>
    public GameObject? impactEffect;
    public float impactLifetime = 1f;

    public AudioClip? fireSound;
    public AudioClip? emptySound = KitSounds.Empty;
    public AudioClip? reloadSound = KitSounds.Reload;

    public uint spreadSeed = 1;

    /// <summary>A silent gun's shots are not heard by opponents.</summary>
    public bool silentShots;
    /// <summary>When the last shot left the gun; opponents within hearing notice shots for a while after.</summary>
    public float shootStartTime = float.NegativeInfinity;

    float nextFireTime;
    SeededRandom random;
    Vector3 kickRest;
    float kickOffset;
    readonly RaycastHit[] hits = new RaycastHit[8];
    Impact[] impacts = [];
    int nextImpact;

    /// <summary>A shown copy of the impact effect, its emitters (restarted on reuse) and when it is hidden.</summary>
    struct Impact
    {
        public GameObject? Copy;
        public ParticleEmitter[] Emitters;
        public float HideAt;
    }

    protected KitInput? input;
    protected KitWeapons? weapons;
    protected KitPlayer? player;

    /// <summary>The fire-rate gate is open and no reload is under way.</summary>
    /// <summary>Shots that left the gun so far; watchers compare it between frames to see a shot.</summary>
    public int ShotCount { get; private set; }

    public bool ReadyToFire => !reloading && Time.Now >= nextFireTime;

    /// <summary>The player's transform: shots pass through its own colliders.</summary>
    Transform Self => player.IsAlive() ? player.Transform : Transform.Root;

    protected override void Start()
    {
        random = new SeededRandom(spreadSeed);
        if (kickTransform.IsAlive()) kickRest = kickTransform.LocalPosition;
        input = GetComponentInParent<KitInput>();
        weapons = GetComponentInParent<KitWeapons>();
        player = GetComponentInParent<KitPlayer>();
        if (!cameraTransform.IsAlive()) cameraTransform = Camera.Main?.Transform;
    }

    protected override void OnDisable()
    {
        // A gun put away mid-reload finishes nothing; its next draw starts clean.
        reloading = false;
        for (int i = 0; i < impacts.Length; i++)
            if (impacts[i].Copy.IsAlive()) impacts[i].Copy!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < impacts.Length; i++)
            if (impacts[i].Copy.IsAlive()) Destroy(impacts[i].Copy!);
    }

    protected override void Update()
    {
        BeforeGunFrame();
        HideSpentImpacts();
        if (kickOffset > 0f && kickTransform.IsAlive())
        {
            kickOffset = MathF.Max(0f, kickOffset - kickRecovery * Time.DeltaTime);
            kickTransform.LocalPosition = kickRest - new Vector3(0f, 0f, kickOffset);
        }
        if (!input.IsAlive() || (weapons.IsAlive() && weapons.switching)) return;
        if (input.reloadPress) StartReload();
        if ((input.firePress || input.fireHold) && ReadyToFire) Fire();
    }

    /// <summary>Runs first in every frame of the gun in hand.</summary>
    protected virtual void BeforeGunFrame() { }

    /// <summary>One shot as the kit makes it; a game that adds rules around a shot overrides this and calls <see cref="KitShot"/>.</summary>
    public virtual void Fire() => KitShot();

    /// <summary>The fire-rate gate, the shot and its effects. False when no shot left the gun.</summary>
    protected bool KitShot()
    {
        if (reloading || Time.Now < nextFireTime) return false;
        nextFireTime = Time.Now + fireRate;
        if (bulletsLeft <= 0)
        {
            if (doReload && ammo > 0) StartReload();
            else PlayKitSound(emptySound);
            return false;
        }

        for (int i = 0; i < Math.Max(1, projectileCount); i++) CastShot();
        ShotCount++;
        shootStartTime = Time.Now;

        if (useWeaponKick)
        {
            Kick();
            AfterKick();
        }
        if (doReload) bulletsLeft--;
        if (muzzleFlash.IsAlive()) muzzleFlash.Emit(muzzleFlashParticles);
        PlayKitSound(fireSound);
        return true;
    }

    void CastShot()
    {
        var view = cameraTransform.IsAlive() ? cameraTransform : Transform;
        var forward = view.Forward;
        var bend = view.Right * random.Range(-spread, spread) + view.Up * random.Range(-spread, spread);
        var direction = Vector3.Normalize(forward + bend);
        BeforeShotCast(view.Position + (forward + bend) * 20f);

        int count = Physics.RaycastNonAlloc(view.Position, direction, hits, range, rayMask, QueryTriggerInteraction.Ignore);
        var self = Self;
        for (int i = 0; i < count; i++)
        {
            var hitTransform = hits[i].Collider.Transform;
            if (hitTransform == self || hitTransform.IsChildOf(self)) continue;
            HitObject(hits[i], direction, false);
            break;
        }
    }

    /// <summary>Runs before each shot's ray is cast, with the point the shot aims at (20 m along its direction).</summary>
    protected virtual void BeforeShotCast(Vector3 aimPoint) { }

    /// <summary>Runs right after the kick of a shot.</summary>
    protected virtual void AfterKick() { }

    /// <summary>A shot's ray hit something. The kit damages breakable scenery and shows the impact.</summary>
    public virtual void HitObject(RaycastHit hit, Vector3 directionArg, bool isSecondCast)
    {
        DamageScenery(hit);
        ShowImpact(hit);
    }

    /// <summary>Breakable scenery takes the shot's damage and the player's hit marker shows.</summary>
    protected void DamageScenery(RaycastHit hit)
    {
        var breakable = hit.Collider.GetComponent<KitBreakable>();
        if (breakable is null) return;
        breakable.ApplyDamage(damage);
        if (player.IsAlive()) player.UpdateHitTime();
    }

    protected void ShowImpact(RaycastHit hit)
    {
        if (!impactEffect.IsAlive()) return;
        var up = MathF.Abs(hit.Normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = MathX.LookRotation(hit.Normal, up);
        var position = hit.Point + hit.Normal * 0.01f;

        // Enough copies for every impact still showing at the highest fire rate; the oldest is reused.
        int size = Math.Max(1, projectileCount) * ((int)MathF.Ceiling(impactLifetime / MathF.Max(fireRate, 0.01f)) + 1);
        if (impacts.Length != size) Array.Resize(ref impacts, size);
        ref var slot = ref impacts[nextImpact];
        nextImpact = (nextImpact + 1) % impacts.Length;
        if (!slot.Copy.IsAlive())
        {
            slot.Copy = Instantiate(impactEffect, position, rotation);
            slot.Emitters = slot.Copy.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        }
        else
        {
            slot.Copy!.Transform.SetPositionAndRotation(position, rotation);
            slot.Copy.SetActive(true);
            foreach (var emitter in slot.Emitters) emitter.Play();
        }
        slot.HideAt = Time.Now + impactLifetime;
    }

    void HideSpentImpacts()
    {
        for (int i = 0; i < impacts.Length; i++)
            if (impacts[i].Copy.IsAlive() && impacts[i].Copy!.ActiveSelf && Time.Now >= impacts[i].HideAt) impacts[i].Copy!.SetActive(false);
    }

    void Kick()
    {
        var camera = cameraTransform.IsAlive() ? cameraTransform.GetComponent<KitCamera>() : null;
        if (camera is not null) camera.AddKick(kickUp);
        if (kickTransform.IsAlive())
        {
            kickOffset = MathF.Min(kickOffset + kickBack, kickBack * 3f);
            kickTransform.LocalPosition = kickRest - new Vector3(0f, 0f, kickOffset);
        }
    }

    public void StartReload()
    {
        if (reloading || !doReload || ammo <= 0 || bulletsLeft >= bulletsPerClip || !GameObject.ActiveInHierarchy) return;
        StartRoutine(Reload());
    }

    IEnumerator Reload()
    {
        reloading = true;
        PlayKitSound(reloadSound);
        yield return new WaitSeconds(reloadTime);
        int moved = Math.Min(Math.Min(bulletsToReload, bulletsPerClip - bulletsLeft), ammo);
        ammo -= moved;
        bulletsLeft += moved;
        reloading = false;
    }
}
