using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Guns;

/// <summary>
/// Builds the hero's gun objects from their tuning: the gun object (inactive until the switcher draws it) with
/// its <see cref="WeaponBehavior"/>, the primitive model with its animator and <see cref="PalletSpawnEffectManager"/>,
/// the muzzle flash on the model's muzzle and the default pellet spawn point beside it.
/// </summary>
public static class GunBuilder
{
    /// <summary>Where a gun is held, relative to the hero's feet: at the right side, forward, clear of the body so it shows from behind.</summary>
    public static readonly Vector3 HoldPosition = new(0.45f, 1.2f, 0.3f);

    public static WeaponBehavior Build(GunTuning tuning, Transform parent)
    {
        var gun = Shell(tuning.Name, parent, tuning.Look, tuning.FireRate, out var model, out var point);
        var weapon = gun.AddComponent<WeaponBehavior>();
        weapon.weapon = tuning.Weapon;
        weapon.fireRate = tuning.FireRate;
        weapon.spread = tuning.Spread;
        weapon.range = tuning.Range;
        weapon.projectileCount = tuning.Projectiles;
        weapon.useWeaponKick = tuning.Kick > 0f;
        weapon.kickUp = tuning.Kick;
        weapon.kickBack = tuning.Kick * 0.03f;
        weapon.kickTransform = model.Root.Transform;
        weapon.fireSound = GunSounds.Get(tuning.Sound);
        weapon.spreadSeed = (uint)tuning.Weapon + 1;
        Finish(weapon, model, point);
        return weapon;
    }

    /// <summary>The grenade gun: never drawn, its <see cref="Kit.KitGun.ammo"/> counts the grenades.</summary>
    public static WeaponBehavior BuildGrenade(GrenadeTuning tuning, Transform parent)
    {
        var gun = Shell(tuning.Name, parent, tuning.Look, 1f, out var model, out var point);
        var grenade = gun.AddComponent<WeaponBehavior>();
        grenade.ammo = tuning.Grenades;
        grenade.bulletsLeft = 0;
        grenade.doReload = false;
        grenade.useWeaponKick = false;
        Finish(grenade, model, point);
        return grenade;
    }

    static GameObject Shell(string name, Transform parent, GunLook look, float fireRate, out GunModels.Model model, out Transform point)
    {
        var gun = new GameObject(name, parent);
        gun.SetActive(false);
        gun.Transform.LocalPosition = HoldPosition;
        model = GunModels.Build(look, gun.Transform);
        model.Root.AddComponent<Animator>().RuntimeAnimatorController = GunAnimator.Create(fireRate);
        var effects = model.Root.AddComponent<PalletSpawnEffectManager>();
        effects.PointToSpawnEffect = model.Muzzle;
        effects.Spinner = model.Spinner;

        var flash = model.Muzzle.GameObject.AddComponent<ParticleEmitter>();
        flash.Looping = false;
        flash.PlayOnAwake = false;
        flash.RateOverTime = 0f;
        flash.StartLifetime = 0.08f;
        flash.StartSpeed = new FloatRange(1f, 3f);
        flash.StartSize = new FloatRange(0.06f, 0.14f);
        flash.StartColor = new Color(1f, 0.85f, 0.4f);
        flash.ConeAngle = 20f;
        flash.Radius = 0.02f;
        flash.MaxParticles = 32;

        point = new GameObject("Bullet Point", gun.Transform).Transform;
        point.LocalPosition = model.Muzzle.LocalPosition * look.Scale;
        return gun;
    }

    static void Finish(WeaponBehavior weapon, GunModels.Model model, Transform point)
    {
        weapon.weaponMesh = model.Root;
        weapon.BulletInstantiatePoitn = point.GameObject;
        weapon.muzzleFlash = model.Muzzle.GetComponent<ParticleEmitter>();
    }
}
