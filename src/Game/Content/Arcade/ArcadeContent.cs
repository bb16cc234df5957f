using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Arcade;

/// <summary>
/// The arcade's models of one world, made on first use: the opponent every arcade spot copies, one arcade hero
/// record per story hero weapon (its hero model, the camera behind it and its shot sound), the two paint pellets
/// (the hero's tagged "PLAYERBULLET", the opponents' "BULLET") and the decal shapes. Get it with <see cref="Of"/>.
/// </summary>
public sealed class ArcadeContent : WorldSystem
{
    public const float OpponentPelletSpeed = 22f;
    public const int DecalShapes = 4;

    GameObject? opponent, heroPellet, opponentPellet, camera;
    ArcadeCharacter[]? records;
    Texture2D[]? decals;

    public static ArcadeContent Of(World world) => world.GetOrAddSystem<ArcadeContent>();

    public AnimatorController HeroController { get; } = ArcadeAnimations.Hero();
    public AnimatorController OpponentController { get; } = ArcadeAnimations.Opponent();

    public GameObject Opponent => opponent.IsAlive() ? opponent
        : opponent = ArcadeOpponentTemplate.Build(OpponentContent.Of(World), OpponentController, OpponentPellet);

    public GameObject HeroPellet => heroPellet.IsAlive() ? heroPellet : heroPellet = Pellet(PelletTemplates.PaintColours[0], "Arcade Hero Pellet", ArcadeEnemy.PlayerBulletTag, byEnemy: false);

    public GameObject OpponentPellet => opponentPellet.IsAlive() ? opponentPellet
        : opponentPellet = Pellet(OpponentContent.Of(World).ShotColor, "Arcade Opponent Pellet", ArcadeManager.BulletTag, byEnemy: true);

    /// <summary>The virtual camera behind the hero, tagged "CAM".</summary>
    public GameObject Camera
    {
        get
        {
            if (camera.IsAlive()) return camera;
            camera = GameObject.CreateTemplate("Behind Cam");
            camera.Tag = CameraManager.CamTag;
            camera.AddComponent<FollowCamera>();
            return camera;
        }
    }

    public Texture2D[] Decals => decals ??= [.. Enumerable.Range(0, DecalShapes).Select(i => ProceduralTextures.Splat(PelletTemplates.DecalPixels, 510 + i))];

    /// <summary>One record per weapon of the hero catalogue, in catalogue order (the first hero's is entry 0).</summary>
    public ArcadeCharacter[] Heroes(CharacterInventory? catalogue)
    {
        if (records is not null) return records;
        var list = new List<ArcadeCharacter>();
        foreach (var hero in catalogue?.allcharacters ?? [])
        {
            if (list.Exists(r => r.myweapon == hero.weapon)) continue;
            list.Add(new ArcadeCharacter
            {
                myweapon = hero.weapon,
                PlayerPrefeb = ArcadeHeroTemplate.Build(hero, HeroController, HeroPellet),
                CameraPreb = Camera,
                fireSound = GameClips.Get(GameClips.ArcadeShooting),
            });
        }
        return records = [.. list];
    }

    static GameObject Pellet(Color colour, string name, string tag, bool byEnemy)
    {
        var pellet = PelletTemplates.Create(colour, name);
        pellet.Tag = tag;
        var script = pellet.GetComponent<ProjectileMoveScript>()!;
        script.byEnemy = byEnemy;
        if (byEnemy) script.speed = OpponentPelletSpeed;
        return pellet;
    }
}
