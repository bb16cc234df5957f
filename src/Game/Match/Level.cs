using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>
/// The root component of a level template: its opponent spots (switched off in the template), the hero's
/// start point, the arcade hero's waypoint route, the flag point and the alert groups. Exactly one exists
/// in a match scene; the match finds it by type.
/// </summary>
public sealed class Level : Component
{
    public GameObject[] enemiesInLevel = [];
    public GameObject? playerPosition;

    /// <summary>The arcade hero's route: its children, in order, are the points.</summary>
    public GameObject? playerWayPoint;

    public GameObject? flagPosition;
    public ENEMYGROUP[] groups = [];

    /// <summary>Switches every spot on, in order; each spot then creates its opponent.</summary>
    public void activateEnemies()
    {
        foreach (var spot in enemiesInLevel) spot.SetActive(true);
    }

    /// <summary>Runs every spot's spawn again at once, in order, so each creates a new opponent.</summary>
    public void reactivateEnemies()
    {
        foreach (var spot in enemiesInLevel)
            if (spot.IsAlive()) spot.GetComponent<EnemyGenerator>()?.SpawnEnemy();
    }

    /// <summary>Switches off every spot that still exists.</summary>
    public void deactivateEnemies()
    {
        foreach (var spot in enemiesInLevel)
            if (spot.IsAlive()) spot.SetActive(false);
    }
}
