using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The environments' shared look, one per world: the ground, stadium and hurdles materials that the
/// environment scenes and arenas draw with (the level builder swaps their textures by environment), the
/// five texture sets, skies and atmospheres indexed by the environment number (GREEN 0 to JUNGLE 4), the
/// snowfall template, and the materials of arena props. Get it with <see cref="Of"/>; everything is made in
/// code, the same every run.
/// </summary>
public sealed class EnvironmentLook : WorldSystem
{
    const int GroundSize = 128;
    const int TextureSize = 64;

    GameObject? snowfall;

    public static EnvironmentLook Of(World world) => world.GetOrAddSystem<EnvironmentLook>();

    public Material Ground { get; } = new("Ground", Color.White) { TextureScale = new Vector2(12f, 12f) };
    public Material Stadium { get; } = new("Stadium", Color.White) { TextureScale = new Vector2(4f, 1f) };
    public Material Hurdles { get; } = new("Hurdles", Color.White) { TextureScale = new Vector2(3f, 1f) };

    public Texture2D?[] GroundTextures { get; } =
    [
        ProceduralTextures.Noise(GroundSize, 11, Rgb(0x3f9b35), Rgb(0x6fcf4a), cells: 16),
        ProceduralTextures.Noise(GroundSize, 12, Rgb(0x9aaec6), Rgb(0xd8e2ee), cells: 12),
        ProceduralTextures.Noise(GroundSize, 13, Rgb(0x4a4d55), Rgb(0x6e717a), cells: 24),
        ProceduralTextures.Stripes(GroundSize, 8, Rgb(0xc98a4b), Rgb(0xdda15e)),
        ProceduralTextures.Noise(GroundSize, 15, Rgb(0x2d5e22), Rgb(0x6b7a2c), cells: 10),
    ];

    public Texture2D?[] StadiumTextures { get; } =
    [
        ProceduralTextures.Stripes(TextureSize, 4, Rgb(0x2f6fe0), Rgb(0xf4f4f4), vertical: false),
        ProceduralTextures.Stripes(TextureSize, 4, Rgb(0x9ccbe8), Rgb(0xe8f2fa), vertical: false),
        ProceduralTextures.Checker(TextureSize, 8, Rgb(0xa8432f), Rgb(0x8c3524)),
        ProceduralTextures.Stripes(TextureSize, 3, Rgb(0xf08a24), Rgb(0xfff1d6), vertical: false),
        ProceduralTextures.Stripes(TextureSize, 6, Rgb(0x7a4a22), Rgb(0x9b6535)),
    ];

    public Texture2D?[] HurdlesTextures { get; } =
    [
        ProceduralTextures.Stripes(TextureSize, 4, Rgb(0xe53935), Rgb(0xffffff)),
        ProceduralTextures.Stripes(TextureSize, 4, Rgb(0x1e63c8), Rgb(0xffffff)),
        ProceduralTextures.Stripes(TextureSize, 4, Rgb(0xffc61a), Rgb(0x202020)),
        ProceduralTextures.Stripes(TextureSize, 4, Rgb(0xff7a1a), Rgb(0xffffff)),
        ProceduralTextures.Stripes(TextureSize, 4, Rgb(0x3bb54a), Rgb(0xffe14d)),
    ];

    /// <summary>Light patterns for the arenas' low walls, tinted by each arena's wall colour: worn plaster, planks, blocks.</summary>
    public Texture2D[] WallTextures { get; } =
    [
        ProceduralTextures.Noise(TextureSize, 21, Rgb(0xc8c8c8), Rgb(0xffffff), cells: 6),
        ProceduralTextures.Stripes(TextureSize, 5, Rgb(0xd6d6d6), Rgb(0xffffff)),
        ProceduralTextures.Checker(TextureSize, 4, Rgb(0xdedede), Rgb(0xffffff)),
    ];

    public Skybox?[] Skyboxes { get; } =
    [
        new Skybox { Top = Rgb(0x2f7fe8), Horizon = Rgb(0xbfe4ff), Bottom = Rgb(0x5c8a3c) },
        new Skybox { Top = Rgb(0x8fa6bd), Horizon = Rgb(0xe6edf3), Bottom = Rgb(0xf2f6fa) },
        new Skybox { Top = Rgb(0x46507a), Horizon = Rgb(0xf2a46b), Bottom = Rgb(0x3a3a40) },
        new Skybox { Top = Rgb(0x05060c), Horizon = Rgb(0x1a1d33), Bottom = Rgb(0x0c0c10) },
        new Skybox { Top = Rgb(0x3f9c8c), Horizon = Rgb(0xcfe8b0), Bottom = Rgb(0x2b4a1f) },
    ];

    public EnvironmentAtmosphere[] Atmospheres { get; } =
    [
        new(Rgb(0x8c94a3), Rgb(0xbfe4ff), 0f),
        new(Rgb(0x5f6a7a), Rgb(0xe6edf3), 0.018f),
        new(Rgb(0x8a7f7a), Rgb(0xc98f6b), 0.008f),
        new(Rgb(0x5a5670), Rgb(0x12131f), 0.01f),
        new(Rgb(0x75907a), Rgb(0x9fc49a), 0.014f),
    ];

    public Material Crate { get; } = new("Crate", Rgb(0xffb02e), ProceduralTextures.Checker(TextureSize, 2, Rgb(0xffb02e), Rgb(0xf29a12)));
    public Material Barrel { get; } = new("Barrel", Rgb(0x2bb3ff));
    public Material Wall { get; } = new("Low Wall", Rgb(0x8c6cf0));
    public Material Ramp { get; } = new("Ramp", Rgb(0xff5fa2));
    public Material Car { get; } = new("Car", Rgb(0xe8403a));
    public Material Trim { get; } = new("Trim", Rgb(0x3a3f4a));
    public Material Marker { get; } = new("Marker", Rgb(0xfff35c)) { Lit = false };
    public Material Lamp { get; } = new("Lamp", Rgb(0xfff6d0)) { Lit = false };
    public Material Ceiling { get; } = new("Ceiling", Rgb(0x1c1e2b));
    public Material Track { get; } = new("Track", Rgb(0xc4553b));

    /// <summary>The snowfall effect: a wide emitter above the arena shedding slow white flakes; made on first use.</summary>
    public GameObject Snowfall => snowfall.IsAlive() ? snowfall : snowfall = MakeSnowfall();

    static GameObject MakeSnowfall()
    {
        var template = GameObject.CreateTemplate("Snowfall");
        template.Transform.Position = new Vector3(0f, 16f, 0f);
        // The cone faces along the object's forward axis: pitch it to face down.
        template.Transform.Rotation = MathX.Euler(90f, 0f, 0f);
        var flakes = template.AddComponent<ParticleEmitter>();
        flakes.Shape = EmitterShape.Cone;
        flakes.Radius = 22f;
        flakes.ConeAngle = 8f;
        flakes.StartSpeed = new FloatRange(1.2f, 2.2f);
        flakes.StartLifetime = new FloatRange(7f, 9f);
        flakes.StartSize = new FloatRange(0.06f, 0.14f);
        flakes.StartColor = Color.White;
        flakes.RateOverTime = 160f;
        flakes.MaxParticles = 1600;
        flakes.SimulationSpace = SimulationSpace.World;
        flakes.Looping = true;
        return template;
    }

    static Color Rgb(int hex) => Color.FromBytes((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
}
