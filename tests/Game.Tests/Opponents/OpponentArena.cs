using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Opponents;

/// <summary>
/// A headless arena for opponent behaviour: a 60 x 60 m floor with its walkable grid baked, the opponent registry,
/// and the hero standing at the origin facing +z (with hit points far above what a test's shots take, so the
/// low-health rule stays out of the way). <see cref="Spot"/> creates an opponent the way a level's spot does.
/// </summary>
public sealed class OpponentArena : IDisposable
{
    readonly Combat.CombatWorld world = new();

    public OpponentArena()
    {
        Rig = world.Hero();
        Rig.Player.hitPoints = Rig.Player.maximumHitPoints = HeroHitPoints;
        Registry = new GameObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
        Bake();
    }

    /// <summary>Bakes the walkable grid again, round whatever scenery stands now.</summary>
    public void Bake() => NavigationSystem.Of(world.World).Bake(new NavigationBakeSettings
    {
        WalkableLayers = GameLayers.SceneryMask,
        ObstacleLayers = GameLayers.SceneryMask,
        Area = new Bounds(new Vector3(-30f, -1f, -30f), new Vector3(30f, 4f, 30f)),
    });

    public const float HeroHitPoints = 100000f;

    public HeroRig Rig { get; }
    public NPCRegistry Registry { get; }
    public HeadlessHost Host => world.Host;
    public World World => world.World;
    public GameObject Template => OpponentContent.Of(World).Story;

    /// <summary>A copy of the story opponent from a spot of <paramref name="kind"/> at (x, z) facing <paramref name="yaw"/>; runs until it stands on the grid.</summary>
    public AI Spot(EnemyGenerator.AIType kind, float x, float z, float yaw = 180f, params (float X, float Z)[] route)
    {
        var spot = new GameObject("Spot " + kind);
        spot.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.Euler(0f, yaw, 0f));
        spot.SetActive(false);
        var generator = spot.AddComponent<EnemyGenerator>();
        generator.Type = kind;
        generator.Enemy = Template;
        if (route.Length > 0)
        {
            generator.wayPoints = new GameObject("Route").AddComponent<WaypointGroup>();
            foreach (var (px, pz) in route)
            {
                var point = new GameObject("Waypoint").Transform;
                point.Position = new Vector3(px, 0f, pz);
                generator.wayPoints.wayPoints.Add(point);
            }
        }
        spot.SetActive(true);
        Host.RunFrames(1);
        var copy = World.FindAll<AI>().Last();
        Host.RunSeconds(0.2f);
        return copy;
    }

    /// <summary>A wall of scenery between two points, 3 m high.</summary>
    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = centre;
        wall.Transform.LocalScale = size;
        wall.AddComponent<BoxCollider>();
        return wall;
    }

    public void Dispose() => world.Dispose();
}
