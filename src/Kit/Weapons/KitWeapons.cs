using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The rig's gun switcher. <see cref="weaponOrder"/> holds the gun objects (each carrying a <see cref="KitGun"/>);
/// element <see cref="GrenadeIndex"/> is the grenade gun, whose <see cref="KitGun.ammo"/> counts the grenades and
/// which is never drawn as a gun: grenades are thrown with "Throw Grenade" over whatever gun is in hand.
/// <see cref="SelectWeapon"/> is a timed routine: the gun in hand is put away, then the new one drawn, each in
/// half of <see cref="switchTime"/>; <see cref="switching"/> is true meanwhile and guns do not fire.
/// The first gun drawn is <see cref="firstWeapon"/>.
/// </summary>
public class KitWeapons : KitBehaviour
{
    public const int GrenadeIndex = 9;

    public GameObject?[] weaponOrder = [];
    public int firstWeapon;
    public int currentWeapon = -1;
    public float switchTime = 0.4f;
    public bool switching;

    /// <summary>A grenade is being pulled or has just left the hand.</summary>
    public bool pullGrenadeState;
    public float grenadePullTime = 0.35f;
    public float grenadeRecoverTime = 0.4f;
    public float throwSpeed = 14f;
    /// <summary>What a throw creates a copy of (a template carrying <see cref="KitThrownGrenade"/>); the kit's own when not set.</summary>
    public GameObject? grenadeTemplate;

    /// <summary>Zoomed iron sights block the throw; no sights means nothing blocks it.</summary>
    public KitIronsights? ironsights;

    public AudioClip? switchSound = KitSounds.WeaponSwitch;
    public AudioClip? throwSound = KitSounds.GrenadeThrow;

    KitInput? input;
    Routine? selecting;

    public KitGun? CurrentGun => GunAt(currentWeapon);
    public KitGun? GrenadeGun => GunAt(GrenadeIndex);

    protected override void Awake() => input = GetComponent<KitInput>();

    protected override void Start()
    {
        for (int i = 0; i < weaponOrder.Length; i++)
            if (weaponOrder[i].IsAlive() && i != firstWeapon) weaponOrder[i]!.SetActive(false);
        Select(firstWeapon);
    }

    protected override void Update()
    {
        if (!input.IsAlive()) return;
        if (input.selectWeaponPress >= 0) Select(input.selectWeaponPress);
        else if (input.selectNextPress) Select(NextDrawable(+1));
        else if (input.selectPreviousPress) Select(NextDrawable(-1));

        var grenade = GrenadeGun;
        if (currentWeapon != GrenadeIndex && grenade is not null && grenade.ammo >= 1 && !pullGrenadeState && input.grenadeHold
            && (!ironsights.IsAlive() || !ironsights.zoomed))
        {
            BeforeGrenadeThrow();
            StartRoutine(ThrowGrenade());
        }
    }

    /// <summary>Runs just before the kit throws a grenade.</summary>
    protected virtual void BeforeGrenadeThrow() { }

    /// <summary>Starts drawing the gun at <paramref name="index"/> (a running switch is replaced).</summary>
    public void Select(int index)
    {
        if (!Drawable(index) || !GameObject.ActiveInHierarchy) return;
        if (selecting is not null) StopRoutine(selecting);
        selecting = StartRoutine(SelectWeapon(index, false));
    }

    /// <summary>The switch as a routine: put the gun in hand away, draw the gun at <paramref name="index"/>. With <paramref name="instant"/> no time passes.</summary>
    public IEnumerator SelectWeapon(int index, bool instant)
    {
        if (!Drawable(index)) yield break;
        switching = true;
        bool same = index == currentWeapon;
        if (!same) PlayKitSound(switchSound);
        if (!instant && !same) yield return new WaitSeconds(switchTime / 2f);
        for (int i = 0; i < weaponOrder.Length; i++)
            if (weaponOrder[i].IsAlive()) weaponOrder[i]!.SetActive(i == index);
        currentWeapon = index;
        if (!instant) yield return new WaitSeconds(switchTime / 2f);
        switching = false;
        selecting = null;
    }

    bool Drawable(int index) => index != GrenadeIndex && (uint)index < (uint)weaponOrder.Length && weaponOrder[index].IsAlive();

    int NextDrawable(int step)
    {
        int n = weaponOrder.Length;
        for (int k = 1; k <= n; k++)
        {
            int i = ((currentWeapon + step * k) % n + n) % n;
            if (Drawable(i)) return i;
        }
        return currentWeapon;
    }

    KitGun? GunAt(int index) =>
        (uint)index < (uint)weaponOrder.Length && weaponOrder[index].IsAlive() ? weaponOrder[index]!.GetComponent<KitGun>() : null;

    IEnumerator ThrowGrenade()
    {
        pullGrenadeState = true;
        yield return new WaitSeconds(grenadePullTime);
        var grenade = GrenadeGun;
        if (grenade is not null && grenade.ammo > 0)
        {
            grenade.ammo--;
            PlayKitSound(throwSound);
            var view = grenade.cameraTransform.IsAlive() ? grenade.cameraTransform : Camera.Main?.Transform ?? Transform;
            if (!grenadeTemplate.IsAlive()) grenadeTemplate = KitThrownGrenade.CreateTemplate();
            var thrown = Instantiate(grenadeTemplate, view.Position + view.Forward * 0.8f, view.Rotation);
            var body = thrown.GetComponent<Rigidbody>();
            if (body is not null) body.Velocity = (view.Forward + new Vector3(0f, 0.25f, 0f)) * throwSpeed;
            if (thrown.GetComponent<KitThrownGrenade>() is { } fuse) fuse.silent = !MayPlaySound;
        }
        yield return new WaitSeconds(grenadeRecoverTime);
        pullGrenadeState = false;
    }
}
