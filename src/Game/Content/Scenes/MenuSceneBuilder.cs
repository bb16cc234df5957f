using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "PMainMenu" (build index 1), the menu scene: the camera and light the hero screen's turntable is seen by
/// (its clear colour is the menus' night blue, under no sky and no fog), and the one object with <see cref="MainMenuLoader"/>, which opens
/// the first screen. Loaded straight (a development start), it first places whichever start-up services are
/// missing, so the registry holds the screens.
/// </summary>
public static class MenuSceneBuilder
{
    public static void Register(SceneManager scenes) => scenes.Register(MenuScene.Name, MenuScene.BuildIndex, Build);

    public static void Build(Scene scene)
    {
        SetupScene.PlaceMissingServices(World.Current);
        // The world's render settings outlive a scene: a match's sky and fog would otherwise stay behind the menus.
        var settings = RenderWorld.Of(World.Current).Settings;
        settings.Skybox = null;
        settings.Fog.Enabled = false;
        settings.AmbientColor = new RenderSettings().AmbientColor;

        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 34f;
        view.ClearColor = MenuLook.Night;
        camera.Transform.Position = HeroScreen.TurntablePosition + new Vector3(0f, 1.5f, -7.2f);
        // The camera keeps its eye on the hero standing on the hero screen's turntable.
        var hero = new GameObject("Hero Look Point");
        hero.Transform.Position = HeroScreen.TurntablePosition + new Vector3(0f, 0.85f, 0f);
        camera.AddComponent<lockCam>().Soldier = hero;

        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 1.1f;
        sun.Transform.Rotation = MathX.Euler(40f, 20f, 0f);

        new GameObject(nameof(MainMenuLoader)).AddComponent<MainMenuLoader>();
    }
}
