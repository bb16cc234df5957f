using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The hero's rig for a story match, built in code: the player object (capsule, hit points, input, walker and gun
/// switcher, on layer 11 and tagged "Player"), its twelve guns and the grenade gun in <c>weaponOrder</c> (the
/// grenade at element 9), and the main camera with the third-person view and the iron sights. The hero stands
/// <see cref="Height"/> tall; every gun's shots throw the kit's <see cref="ShotImpact"/> where they land.
/// </summary>
public sealed class HeroRig
{
    public const int PlayerLayer = GameLayers.Player;
    public const float Height = 1.8f;
    /// <summary>The stand-in capsule body, until a hero model takes its place.</summary>
    public const string BodyName = "Body";

    HeroRig(GameObject root, WeaponBehavior[] guns, Camera camera)
    {
        Root = root;
        Guns = guns;
        Camera = camera;
    }

    public GameObject Root { get; }
    public FPSPlayer Player => Root.GetComponent<FPSPlayer>()!;
    public InputControl Input => Root.GetComponent<InputControl>()!;
    public FPSRigidBodyWalker Walker => Root.GetComponent<FPSRigidBodyWalker>()!;
    public PlayerWeapons Weapons => Root.GetComponent<PlayerWeapons>()!;

    /// <summary>The guns in <c>weaponOrder</c> order.</summary>
    public WeaponBehavior[] Guns { get; }

    public WeaponBehavior GunOf(Character.Weapon weapon) => Array.Find(Guns, g => g.Name != WeaponBehavior.GrenadeName && g.weapon == weapon)!;

    public Camera Camera { get; }
    public KitCamera View => Camera.GetComponent<KitCamera>()!;
    public KitIronsights Ironsights => Camera.GetComponent<KitIronsights>()!;

    /// <summary>Builds the rig standing at <paramref name="position"/>, drawing the gun at <paramref name="firstWeapon"/> first.</summary>
    public static HeroRig Build(GunCatalogue catalogue, System.Numerics.Vector3 position, int firstWeapon = 0)
    {
        var root = new GameObject("Player") { Tag = Tags.Player, Layer = PlayerLayer };
        root.Transform.Position = position;
        var capsule = root.AddComponent<CharacterController>();
        capsule.Radius = 0.4f;
        root.AddComponent<InputControl>();
        root.AddComponent<FPSPlayer>();
        root.AddComponent<FPSRigidBodyWalker>().standingHeight = Height;
        var weapons = root.AddComponent<PlayerWeapons>();

        var body = new GameObject(BodyName, root.Transform);
        // The capsule primitive is two units tall; the walker's capsule keeps its skin of air off the ground, the body stands on it.
        body.Transform.LocalPosition = new(0f, Height / 2f - capsule.SkinWidth, 0f);
        body.Transform.LocalScale = new(0.75f, Height / 2f, 0.75f);
        var figure = body.AddComponent<MeshRenderer>();
        figure.Mesh = Mesh.Primitive(PrimitiveShape.Capsule);
        figure.Material = new Material("Hero Body", CharacterLook.Default.Body);

        var holder = new GameObject("Weapons", root.Transform);
        var guns = new WeaponBehavior[catalogue.Guns.Count + 1];
        for (int slot = 0, kind = 0; slot < guns.Length; slot++)
            guns[slot] = slot == KitWeapons.GrenadeIndex
                ? GunBuilder.BuildGrenade(catalogue.Grenade, holder.Transform)
                : GunBuilder.Build(catalogue.Guns[kind++], holder.Transform);
        var impact = ShotImpact.CreateTemplate();
        foreach (var gun in guns) gun.impactEffect = impact;
        weapons.weaponOrder = Array.ConvertAll(guns, g => (GameObject?)g.GameObject);
        weapons.firstWeapon = firstWeapon;

        var view = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = view.AddComponent<Camera>();
        view.AddComponent<AudioListener>();
        var follow = view.AddComponent<KitCamera>();
        follow.target = root.Transform;
        follow.playerObj = root;
        follow.weaponObj = holder;
        follow.collisionMask = Physics.DefaultRaycastLayers & ~(1 << PlayerLayer);
        var sights = view.AddComponent<KitIronsights>();
        sights.playerInput = root.GetComponent<InputControl>();
        sights.WeaponBehaviorComponent = guns[Math.Clamp(firstWeapon, 0, guns.Length - 1)];
        camera.FieldOfView = sights.defaultFov;
        weapons.ironsights = sights;
        root.GetComponent<FPSRigidBodyWalker>()!.yawSource = view.Transform;
        foreach (var gun in guns) gun.cameraTransform = view.Transform;
        root.GetComponent<FPSPlayer>()!.WeaponBehaviorComponent = sights.WeaponBehaviorComponent;

        var thrown = KitThrownGrenade.CreateTemplate(catalogue.Grenade.Name + " Thrown");
        var fuse = thrown.GetComponent<KitThrownGrenade>()!;
        fuse.fuseTime = catalogue.Grenade.FuseTime;
        fuse.radius = catalogue.Grenade.Radius;
        fuse.explosionSound = GunSounds.Get(catalogue.Grenade.Sound);
        weapons.grenadeTemplate = thrown;
        return new HeroRig(root, guns, camera);
    }
}
