using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;
using static Chromabrawl.Game.Opponents.EnemyGenerator.AIType;

namespace Chromabrawl.Game.Tests.Opponents;

public class OpponentSpawningTests : IDisposable
{
    readonly GameWorld game = new();
    readonly GameObject template;

    public OpponentSpawningTests()
    {
        template = OpponentContent.Of(game.World).Story;
        new GameObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 40f);
    }

    public void Dispose() => game.Dispose();

    EnemyGenerator Spot(EnemyGenerator.AIType kind, WaypointGroup? route = null, GameObject? enemy = null)
    {
        var spot = new GameObject("Spot " + kind);
        spot.SetActive(false);
        var generator = spot.AddComponent<EnemyGenerator>();
        generator.Type = kind;
        generator.Enemy = enemy ?? template;
        generator.wayPoints = route;
        spot.SetActive(true);
        game.Host.RunFrames(1);
        return generator;
    }

    int Opponents => game.World.FindAll<AI>().Length;

    [Fact]
    public void A_spot_writes_into_the_shared_template_so_a_later_kind_inherits_what_it_does_not_write()
    {
        Spot(STATIC_CHASE_HUNT);
        Spot(STATIC);

        var behaviour = template.GetComponent<AI>()!;
        Assert.Equal((STATIC, 15f, 30f), (behaviour.type, behaviour.shootRange, behaviour.attackRange));
        var copies = game.World.FindAll<AI>();
        Assert.Equal(2, copies.Length);
        Assert.Contains(copies, c => c.type == STATIC && c.shootRange == 15f && c.attackRange == 30f);
    }

    [Theory]
    [InlineData(true, 150f, 15f)]
    [InlineData(false, 100f, 10f)]
    public void A_boss_gets_half_as_much_again_of_the_running_levels_health_and_damage(bool levelRuns, float health, float damage)
    {
        template.GetComponent<CharacterDamage>()!.hitPoints = 100f;
        template.GetComponent<NpcAttack>()!.damage = 10f;
        if (levelRuns)
        {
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
        Spot(kind);

        Assert.Equal(0, Opponents);
        Assert.Contains(game.Logged.Lines, l => l.Level == LogLevel.Error && l.Message == "Way Points are missing Spot " + kind);
    }

    [Fact]
    public void A_spot_without_a_template_logs_and_leaves_no_hole_in_the_match_list()
    {
        var rules = new Rules(2);
        Live<IMatchRules>.Current = rules;
        var empty = GameObject.CreateTemplate("Empty");

        Spot(STATIC, enemy: empty);
        Spot(STATIC);

        Assert.Contains(game.Logged.Lines, l => l.Message == "Enemy prefeb is missing Spot STATIC");
        Assert.Equal(1, rules.currentindex);
        Assert.NotNull(rules.enemiesInGame[0]);
    }

    [Fact]
    public void Patrolling_group_opponents_of_each_wave_join_every_group_listing_their_spot()
    {
        var level = new GameObject("Level").AddComponent<Level>();
        var route = new GameObject("Route").AddComponent<WaypointGroup>();
        route.wayPoints.Add(new GameObject("Point").Transform);
        var spot = Spot(PETROLLING_GROUP, route);
        level.groups = [new ENEMYGROUP { groupmembers = [spot.GameObject] }, new ENEMYGROUP { groupmembers = [spot.GameObject] }];
        level.enemiesInLevel = [spot.GameObject];

        level.reactivateEnemies();
        level.reactivateEnemies();

        Assert.All(level.groups, g => Assert.Equal(3, g.groupmembers.Count));
    }

    sealed class Rules(int spots) : IMatchRules
    {
        public int noOfEnemies { get; set; }
        public GameObject?[] enemiesInGame { get; } = new GameObject?[spots];
        public int currentindex { get; set; }
        public int Player1KillCounter { get; set; }
        public int NumberOfEnemiesEleminatedInBYB { get; set; }
    }
}
