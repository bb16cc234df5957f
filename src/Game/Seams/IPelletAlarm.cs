using Chromabrawl.Engine;

namespace Chromabrawl.Game.Seams;

/// <summary>
/// What a pellet's hit changes in an opponent's behaviour (<c>AI</c>, which implements this). The pellet decides by
/// <see cref="type"/>, the number of the behaviour kind (<c>EnemyGenerator.AIType</c>: STATIC 1,
/// STATIC_CHASE_HUNT 3, BOSS 6, PETROLLING_CHASE_HUNT 10, PETROLLING_GROUP 11, ...).
/// </summary>
public interface IPelletAlarm
{
    GameObject GameObject { get; }

    int type { get; }

    float shootRange { get; set; }
    float attackRange { get; set; }
    float listenRange { get; set; }
    bool huntPlayer { get; set; }

    /// <summary>Sets the other members of the opponent's alert group hunting.</summary>
    void activateAllGroupMembers();
}
