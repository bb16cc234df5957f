using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// Builds the paint the hero shoots. <see cref="Create()"/> makes the pellet templates for a gun's
/// <see cref="WeaponBehavior.Bullet"/>, one per paint colour (the gun's <c>bulletNumber</c> picks the colour): a
/// small glossy sphere with a collider, a rigid body without gravity, a trail in its colour, a hit sound and the
/// <see cref="ProjectileMoveScript"/>, tagged "Bullet" and on the layer that rays ignore, so shots and aim rays
/// look past pellets in flight. <see cref="AddPaintMarks"/> puts the match's <see cref="Painter"/> and
/// <see cref="PaintEffect"/> on the hero's aim, with decal pictures in all paint colours and the splash bursts.
/// <see cref="AddMaterialShaker"/> makes a template's pellets take a paint colour at random.
/// </summary>
public static class PelletTemplates
{
    public const float Speed = 45f;
    public const float Radius = 0.06f;
    public const int DecalShapes = 4;
    public const int DecalPixels = 64;

    /// <summary>The layer that rays skip by default (<see cref="Physics.IgnoreRaycastLayer"/>).</summary>
    public const int PelletLayer = 2;

    public static readonly Color[] PaintColours =
    [
        Color.FromHex("#FF3B5C"),
        Color.FromHex("#2F8CFF"),
        Color.FromHex("#3DDC5A"),
        Color.FromHex("#FFD21F"),
        Color.FromHex("#B04CFF"),
        Color.FromHex("#FF8A1F"),
    ];

    /// <summary>One pellet template per paint colour, in the order of <see cref="PaintColours"/>.</summary>
    public static GameObject[] Create()
    {
        var templates = new GameObject[PaintColours.Length];
        for (int i = 0; i < templates.Length; i++) templates[i] = Create(PaintColours[i], "Pellet " + i);
        return templates;
    }

    public static GameObject Create(Color colour, string name)
    {
        var pellet = GameObject.CreateTemplate(name);
        pellet.Tag = ProjectileMoveScript.BulletTag;
        pellet.Layer = PelletLayer;
        pellet.Transform.LocalScale = new Vector3(Radius * 2f);

        var renderer = pellet.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        renderer.Material = new Material(name, colour, Gloss);

        pellet.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = pellet.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.01f;
        pellet.AddComponent<AudioSource>().PlayOnAwake = false;

        var trail = new GameObject("Trail", pellet.Transform);
        var ribbon = trail.AddComponent<TrailRenderer>();
        ribbon.Time = 0.2f;
        ribbon.StartWidth = Radius * 1.6f;
        ribbon.EndWidth = 0f;
        ribbon.MinVertexDistance = 0.05f;
        ribbon.StartColor = colour;
        ribbon.EndColor = colour.WithAlpha(0f);

        var script = pellet.AddComponent<ProjectileMoveScript>();
        script.speed = Speed;
        script.paintColor = colour;
        script.hitSFX = GameClips.Get(GameClips.PaintSplat);
        script.hitEffect = Burst("Pellet Hit", colour, count: 14, speed: 3f, selfRemoving: false);
        script.trails.Add(trail);
        return pellet;
    }

    /// <summary>Lets <paramref name="pellet"/> (a template of <see cref="Create(Color, string)"/>) take one of the paint colours at random when it is fired.</summary>
    public static void AddMaterialShaker(GameObject pellet)
    {
        if (pellet.GetComponent<BulletMaterialShaker>() is not null) return;
        var shaker = pellet.AddComponent<BulletMaterialShaker>();
        shaker.bulletMatrialss = [.. PaintColours.Select((colour, i) => new Material("Paint " + i, colour, Gloss))];
        shaker.particleTrail = pellet.GetComponentInChildren<TrailRenderer>(includeInactive: true);
    }

    /// <summary>Adds the match's painter and paint splash to the hero's aim object.</summary>
    public static Painter AddPaintMarks(GameObject aim)
    {
        var painter = aim.AddComponent<Painter>();
        painter.RandomSprites = DecalPictures();
        painter.hitparticle = Burst("Paint Hit", Color.White, count: 10, speed: 2f, selfRemoving: true);
        var splash = aim.AddComponent<PaintEffect>();
        splash.ImpactParticles = Burst("Paint Splash", Color.White, count: 24, speed: 3.5f, selfRemoving: true);
        return painter;
    }

    /// <summary>Seeded splat shapes in every paint colour: the paint carries its colour, the decal tint stays white.</summary>
    public static Texture2D[] DecalPictures()
    {
        var pictures = new Texture2D[DecalShapes * PaintColours.Length];
        for (int shape = 0; shape < DecalShapes; shape++)
        {
            var white = ProceduralTextures.Splat(DecalPixels, seed: 101 + shape);
            for (int c = 0; c < PaintColours.Length; c++)
                pictures[shape * PaintColours.Length + c] = Tinted(white, PaintColours[c]);
        }
        return pictures;
    }

    static readonly Texture2D Gloss = GlossTexture();

    /// <summary>A bright spot high on one side over an even base, so a lit sphere reads as shiny paint.</summary>
    static Texture2D GlossTexture()
    {
        const int Size = 32;
        var texture = new Texture2D(Size, Size, "pellet gloss");
        var spot = new Vector2(0.35f, 0.3f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size), spot);
                float shine = MathX.Clamp01(1f - d / 0.18f);
                texture.SetPixel(x, y, Color.Lerp(new Color(0.85f, 0.85f, 0.85f), Color.White, shine * shine) with { A = 1f });
            }
        return texture;
    }

    static Texture2D Tinted(Texture2D white, Color colour)
    {
        var copy = new Texture2D(white.Width, white.Height, white.Name + " " + colour) { Repeat = false };
        var from = white.Pixels;
        var to = copy.Pixels;
        for (int i = 0; i < from.Length; i += 4)
        {
            to[i] = (byte)(from[i] * colour.R + 0.5f);
            to[i + 1] = (byte)(from[i + 1] * colour.G + 0.5f);
            to[i + 2] = (byte)(from[i + 2] * colour.B + 0.5f);
            to[i + 3] = from[i + 3];
        }
        copy.MarkChanged();
        return copy;
    }

    /// <summary>A one-shot burst template whose cone opens along its up axis (effects are turned up onto surfaces).</summary>
    static GameObject Burst(string name, Color colour, int count, float speed, bool selfRemoving)
    {
        var root = GameObject.CreateTemplate(name);
        if (selfRemoving) root.AddComponent<CustomdecleDestroyer>();
        var cone = new GameObject("Burst", root.Transform);
        cone.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        var particles = cone.AddComponent<ParticleEmitter>();
        particles.Looping = false;
        particles.Duration = 0.6f;
        particles.RateOverTime = 0f;
        particles.Bursts = [new ParticleBurst(0f, count)];
        particles.Shape = EmitterShape.Cone;
        particles.ConeAngle = 60f;
        particles.Radius = 0.05f;
        particles.StartLifetime = new FloatRange(0.25f, 0.5f);
        particles.StartSpeed = new FloatRange(speed * 0.5f, speed);
        particles.StartSize = new FloatRange(0.04f, 0.09f);
        particles.StartColor = colour;
        particles.GravityModifier = 1f;
        particles.SimulationSpace = SimulationSpace.World;
        particles.SizeOverLifetime = Curve.Linear(1f, 0.3f);
        return root;
    }
}
