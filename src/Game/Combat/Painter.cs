using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// The match's paint marks: one painter per match, placed on the hero's aim (its ray and its decals start at
/// its object and run along its forward axis); reach it through <see cref="Instance"/>. A pellet that touches
/// something calls <see cref="Paint"/>, which stamps a picture chosen at random from <see cref="RandomSprites"/>
/// into the struck object's paint. When the painter's own ray meets an opponent's limb, the opponent's portrait
/// is refreshed and <see cref="hitparticle"/> sprays there; the decal is projected whether or not that ray hits.
/// </summary>
public sealed class Painter : Component
{
    public const int OpponentLayer = 13;
    public const string FleshTag = "Flesh";

    sealed class Shared
    {
        public RaycastHit ray;
    }

    /// <summary>The painter of the running match; absent once destroyed.</summary>
    public static Painter? Instance => Live<Painter>.Current;

    /// <summary>The result of the painter's last aim ray (held by the world, like the painter).</summary>
    public static RaycastHit ray
    {
        get => GameState.Current.Record<Shared>().ray;
        set => GameState.Current.Record<Shared>().ray = value;
    }

    /// <summary>The decal of the next paint.</summary>
    public Texture2D? Decal;

    /// <summary>Particle burst created where the aim ray meets an opponent.</summary>
    public GameObject? hitparticle;

    /// <summary>Decal size option (1 is <see cref="PaintSize.UnitMetres"/> across).</summary>
    public float DecalSize = 1f;

    /// <summary>The decal pictures; every paint picks one, uniformly.</summary>
    public Texture2D[] RandomSprites = [];

    /// <summary>The decals' tint; the pictures carry the paint colours, so it stays white.</summary>
    public Color current = Color.White;

    /// <summary>Length of the aim ray; the hero's gun's range once the match has one.</summary>
    public float range = 100f;

    public uint seed = 0x9A17u;

    SeededRandom random;
    PelletPool? hitparticles;

    protected override void Awake() => random = new SeededRandom(seed);

    protected override void Start()
    {
        var gun = Live<IHeroMatch>.Current?.CurrentWeapon;
        if (gun.IsAlive()) range = gun.range;
        current = Color.White;
        Live<Painter>.Current = this;
    }

    /// <summary>
    /// Paints <paramref name="hitobject"/>. The decal is projected from the painter along its aim; when that line
    /// meets none of the object's surfaces (a pellet that dropped onto the floor short of the aim point), it is
    /// stamped at the pellet's contact point, pressed along the surface normal, so every touched surface keeps paint.
    /// </summary>
    public void Paint(GameObject? hitobject, Vector3 hitPoint, Vector3 hitNormal)
    {
        current = current.WithAlpha(1f);
        // A colour picked in the older menu is the player's choice, so it stays; otherwise each paint picks one.
        if (ChosenPaintColour.SelectedColor is { } chosen) Decal = chosen;
        else if (RandomSprites.Length > 0) Decal = RandomSprites[random.Range(0, RandomSprites.Length)];
        TexturePainter.SetNextColor(current);

        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        bool aimed = Physics.Raycast(origin, Transform.Forward, out var aim, range);
        ray = aim;
        if (aimed && aim.Collider.GameObject is { Layer: OpponentLayer } struck && struck.CompareTag(FleshTag))
        {
            RefreshAvatar(struck);
            if (hitparticle.IsAlive())
            {
                if (hitparticles?.Template != hitparticle) hitparticles = new PelletPool(hitparticle);
                hitparticles.Take(aim.Point, rotation);
            }
        }

        if (Decal is null || !hitobject.IsAlive()) return;
        // Painting reuses its buffers and allocates nothing per decal, so no memory reclaim follows it.
        TexturePainter.SetNextColor(current);
        var size = PaintSize.FromScale(DecalSize);
        if (!TexturePainter.Project(Decal, hitobject, origin, rotation, size) && hitNormal.LengthSquared() > 1e-8f)
            TexturePainter.Project(Decal, hitobject, hitPoint, MathX.LookRotation(-hitNormal), size);
    }

    static void RefreshAvatar(GameObject limb)
    {
        var behaviour = limb.GetComponent<BodyPartDamage>()?.AIComponent;
        if (behaviour.IsAlive()) behaviour.GetComponent<CharacterDamage>()?.UpdateAvatar();
    }
}
