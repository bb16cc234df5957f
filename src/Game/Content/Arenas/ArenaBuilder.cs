using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Arenas;

/// <summary>
/// Lays out an arena template: a template root carrying the <see cref="Level"/> component, its cover and props
/// as children, the hero's start point, the flag point and the arcade hero's waypoint route, and the opponents'
/// side: spots of each behaviour kind (switched off until the match switches them on), their patrol routes, hide
/// points and alert groups, and the pick-ups. Coordinates are metres on the ground, x across and z away from the hero's start (the
/// start side is -z). Props take their colours from the arena's <see cref="ArenaPalette"/>. Call <see cref="Finish"/> last.
/// </summary>
public sealed class ArenaBuilder
{
    readonly GameObject root;
    readonly Level level;
    readonly EnvironmentLook look;
    readonly Material crateLook, barrelLook, wallLook, rampLook, carLook, accent;
    readonly Transform cover;
    readonly Transform props;
    readonly Transform opponents;
    readonly Transform pickUps;
    readonly OpponentContent opponentContent;
    int crates, barrels, walls, ramps, hurdles, cars, spots, routes, hides, blocks, pillars, trees, balls;

    public ArenaBuilder(string name, EnvironmentLook look, ArenaPalette palette)
    {
        this.look = look;
        crateLook = palette.Make(name + " Crate", palette.Crate);
        barrelLook = palette.Make(name + " Barrel", palette.Barrel);
        wallLook = palette.Make(name + " Wall", palette.Wall);
        rampLook = palette.Make(name + " Ramp", palette.Ramp);
        carLook = palette.Make(name + " Car", palette.Car);
        accent = palette.Make(name + " Accent", palette.Accent);
        opponentContent = OpponentContent.Of(World.Current);
        root = GameObject.CreateTemplate(name);
        level = root.AddComponent<Level>();
        cover = Shapes.Group(root.Transform, "Cover", Vector3.Zero).Transform;
        props = Shapes.Group(root.Transform, "Props", Vector3.Zero).Transform;
        opponents = Shapes.Group(root.Transform, "Opponents", Vector3.Zero).Transform;
        pickUps = Shapes.Group(root.Transform, "PickUps", Vector3.Zero).Transform;
    }

    /// <summary>A material of this arena's own, for pieces its palette does not cover.</summary>
    public static Material Paint(string name, string hex, bool lit = true) => new(name, Color.FromHex(hex)) { Lit = lit };

    /// <summary>The hero's start point, facing <paramref name="yaw"/> degrees from +z.</summary>
    public void PlayerStart(float x, float z, float yaw = 0f) =>
        level.playerPosition = Shapes.Group(root.Transform, "PlayerPosition", At(x, z), yaw);

    public void FlagPoint(float x, float z) => level.flagPosition = Shapes.Group(root.Transform, "FlagPosition", At(x, z));

    /// <summary>The arcade hero's route, walked in the order given.</summary>
    public void Route(params (float X, float Z)[] points)
    {
        var route = Shapes.Group(root.Transform, "WayPoints", Vector3.Zero);
        for (int i = 0; i < points.Length; i++)
            Shapes.Group(route.Transform, "Point " + (i + 1), At(points[i].X, points[i].Z));
        level.playerWayPoint = route;
    }

    /// <summary>
    /// The arcade run: the hero's route through the stops in order and, for each stop, the spot of the opponent
    /// fought from it (the first opponent from the start, the next from the second stop, ...). Each stop faces its
    /// opponent and each opponent its stop, so the hero leans out of cover towards the one it fights.
    /// </summary>
    public void ArcadeRun(params ((float X, float Z) Stop, (float X, float Z) Opponent)[] stops)
    {
        var route = Shapes.Group(root.Transform, "WayPoints", Vector3.Zero);
        for (int i = 0; i < stops.Length; i++)
        {
            var (stop, opponent) = stops[i];
            Shapes.Group(route.Transform, "Point " + (i + 1), At(stop.X, stop.Z), YawTowards(stop, opponent));
            ArcadeSpot(opponent.X, opponent.Z, YawTowards(opponent, stop));
        }
        level.playerWayPoint = route;
    }

    /// <summary>
    /// Where a stop's cover stands: <paramref name="distance"/> metres from the stop along whichever of the four
    /// axes lies closest to the line towards its opponent, and square to that axis (a wall of that yaw runs across
    /// the shot, the hero close behind it). Square cover keeps the walkable ground round it as close as it looks.
    /// </summary>
    public static (float X, float Z, float Yaw) Ahead((float X, float Z) stop, (float X, float Z) opponent, float distance = 1.4f)
    {
        float yaw = MathF.Round(YawTowards(stop, opponent) / 90f) * 90f, turn = yaw * MathF.PI / 180f;
        return (stop.X + MathF.Sin(turn) * distance, stop.Z + MathF.Cos(turn) * distance, yaw);
    }

    /// <summary>Degrees from +z that turn a figure at <paramref name="from"/> to face <paramref name="to"/>.</summary>
    public static float YawTowards((float X, float Z) from, (float X, float Z) to) =>
        MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    /// <summary>A wooden crate, 1.2 m unless sized.</summary>
    public void Crate(float x, float z, float yaw = 0f, float size = 1.2f) =>
        Shapes.Box(cover, "Crate " + ++crates, At(x, z), new Vector3(size), crateLook, yaw);

    /// <summary>Two crates side by side with a third on top: cover to stand behind.</summary>
    public void CrateStack(float x, float z, float yaw = 0f)
    {
        var stack = Shapes.Group(cover, "Crate Stack " + ++crates, At(x, z), yaw);
        var t = stack.Transform;
        Shapes.Box(t, "Left", new Vector3(-0.65f, 0f, 0f), new Vector3(1.2f), crateLook);
        Shapes.Box(t, "Right", new Vector3(0.65f, 0f, 0f), new Vector3(1.2f), crateLook, 12f);
        Shapes.Box(t, "Top", new Vector3(0f, 1.2f, 0f), new Vector3(1.1f), crateLook, -8f);
    }

    /// <summary>A ball of <paramref name="diameter"/> centred <paramref name="height"/> above the ground: a snowball, a
    /// boulder, or a dome when sunk half into the ground.</summary>
    public GameObject Ball(string name, float x, float z, float height, float diameter, Material material)
    {
        var ball = Shapes.Group(cover, name + " " + ++balls, new Vector3(x, height, z));
        ball.Transform.LocalScale = new Vector3(diameter);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        renderer.Material = material;
        ball.AddComponent<SphereCollider>();
        return ball;
    }

    public void Barrel(float x, float z) =>
        Shapes.Cylinder(props, "Barrel " + ++barrels, At(x, z), 0.8f, 1.1f, barrelLook);

    /// <summary>Three barrels in a tight cluster.</summary>
    public void Barrels(float x, float z)
    {
        Barrel(x, z);
        Barrel(x + 0.85f, z + 0.2f);
        Barrel(x + 0.4f, z + 0.85f);
    }

    /// <summary>A waist-high wall, <paramref name="length"/> metres along its local x axis, in one of the arenas' wall patterns.</summary>
    public void LowWall(float x, float z, float length, float yaw = 0f) =>
        Shapes.Box(cover, "Low Wall " + ++walls, At(x, z), new Vector3(length, 1.1f, 0.45f), wallLook, yaw)
            .AddComponent<MaterialGetter>().wallmaterials = look.WallTextures;

    /// <summary>A ramp rising 1.5 m towards its local +z over 5 m, with the block it leads onto.</summary>
    public void Ramp(float x, float z, float yaw = 0f)
    {
        const float Rise = 1.5f, Run = 5f, Width = 3f;
        var ramp = Shapes.Group(props, "Ramp " + ++ramps, At(x, z), yaw);
        var t = ramp.Transform;
        float slope = MathF.Asin(Rise / Run) * 180f / MathF.PI;
        Shapes.Box(t, "Slope", new Vector3(0f, Rise / 2f - 0.12f, 0f), new Vector3(Width, 0.25f, Run), rampLook, 0f, -slope);
        Shapes.Box(t, "Deck", new Vector3(0f, 0f, Run / 2f + 1f), new Vector3(Width, Rise, 2f), rampLook);
    }

    /// <summary>A solid block of <paramref name="size"/> (base centre on the ground): a building, a platform, a
    /// shelf or a plinth, in the palette's accent unless given its own material.</summary>
    public GameObject Block(string name, float x, float z, Vector3 size, float yaw = 0f, Material? material = null) =>
        Shapes.Box(cover, name + " " + ++blocks, At(x, z), size, material ?? accent, yaw);

    /// <summary>A flat marking on the ground (a lane line, a river, a court): drawn, not solid, so it is walked over.</summary>
    public void Marking(float x, float z, float width, float depth, Material material, float yaw = 0f) =>
        Shapes.Lamp(props, "Marking", new Vector3(x, 0.01f, z), new Vector3(width, 0.02f, depth), material, yaw);

    /// <summary>An upright pillar or post, in the palette's accent unless given its own material.</summary>
    public GameObject Pillar(float x, float z, float height, float diameter = 0.8f, Material? material = null) =>
        Shapes.Cylinder(cover, "Pillar " + ++pillars, At(x, z), diameter, height, material ?? accent);

    /// <summary>A toy tree: a trunk and a boxy canopy that shots and sight meet.</summary>
    public void Tree(float x, float z, Material canopy, float height = 3.2f)
    {
        var tree = Shapes.Group(cover, "Tree " + ++trees, At(x, z));
        Shapes.Cylinder(tree.Transform, "Trunk", Vector3.Zero, 0.45f, height * 0.55f, look.Trim);
        Shapes.Box(tree.Transform, "Canopy", new Vector3(0f, height * 0.5f, 0f), new Vector3(2.2f, height * 0.55f, 2.2f), canopy, 20f * trees);
    }

    public void Hurdle(float x, float z, float yaw = 0f) =>
        Shapes.Hurdle(props, "Hurdle " + ++hurdles, At(x, z), yaw, look.Hurdles);

    /// <summary>A parked toy car: body, cabin and four wheels, its length along local z.</summary>
    public void Car(float x, float z, float yaw = 0f)
    {
        var car = Shapes.Group(cover, "Car " + ++cars, At(x, z), yaw);
        var t = car.Transform;
        Shapes.Box(t, "Body", new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.8f, 4f), carLook);
        Shapes.Box(t, "Cabin", new Vector3(0f, 1.1f, -0.3f), new Vector3(1.6f, 0.6f, 2f), look.Trim);
        for (int i = 0; i < 4; i++)
        {
            var wheel = Shapes.Cylinder(t, "Wheel " + (i + 1), new Vector3(i % 2 == 0 ? -0.9f : 0.9f, 0.2f, i < 2 ? 1.3f : -1.3f), 0.7f, 0.3f, look.Trim);
            // Wheels roll about the car's x axis.
            wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        }
    }

    /// <summary>
    /// An opponent spot of <paramref name="kind"/> facing <paramref name="yaw"/> degrees from +z (180 faces the hero's
    /// start), switched off until the match switches the level's opponents on; patrol kinds walk <paramref name="route"/>.
    /// A BOSS spot copies the boss template, every other spot the shared story opponent.
    /// </summary>
    public GameObject Spot(EnemyGenerator.AIType kind, float x, float z, float yaw = 180f, WaypointGroup? route = null)
    {
        var spot = Shapes.Group(opponents, "Spot " + ++spots + " " + kind, At(x, z), yaw);
        spot.SetActive(false);
        var generator = spot.AddComponent<EnemyGenerator>();
        generator.Type = kind;
        generator.Enemy = kind == EnemyGenerator.AIType.BOSS ? opponentContent.Boss : opponentContent.Story;
        generator.wayPoints = route;
        level.enemiesInLevel = [.. level.enemiesInLevel, spot];
        return spot;
    }

    // An arcade opponent's spot facing yaw degrees from +z, switched off until the arcade switches the level's
    // opponents on; the hero fights the spots in the order they are placed.
    void ArcadeSpot(float x, float z, float yaw)
    {
        var spot = Shapes.Group(opponents, "Arcade Spot " + ++spots, At(x, z), yaw);
        spot.SetActive(false);
        spot.AddComponent<EnemyGenerator>().AracdeEnemy = ArcadeContent.Of(World.Current).Opponent;
        level.enemiesInLevel = [.. level.enemiesInLevel, spot];
    }

    /// <summary>A patrol route through the points in order (patrols ping-pong along it).</summary>
    public WaypointGroup PatrolRoute(params (float X, float Z)[] points)
    {
        var route = Shapes.Group(opponents, "Patrol " + ++routes, Vector3.Zero);
        var group = route.AddComponent<WaypointGroup>();
        for (int i = 0; i < points.Length; i++)
            group.wayPoints.Add(Shapes.Group(route.Transform, "Waypoint " + (i + 1), At(points[i].X, points[i].Z)).Transform);
        return group;
    }

    /// <summary>A point a hiding opponent may run to (tagged "HIDEPOSITIONS").</summary>
    public void HidePosition(float x, float z) =>
        Shapes.Group(opponents, "Hide Position " + ++hides, At(x, z)).Tag = AI.HidePositionTag;

    /// <summary>An alert group: a hit on one of these spots' patrolling opponents sets the others hunting.</summary>
    public void AlertGroup(params GameObject[] members) =>
        level.groups = [.. level.groups, new ENEMYGROUP { groupmembers = [.. members] }];

    /// <summary>A pick-up of <paramref name="kind"/> waiting on the ground.</summary>
    public void PickUp(PickUps.Kind kind, float x, float z) => PickUps.Place(kind, pickUps, At(x, z));

    /// <summary>The finished template: inactive, outside every scene, copied by the level builder.</summary>
    public GameObject Finish() => root;

    static Vector3 At(float x, float z) => new(x, 0f, z);
}
