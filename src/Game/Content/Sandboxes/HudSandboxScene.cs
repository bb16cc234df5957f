using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Sandboxes;

/// <summary>
/// "hud-sandbox": the hero side of a story match (rig, manager and head-up display) standing in a small yard of
/// crates, with the start-up services it reads, so the HUD can be seen and tried without a level.
/// </summary>
public static class HudSandboxScene
{
    public const string Name = "hud-sandbox";

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => Build());

    static void Build()
    {
        SetupScene.PlaceMissingServices(World.Current);

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathX.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;

        Shapes.Floor(null, "Floor", Vector3.Zero, 30f, 30f, new Material("Floor", Color.FromHex("#CFC7B0")));
        var crate = new Material("Crate", Color.FromHex("#F39C12"));
        var cover = new Material("Cover", Color.FromHex("#2E86DE"));
        Shapes.Box(null, "Crate", new Vector3(3f, 0f, 8f), new Vector3(2f, 2f, 2f), crate);
        Shapes.Box(null, "Cover", new Vector3(-4f, 0f, 10f), new Vector3(4f, 1.2f, 0.6f), cover, yaw: 20f);
        Shapes.Box(null, "Tower", new Vector3(0f, 0f, 15f), new Vector3(2f, 4f, 2f), crate);

        HeroSide.Build(Vector3.Zero);
    }
}
