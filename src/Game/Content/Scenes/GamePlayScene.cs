using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "GamePlay", the story match: the level builder with the shared environment look and the level inventory,
/// the vibration manager, the opponents' registry ("NPC Manager") and look manager, a fallback view, the sun, the
/// hero (<see cref="HeroStart"/>), whose camera is the main camera, and the match's flow (<see cref="MatchFlowRig"/>,
/// built with the hero): entrance, count-down, mode rules, end cut-scenes. The builder brings in the arena and
/// the environment scene when it wakes.
/// Loaded straight (a development start, or a first match before the menus exist) it first places whichever
/// start-up services are missing, ahead of its own objects, so the music service is awake when the builder
/// starts the match music; an additive load of "Setup" asked for here would only arrive after the builder.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Far clip of the match's views, in metres.</summary>
    public const float ViewDistance = 400f;

    public static void Build(Scene scene)
    {
        var world = World.Current;
        SetupScene.PlaceMissingServices(world);
        AddLevelGenerator(world);

        new GameObject(nameof(P_VibrationManager)).AddComponent<P_VibrationManager>();
        new GameObject(Kit.NPCRegistry.ObjectName).AddComponent<Kit.NPCRegistry>();
        OpponentContent.Of(world).AddCustomization();

        // Looks into the arena from behind the hero's start when no hero stands there.
        var fallback = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        fallback.AddComponent<Camera>().FarClip = ViewDistance;
        fallback.AddComponent<StartPointCamera>();

        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 1.1f;
        sun.Transform.Rotation = MathX.Euler(50f, -30f, 0f);

        new GameObject(nameof(HeroStart)).AddComponent<HeroStart>().fallbackView = fallback;
    }

    /// <summary>The level builder of a match scene, holding the world's level inventory and environment look.</summary>
    public static LevelGenerator AddLevelGenerator(World world)
    {
        var look = EnvironmentLook.Of(world);
        var generator = new GameObject("LevelGenerator").AddComponent<LevelGenerator>();
        generator.levelInventory = LevelContent.Of(world).Inventory;
        generator.ground = look.Ground;
        generator.groundTextures = look.GroundTextures;
        generator.stadium = look.Stadium;
        generator.stadiumTextures = look.StadiumTextures;
        generator.hurdles = look.Hurdles;
        generator.hrudlesTextures = look.HurdlesTextures;
        generator.skyboxes = look.Skyboxes;
        generator.atmospheres = look.Atmospheres;
        generator.snows = look.Snowfall;
        return generator;
    }
}
