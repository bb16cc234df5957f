using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Opponents;

/// <summary>
/// An opponent spot of a level (listed in <see cref="Level.enemiesInLevel"/>, switched off in the template). When the
/// spot is switched on, and again whenever <see cref="Level.reactivateEnemies"/> asks, <see cref="SpawnEnemy"/> writes
/// the behaviour kind with its ranges, the patrol route and the level's opponent health and damage into the shared
/// template <see cref="Enemy"/>, then creates a copy of it at the spot and enters it in the match's opponent list.
/// The values go into the template, so whatever a kind does not write stays as an earlier spot left it. In the
/// arcade the spot copies <see cref="AracdeEnemy"/> instead, set up from the selected arcade level.
/// </summary>
public sealed class EnemyGenerator : Component
{
    /// <summary>The behaviour kinds, stored and compared as their numbers; the names are spelled as stored.</summary>
    public enum AIType
    {
        OFF = 0,
        STATIC = 1,
        STATIC_CHASE_RETURN = 2,
        STATIC_CHASE_HUNT = 3,
        STATIC_HIDE = 4,
        HUNT = 5,
        BOSS = 6,
        BUNKER = 7,
        PETROLLING_NOCHASE = 8,
        PETROLING_CHASE_RETURN = 9,
        PETROLLING_CHASE_HUNT = 10,
        PETROLLING_GROUP = 11,
    }

    public const string MissingTemplate = "Enemy prefeb is missing ";
    public const string MissingWaypoints = "Way Points are missing ";
    public const float BossFactor = 1.5f;

    public AIType Type;
    public GameObject? Enemy;
    public GameObject? AracdeEnemy;
    /// <summary>The template this spot configured last.</summary>
    public GameObject? enemyWithValues;
    public WaypointGroup? wayPoints;

    protected override void Start() => SpawnEnemy();

    /// <summary>Configures the template for this spot and creates its opponent; a spot without its template or route creates nothing.</summary>
    public void SpawnEnemy()
    {
        if (Live<IArcadeMatch>.Current is { } arcade)
        {
            SpawnArcadeEnemy(arcade);
            return;
        }
        var behaviour = Enemy.IsAlive() ? Enemy.GetComponent<AI>() : null;
        if (behaviour is null)
        {
            Log.Error(MissingTemplate + GameObject.Name);
            return;
        }
        enemyWithValues = Enemy;
        behaviour.type = Type;
        behaviour.waypointGroup = null;
        behaviour.huntPlayer = false;

        switch (Type)
        {
            case AIType.STATIC:
            case AIType.STATIC_HIDE:
                behaviour.attackRange = 30f;
                break;
            case AIType.STATIC_CHASE_HUNT:
                behaviour.attackRange = 15f;
                behaviour.shootRange = 15f;
                break;
            case AIType.HUNT:
                behaviour.huntPlayer = true;
                break;
            case AIType.BOSS:
                behaviour.listenRange = 30f;
                break;
            case AIType.STATIC_CHASE_RETURN:
            case AIType.PETROLLING_NOCHASE:
            case AIType.PETROLING_CHASE_RETURN:
            case AIType.PETROLLING_CHASE_HUNT:
            case AIType.PETROLLING_GROUP:
                if (!wayPoints.IsAlive() || wayPoints.wayPoints.Count == 0)
                {
                    Log.Error(MissingWaypoints + GameObject.Name);
                    return;
                }
                behaviour.walkOnPatrol = true;
                behaviour.patrolOnce = false;
                behaviour.waypointGroup = wayPoints;
                behaviour.attackRange = Type == AIType.PETROLING_CHASE_RETURN ? 20f : 15f;
                break;
        }

        if (LevelGenerator.instance.IsAlive() && LevelGenerator.currentLEVEL is { } level)
        {
            var damage = Enemy!.GetComponent<CharacterDamage>();
            var attack = Enemy.GetComponent<NpcAttack>();
            float factor = Type == AIType.BOSS ? BossFactor : 1f;
            if (damage is not null) damage.hitPoints = level.enemyHealth * factor;
            if (attack is not null) attack.damage = level.enemyDamage * factor;
        }

        var copy = Instantiate(Enemy!, Transform.Position, Transform.Rotation);
        if (Type == AIType.PETROLLING_GROUP) findGroup(copy);

        var rules = Live<IMatchRules>.Current;
        if (rules is not null && (uint)rules.currentindex < (uint)rules.enemiesInGame.Length)
        {
            rules.enemiesInGame[rules.currentindex] = copy;
            rules.currentindex++;
        }
    }

    /// <summary>
    /// The arcade's opponent: the selected arcade level's fire rate, pause and health (truncated) go into the arcade
    /// template, and the copy, named "ENEMY " and its number, takes the next slot of the arcade's list.
    /// </summary>
    void SpawnArcadeEnemy(IArcadeMatch arcade)
    {
        var opponent = AracdeEnemy.IsAlive() ? AracdeEnemy.GetComponent<IArcadeOpponent>() : null;
        if (opponent is null)
        {
            Log.Error(MissingTemplate + GameObject.Name);
            return;
        }
        enemyWithValues = AracdeEnemy;
        if (SelectedArcadeLevel() is { } level)
        {
            opponent.fireRate = level.fireRate;
            opponent.delay = level.delay;
            opponent.Health = opponent.maxHealth = (int)level.enemyHealth;
        }
        var copy = Instantiate(AracdeEnemy!, Transform.Position, Transform.Rotation);
        copy.Name = "ENEMY " + arcade.enemiesCount;
        if ((uint)arcade.enemiesCount < (uint)arcade.allEnemies.Length) arcade.allEnemies[arcade.enemiesCount] = copy;
        arcade.enemiesCount++;
    }

    /// <summary>The arcade level stored as selected (episode and level numbers are the indexes, no offset), or null.</summary>
    static ArcadeLevel? SelectedArcadeLevel()
    {
        var episodes = LevelGenerator.instance?.levelInventory?.Episodes;
        int e = P_EpisodesConstants.getSelectedEpsiode(), l = P_EpisodesConstants.getSelectedLevel();
        if (episodes is null || (uint)e >= (uint)episodes.Length || episodes[e] is not { } episode) return null;
        return (uint)l < (uint)episode.Levels.Length ? episode.Levels[l] as ArcadeLevel : null;
    }

    /// <summary>Enters <paramref name="enemy"/> in every alert group of the level that lists this spot.</summary>
    public void findGroup(GameObject enemy)
    {
        var level = GameObject.World.FindFirst<Level>();
        if (level is null) return;
        foreach (var group in level.groups)
            if (group.groupmembers.Contains(GameObject)) group.groupmembers.Add(enemy);
    }
}
