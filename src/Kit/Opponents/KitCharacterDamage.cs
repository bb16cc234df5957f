using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The kit's hit points of an opponent: what the kit's attack component and its body-part damage call when an
/// opponent is hit. A game's opponent damage component derives from it and decides what a hit and a death do.
/// </summary>
public abstract class KitCharacterDamage : KitBehaviour
{
    public float hitPoints = 100f;

    /// <summary>
    /// A hit of <paramref name="damage"/> travelling along <paramref name="attackDir"/> from <paramref name="attackerPos"/>;
    /// <paramref name="isPlayer"/> marks the player's hits. The rigid body struck and its force play no part in the kit's rules.
    /// </summary>
    public abstract void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer,
        bool isExplosion, Rigidbody? hitBody = null, float bodyForce = 0f);
}
