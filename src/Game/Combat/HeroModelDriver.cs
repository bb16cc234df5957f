using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// On the hero's model in a match: drives its animator (<see cref="HeroModels"/> parameters) from the player it
/// stands on. "Speed" follows the player's horizontal speed, "Aim" the zoom or fire button (a hero shooting holds
/// its gun up), "Crouch" the walker; a shot of
/// the gun in hand triggers "Fire" and a drop in hit points "Hit"; the aim follows the pitch of <see cref="view"/>
/// when set. Set <see cref="player"/> before it starts.
/// </summary>
public sealed class HeroModelDriver : Component
{
    public FPSPlayer? player;
    /// <summary>The view the hero aims along: the aim pose pitches its gun with the view's pitch.</summary>
    public Transform? view;

    Animator? animator;
    ProceduralPoser? poser;
    KitWalker? walker;
    KitInput? input;
    KitWeapons? weapons;
    KitGun? watched;
    int shotsSeen;
    float lastHitPoints;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        poser = GetComponent<ProceduralPoser>();
        if (!player.IsAlive()) return;
        walker = player.GetComponent<KitWalker>();
        input = player.GetComponent<KitInput>();
        weapons = player.GetComponent<KitWeapons>();
        lastHitPoints = player.hitPoints;
    }

    protected override void Update()
    {
        if (!animator.IsAlive() || !player.IsAlive()) return;

        var velocity = walker.IsAlive() && walker.Controller is { } capsule ? capsule.Velocity : Vector3.Zero;
        animator.SetFloat(HeroModels.Speed, new Vector2(velocity.X, velocity.Z).Length());
        animator.SetBool(HeroModels.Crouch, walker.IsAlive() && walker.crouched);
        animator.SetBool(HeroModels.Aim, input.IsAlive() && (input.zoomHold || input.fireHold));

        if (poser.IsAlive() && view.IsAlive())
            poser.AimPitch = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f)) * 180f / MathF.PI;

        var gun = GunInHand();
        if (gun != watched)
        {
            watched = gun;
            shotsSeen = gun?.ShotCount ?? 0;
        }
        else if (gun is not null && gun.ShotCount != shotsSeen)
        {
            shotsSeen = gun.ShotCount;
            animator.SetTrigger(HeroModels.Fire);
        }

        if (player.hitPoints < lastHitPoints) animator.SetTrigger(HeroModels.Hit);
        lastHitPoints = player.hitPoints;
    }

    KitGun? GunInHand()
    {
        if (!weapons.IsAlive()) return null;
        var order = weapons.weaponOrder;
        int slot = weapons.currentWeapon;
        var gun = (uint)slot < (uint)order.Length && order[slot].IsAlive() ? order[slot]!.GetComponent<KitGun>() : null;
        return gun.IsAlive() ? gun : null;
    }
}
