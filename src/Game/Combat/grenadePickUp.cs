/*
 * Start looks up the gun switcher, and OnTriggerEnter tries again if it is still null. The pick-up
 * destroys itself only after raising the count, so without a grenade gun it stays for a later
 * touch.
 */
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>A grenade pick-up: one more grenade in the hero's grenade gun (element 9 of the gun switcher).</summary>
public sealed class grenadePickUp : Component, ITriggerHandler
{
    public const string Hint = "Throw Grenade";

    /// <summary>The hero's gun switcher.</summary>
    public KitWeapons? weaponContainger;
    public int ammo;

    protected override void Start() => weaponContainger = FPSPlayer.instance?.GetComponent<KitWeapons>();

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (PickUpHints.FirstTime(PickUpHints.Grenade) && PlayerManager.Instance is { } manager)
        {
            PickUpHints.Show(manager, Hint);
            PickUpHints.DrawAttention(manager.Grenade);
        }
        weaponContainger ??= FPSPlayer.instance?.GetComponent<KitWeapons>();
        var grenade = weaponContainger.IsAlive() ? weaponContainger.GrenadeGun : null;
        if (grenade is null) return;
        // Holds the count from before the pick-up: with 2 grenades, this field becomes 2 and the
        // gun gets 3.
        ammo = grenade.ammo;
        grenade.ammo = ammo + 1;
        Destroy(GameObject);
    }
}
