/*
 * Covers EnemyGenerator, the component that turns a spot in a level into an opponent. A spot is
 * built inactive, given its kind and template, then activated and run for a frame, after which the
 * tests look at the template, the copies in the world, the log and the match lists. Story spots
 * write their settings into one shared template before copying it, so the order of spots matters.
 * The nested classes are plain implementations of the match interfaces that the generator fills
 * in.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Tests.Opponents;

public class OpponentSpawningTests : IDisposable
{
    readonly GameWorld game = new();
    readonly GameObject template;

    /// <summary>
    /// xUnit builds a new instance for each test, so changes made to the template in one test don't
    /// reach the next.
    /// </summary>
    public OpponentSpawningTests()
    {
        template = OpponentContent.Of(game.World).Story;
        new GameObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 40f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a spot and lets it spawn. A null enemy is replaced by the story template, so a test
    /// for a missing template has to pass an object of its own.
    /// </summary>
    EnemyGenerator Spot(EnemyGenerator.AIType kind, WaypointGroup? route = null, GameObject? enemy = null)
    {
        var spot = new GameObject("Spot " + kind);
        // Kept inactive while the fields are set, so the generator doesn't start with an unset
        // kind, template or route.
        spot.SetActive(false);
        var generator = spot.AddComponent<EnemyGenerator>();
        generator.Type = kind;
        generator.Enemy = enemy ?? template;
        generator.wayPoints = route;
        spot.SetActive(true);
        // The generator gets this frame to do its work, so callers can check the outcome at once.
        game.Host.RunFrames(1);
        return generator;
    }

    int Opponents => game.World.FindAll<AI>().Length;

    [Fact]
    public void A_spot_writes_into_the_shared_template_so_a_later_kind_inherits_what_it_does_not_write()
    {
        // The hunting kind leaves a shoot range of 15 and an attack range of 30 in the template.
        // STATIC then changes the type but not the ranges, so the second copy carries 15 and 30 as
        // well.
        Spot(STATIC_CHASE_HUNT);
        Spot(STATIC);

        var behaviour = template.GetComponent<AI>()!;
        Assert.Equal((STATIC, 15f, 30f), (behaviour.type, behaviour.shootRange, behaviour.attackRange));
        var copies = game.World.FindAll<AI>();
        Assert.Equal(2, copies.Length);
        Assert.Contains(copies, c => c.type == STATIC && c.shootRange == 15f && c.attackRange == 30f);
    }

    /// <summary>
    /// With a level running, 100 becomes 100 * 1.5 = 150 and 10 becomes 15. Without one, the
    /// template keeps its own values.
    /// </summary>
    [Theory]
    [InlineData(true, 150f, 15f)]
    [InlineData(false, 100f, 10f)]
    public void A_boss_gets_half_as_much_again_of_the_running_levels_health_and_damage(bool levelRuns, float health, float damage)
    {
        // The template starts with the same numbers as the level, so the rows differ only by the
        // boss factor.
        template.GetComponent<CharacterDamage>()!.hitPoints = 100f;
        template.GetComponent<NpcAttack>()!.damage = 10f;
        if (levelRuns)
        {
            // A running level means both a LevelGenerator in the world and a level in the static
            // currentLEVEL.
            new GameObject("LevelGenerator").AddComponent<LevelGenerator>();
            LevelGenerator.currentLEVEL = new LevelBase { enemyHealth = 100f, enemyDamage = 10f };
        }

        Spot(BOSS);

        Assert.Equal((health, damage), (template.GetComponent<CharacterDamage>()!.hitPoints, template.GetComponent<NpcAttack>()!.damage));
    }

    [Theory]
    [InlineData(STATIC_CHASE_RETURN)]
    [InlineData(PETROLLING_NOCHASE)]
    [InlineData(PETROLING_CHASE_RETURN)]
    [InlineData(PETROLLING_CHASE_HUNT)]
    [InlineData(PETROLLING_GROUP)]
    public void A_patrol_kind_without_waypoints_creates_nothing_and_logs_the_spot(EnemyGenerator.AIType kind)
    {
        // No route is passed, so wayPoints stays null. The spot's name, which includes the kind,
        // is what the error line ends with.
        Spot(kind);

        Assert.Equal(0, Opponents);
        Assert.Contains(game.Logged.Lines, l => l.Level == LogLevel.Error && l.Message == "Way Points are missing Spot " + kind);
    }

    [Fact]
    public void A_spot_without_a_template_logs_and_leaves_no_hole_in_the_match_list()
    {
        var rules = new Rules(2);
        // Must be in place before the spots are activated, because they register their opponents
        // with the current rules as they spawn.
        Live<IMatchRules>.Current = rules;
        // A bare object without the opponent components is what counts as a missing template here;
        // null would be swapped for the story template by Spot.
        var empty = GameObject.CreateTemplate("Empty");

        Spot(STATIC, enemy: empty);
        Spot(STATIC);

        Assert.Contains(game.Logged.Lines, l => l.Message == "Enemy prefeb is missing Spot STATIC");
        // The failed spot didn't advance the index, so the good one took slot 0 and moved it from
        // 0 to 1.
        Assert.Equal(1, rules.currentindex);
        Assert.NotNull(rules.enemiesInGame[0]);
    }

    [Fact]
    public void Patrolling_group_opponents_of_each_wave_join_every_group_listing_their_spot()
    {
        var level = new GameObject("Level").AddComponent<Level>();
        var route = new GameObject("Route").AddComponent<WaypointGroup>();
        // One point is enough for the route not to count as missing.
        route.wayPoints.Add(new GameObject("Point").Transform);
        // This first activation runs before the groups are assigned, so nothing it creates can
        // join them.
        var spot = Spot(PETROLLING_GROUP, route);
        level.groups = [new ENEMYGROUP { groupmembers = [spot.GameObject] }, new ENEMYGROUP { groupmembers = [spot.GameObject] }];
        level.enemiesInLevel = [spot.GameObject];

        level.reactivateEnemies();
        level.reactivateEnemies();

        // Each group starts with the spot itself and gains one opponent per wave: 1 + 2 = 3.
        Assert.All(level.groups, g => Assert.Equal(3, g.groupmembers.Count));
    }

    [Fact]
    public void Arcade_spots_copy_the_arcade_opponent_numbered_in_order_with_the_levels_health_truncated()
    {
        var generator = new GameObject("LevelGenerator").AddComponent<LevelGenerator>();
        // The saved numbers are used as zero-based indexes, so one null puts the level at 1 and
        // six nulls put the episode at 6. Health 7.9 is expected to arrive as 7, cut off and not
        // rounded to 8.
        var episode = new EpisodeItem { Levels = [null, new ArcadeLevel { enemyHealth = 7.9f, fireRate = 3, delay = 1.5f }] };
        generator.levelInventory = new LevelInventoryItem { Episodes = [null, null, null, null, null, null, episode] };
        P_EpisodesConstants.saveSelectedEpisode(6);
        P_EpisodesConstants.saveSelectedLevel(1);
        var arcade = new Arcade(3);
        Live<IArcadeMatch>.Current = arcade;
        var arcadeTemplate = GameObject.CreateTemplate("Arcade Opponent");
        arcadeTemplate.AddComponent<ArcadeOpponent>();

        // Spot is not used here, because these spots set only the arcade template and leave Type
        // and Enemy alone. Running a frame per spot keeps the numbering in the order of creation.
        for (int i = 0; i < 3; i++)
        {
            var spot = new GameObject("Arcade Spot");
            spot.SetActive(false);
            spot.AddComponent<EnemyGenerator>().AracdeEnemy = arcadeTemplate;
            spot.SetActive(true);
            game.Host.RunFrames(1);
        }

        Assert.Equal(["ENEMY 0", "ENEMY 1", "ENEMY 2"], arcade.allEnemies.Select(e => e!.Name));
        // A copy without the component yields a tuple of zeros, which fails the comparison instead
        // of throwing.
        Assert.All(arcade.allEnemies, e => Assert.Equal((7, 7, 3, 1.5f), e!.GetComponent<ArcadeOpponent>() is { } o ? (o.Health, o.maxHealth, o.fireRate, o.delay) : default));
        Assert.Equal(0, Opponents);
    }

    /// <summary>
    /// The list has a fixed length, so it needs a slot for each spot a test activates.
    /// </summary>
    sealed class Arcade(int spots) : IArcadeMatch
    {
        public Transform? enemyTarget => null;
        public GameObject? currentEnemy => null;
        public GameObject?[] allEnemies { get; } = new GameObject?[spots];
        public int enemiesCount { get; set; }
    }

    /// <summary>
    /// Being a component on the template, it is carried by each copy, where the values written by
    /// the generator can be read back.
    /// </summary>
    sealed class ArcadeOpponent : Component, IArcadeOpponent
    {
        public int fireRate { get; set; }
        public float delay { get; set; }
        public int Health { get; set; }
        public int maxHealth { get; set; }
    }

    /// <summary>
    /// Holds one slot per spot; currentindex starts at 0 and shows how many slots have been taken.
    /// </summary>
    sealed class Rules(int spots) : IMatchRules
    {
        public int noOfEnemies { get; set; }
        public GameObject?[] enemiesInGame { get; } = new GameObject?[spots];
        public int currentindex { get; set; }
        public int Player1KillCounter { get; set; }
        public int NumberOfEnemiesEleminatedInBYB { get; set; }
    }
}
