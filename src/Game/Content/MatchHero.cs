using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// Sets up the hero of a story match on its level's start point (<see cref="StartPoint"/>). The steps, in order:
/// 1. The rig (<see cref="HeroRig"/>): the player object on the "Player" layer with its guns and the kit's shot
///    effects, and its camera, tagged as the main camera.
/// 2. The stance: on the start point, turned level the way the start faces, the view behind it looking along.
/// 3. The pointer: captured by the view; "Pause" frees it (<see cref="MatchCursor"/>).
/// 4. The selected hero's model (<see cref="HeroModels.ThirdPersonTemplate"/>) on the player object in place of the
///    stand-in body, shown by a <see cref="ThirdPersonPlayerSelector"/> and animated by a <see cref="HeroModelDriver"/>.
///    The gun of the hero's kind shows only as the model's "GunLook": the rig gun's own model is hidden and its
///    muzzle (flash and pellet spawn point) rides on the GunLook's muzzle, so pellets leave the gun that shows.
/// 5. One shared set of pellet templates (<see cref="PelletTemplates"/>) in every gun's <c>Bullet</c> but the grenade's,
///    and the paint marks on the view, the painter's aim; auto fire probes along the same view.
/// 6. The match HUD with its PlayerManager (<see cref="HeroSide.Attach"/>).
/// Without a hero catalogue (no selected hero) the stand-in body stays.
/// </summary>
public static class MatchHero
{
    /// <summary>The hero's start point in the arena the level builder copied, or null while there is none.</summary>
    public static Transform? StartPoint()
    {
        var generator = LevelGenerator.instance;
        var arena = generator.IsAlive() ? generator.C_Level : null;
        var start = arena.IsAlive() ? arena.GetComponent<Level>()?.playerPosition : null;
        return start.IsAlive() ? start.Transform : null;
    }

    public static HeroRig Build(Transform start) => Build(start, GunCatalogue.Default);

    public static HeroRig Build(Transform start, GunCatalogue guns)
    {
        var rig = HeroRig.Build(guns, start.Position);
        rig.Camera.FarClip = GamePlayScene.ViewDistance;

        var facing = MathX.Euler(0f, Yaw(start.Forward), 0f);
        rig.Root.Transform.Rotation = facing;
        // The walker turns the body to the view's yaw from the first physics step on, before the view first moves.
        rig.Camera.Transform.Rotation = facing;

        rig.Camera.GameObject.AddComponent<MatchCursor>();

        DressInModel(rig, guns);
        var pellets = PelletTemplates.Create();
        var pools = Array.ConvertAll(pellets, template => new PelletPool(template));
        foreach (var gun in rig.Guns)
        {
            if (gun.Name == WeaponBehavior.GrenadeName) continue;
            gun.Bullet = pellets;
            gun.BulletPools = pools;
        }
        PelletTemplates.AddPaintMarks(rig.Camera.GameObject);
        var side = HeroSide.Attach(rig);
        AddAutoFire(rig, side.Manager);
        return rig;
    }

    public const string ModelStandName = "Hero Model";

    /// <summary>The view's child that carries the hero's auto fire (the training switches it off and on).</summary>
    public const string AutoFireName = "Auto Fire";

    /// <summary>Auto fire on its own object under the view, looking where the view looks.</summary>
    static void AddAutoFire(HeroRig rig, PlayerManager manager) => AutoFire(rig, manager, AutoFireName);

    /// <summary>
    /// An auto-fire component on a new child <paramref name="name"/> of the view, showing its state on the HUD's
    /// switch; the training adds a second one as its aim ray.
    /// </summary>
    public static autoFireManager AutoFire(HeroRig rig, PlayerManager manager, string name)
    {
        var holder = new GameObject(name, rig.Camera.Transform);
        holder.SetActive(false);
        var autoFire = holder.AddComponent<autoFireManager>();
        autoFire.AutofireButton = manager.Transform.Find(MatchHud.CanvasName + "/" + MatchHud.AutoFireButtonName)?.GetComponent<Image>();
        autoFire.AutoFireOn = MatchHud.AutoFireSprite(true);
        autoFire.AutoFireOf = MatchHud.AutoFireSprite(false);
        holder.SetActive(true);
        return autoFire;
    }

    /// <summary>The shown hero model under the player, or null while the stand-in body stands in.</summary>
    public static GameObject? Model(HeroRig rig) =>
        rig.Root.Transform.Find(ModelStandName)?.GetComponent<ThirdPersonPlayerSelector>()?.currentplayer is { } shown && shown.IsAlive() ? shown : null;

    static void DressInModel(HeroRig rig, GunCatalogue guns)
    {
        var heroes = P_InventoryScript.instance?.characterInventory;
        if (heroes is null || heroes.allcharacters.Length == 0) return;
        var hero = heroes.SelectedCharacter();

        // The selector chooses as it is enabled, so it waits on an inactive holder until its models are handed over.
        var stand = new GameObject(ModelStandName, rig.Root.Transform);
        stand.SetActive(false);
        var template = HeroModels.ThirdPersonTemplate(hero, guns);
        var model = EngineObject.Instantiate(template, stand.Transform);
        EngineObject.DestroyImmediate(template);
        model.Name = hero.Name;

        var selector = stand.AddComponent<ThirdPersonPlayerSelector>();
        selector.allPlayers = [model];
        // The player's root is at its feet: the walker's capsule rests its base on the ground.
        selector.fpsmain = rig.Root;
        selector.CC = rig.Camera.GameObject.AddComponent<KitThirdPersonView>();
        stand.SetActive(true);
        if (!selector.currentplayer.IsAlive()) return;

        var driver = model.AddComponent<HeroModelDriver>();
        driver.player = rig.Player;
        driver.view = rig.Camera.Transform;
        EngineObject.Destroy(rig.Root.Transform.Find(HeroRig.BodyName)?.GameObject);
        HoldInModelHand(rig, hero.weapon, model);
    }

    static void HoldInModelHand(HeroRig rig, Character.Weapon weapon, GameObject model)
    {
        var muzzle = HeroModels.GunSocket(model)?.Find(HeroModels.GunLookName + "/" + GunModels.MuzzleName);
        if (muzzle is null) return;
        foreach (var gun in rig.Guns)
        {
            if (gun.Name == WeaponBehavior.GrenadeName || gun.weapon != weapon || !gun.weaponMesh.IsAlive()) continue;
            foreach (var renderer in gun.weaponMesh.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Enabled = false;
            var effects = gun.weaponMesh.GetComponent<PalletSpawnEffectManager>();
            if (effects?.PointToSpawnEffect is { } flash) Ride(flash, muzzle);
            if (gun.BulletInstantiatePoitn.IsAlive()) Ride(gun.BulletInstantiatePoitn.Transform, muzzle);
        }
    }

    static void Ride(Transform point, Transform muzzle)
    {
        point.SetParent(muzzle, worldPositionStays: false);
        point.LocalPosition = Vector3.Zero;
        point.LocalRotation = Quaternion.Identity;
    }

    static float Yaw(Vector3 forward) =>
        forward.X * forward.X + forward.Z * forward.Z < 1e-8f ? 0f : MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
