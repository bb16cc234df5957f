using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Content;

/// <summary>
/// Every shipped level definition's arena, built by "GamePlay" in the definition's environment and baked: its
/// opponents' spots, hide points and pick-ups stand on the walkable grid within reach of the hero's start, every
/// patrol route and the arcade hero's route can be walked leg by leg, and the flag point can be reached.
/// </summary>
public class ArenaWalkTests : IDisposable
{
    const int MostOpponents = 11;

    // How far a path's end may lie from the point asked for: the path finder snaps to the nearest cell centre.
    const float Arrival = 0.6f;

    // Half the width of a pick-up's zone.
    const float PickUpReach = 0.7f;

    readonly GameWorld game = new();

    public ArenaWalkTests() => GameConstants.firstTime();

    public void Dispose() => game.Dispose();

    public static TheoryData<int, int> Definitions()
    {
        var data = new TheoryData<int, int>();
        var inventory = LevelInventoryLoader.LoadDefault();
        for (int e = 1; e < inventory.Episodes.Length; e++)
            for (int l = 1; l < inventory.Episodes[e]!.Levels.Length; l++)
                data.Add(e, l);
        return data;
    }

    [Theory]
    [MemberData(nameof(Definitions))]
    public void Every_point_of_the_arena_can_be_walked_to(int episode, int level)
    {
        var definition = LevelContent.Of(game.World).Inventory.Episodes[episode]!.Levels[level]!;
        var arena = Build(definition);
        string where = $"episode {episode} level {level} ({definition.LevelTemplateName})";
        var grid = NavigationSystem.Of(game.World).Grid!;
        var start = arena.playerPosition!.Transform.Position;
        Assert.True(grid.IsOnGrid(start), $"{where}: the hero's start is off the walkable grid");
        // Every fault of the level is listed at once, so one run shows all that an author must move.
        var faults = new List<string>();

        // The training places no opponents; every other level fields at least one.
        Assert.InRange(arena.enemiesInLevel.Length, definition.mode == Mode.TUTORIAL ? 0 : 1, MostOpponents);
        foreach (var spot in arena.enemiesInLevel)
        {
            Reachable(grid, start, spot.Transform.Position, spot.Name, faults);
            if (spot.GetComponent<EnemyGenerator>()!.wayPoints is { } route) Walkable(grid, route.wayPoints, $"the route of {spot.Name}", faults);
        }
        foreach (var hide in arena.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.GameObject.Tag == AI.HidePositionTag))
            Reachable(grid, start, hide.Position, hide.GameObject.Name, faults);
        // A pick-up is taken by touching its zone, so the hero need only reach its edge.
        foreach (var pickUp in arena.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => c.IsTrigger))
        {
            var zone = pickUp.Transform.Position;
            if (grid.SamplePosition(zone, out var edge, PickUpReach)) Arrives(grid, start, edge, pickUp.GameObject.Name, faults);
            else faults.Add($"{pickUp.GameObject.Name} at {zone} stands out of reach");
        }
        Reachable(grid, start, arena.flagPosition!.Transform.Position, "the flag point", faults);

        var heroRoute = new List<Transform>();
        for (int i = 0; i < arena.playerWayPoint!.Transform.ChildCount; i++) heroRoute.Add(arena.playerWayPoint.Transform.GetChild(i));
        Walkable(grid, heroRoute, "the hero's route", faults);
        // The arcade hero fights one opponent from each stop of its route, the first from the start.
        if (definition.mode == Mode.ARCADELEVEL && heroRoute.Count < arena.enemiesInLevel.Length)
            faults.Add($"the hero's route has {heroRoute.Count} stops for {arena.enemiesInLevel.Length} opponents");

        // The training's three targets go up where the training rig puts them: on open ground the hero can walk to.
        if (definition.mode == Mode.TUTORIAL)
        {
            var training = game.World.FindFirst<P_TutorialManager>(includeInactive: true)!;
            var targets = training.Hurdles!.Transform;
            for (int i = 0; i < targets.ChildCount; i++)
                Reachable(grid, start, training.hurldeposition + targets.GetChild(i).LocalPosition, "training " + targets.GetChild(i).GameObject.Name, faults);
        }
        Assert.True(faults.Count == 0, $"{where}:\n" + string.Join("\n", faults));
    }

    public static TheoryData<int> ArcadeLevels() => [.. Enumerable.Range(1, ArcadeManager.LastLevel)];

    /// <summary>
    /// From each stop of an arcade run the hero's pellet reaches the opponent fought there, and that opponent's
    /// pellet reaches the hero, over the cover in between: nothing else stands in either line, neither scenery nor
    /// an opponent still waiting its turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArcadeLevels))]
    public void Every_stop_of_an_arcade_run_and_its_opponent_can_shoot_each_other(int level)
    {
        var manager = Arcade.ArcadeMatch.Open(game, level, returning: true);
        Assert.True(game.Host.RunUntil(() => manager.state == ArcadeManager.ArcadeGameState.USERINPUT, 120));
        var hero = manager.playerscript!;
        var stops = manager.playerWayPoint!.Transform;
        var turn = Quaternion.Inverse(hero.Transform.Rotation);
        // The muzzle and the point the opponents aim at, in the hero's own frame.
        var muzzle = Vector3.Transform(hero.FirePoint!.Transform.Position - hero.Transform.Position, turn);
        var aim = Vector3.Transform(hero.enemyTarget!.Transform.Position - hero.Transform.Position, turn);
        var faults = new List<string>();
        Assert.Equal(manager.allEnemies.Length, manager.enemiesCount);
        for (int k = 0; k < manager.enemiesCount; k++)
        {
            var stop = stops.GetChild(k);
            var opponent = manager.allEnemies[k]!.GetComponent<ArcadeEnemy>()!;
            var from = stop.Position + Vector3.Transform(muzzle, stop.Rotation);
            var to = opponent.Transform.Position + Vector3.UnitY;
            if (Blocker(from, to, hero.Transform) is { } wall && !wall.Transform.IsChildOf(opponent.Transform))
                faults.Add($"stop {k + 1}: {Describe(wall)} stands in the hero's shot at {opponent.GameObject.Name}");
            var back = Blocker(opponent.FirePoint!.Transform.Position, stop.Position + Vector3.Transform(aim, stop.Rotation), hero.Transform);
            if (back is not null) faults.Add($"stop {k + 1}: {Describe(back)} stands in the shot of {opponent.GameObject.Name} at the hero");
            // Once fought, the opponent leaves the field.
            opponent.GameObject.SetActive(false);
        }
        Assert.True(faults.Count == 0, $"arcade level {level}:\n" + string.Join("\n", faults));
    }

    // What a pellet flying from one point to the other meets first (the hero at the start passes pellets through), or null.
    static GameObject? Blocker(Vector3 from, Vector3 to, Transform hero)
    {
        var line = to - from;
        foreach (var hit in Physics.SphereCastAll(from, PelletTemplates.Radius, Vector3.Normalize(line), line.Length()).OrderBy(h => h.Distance))
            if (!hit.Collider.Transform.IsChildOf(hero)) return hit.Collider.GameObject;
        return null;
    }

    static string Describe(GameObject blocker) =>
        blocker.Transform.Parent is { } parent ? $"{parent.GameObject.Name}/{blocker.Name} at {blocker.Transform.Position}" : blocker.Name;

    // The arena in the definition's environment, as the first level of a one-level inventory (the mode's own
    // rules play no part in what can be walked).
    Level Build(LevelItem definition)
    {
        var inventory = new LevelInventoryItem { Episodes = new EpisodeItem?[LevelInventoryItem.ArcadeEpisode + 1] };
        inventory.Episodes[1] = new EpisodeItem { Levels = new LevelItem?[LevelInventoryItem.StoryLevelCount + 1] };
        inventory.Episodes[1]!.Levels[1] = new EliminationLevel { LevelTemplateName = definition.LevelTemplateName, Enviroment = definition.Enviroment, enemyHealth = 50 };
        var content = LevelContent.Of(game.World);
        content.Inventory = content.Bind(inventory, "test levels");
        P_EpisodesConstants.saveSelectedEpisode(1);
        P_EpisodesConstants.saveSelectedLevel(1);
        game.Host.LoadScene(LevelGenerator.GamePlaySceneName);
        game.Host.RunFrames(3);
        return LevelGenerator.instance!.C_Level!.GetComponent<Level>()!;
    }

    static void Reachable(NavigationGrid grid, Vector3 from, Vector3 to, string what, List<string> faults)
    {
        if (grid.IsOnGrid(to)) Arrives(grid, from, to, what, faults);
        else faults.Add($"{what} at {to} is off the walkable grid");
    }

    static void Walkable(NavigationGrid grid, List<Transform> points, string what, List<string> faults)
    {
        if (points.Count == 0) faults.Add($"{what} has no points");
        for (int i = 0; i < points.Count; i++)
        {
            if (!grid.IsOnGrid(points[i].Position)) faults.Add($"{what}: point {i + 1} at {points[i].Position} is off the walkable grid");
            else if (i > 0) Arrives(grid, points[i - 1].Position, points[i].Position, $"{what}: the leg to point {i + 1}", faults);
        }
    }

    static void Arrives(NavigationGrid grid, Vector3 from, Vector3 to, string what, List<string> faults)
    {
        var path = new NavigationPath();
        if (!grid.FindPath(from, to, path) || path.Status != NavigationPathStatus.Complete)
        {
            faults.Add($"{what}: no way to {to}");
            return;
        }
        var end = path.Corners[^1];
        if (Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(to.X, to.Z)) > Arrival) faults.Add($"{what}: the way ends at {end}, short of {to}");
    }
}
