using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

/// <summary>Stands in for the hero's match manager: holds the gun in hand and counts pellet-display refreshes.</summary>
public sealed class FakeHeroMatch : Component, IHeroMatch
{
    public WeaponBehavior? CurrentWeapon { get; set; }
    public GameObject? Painfade { get; set; }
    public GameObject? TotoutorialBg { get; set; }
    public Text? tutorialText { get; set; }
    public GameObject? Grenade { get; set; }
    public int Refreshes { get; private set; }

    public void UpdateMyBullets() => Refreshes++;

    protected override void Awake() => Live<IHeroMatch>.Current = this;
}
