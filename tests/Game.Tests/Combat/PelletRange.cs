using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

/// <summary>
/// A headless range for pellets: a 20 x 40 m floor, the hero's gun (damage 17) behind a stand-in match, the paint
/// marks on an aim object at head height, a main camera and the pellet templates. Opponents are real ones that
/// stand still (no navigation surface is baked); training targets are recording stand-ins.
/// </summary>
public sealed class PelletRange : IDisposable
{
    public const int GunDamage = 17;
    public static readonly Vector3 Head = new(0f, 1.5f, 0f);

    public PelletRange()
    {
        Floor = Box("Floor", new Vector3(0f, -0.1f, 10f), new Vector3(20f, 0.2f, 40f));

        var camera = new GameObject("Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = Head;
        camera.AddComponent<Camera>();

        Aim = new GameObject("Aim");
        Aim.Transform.Position = Head;
        Painter = PelletTemplates.AddPaintMarks(Aim);

        Gun = new GameObject("Gun").AddComponent<WeaponBehavior>();
        Gun.damage = GunDamage;
        Live<IHeroMatch>.Current = new StandInMatch(Gun);
        Templates = PelletTemplates.Create();
        Game.Host.RunFrames(1);
    }

    public GameWorld Game { get; } = new();
    public GameObject Floor { get; }
    public GameObject Aim { get; }
    public Painter Painter { get; }
    public WeaponBehavior Gun { get; }
    public GameObject[] Templates { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>A solid, drawn box centred on <paramref name="centre"/>.</summary>
    public static GameObject Box(string name, Vector3 centre, Vector3 size, string tag = Tags.Untagged, int layer = 0)
    {
        var box = new GameObject(name) { Tag = tag, Layer = layer };
        box.Transform.Position = centre;
        box.Transform.LocalScale = size;
        box.AddComponent<MeshRenderer>();
        box.AddComponent<BoxCollider>();
        return box;
    }

    /// <summary>A pellet of the first colour launched from <paramref name="from"/> toward <paramref name="towards"/>.</summary>
    public ProjectileMoveScript Fire(Vector3 from, Vector3 towards, GameObject? rayHitObject = null, float? speed = null)
    {
        var pellet = EngineObject.Instantiate(Templates[0], from, MathX.LookRotation(towards - from));
        var script = pellet.GetComponent<ProjectileMoveScript>()!;
        script.rayHitObject = rayHitObject;
        if (speed is { } metresPerSecond) script.speed = metresPerSecond;
        return script;
    }

    /// <summary>Runs until the pellet has touched something (at most 2 s of game time).</summary>
    public void RunUntilContact(ProjectileMoveScript pellet) =>
        Assert.True(Game.Host.RunUntil(() => !pellet.IsAlive() || pellet.collided, 120), "the pellet touched nothing");

    public void AimAt(Vector3 point) => Aim.Transform.LookAt(point);

    public static bool Painted(GameObject target)
    {
        if (target.GetComponent<MeshRenderer>()?.PaintLayer is not { } layer) return false;
        var pixels = layer.Texture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] > 0) return true;
        return false;
    }

    /// <summary>An opponent's body on the opponent layer with its behaviour and hit points.</summary>
    public static RangeOpponent Opponent(Vector3 centre, int type = 0, string tag = Painter.FleshTag) =>
        RangeOpponent.On(Box("Opponent", centre, new Vector3(0.8f, 1.8f, 0.8f), tag, Painter.OpponentLayer), type);

    sealed class StandInMatch(WeaponBehavior gun) : IHeroMatch
    {
        public WeaponBehavior? CurrentWeapon => gun;
        public GameObject? Painfade => null;
        public GameObject? TotoutorialBg => null;
        public Text? tutorialText => null;
        public GameObject? Grenade => null;
        public void UpdateMyBullets() { }
    }

    /// <summary>A real opponent on the range: behaviour and hit points on a box body; it stands still, as no navigation surface is baked.</summary>
    public sealed class RangeOpponent(GameObject body)
    {
        public const float StartHitPoints = 1000f;

        public GameObject GameObject { get; } = body;
        public AI Behaviour { get; } = body.GetComponent<AI>()!;
        public CharacterDamage Damage { get; } = body.GetComponent<CharacterDamage>()!;

        /// <summary>Hero hits taken, each of the default hero damage stat.</summary>
        public int HitsTaken => (int)MathF.Round((StartHitPoints - Damage.hitPoints) / CharacterDamage.DefaultHeroDamage);

        public static RangeOpponent On(GameObject body, int type = 0)
        {
            var behaviour = body.AddComponent<AI>();
            behaviour.type = (EnemyGenerator.AIType)type;
            body.AddComponent<CharacterDamage>().hitPoints = StartHitPoints;
            // The component took its reference hit points as it was added, before these were set.
            var damage = body.GetComponent<CharacterDamage>()!;
            damage.MaxHitPoints = damage.initialHitPoints = StartHitPoints;
            return new RangeOpponent(body);
        }
    }

    public sealed class RecordingTrainingTarget : Component, ITrainingTarget
    {
        public int Hits;
        public void ApplyDamage() => Hits++;
        public int HitPoints => 1;
    }

    public sealed class StandInArcade : IArcadeMatch
    {
        public GameObject?[] allEnemies { get; } = [];
        public int enemiesCount { get; set; }
        public Transform? enemyTarget => null;
        public GameObject? currentEnemy => null;
    }
}
