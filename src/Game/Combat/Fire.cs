using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>Gun preview of the menus: <see cref="fire"/> plays the gun's "fire" animation and puts a pellet effect on its muzzle.</summary>
public sealed class Fire : Component
{
    public GameObject? gunMuzzle;
    public GameObject? palletVFX;
    public Animator? gunAnim;

    public void fire()
    {
        gunAnim?.SetTrigger("fire");
        if (palletVFX.IsAlive() && gunMuzzle.IsAlive()) Instantiate(palletVFX, gunMuzzle.Transform);
    }
}
