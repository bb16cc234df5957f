using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The hero's gun switcher. <see cref="setWeaponAgain"/> draws the hero's gun (<c>firstWeapon</c>) again; a
/// grenade throw first ends the grenade hint of the match HUD (and the older tutorial's grenade step).
/// Sounds only while "Sound" is 1.
/// </summary>
public sealed class PlayerWeapons : KitWeapons
{
    protected override bool MayPlaySound => SoundGates.KitPlays;

    public void setWeaponAgain() => Select(firstWeapon);

    protected override void BeforeGrenadeThrow()
    {
        var match = Live<IHeroMatch>.Current;
        if (match is not null)
        {
            if (match.TotoutorialBg.IsAlive()) match.TotoutorialBg.SetActive(false);
            if (match.tutorialText.IsAlive()) match.tutorialText.Value = " ";
            var grenadeButton = match.Grenade.IsAlive() ? match.Grenade.GetComponent<Animator>() : null;
            if (grenadeButton is not null) grenadeButton.Enabled = false;
        }
        var guided = Live<IGuidedTutorial>.Current;
        if (guided is not null && guided.Toutorial) guided.EndGrenade();
    }
}
