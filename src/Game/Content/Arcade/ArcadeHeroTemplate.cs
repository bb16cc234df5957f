using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Arcade;

/// <summary>
/// Builds an arcade hero from a story hero's figure, look and gun as a template. The root (tagged "ARCADEPLAYER", on
/// the hero's layer) carries <see cref="ArcadePlayer"/>, its shield (<see cref="PlayerUmbrella"/>), a capsule collider
/// and a navigation agent. Its children: "Model" (the animated object: its child 0 is the point opponents aim at,
/// child 1 the painted figure with the gun), "FirePoint" in front of the gun and "Umbrella", the open shield.
/// </summary>
public static class ArcadeHeroTemplate
{
    public const string ModelName = "Model";
    static readonly Color ShieldColor = new(0.22f, 0.78f, 0.96f, 0.55f);

    public static GameObject Build(Character hero, AnimatorController controller, GameObject pellet)
    {
        var root = GameObject.CreateTemplate("Arcade " + hero.Name);
        root.Tag = ProjectileMoveScript.ArcadePlayerTag;
        root.Layer = GameLayers.Player;
        var player = root.AddComponent<ArcadePlayer>();

        var model = new GameObject(ModelName, root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        model.AddComponent<ArcadeSubPlayer>();
        var target = new GameObject("Target", model.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);

        var figure = HeroFigures.For(hero.weapon);
        var look = hero.Look;
        var body = PrimitiveCharacterBuilder.Build(HeroModels.FigureName, look, figure.Body, model.Transform, plainGun: false);
        var rig = body.GetComponent<PrimitiveRig>()!;
        HeroOutfits.Dress(rig, figure, look, root.Name);
        var gun = GunModels.Build(GunCatalogue.Default[hero.weapon].Look, rig[RigBone.Gun]!, HeroModels.GunLookName).Root;
        body.AddComponent<ProceduralPoser>();

        var muzzle = new GameObject("FirePoint", root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.25f, 1.45f, 1.05f);

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        capsule.Enabled = false;

        var agent = root.AddComponent<NavigationAgent>();
        agent.Speed = 4.5f;
        agent.Radius = 0.35f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = 0.3f;

        var shield = Umbrella(root.Transform);
        var umbrella = root.AddComponent<PlayerUmbrella>();
        umbrella.umbrellaObject = shield;

        player.FirePoint = muzzle;
        player.FireEffect = pellet;
        player.playerObject = model;
        player.enemyTarget = target;
        player.animator = animator;
        player.colider = capsule;
        player.agent = agent;
        player.PlayerWeapon = gun;
        return root;
    }

    // A translucent dome in front of the hero; opponent pellets that reach it leave their paint on it.
    static GameObject Umbrella(Transform root)
    {
        var dome = new GameObject("Umbrella", root);
        dome.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.7f);
        dome.Transform.LocalScale = new Vector3(1.7f, 1.9f, 0.35f);
        var renderer = dome.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        renderer.Material = new Material("Arcade Shield", ShieldColor) { Lit = false };
        dome.AddComponent<SphereCollider>();
        dome.AddComponent<UmbrellaPainter>();
        dome.SetActive(false);
        return dome;
    }
}
