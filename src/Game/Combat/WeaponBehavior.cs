using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// One of the hero's guns: the kit gun with the game's rules. A shot needs pellets (with none left and the
/// match running it pauses the match and opens the out-of-pellets dialog instead), vibrates, refreshes the
/// pellet HUD and turns the pellet spawn points toward where it aims. The camera ray damages no opponent: it
/// marks the opponent it hit (<see cref="rayHitObject"/>) for the next pellet, which a gun animation event spawns
/// (<see cref="SpawnPlayerPallatEffect"/>) and which brings the damage; it hits bonus chests and breakable scenery.
/// Sounds only while "Sound" is 1.
/// </summary>
public sealed class WeaponBehavior : KitGun
{
    public const int OpponentLayer = 13;
    public const int BonusChestLayer = 19;
    public const string GrenadeName = "Frag Grenade";

    /// <summary>The hero's gun: the last gun other than the grenade that started.</summary>
    public static WeaponBehavior? instance => Live<WeaponBehavior>.Current;

    public Character.Weapon weapon;
    public GameObject? rayHitObject;
    public bool haveWeapon;
    public GameObject? weaponMesh;
    public GameObject? BulletInstantiatePoitn;
    public GameObject?[] Bullet = [];
    /// <summary>Pools for <see cref="Bullet"/>, index for index (a match's guns share them); without one a pellet is a fresh copy.</summary>
    public PelletPool?[] BulletPools = [];
    public int bulletNumber;
    public Image? PainFade;
    public bool SwitchIdle;
    public Vector3 hitobjectDirection;
    /// <summary>The gun model's animator ("Sprinting", "Fire", "Idle"); the one on <see cref="weaponMesh"/> when not set.</summary>
    public Animator? weaponAnimator;

    KitWalker? walker;

    protected override bool MayPlaySound => SoundGates.KitPlays;

    protected override void Start()
    {
        var match = Live<IHeroMatch>.Current;
        if (match is not null && match.Painfade.IsAlive()) PainFade = match.Painfade.GetComponent<Image>();
        if (Name != GrenadeName) Live<WeaponBehavior>.Current = this;
        if (!weaponAnimator.IsAlive() && weaponMesh.IsAlive()) weaponAnimator = weaponMesh.GetComponent<Animator>();
        walker = GetComponentInParent<KitWalker>();
        base.Start();
    }

    protected override void BeforeGunFrame()
    {
        if (walker.IsAlive() && walker.sprintActive && GameConstants.IsRunning)
        {
            if (Time.FrameCount % 3 == 0) weaponAnimator?.SetBool("Sprinting", true);
            SwitchIdle = true;
        }
        else if (!(input.IsAlive() && input.fireHold) && SwitchIdle)
        {
            GameConstants.IsRunning = false;
            weaponAnimator?.SetTrigger("Idle");
            weaponAnimator?.SetBool("Sprinting", false);
            SwitchIdle = false;
        }
    }

    public override void Fire()
    {
        var match = Live<IHeroMatch>.Current;
        var inHand = match?.CurrentWeapon;
        if (inHand.IsAlive() && inHand.bulletsLeft == 0 && inHand.ammo == 0 && !IHeroMatch.PauseGame)
        {
            IHeroMatch.PauseGame = true;
            if (OpenOutOfPellets()) CancelInvoke("Fire");
            if (GameConstants.AutoFire) Live<IAutoFireSwitch>.Current?.AutoFireButtonListener();
            if (PainFade.IsAlive()) PainFade.Enabled = false;
            return;
        }
        CombatHaptics.LightImpact();
        match?.UpdateMyBullets();
        KitShot();
    }

    /// <summary>Auto fire's request: a shot <see cref="KitGun.fireRate"/> / 3 seconds later, or the out-of-pellets dialog (without pausing).</summary>
    public void AutoFire()
    {
        var inHand = Live<IHeroMatch>.Current?.CurrentWeapon;
        if (!inHand.IsAlive()) return;
        if (inHand.bulletsLeft != 0) Invoke("Fire", fireRate / 3f);
        else OpenOutOfPellets();
    }

    /// <summary>A copy of the registry's out-of-pellets template, unless one is open already; true when one was created.</summary>
    static bool OpenOutOfPellets()
    {
        var template = P_InventoryScript.instance?.OutOfPallets;
        if (!template.IsAlive() || GameObject.Find(template.Name + "(Clone)").IsAlive()) return false;
        Instantiate(template);
        return true;
    }

    protected override void BeforeShotCast(Vector3 aimPoint) => aimGunpoint(aimPoint);

    protected override void AfterKick()
    {
        weaponAnimator?.SetBool("Sprinting", false);
        weaponAnimator?.SetTrigger("Fire");
        SwitchIdle = false;
    }

    /// <summary>Turns the pellet spawn points (the gun in hand's default one and this model's muzzle) toward <paramref name="target"/>.</summary>
    public void aimGunpoint(Vector3 target)
    {
        var inHand = Live<IHeroMatch>.Current?.CurrentWeapon;
        if (inHand.IsAlive() && inHand.BulletInstantiatePoitn.IsAlive()) inHand.BulletInstantiatePoitn.Transform.LookAt(target);
        var effects = weaponMesh.IsAlive() ? weaponMesh.GetComponent<PalletSpawnEffectManager>() : null;
        if (effects is not null && effects.PointToSpawnEffect.IsAlive()) effects.PointToSpawnEffect.LookAt(target);
    }

    public override void HitObject(RaycastHit hit, Vector3 directionArg, bool isSecondCast)
    {
        var target = hit.Collider.GameObject;
        switch (target.Layer)
        {
            case OpponentLayer:
                hitobjectDirection = directionArg;
                rayHitObject = target;
                break;
            case BonusChestLayer:
                target.GetComponent<IBonusChest>()?.ApplyDamage();
                break;
            case 0:
            case 1:
                DamageScenery(hit);
                break;
        }
        ShowImpact(hit);
    }

    /// <summary>Creates a pellet from the template in use at <paramref name="Obj"/> (the default spawn point when none) and hands it the marked opponent.</summary>
    public void SpawnPlayerPallatEffect(Transform? Obj)
    {
        var template = (uint)bulletNumber < (uint)Bullet.Length ? Bullet[bulletNumber] : null;
        var at = Obj.IsAlive() ? Obj : BulletInstantiatePoitn.IsAlive() ? BulletInstantiatePoitn.Transform : null;
        if (template.IsAlive() && at is not null)
        {
            var pool = (uint)bulletNumber < (uint)BulletPools.Length ? BulletPools[bulletNumber] : null;
            var pellet = pool is not null && pool.Template == template ? pool.Take(at.Position, at.Rotation) : Instantiate(template, at.Position, at.Rotation);
            if (pellet.GetComponent<IRayHitCarrier>() is { } carrier) carrier.rayHitObject = rayHitObject;
        }
        rayHitObject = null;
    }

    /// <summary>Bound by name: the next pellet template, back to the first after the last.</summary>
    public void BulletNumberChange()
    {
        if (bulletNumber < Bullet.Length - 1)
        {
            bulletNumber++;
            Log.Error("Number : " + bulletNumber);
        }
        else
        {
            bulletNumber = 0;
        }
    }
}
