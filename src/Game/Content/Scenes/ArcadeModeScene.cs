using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "ArcadeMode", the arcade match: the level builder (which brings in the selected arcade level's arena and its
/// environment), the vibration manager, the opponents' look manager, the main camera with the camera manager,
/// the sun, the arcade's painter, its head-up display and first-time intro, and the arcade manager holding one
/// hero record per story hero weapon. Loaded straight, it first places whichever start-up services are missing.
/// </summary>
public static class ArcadeModeScene
{
    /// <summary>The vertical field of view of the arcade's camera, in degrees.</summary>
    public const float ViewAngle = 45f;

    public static void Build(Scene scene)
    {
        var world = World.Current;
        SetupScene.PlaceMissingServices(world);
        var content = ArcadeContent.Of(world);

        // The manager wakes first, so everything after it finds it live.
        var manager = new GameObject(nameof(ArcadeManager)).AddComponent<ArcadeManager>();
        // The registry placed just above has not woken yet, so its catalogue is read from the object.
        var registry = P_InventoryScript.mInstance ?? world.FindFirst<P_InventoryScript>();
        manager.AllCharacter = content.Heroes(registry?.characterInventory ?? CharacterInventoryLoader.LoadDefault());

        GamePlayScene.AddLevelGenerator(world);
        new GameObject(nameof(P_VibrationManager)).AddComponent<P_VibrationManager>();
        OpponentContent.Of(world).AddCustomization();

        var view = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var lens = view.AddComponent<Camera>();
        lens.FarClip = GamePlayScene.ViewDistance;
        // Narrower than a story match's: the opponents stand across the run, and their paint marks must show.
        lens.FieldOfView = ViewAngle;
        var cameras = new GameObject(nameof(CameraManager)).AddComponent<CameraManager>();
        cameras.mainCam = view;
        manager.cameraManager = cameras;

        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 1.1f;
        sun.Transform.Rotation = MathX.Euler(50f, -30f, 0f);

        var painter = new GameObject(nameof(ArcadePainter)).AddComponent<ArcadePainter>();
        painter.RandomSprites = content.Decals;
        manager.painterScript = painter;

        ArcadeHudLayout.Create(manager);
        var dresser = OpponentContent.Of(world);
        manager.IntroMenu = ArcadeIntroScreen.Create(dresser.Outfits.Length > 0 ? dresser.Outfits[0].fullBody : null);
    }
}
