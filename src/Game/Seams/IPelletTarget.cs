using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// Takes the hit of a hero's paint pellet. The opponent damage component (<c>CharacterDamage</c>) and the kit's
/// body-part damage component implement this; the pellet looks for it on the object that its gun's camera ray
/// marked and calls every one it finds there, in component order.
/// </summary>
public interface IPelletTarget
{
    /// <summary>The opponent's behaviour (<c>AI</c>) exists and is enabled: only then does a pellet hurt it.</summary>
    bool BehaviourEnabled { get; }

    void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion);
}
