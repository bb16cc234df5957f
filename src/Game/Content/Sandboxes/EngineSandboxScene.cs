using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// "sandbox": every world service of the engine in one arena. A lit, fogged courtyard under a sky, floor and
/// walls in procedural textures, every solid thing with a collider; a baked walkable grid on which a figure built
/// from primitives patrols round the obstacles, its walk paced by its speed; a slowly circling camera that fires
/// paint balls where the pointer is (Fire, left mouse or Space) and, for its first seconds, on its own. Balls
/// alternately bounce or stick, burst into particles of their colour and leave splats that stay; fire and hits
/// are heard at the listener on the camera.
/// </summary>
public static class EngineSandboxScene
{
    public const string Name = "sandbox";
    public const float HalfSize = 12f;
    public const float WallHeight = 2.6f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        new SceneLook(
            Ambient: new Color(0.42f, 0.42f, 0.5f),
            Sky: new Skybox { Top = new Color(0.18f, 0.4f, 0.86f), Horizon = new Color(0.68f, 0.8f, 0.95f), Bottom = new Color(0.42f, 0.4f, 0.36f) },
            FogStart: 22f, FogEnd: 75f,
            SunAngles: new Vector3(52f, -30f, 0f), SunColor: new Color(1f, 0.96f, 0.88f), SunIntensity: 0.75f).Apply(World.Current);

        var arena = new GameObject("Arena").Transform;
        BuildArena(arena);
        // The arena wakes before the baker (roots wake in the order made), so its colliders are in by then.
        new GameObject("Navigation").AddComponent<NavigationBaker>().Settings = new NavigationBakeSettings
        {
            Root = arena,
            CellSize = 0.4f,
            AgentRadius = 0.45f,
            AgentHeight = 1.8f,
        };

        var walker = BuildWalker();

        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().FieldOfView = 60f;
        var orbit = camera.AddComponent<OrbitCamera>();
        orbit.Radius = 16f;
        orbit.Height = 8.5f;
        orbit.DegreesPerSecond = 5f;
        orbit.Angle = 20f;
        orbit.Centre = new Vector3(0f, 0.5f, 0f);
        camera.AddComponent<AudioListener>();
        var fireSound = camera.AddComponent<AudioSource>();
        fireSound.PlayOnAwake = false;
        var launcher = camera.AddComponent<SandboxLauncher>();
        launcher.Walker = walker.Transform;
        launcher.FireSound = fireSound;

        var title = new GameObject("Title").AddComponent<ScreenText>();
        title.Text = "Engine sandbox: click or press Space to fire";
        title.Anchor = new Vector2(0.5f, 0.05f);
        title.Size = 0.045f;
        title.Color = Color.White;
        var readout = new GameObject("Readout").AddComponent<ScreenText>();
        readout.Anchor = new Vector2(0.5f, 0.93f);
        readout.Size = 0.035f;
        readout.Color = new Color(1f, 1f, 0.85f);
        launcher.Readout = readout;
    }

    static void BuildArena(Transform arena)
    {
        var floor = new GameObject("Floor", arena);
        floor.Transform.LocalScale = new Vector3(HalfSize * 2f / 10f, 1f, HalfSize * 2f / 10f);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        floorRenderer.Material = new Material("Floor", Color.White,
            ProceduralTextures.Checker(64, 2, new Color(0.9f, 0.87f, 0.8f), new Color(0.7f, 0.68f, 0.63f)))
        {
            TextureScale = new Vector2(8f, 8f),
        };
        // The plane is 10 x 10 in its own units; a thin slab under it makes it solid.
        var floorCollider = floor.AddComponent<BoxCollider>();
        floorCollider.Size = new Vector3(10f, 0.2f, 10f);
        floorCollider.Center = new Vector3(0f, -0.1f, 0f);

        var stone = new Material("Wall", Color.White,
            ProceduralTextures.Noise(128, 7, new Color(0.5f, 0.55f, 0.66f), new Color(0.72f, 0.76f, 0.84f), cells: 6))
        {
            TextureScale = new Vector2(2f, 1f),
        };
        float span = HalfSize * 2f + 0.6f;
        Solid("North Wall", arena, new Vector3(0f, WallHeight / 2f, HalfSize), new Vector3(span, WallHeight, 0.6f), stone);
        Solid("South Wall", arena, new Vector3(0f, WallHeight / 2f, -HalfSize), new Vector3(span, WallHeight, 0.6f), stone);
        Solid("East Wall", arena, new Vector3(HalfSize, WallHeight / 2f, 0f), new Vector3(0.6f, WallHeight, span), stone);
        Solid("West Wall", arena, new Vector3(-HalfSize, WallHeight / 2f, 0f), new Vector3(0.6f, WallHeight, span), stone);

        var crate = new Material("Crate", Color.White,
            ProceduralTextures.Stripes(64, 4, new Color(0.95f, 0.62f, 0.25f), new Color(0.85f, 0.5f, 0.18f)));
        var blue = new Material("Blue", new Color(0.25f, 0.45f, 0.95f));
        var green = new Material("Green", new Color(0.3f, 0.78f, 0.4f));
        var yellow = new Material("Yellow", new Color(0.98f, 0.82f, 0.2f));
        var purple = new Material("Purple", new Color(0.62f, 0.38f, 0.9f));

        // A cross of cover in the middle and crates near the corners, so the patrol has to go round.
        Solid("Centre Block", arena, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), blue);
        Solid("North Cover", arena, new Vector3(0f, 0.6f, 6f), new Vector3(5f, 1.2f, 0.8f), green);
        Solid("South Cover", arena, new Vector3(0f, 0.6f, -6f), new Vector3(5f, 1.2f, 0.8f), green);
        Solid("East Crate", arena, new Vector3(6.5f, 0.9f, 1.5f), new Vector3(1.8f, 1.8f, 1.8f), crate).Transform.Rotation = MathX.Euler(0f, 20f, 0f);
        Solid("West Crate", arena, new Vector3(-6.5f, 0.9f, -1.5f), new Vector3(1.8f, 1.8f, 1.8f), crate).Transform.Rotation = MathX.Euler(0f, -15f, 0f);
        Solid("Corner Crate", arena, new Vector3(8.5f, 0.6f, -8.5f), new Vector3(1.2f, 1.2f, 1.2f), crate);
        Solid("Tower", arena, new Vector3(-8f, 1.75f, 8f), new Vector3(1.4f, 3.5f, 1.4f), yellow);
        Solid("Barrel", arena, new Vector3(4f, 0.7f, -9f), new Vector3(1f, 0.7f, 1f), purple, PrimitiveShape.Cylinder);
        Solid("Dome", arena, new Vector3(-4f, 0.6f, 9f), new Vector3(1.2f, 1.2f, 1.2f), purple, PrimitiveShape.Sphere);
    }

    static GameObject Solid(string name, Transform parent, Vector3 position, Vector3 size, Material material, PrimitiveShape shape = PrimitiveShape.Cube)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = material;
        // The primitive's own size in its units: a unit cube, a sphere of diameter 1, a cylinder 1 wide and 2 high.
        if (shape == PrimitiveShape.Sphere) go.AddComponent<SphereCollider>();
        else go.AddComponent<BoxCollider>().Size = shape == PrimitiveShape.Cylinder ? new Vector3(1f, 2f, 1f) : Vector3.One;
        return go;
    }

    static GameObject BuildWalker()
    {
        var walker = PrimitiveCharacterBuilder.Build("Walker", new CharacterLook(
            Color.FromHex("#E8453C"), Color.FromHex("#F5CBA7"), Color.FromHex("#2D3A4A"), Color.FromHex("#222222")));
        walker.Transform.Position = new Vector3(-8f, 0f, -8f);
        var body = walker.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.9f, 0f);
        body.Height = 1.8f;
        body.Radius = 0.3f;

        var controller = new AnimatorController("Walker")
            .AddFloat(SandboxPatrol.SpeedParameter);
        var idle = controller.AddState("Idle", 2f, loop: true);
        var walk = controller.AddState("Walk", 1f, loop: true);
        idle.AddTransition(walk).WhenGreater(SandboxPatrol.SpeedParameter, 0.2f).WithDuration(0.15f);
        walk.AddTransition(idle).WhenLess(SandboxPatrol.SpeedParameter, 0.2f).WithDuration(0.15f);
        walker.AddComponent<Animator>().RuntimeAnimatorController = controller;
        var poser = walker.AddComponent<ProceduralPoser>();
        poser.SpeedParameter = SandboxPatrol.SpeedParameter;
        poser.CyclesPerUnit = 0.6f;

        var agent = walker.AddComponent<NavigationAgent>();
        agent.Speed = 2.6f;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 360f;
        agent.Radius = 0.45f;
        agent.Height = 1.8f;
        var patrol = walker.AddComponent<SandboxPatrol>();
        patrol.Waypoints =
        [
            new Vector3(-8f, 0f, -8f), new Vector3(8.5f, 0f, -4f), new Vector3(8f, 0f, 8.5f),
            new Vector3(-3f, 0f, 3.2f), new Vector3(-9f, 0f, 4f),
        ];
        return walker;
    }
}
