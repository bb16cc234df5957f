using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// Poses a <see cref="PrimitiveRig"/> in LateUpdate, after the animators have stepped. The pose comes from
/// the animator's state (the state being blended to, during a transition): a state mapped with
/// <see cref="MapState"/>, else a state whose name holds a known word ("Idle", "Walk", "Run", "Crouch",
/// "Aim", "Fire"/"Shoot"/"Attack", "Hit", "Death"/"Dead"/"Die", "Cheer"/"Win"/"Happy", "Slump"/"Sad"/"Lose");
/// without an animator, or for a state it cannot place, it holds <see cref="Pose"/>. Cycles (walk, run,
/// fire, idle, cheer) follow the state's normalized time, one cycle per clip loop, or the animator float
/// <see cref="SpeedParameter"/> when set (strides per unit moved); without an animator they run on the clock.
/// A pose change blends from the pose last shown over <see cref="BlendTime"/> seconds.
/// </summary>
public sealed class ProceduralPoser : Component
{
    const int Bones = PrimitiveRig.BoneCount;

    readonly List<StateMapping> mappings = [];
    Quaternion[] shown = new Quaternion[Bones];
    Quaternion[] from = new Quaternion[Bones];
    Quaternion[] target = new Quaternion[Bones];
    Vector3 shownHips, fromHips;
    Pose? active;
    float blendElapsed = float.MaxValue;
    float poseTime;
    float phase;
    string? lastStateName;
    Pose? lastStatePose;
    PrimitiveRig? rig;
    Animator? animator;

    readonly record struct StateMapping(string StateName, Pose Pose);

    /// <summary>The pose held without an animator, or when the animator's state maps to none.</summary>
    public Pose Pose { get; set; } = Pose.Idle;

    /// <summary>Take the pose from the animator on this object (or a parent) when there is one.</summary>
    public bool FollowAnimator { get; set; } = true;

    public float BlendTime { get; set; } = 0.2f;

    /// <summary>An animator float (movement speed in units per second) that paces walk and run cycles; null to follow normalized time.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Gait cycles per unit moved, used with <see cref="SpeedParameter"/>.</summary>
    public float CyclesPerUnit { get; set; } = 0.45f;

    /// <summary>Seconds a hit reaction and a death fall take without an animator state to time them.</summary>
    public float HitDuration { get; set; } = 0.4f;
    public float FallDuration { get; set; } = 0.8f;

    /// <summary>Degrees the aim and fire poses raise the gun above level (negative lowers it), as a look's pitch; held within ±60.</summary>
    public float AimPitch { get; set; }

    /// <summary>The pose being shown (the one blended to).</summary>
    public Pose CurrentPose => active ?? Pose;

    public void MapState(string stateName, Pose pose)
    {
        mappings.RemoveAll(m => m.StateName == stateName);
        mappings.Add(new StateMapping(stateName, pose));
        lastStateName = null;
    }

    protected override void Start()
    {
        rig = GetComponent<PrimitiveRig>() ?? GetComponentInChildren<PrimitiveRig>(includeInactive: true);
        animator = GetComponent<Animator>() ?? GetComponentInParent<Animator>() ?? GetComponentInChildren<Animator>();
        for (int i = 0; i < Bones; i++) shown[i] = Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (!rig.IsAlive()) return;
        var following = FollowAnimator && animator.IsAlive() && animator.HasController ? animator : null;
        float dt = following?.UpdateMode == AnimatorUpdateMode.UnscaledTime ? GameObject.World.Time.UnscaledDeltaTime : GameObject.World.Time.DeltaTime;
        AnimatorStateInfo state = default;
        if (following is not null) state = following.IsInTransition ? following.NextStateInfo : following.CurrentStateInfo;
        var pose = following is not null ? PoseForState(state.Name) ?? Pose : Pose;

        if (pose != active)
        {
            bool first = active is null;
            active = pose;
            Array.Copy(shown, from, Bones);
            fromHips = shownHips;
            blendElapsed = first ? float.MaxValue : 0f;
            poseTime = 0f;
            phase = 0f;
        }
        poseTime += dt;
        if (blendElapsed < float.MaxValue) blendElapsed += dt;

        float progress;
        if (following is not null && SpeedParameter is { } speedName && following.HasParameter(speedName) && pose is Pose.Walk or Pose.Run)
            phase = Fraction(phase + MathF.Abs(following.GetFloat(speedName)) * CyclesPerUnit * dt);
        else if (following is not null && state.Length > 0f)
            phase = Fraction(state.NormalizedTime);
        else
            phase = Fraction(phase + CycleRate(pose) * dt);
        progress = following is not null && state.Length > 0f
            ? MathX.Clamp01(state.NormalizedTime)
            : MathX.Clamp01(poseTime / (pose == Pose.HitReaction ? HitDuration : FallDuration));

        var hips = Evaluate(pose, phase, progress, Math.Clamp(AimPitch, -60f, 60f), target);
        float w = BlendTime <= 0f ? 1f : SmoothStep(blendElapsed / BlendTime);
        for (int i = 0; i < Bones; i++) shown[i] = w >= 1f ? target[i] : Quaternion.Slerp(from[i], target[i], w);
        shownHips = w >= 1f ? hips : Vector3.Lerp(fromHips, hips, w);
        Apply();
    }

    void Apply()
    {
        for (int i = 0; i < Bones; i++)
        {
            var bone = rig![(RigBone)i];
            if (!bone.IsAlive()) continue;
            bone.LocalRotation = rig.RestRotation((RigBone)i) * shown[i];
            if (i == (int)RigBone.Hips) bone.LocalPosition = rig.RestPosition(RigBone.Hips) + shownHips;
        }
    }

    Pose? PoseForState(string name)
    {
        if (ReferenceEquals(name, lastStateName)) return lastStatePose;
        lastStateName = name;
        lastStatePose = null;
        foreach (var mapping in mappings)
            if (mapping.StateName == name) return lastStatePose = mapping.Pose;
        return lastStatePose = GuessPose(name);
    }

    static Pose? GuessPose(string name)
    {
        bool Has(string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
        if (Has("death") || Has("dead") || Has("die")) return Pose.DeathFall;
        if (Has("hit") || Has("react")) return Pose.HitReaction;
        if (Has("crouch") || Has("croach")) return Pose.Crouch;
        if (Has("run")) return Pose.Run;
        if (Has("walk")) return Pose.Walk;
        if (Has("fire") || Has("shoot") || Has("attack")) return Pose.Fire;
        if (Has("aim")) return Pose.Aim;
        if (Has("cheer") || Has("win") || Has("happy") || Has("celebrat")) return Pose.Cheer;
        if (Has("slump") || Has("sad") || Has("lose") || Has("lost") || Has("defeat")) return Pose.Slump;
        if (Has("idle") || Has("still") || Has("stand")) return Pose.Idle;
        return null;
    }

    static float CycleRate(Pose pose) => pose switch
    {
        Pose.Walk => 1f,
        Pose.Run => 1.5f,
        Pose.Fire => 3f,
        Pose.Cheer => 1.5f,
        _ => 0.3f,
    };

    /// <summary>Joint rotations (relative to rest) for a pose at a cycle phase and a one-shot progress, and the hips' offset.</summary>
    static Vector3 Evaluate(Pose pose, float phase, float progress, float aimPitch, Quaternion[] rotations)
    {
        // Angles in degrees. Limbs hang along -Y: a negative X angle swings a limb forward; a positive
        // Z angle moves it towards +X (the figure's right). A positive spine X leans forward.
        Span<Vector3> e = stackalloc Vector3[Bones];
        e.Clear();
        float s = MathF.Sin(phase * MathF.Tau);
        var hips = Vector3.Zero;
        switch (pose)
        {
            case Pose.Idle:
                e[(int)RigBone.Spine] = new(2f * s, 0f, 0f);
                e[(int)RigBone.Head] = new(-1f * s, 0f, 0f);
                e[(int)RigBone.ArmL] = new(0f, 0f, -6f);
                e[(int)RigBone.ArmR] = new(0f, 0f, 6f);
                break;
            case Pose.Walk:
                e[(int)RigBone.LegL] = new(-25f * s, 0f, 0f);
                e[(int)RigBone.LegR] = new(25f * s, 0f, 0f);
                e[(int)RigBone.ArmL] = new(20f * s, 0f, -5f);
                e[(int)RigBone.ArmR] = new(-20f * s, 0f, 5f);
                e[(int)RigBone.Spine] = new(4f, 0f, 0f);
                hips.Y = 0.025f * MathF.Abs(s);
                break;
            case Pose.Run:
                e[(int)RigBone.LegL] = new(-45f * s, 0f, 0f);
                e[(int)RigBone.LegR] = new(45f * s, 0f, 0f);
                e[(int)RigBone.ArmL] = new(40f * s - 10f, 0f, -10f);
                e[(int)RigBone.ArmR] = new(-40f * s - 10f, 0f, 10f);
                e[(int)RigBone.Spine] = new(14f, 0f, 0f);
                e[(int)RigBone.Head] = new(-8f, 0f, 0f);
                hips.Y = 0.05f * MathF.Abs(s);
                break;
            case Pose.Crouch:
                e[(int)RigBone.LegL] = new(-40f, 0f, -4f);
                e[(int)RigBone.LegR] = new(-40f, 0f, 4f);
                e[(int)RigBone.Spine] = new(35f, 0f, 0f);
                e[(int)RigBone.Head] = new(-25f, 0f, 0f);
                // The spine's lean swings hanging arms back, so they rise further to keep the gun level.
                e[(int)RigBone.ArmL] = new(-110f, 20f, 0f);
                e[(int)RigBone.ArmR] = new(-122f, -5f, 0f);
                hips.Y = -0.14f;
                break;
            case Pose.Aim:
            case Pose.Fire:
                // The kick peaks at the start of each firing cycle and settles within its first quarter.
                float kick = pose == Pose.Fire ? MathF.Max(0f, 1f - phase * 4f) : 0f;
                e[(int)RigBone.ArmR] = new(-90f - aimPitch - 12f * kick, -5f, 0f);
                e[(int)RigBone.ArmL] = new(-80f - aimPitch - 10f * kick, 20f, 0f);
                e[(int)RigBone.Spine] = new(4f - 4f * kick, 0f, 0f);
                e[(int)RigBone.LegL] = new(-6f, 0f, -4f);
                e[(int)RigBone.LegR] = new(6f, 0f, 4f);
                break;
            case Pose.HitReaction:
                float flinch = MathF.Sin(MathF.PI * progress);
                e[(int)RigBone.Spine] = new(-22f * flinch, 0f, 0f);
                e[(int)RigBone.Head] = new(-15f * flinch, 0f, 0f);
                e[(int)RigBone.ArmL] = new(-20f * flinch, 0f, -35f * flinch);
                e[(int)RigBone.ArmR] = new(-20f * flinch, 0f, 35f * flinch);
                hips.Z = -0.05f * flinch;
                break;
            case Pose.DeathFall:
                float fall = SmoothStep(progress);
                // Falls backwards about the hips while they drop, so the body ends lying on the ground.
                e[(int)RigBone.Hips] = new(-90f * fall, 0f, 0f);
                e[(int)RigBone.Spine] = new(10f * MathF.Sin(MathF.PI * fall), 0f, 0f);
                e[(int)RigBone.Head] = new(-10f * fall, 0f, 0f);
                e[(int)RigBone.ArmL] = new(0f, 0f, -60f * fall);
                e[(int)RigBone.ArmR] = new(0f, 0f, 60f * fall);
                hips.Y = -0.8f * fall;
                break;
            case Pose.Cheer:
                e[(int)RigBone.ArmL] = new(-170f, 0f, -15f + 10f * s);
                e[(int)RigBone.ArmR] = new(-170f, 0f, 15f - 10f * s);
                e[(int)RigBone.Head] = new(-10f, 0f, 0f);
                hips.Y = 0.06f * MathF.Abs(s);
                break;
            case Pose.Slump:
                e[(int)RigBone.Spine] = new(30f + 1.5f * s, 0f, 0f);
                e[(int)RigBone.Head] = new(28f, 0f, 0f);
                e[(int)RigBone.ArmL] = new(-10f, 0f, 4f);
                e[(int)RigBone.ArmR] = new(-10f, 0f, -4f);
                hips.Y = -0.04f;
                break;
        }
        for (int i = 0; i < Bones; i++) rotations[i] = MathX.Euler(e[i]);
        return hips;
    }

    static float Fraction(float value) => value - MathF.Floor(value);

    static float SmoothStep(float t)
    {
        t = MathX.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
