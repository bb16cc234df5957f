using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// The kit's opponent as its registry (<see cref="NPCRegistry"/>), attack component (<see cref="NpcAttack"/>) and
/// body-part damage (<see cref="BodyPartDamage"/>) see it: a faction, an eye height, the current target and what
/// it knows of the player. The behaviour itself (when to look, move and shoot) is the deriving class's; this base
/// only carries the state those kit parts read and write.
/// </summary>
public abstract class KitNpc : KitBehaviour
{
    /// <summary>1 friends of the player; 2 and 3 hostile to the player and to each other's factions.</summary>
    public int factionNum = 1;
    public float eyeHeight = 0.4f;
    /// <summary>Share of the working range at which a crouching player is noticed (unless heard).</summary>
    public float sneakRangeMod = 0.4f;

    public Transform? target;
    /// <summary>The target's behaviour when the target is another opponent.</summary>
    public KitNpc? TargetAIComponent;
    public float targetEyeHeight;
    public Vector3 lastVisibleTargetPosition;

    public bool heardPlayer;
    public bool playerAttacked;
    public bool damaged;
    public bool ignoreFriendlyFire;
    public bool playerIsBehind;
    /// <summary>Time of the last damage.</summary>
    public float attackedTime = -16f;

    public GameObject? playerObj;
    public Transform? playerTransform;
    public KitWalker? FPSWalker;

    /// <summary>The opponent's hit points.</summary>
    public abstract KitCharacterDamage? DamageComponent { get; }

    /// <summary>An opponent that hunts the player is never handed another opponent as its target.</summary>
    public virtual bool IsHunting => false;

    /// <summary>Height of the player's capsule (2 without one); a quarter of it is where opponents look.</summary>
    public float PlayerCapsuleHeight =>
        FPSWalker.IsAlive() && FPSWalker.Controller is { } capsule ? capsule.Height : 2f;

    /// <summary>Hostile factions: 1 against 2 and 3, 2 against 1 and 3, 3 against 1 and 2.</summary>
    public static bool Hostile(int faction, int other) => faction != other && faction is >= 1 and <= 3 && other is >= 1 and <= 3;
}
