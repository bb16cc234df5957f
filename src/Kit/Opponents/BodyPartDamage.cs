using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// On an opponent's limb (a collider of its body): a hit on the limb is a hit on the opponent. It forwards every
/// hit to the damage component of <see cref="AIComponent"/>, the behaviour of the opponent the limb belongs to.
/// It holds no hit points of its own.
/// </summary>
public sealed class BodyPartDamage : Component
{
    public KitNpc? AIComponent;

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        var damageComponent = AIComponent.IsAlive() ? AIComponent.DamageComponent : null;
        if (damageComponent.IsAlive()) damageComponent.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
    }
}
