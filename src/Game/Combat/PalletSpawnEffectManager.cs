using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// On a gun model: the targets of its animation events. <c>SpawnEffect_p</c> spawns a pellet at the model's muzzle
/// and fires again; <c>SpawnEffect</c> spawns one at the gun's default point and hides the spinner;
/// <c>ShowSpinner</c> / <c>HideSpinner</c> show or hide the optional spinner.
/// </summary>
public sealed class PalletSpawnEffectManager : Component
{
    public WeaponBehavior? My_Waepon;
    public Transform? PointToSpawnEffect;
    public GameObject? Spinner;

    protected override void OnEnable() => My_Waepon = Transform.Parent?.GetComponent<WeaponBehavior>();

    public void SpawnEffect_p()
    {
        if (!My_Waepon.IsAlive()) return;
        My_Waepon.SpawnPlayerPallatEffect(PointToSpawnEffect);
        My_Waepon.Fire();
    }

    public void SpawnEffect()
    {
        if (!My_Waepon.IsAlive()) return;
        My_Waepon.SpawnPlayerPallatEffect(null);
        if (Spinner.IsAlive()) Spinner.SetActive(false);
    }

    public void ShowSpinner()
    {
        if (Spinner.IsAlive()) Spinner.SetActive(true);
    }

    public void HideSpinner()
    {
        if (Spinner.IsAlive()) Spinner.SetActive(false);
    }
}
