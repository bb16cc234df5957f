using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat.Hud;

/// <summary>The grenade button's count: the grenades the hero's gun switcher holds, written only when the number changes.</summary>
public sealed class GrenadeCounter : Component
{
    public Text? label;

    int shown = int.MinValue;

    protected override void Update()
    {
        var weapons = PlayerManager.Instance?.PW_Manager;
        var grenades = weapons.IsAlive() ? weapons.GrenadeGun : null;
        int count = grenades is null ? 0 : grenades.ammo;
        if (count == shown || !label.IsAlive()) return;
        shown = count;
        label.Value = count.ToString();
    }
}
