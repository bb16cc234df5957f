using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Arcade;

/// <summary>
/// Builds the arcade opponent as a template: the root (tagged "ARCADEENEMY", on the opponents' layer) carries
/// <see cref="ArcadeEnemy"/>, its animator (whose firing loop calls "_fire" on it) and a capsule collider. Its children
/// by number, as the outfit dresser and the paint expect them: 0 the muzzle, 1 the painted figure in the outfit's
/// body, clothes and weapon materials, 2 the antennae, 3 the backpack, then the outfit parts 4 glasses, 5 gloves,
/// 6 hat, 7 cap, 8 shirt and 9 shorts, each kept on its joint of the figure.
/// </summary>
public static class ArcadeOpponentTemplate
{
    public static GameObject Build(OpponentContent looks, AnimatorController controller, GameObject pellet)
    {
        var root = GameObject.CreateTemplate("Arcade Opponent");
        root.Tag = EnemyCustumizationManager.ArcadeOpponentTag;
        root.Layer = GameLayers.Opponents;
        var enemy = root.AddComponent<ArcadeEnemy>();
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;

        var muzzle = new GameObject("FirePoint", root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.25f, 1.4f, 0.75f);

        var look = new CharacterLook(Color.White, Color.White, Color.White, Color.White);
        var figure = PrimitiveCharacterBuilder.Build("Model", look, BodyProportions.Standard, root.Transform);
        figure.AddComponent<ProceduralPoser>();
        var rig = figure.GetComponent<PrimitiveRig>()!;
        Dress(figure, looks);

        var head = rig[RigBone.Head]!;
        var spine = rig[RigBone.Spine]!;
        var hips = rig[RigBone.Hips]!;
        Part(root, "Antennae", head, new Vector3(0f, 0.42f, 0f), new Vector3(0.36f, 0.05f, 0.05f), looks.AllienWeapon);
        Part(root, "Backpack", spine, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.32f, 0.36f, 0.14f), looks.AllienClothes);
        Part(root, "Glasses", head, new Vector3(0f, 0.2f, 0.16f), new Vector3(0.26f, 0.07f, 0.04f), Dark);
        Part(root, "Gloves", rig[RigBone.ArmR]!, new Vector3(0f, -0.62f, 0f), new Vector3(0.15f), Dark);
        Part(root, "Hat", head, new Vector3(0f, 0.36f, 0f), new Vector3(0.38f, 0.1f, 0.38f), looks.AllienClothes);
        Part(root, "Cap", head, new Vector3(0f, 0.3f, 0.08f), new Vector3(0.3f, 0.08f, 0.36f), looks.AllienWeapon);
        Part(root, "Shirt", spine, new Vector3(0f, 0.28f, 0f), new Vector3(0.48f, 0.4f, 0.3f), looks.AllienClothes);
        Part(root, "Short", hips, new Vector3(0f, -0.08f, 0f), new Vector3(0.4f, 0.22f, 0.26f), looks.AllienClothes);

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.95f, 0f);
        capsule.Height = 1.9f;
        capsule.Radius = 0.4f;

        enemy.FirePoint = muzzle;
        enemy.FireEffect = pellet;
        enemy.animator = animator;
        return root;
    }

    static readonly Material Dark = new("Arcade Opponent Trim", Color.FromHex("#1E1E28"));

    // Skin and head in the body material, torso and sleeves in the clothes, the gun in the weapon material.
    static void Dress(GameObject figure, OpponentContent looks)
    {
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            string name = renderer.GameObject.Name;
            renderer.Material = name switch
            {
                "Torso" or "SleeveL" or "SleeveR" or "Pelvis" => looks.AllienClothes,
                "Skull" or "HandL" or "HandR" or "ThighL" or "ThighR" => looks.AllienBody,
                _ => looks.AllienWeapon,
            };
        }
    }

    static void Part(GameObject root, string name, Transform joint, Vector3 offset, Vector3 size, Material material)
    {
        var part = new GameObject(name, root.Transform);
        var shape = new GameObject("Shape", part.Transform);
        shape.Transform.LocalScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        renderer.Material = material;
        var attached = part.AddComponent<AttachedPart>();
        attached.joint = joint;
        attached.offset = offset;
    }
}
