using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>An ammunition pick-up: 30 reserve pellets for the gun in use; the first of an install shows "Ammo added" for 3 s.</summary>
public sealed class AmmoPowerUp : Component, ITriggerHandler
{
    public const int Pellets = 30;
    public const string Hint = "Ammo added";

    public PlayerManager? manager;

    protected override void Start() => manager = PlayerManager.Instance;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (PickUpHints.FirstTime(PickUpHints.Ammo) && PlayerManager.Instance is { } hud)
        {
            PickUpHints.Show(hud, Hint);
            if (hud.Ammo.IsAlive()) hud.Ammo.SetActive(true);
            hud.HideAmmo();
        }
        if (manager.IsAlive() && manager.CurrentWeapon.IsAlive())
        {
            manager.CurrentWeapon.ammo += Pellets;
            Destroy(GameObject);
        }
        else manager = PlayerManager.Instance;
    }
}
