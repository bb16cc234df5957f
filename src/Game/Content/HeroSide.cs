using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content;

/// <summary>
/// The hero's side of a story match as scene data would place it: the kit rig (<see cref="HeroRig"/>) and a copy
/// of the <see cref="MatchHud"/> template, named "PlayerManager", whose manager receives the rig's player, gun
/// switcher, guns (the grenade is not one of them), iron sights and root object, a ladder template and the scene
/// of build number 0, before it wakes. <see cref="Attach"/> hands an existing rig its HUD (the match hero does so);
/// <see cref="Build(Vector3)"/> builds a rig where the hero starts and attaches it.
/// </summary>
public sealed class HeroSide
{
    HeroSide(HeroRig rig, PlayerManager manager)
    {
        Rig = rig;
        Manager = manager;
    }

    public HeroRig Rig { get; }
    public PlayerManager Manager { get; }

    public static HeroSide Build(Vector3 position) => Build(GunCatalogue.Default, position);

    public static HeroSide Build(GunCatalogue guns, Vector3 position) => Attach(HeroRig.Build(guns, position));

    /// <summary>Gives <paramref name="rig"/> its match HUD and manager.</summary>
    public static HeroSide Attach(HeroRig rig)
    {
        var template = MatchHud.CreateTemplate();
        var copy = EngineObject.Instantiate(template);
        EngineObject.DestroyImmediate(template);
        copy.Name = PlayerManager.ObjectName;

        var manager = copy.GetComponent<PlayerManager>()!;
        manager.player = rig.Player;
        manager.PW_Manager = rig.Weapons;
        manager.allweapons = Array.FindAll(rig.Guns, g => g.Name != WeaponBehavior.GrenadeName);
        manager.ironsight = rig.Ironsights;
        manager.FpsMain = rig.Root;
        manager.LadderTemplate = LadderTemplate();
        manager.GunSelectionDemoScene = FirstArena.Name;
        rig.Player.painFadeImage = manager.Painfade!.GetComponent<Image>();
        var gear = copy.GetComponentInChildren<PlayerProfileHandler>(includeInactive: true);
        if (gear is not null)
        {
            gear.Player = rig.Player;
            gear.Manager = copy;
            gear.grenadeBehaviour = rig.Weapons.GrenadeGun;
        }

        copy.SetActive(true);
        return new HeroSide(rig, manager);
    }

    const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// Two rails and five rungs, 4 m high, standing on its base. Whatever reaches its foot switches on the edge
    /// trigger at its top, the wall's edge a climber would step over.
    /// </summary>
    static GameObject LadderTemplate()
    {
        var ladder = GameObject.CreateTemplate("Ladder");
        var wood = new Material("Ladder", Color.FromHex("#B7793E"));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Box(ladder.Transform, "Rail", new Vector3(side * 0.35f, 0f, 0f), new Vector3(0.08f, 4f, 0.08f), wood);
        for (int rung = 0; rung < 5; rung++)
            Shapes.Box(ladder.Transform, "Rung", new Vector3(0f, 0.4f + rung * 0.8f, 0f), new Vector3(0.7f, 0.06f, 0.06f), wood);
        var edge = Trigger(ladder.Transform, "Edge", new Vector3(0f, 4f, 0f), new Vector3(1f, 0.6f, 1f));
        edge.Enabled = false;
        Trigger(ladder.Transform, "Foot", new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f)).GameObject.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = edge;
        return ladder;
    }

    // On the ignore-raycast layer: shots and aim probes pass through the ladder's triggers.
    static BoxCollider Trigger(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var trigger = new GameObject(name, parent) { Layer = IgnoreRaycastLayer }.AddComponent<BoxCollider>();
        trigger.Transform.LocalPosition = at;
        trigger.Size = size;
        trigger.IsTrigger = true;
        return trigger;
    }
}
