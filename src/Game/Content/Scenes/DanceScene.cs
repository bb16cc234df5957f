using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Game.Content.Heroes;

namespace Chromabrawl.Game.Content.Scenes;

/// <summary>
/// "Dance", a scene of its own that nothing in the game loads (open it with <c>--scene Dance</c>): six heroes
/// cheer in a ring on a round stage in the middle of the outdoor field, the camera circling them. Its
/// <see cref="DanceSceneManager"/> brings the field in, starts the menu music and opens the skip menu.
/// </summary>
public static class DanceScene
{
    public const int Dancers = 6;
    const float Ring = 2.6f;

    public static void Build(Scene scene)
    {
        var world = World.Current;
        SetupScene.PlaceMissingServices(world);
        new SceneLook(
            Ambient: new Color(0.42f, 0.42f, 0.5f),
            Sky: new Skybox { Top = new Color(0.2f, 0.42f, 0.9f), Horizon = new Color(0.8f, 0.88f, 0.97f), Bottom = new Color(0.4f, 0.38f, 0.34f) },
            FogStart: 30f, FogEnd: 120f,
            SunAngles: new Vector3(45f, -30f, 0f), SunColor: new Color(1f, 0.96f, 0.88f), SunIntensity: 0.9f).Apply(world);

        var view = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        view.AddComponent<Camera>().FarClip = GamePlayScene.ViewDistance;
        var orbit = view.AddComponent<OrbitCamera>();
        orbit.Centre = new Vector3(0f, 1.2f, 0f);
        orbit.Radius = 8.5f;
        orbit.Height = 2.6f;
        orbit.DegreesPerSecond = 12f;

        // The field in its green dress, as a GREEN level wears it.
        var look = EnvironmentLook.Of(world);
        look.Ground.MainTexture = look.GroundTextures[0];
        look.Stadium.MainTexture = look.StadiumTextures[0];
        look.Hurdles.MainTexture = look.HurdlesTextures[0];

        Stage();
        DancersInARing();
        new GameObject(nameof(DanceSceneManager)).AddComponent<DanceSceneManager>();
    }

    static void Stage()
    {
        var stage = Shapes.Group(null, "Stage", Vector3.Zero).Transform;
        Shapes.Cylinder(stage, "Rim", Vector3.Zero, 8.6f, 0.15f, new Material("Rim", new Color(0.9f, 0.25f, 0.45f)));
        Shapes.Cylinder(stage, "Platform", Vector3.Zero, 8f, 0.3f, new Material("Stage", new Color(0.95f, 0.78f, 0.2f)));
    }

    static void DancersInARing()
    {
        var heroes = CharacterInventoryLoader.LoadDefault().allcharacters;
        int count = Math.Min(Dancers, heroes.Length);
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            var spot = new Vector3(MathF.Sin(angle) * Ring, 0.3f, MathF.Cos(angle) * Ring);
            var dancer = EngineObject.Instantiate(HeroModels.GameOverTemplate(heroes[i]), spot, Quaternion.Identity);
            dancer.Transform.LookAt(new Vector3(0f, spot.Y, 0f));
            dancer.GetComponent<Animator>()?.SetTrigger(HeroModels.Cheer);
        }
    }
}
