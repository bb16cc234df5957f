using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Opponents;

/// <summary>
/// The opponents of one world, made on first use: the shared uniform materials (the customization manager swaps
/// their textures per episode), the nine looks and portraits, the names, the arcade outfits with their three
/// materials, the paint ball they shoot, and the templates: the story opponent every regular spot copies, the
/// boss and the entrance decoy. Get it with <see cref="Of"/>; <see cref="AddCustomization"/> places the match's
/// <see cref="EnemyCustumizationManager"/>.
/// </summary>
public sealed class OpponentContent : WorldSystem
{
    GameObject? story, boss, decoy;

    public static OpponentContent Of(World world) => world.GetOrAddSystem<OpponentContent>();

    public Material Uniform { get; } = new("Opponent Uniform", Color.White, OpponentLooks.Uniform(1));
    public Material BossUniform { get; } = new("Opponent Boss Uniform", Color.White, OpponentLooks.Uniform(2));
    public Material AllienBody { get; } = new("Arcade Opponent Body", Color.White);
    public Material AllienClothes { get; } = new("Arcade Opponent Clothes", Color.White);
    public Material AllienWeapon { get; } = new("Arcade Opponent Weapon", Color.White);
    public Color Skin { get; } = Color.FromHex("#F0C29E");

    /// <summary>The animator controller every opponent and decoy of this world plays; each animator keeps its own state.</summary>
    public AnimatorController Controller { get; } = OpponentTemplates.BuildController();
    public Color ShotColor { get; } = Color.FromHex("#FF3F8E");

    public Texture2D[] Uniforms { get; } = Table(OpponentLooks.Uniform);
    public Texture2D[] Portraits { get; } = Table(OpponentLooks.Portrait);
    public AllienInfo[] Outfits { get; } = ArcadeOutfits.Create();
    public Texture2D ShotDecal { get; } = ProceduralTextures.Splat(64, 77);

    /// <summary>The opponents' paint ball: a small bright sphere without a collider (the shot is a ray).</summary>
    public GameObject ShotBall => shotBall ??= BuildShotBall();
    GameObject? shotBall;

    /// <summary>What a falling opponent may drop: ammunition, a grenade or a shield.</summary>
    public GameObject[] Drops => drops ??= [PickUps.Template(PickUps.Kind.Ammo), PickUps.Template(PickUps.Kind.Grenade), PickUps.Template(PickUps.Kind.Shield)];
    GameObject[]? drops;

    public GameObject Story => story.IsAlive() ? story : story = OpponentTemplates.Story("Opponent", this);
    public GameObject Boss => boss.IsAlive() ? boss : boss = OpponentTemplates.Story("Boss", this, boss: true);
    public GameObject Decoy => decoy.IsAlive() ? decoy : decoy = OpponentTemplates.Decoy("Decoy", this);

    static Texture2D[] Table(Func<int, Texture2D> draw)
    {
        var table = new Texture2D[OpponentLooks.Count];
        for (int i = 0; i < table.Length; i++) table[i] = draw(i);
        return table;
    }

    GameObject BuildShotBall()
    {
        var ball = GameObject.CreateTemplate("Opponent Paint Ball");
        ball.Transform.LocalScale = new System.Numerics.Vector3(0.22f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        renderer.Material = new Material("Opponent Paint", ShotColor) { Lit = false };
        return ball;
    }

    /// <summary>The match scene's look and name manager, holding this world's materials, looks, names and outfits.</summary>
    public EnemyCustumizationManager AddCustomization()
    {
        // The manager dresses the opponents as it wakes, so it wakes only once it holds the looks.
        var holder = new GameObject(nameof(EnemyCustumizationManager));
        holder.SetActive(false);
        var manager = holder.AddComponent<EnemyCustumizationManager>();
        manager.enemyNPCMaterial = Uniform;
        manager.enemyBossNPCMaterial = BossUniform;
        manager.enemyTextures = Uniforms;
        manager.AllAvtars = Portraits;
        manager.NameCollection = OpponentNames.All;
        manager.AllAliens = Outfits;
        manager.AllienBodyMaterial = AllienBody;
        manager.AllienClothesMaterial = AllienClothes;
        manager.AllienWeaponMaterial = AllienWeapon;
        holder.SetActive(true);
        return manager;
    }
}
