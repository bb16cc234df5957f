using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Shows the stored selected gun of <see cref="guns"/> while enabled and hides it when disabled. A stored number
/// outside the list shows nothing.
/// </summary>
public sealed class selectedGunChecker : Component
{
    public GameObject?[] guns = [];

    protected override void OnEnable() => Selected()?.SetActive(true);

    protected override void OnDisable() => Selected()?.SetActive(false);

    GameObject? Selected()
    {
        int gun = GameConstants.GetSelectedGun();
        return (uint)gun < (uint)guns.Length && guns[gun].IsAlive() ? guns[gun] : null;
    }
}
