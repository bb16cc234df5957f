using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Content.Opponents;

/// <summary>
/// Builds the story opponents from primitives as templates. The root, tagged "Flesh", carries the behaviour (<see cref="AI"/>,
/// faction 2), the hit points (<see cref="CharacterDamage"/>, bodies removed 4 s after death), the kit's attack
/// (<see cref="NpcAttack"/>, paint balls from the gun in its hand), a navigation agent and the body removal; its
/// death drops a pick-up (<see cref="OpponentContent.Drops"/>) unless it was the level's last opponent. Its
/// child "Model" is the rigged figure with an animator playing <see cref="OpponentContent.Controller"/> and a procedural poser.
/// Torso, head and both thighs are its limbs: colliders on layer 13 tagged "Flesh", each with a kinematic rigid body
/// (so the opponent dies by its animation and its kill counts) and a <see cref="BodyPartDamage"/> leading hits to
/// the root. Torso and sleeves wear the uniform. The boss is a head taller and broader and wears a crest.
/// The walking decoys of the entrance (<see cref="Decoy"/>) are the same figure without a fight in them.
/// </summary>
public static class OpponentTemplates
{
    public const string ModelName = "Model";
    public const float BodyStayTime = 4f;

    static readonly BodyProportions BossBody = new() { Stature = 1.18f, Girth = 1.2f, Shoulders = 1.15f, LimbThickness = 1.15f };

    public static GameObject Story(string name, OpponentContent content, bool boss = false)
    {
        var root = GameObject.CreateTemplate(name);
        // The match finds its opponents by this tag, and switches off those of them that carry the behaviour.
        root.Tag = Painter.FleshTag;
        var ai = root.AddComponent<AI>();
        ai.factionNum = 2;
        ai.SimpleUniform = content.Uniform;
        ai.bossUniform = content.BossUniform;
        ai.footSteps = [KitSounds.Footstep];
        var damage = root.AddComponent<CharacterDamage>();
        damage.removeBody = true;
        damage.bodyStayTime = BodyStayTime;
        var attack = root.AddComponent<NpcAttack>();
        attack.shotEffect = content.ShotBall;
        attack.shotDecal = content.ShotDecal;
        attack.shotColor = content.ShotColor;
        attack.playerLayer = GameLayers.Player;
        // About one shot in two finds a standing hero at ten metres.
        attack.spread = 0.09f;
        var agent = root.AddComponent<NavigationAgent>();
        agent.Radius = 0.4f;
        agent.AngularSpeed = 360f;
        var removal = root.AddComponent<RemoveBody>();
        removal.PowerupItem = content.Drops;
        damage.onDie.AddListener(removal, nameof(RemoveBody.instantiateObject));

        var model = Figure(root, boss ? BossBody : BodyProportions.Standard, content);
        ai.objectWithAnims = model.Transform;
        var rig = model.GetComponent<PrimitiveRig>()!;
        attack.muzzle = rig[RigBone.Gun];
        ai.skinnedMeshes =
        [
            Part(rig, RigBone.Spine, "Torso").GetComponent<MeshRenderer>()!,
            Part(rig, RigBone.ArmL, "SleeveL").GetComponent<MeshRenderer>()!,
            Part(rig, RigBone.ArmR, "SleeveR").GetComponent<MeshRenderer>()!,
        ];
        foreach (var renderer in ai.skinnedMeshes) renderer.Material = boss ? content.BossUniform : content.Uniform;

        Limb(Part(rig, RigBone.Spine, "Torso"), ai, sphere: false);
        Limb(Part(rig, RigBone.Head, "Skull"), ai, sphere: true);
        Limb(Part(rig, RigBone.LegL, "ThighL"), ai, sphere: false);
        Limb(Part(rig, RigBone.LegR, "ThighR"), ai, sphere: false);
        if (boss) Crest(rig, content.BossUniform);
        return root;
    }

    /// <summary>A decoy walking in at the entrance: tagged "MOVER", its first child the animated figure.</summary>
    public static GameObject Decoy(string name, OpponentContent content)
    {
        var root = GameObject.CreateTemplate(name);
        root.Tag = EnemyMover.DecoyTag;
        root.AddComponent<NavigationAgent>().Speed = 4f;
        var model = Figure(root, BodyProportions.Standard, content);
        foreach (var bone in new[] { (RigBone.Spine, "Torso"), (RigBone.ArmL, "SleeveL"), (RigBone.ArmR, "SleeveR") })
            Part(model.GetComponent<PrimitiveRig>()!, bone.Item1, bone.Item2).GetComponent<MeshRenderer>()!.Material = content.Uniform;
        root.AddComponent<EnemyMover>();
        return root;
    }

    static GameObject Figure(GameObject root, BodyProportions body, OpponentContent content)
    {
        var look = new CharacterLook(Color.White, content.Skin, Color.FromHex("#2D3436"), Color.FromHex("#1E1E28"));
        var model = PrimitiveCharacterBuilder.Build(ModelName, look, body, root.Transform);
        model.AddComponent<Animator>().RuntimeAnimatorController = content.Controller;
        model.AddComponent<ProceduralPoser>();
        return model;
    }

    static Transform Part(PrimitiveRig rig, RigBone joint, string part) =>
        rig[joint]!.Find(part) ?? throw new InvalidOperationException($"The figure has no part \"{part}\" under {joint}.");

    static void Limb(Transform part, AI ai, bool sphere)
    {
        var limb = part.GameObject;
        limb.Tag = Painter.FleshTag;
        limb.Layer = GameLayers.Opponents;
        if (sphere) limb.AddComponent<SphereCollider>();
        else limb.AddComponent<BoxCollider>();
        var body = limb.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        limb.AddComponent<BodyPartDamage>().AIComponent = ai;
    }

    static void Crest(PrimitiveRig rig, Material uniform)
    {
        var crest = new GameObject("Crest", rig[RigBone.Head]!);
        crest.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        crest.Transform.LocalScale = new Vector3(0.08f, 0.16f, 0.42f);
        var renderer = crest.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        renderer.Material = uniform;
    }

    /// <summary>"AnimState" 0 idle, 1 walk, 2 run, 3 attack, 5 dead; the trigger "Attack" restarts the attack; the bool "Dead".</summary>
    public static AnimatorController BuildController()
    {
        var c = new AnimatorController("Opponent").AddInt(AI.AnimState).AddTrigger(AI.AttackTrigger).AddBool(AI.DeadFlag);
        var idle = c.AddState("Idle", 2f, loop: true);
        var walk = c.AddState("Walk", 1.1f, loop: true);
        var run = c.AddState("Run", 0.7f, loop: true);
        var attack = c.AddState("Attack", 0.35f, loop: true);
        var dead = c.AddState("Dead", 0.8f, loop: false);
        var states = new (AnimatorState State, int Number)[] { (idle, 0), (walk, 1), (run, 2), (attack, 3), (dead, 5) };
        foreach (var (state, number) in states)
            c.AddAnyStateTransition(state).WhenEqual(AI.AnimState, number).WithDuration(number == 5 ? 0.05f : 0.15f);
        c.AddAnyStateTransition(attack).WhenTriggered(AI.AttackTrigger).WhenEqual(AI.AnimState, 3).AllowTransitionToSelf().WithDuration(0.05f);
        return c;
    }
}
