using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Game code sets parameters (SetBool, SetInteger,
/// SetFloat, SetTrigger, ResetTrigger) and reads the state (<see cref="CurrentStateInfo"/>); the
/// <see cref="AnimationSystem"/> steps every enabled animator once a frame after Update, on scaled time unless
/// <see cref="UpdateMode"/> says unscaled. Each step: the playing state (and, during a blend, the next one)
/// advances and fires its clip's events, state behaviours hear OnStateUpdate, then the first transition that
/// holds (any-state transitions first) starts; a blend is not interrupted. A parameter the controller lacks,
/// or of another type, is reported once as a warning and ignored: animator calls never throw.
/// Assigning another controller restarts in its default state with its parameters at their defaults.
/// Switching the animator off resets it to its default state unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed class Animator : Component
{
    static readonly HashSet<(string Controller, string Parameter)> Reported = [];

    AnimatorController? controller;
    float[] values = [];
    StateBehaviour[] behaviours = [];
    int[] behaviourStart = [];
    AnimatorState? current;
    AnimatorState? next;
    ClipPlayhead currentHead;
    ClipPlayhead nextHead;
    float transitionElapsed;
    float transitionDuration;
    bool enterPending;
    bool resetOnEnable;
    int generation;

    /// <summary>Multiplies the rate of everything this animator plays (0 freezes it).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Move and turn the object by the playing clips' root motion each step.</summary>
    public bool ApplyRootMotion { get; set; }

    public bool KeepStateOnDisable { get; set; }

    /// <summary>Root movement of the last step in world space, whether or not it was applied.</summary>
    public Vector3 DeltaPosition { get; private set; }
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public AnimatorController? RuntimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            Bind();
        }
    }

    public bool HasController => controller is not null && controller.HasStates;
    public bool IsInTransition => next is not null;

    public AnimatorStateInfo CurrentStateInfo => new(current, currentHead.Elapsed, RateOf(current));

    /// <summary>The state being blended to; empty when not in a transition.</summary>
    public AnimatorStateInfo NextStateInfo => new(next, nextHead.Elapsed, RateOf(next));

    /// <summary>How far the current blend has gone, 0 to 1 (0 when not blending).</summary>
    public float TransitionProgress => next is null ? 0f : transitionDuration <= 0f ? 1f : MathX.Clamp01(transitionElapsed / transitionDuration);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo() => CurrentStateInfo;
    public AnimatorStateInfo GetNextAnimatorStateInfo() => NextStateInfo;

    public bool HasParameter(string name) => controller?.FindParameter(name) is not null;

    public void SetBool(string name, bool value)
    {
        if (Lookup(name, AnimatorParameterType.Bool) is { } p) values[p.Index] = value ? 1f : 0f;
    }

    public bool GetBool(string name) => Lookup(name, AnimatorParameterType.Bool, acceptTrigger: true) is { } p && values[p.Index] != 0f;

    public void SetInteger(string name, int value)
    {
        if (Lookup(name, AnimatorParameterType.Int) is { } p) values[p.Index] = value;
    }

    public int GetInteger(string name) => Lookup(name, AnimatorParameterType.Int) is { } p ? (int)values[p.Index] : 0;

    public void SetFloat(string name, float value)
    {
        if (Lookup(name, AnimatorParameterType.Float) is { } p) values[p.Index] = value;
    }

    public float GetFloat(string name) => Lookup(name, AnimatorParameterType.Float) is { } p ? values[p.Index] : 0f;

    /// <summary>Sets a trigger: it stays set until a transition that reads it fires (or it is reset).</summary>
    public void SetTrigger(string name)
    {
        if (Lookup(name, AnimatorParameterType.Trigger) is { } p) values[p.Index] = 1f;
    }

    public void ResetTrigger(string name)
    {
        if (Lookup(name, AnimatorParameterType.Trigger) is { } p) values[p.Index] = 0f;
    }

    /// <summary>Jumps to a state at a normalized time, without a blend: the states left hear OnStateExit, the new one OnStateEnter.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => CrossFade(stateName, 0f, normalizedTime);

    /// <summary>Blends to a state over <paramref name="duration"/> seconds, as a transition would.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f)
    {
        if (!HasController) { Warn("", stateName, $"has no controller to play state \"{stateName}\""); return; }
        var state = controller!.FindState(stateName);
        if (state is null) { Warn(controller.Name, stateName, $"has no state \"{stateName}\" in controller {controller.Name}"); return; }
        if (enterPending)
        {
            current = state;
            currentHead.Elapsed = normalizedTime * state.Clip.Length;
            return;
        }
        // Whatever step or hook asked for this stops there: the new state takes over.
        generation++;
        if (next is not null) FinishTransition();
        StartTransition(state, duration, normalizedTime);
    }

    /// <summary>This animator's instance of a behaviour type on any state, or null.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T match) return match;
        return null;
    }

    protected internal override void OnEnable()
    {
        if (resetOnEnable)
        {
            resetOnEnable = false;
            Bind();
        }
        AnimationSystem.Of(GameObject.World).animators.Add(this);
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Of(GameObject.World).animators.Remove(this);
        if (!KeepStateOnDisable) resetOnEnable = true;
    }

    void Bind()
    {
        generation++;
        current = next = null;
        currentHead = nextHead = default;
        transitionElapsed = transitionDuration = 0f;
        enterPending = false;
        DeltaPosition = Vector3.Zero;
        DeltaRotation = Quaternion.Identity;
        if (controller is null)
        {
            values = [];
            behaviours = [];
            behaviourStart = [];
            return;
        }
        var parameters = controller.Parameters;
        values = new float[parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = parameters[i].DefaultValue;
        var states = controller.States;
        behaviourStart = new int[states.Count + 1];
        behaviours = new StateBehaviour[controller.BehaviourCount];
        int at = 0;
        for (int s = 0; s < states.Count; s++)
        {
            behaviourStart[s] = at;
            foreach (var factory in states[s].behaviourFactories) behaviours[at++] = factory();
        }
        behaviourStart[states.Count] = at;
        if (!controller.HasStates) return;
        current = controller.DefaultState;
        enterPending = true;
    }

    /// <summary>One step of <paramref name="delta"/> seconds on the animator's own clock.</summary>
    internal void Step(float delta)
    {
        if (!HasController) return;
        // A controller declared further after binding (more parameters or behaviours) is bound again.
        if (values.Length != controller!.Parameters.Count || behaviours.Length != controller.BehaviourCount) Bind();
        int bound = generation;
        if (enterPending)
        {
            enterPending = false;
            Notify(current!, currentHead, Hook.Enter);
            if (Interrupted(bound)) return;
        }
        float dt = MathF.Max(0f, delta * Speed);
        double before = currentHead.Elapsed;
        var playing = current!;
        currentHead.Advance(dt * StateRate(playing), playing.Clip, LoopMode(playing), GameObject);
        if (Interrupted(bound)) return;
        if (next is not null)
        {
            var blendingTo = next;
            nextHead.Advance(dt * StateRate(blendingTo), blendingTo.Clip, LoopMode(blendingTo), GameObject);
            if (Interrupted(bound)) return;
        }
        MoveRoot(dt);
        PoseClips();

        if (next is not null)
        {
            transitionElapsed += dt;
            if (transitionElapsed >= transitionDuration) FinishTransition();
        }
        else if (FindTransition(before / playing.Clip.Length, currentHead.Elapsed / playing.Clip.Length) is { } transition)
        {
            foreach (var condition in transition.conditions)
                if (condition.Parameter.Type == AnimatorParameterType.Trigger) values[condition.Parameter.Index] = 0f;
            StartTransition(transition.Destination, transition.Duration, transition.Offset);
        }
        if (Interrupted(bound) || current is null) return;
        Notify(current, currentHead, Hook.Update);
        if (next is not null && !Interrupted(bound)) Notify(next, nextHead, Hook.Update);
    }

    bool Interrupted(int bound) => bound != generation || !this.IsAlive() || !IsActiveAndEnabled;

    void StartTransition(AnimatorState destination, float duration, float offset)
    {
        int bound = generation;
        next = destination;
        nextHead.Elapsed = offset * destination.Clip.Length;
        transitionElapsed = 0f;
        transitionDuration = duration;
        if (duration <= 0f)
        {
            // A cut: the old state leaves before the new one enters.
            var left = current!;
            var leftHead = currentHead;
            current = next;
            currentHead = nextHead;
            next = null;
            Notify(left, leftHead, Hook.Exit);
            if (Interrupted(bound) || current != destination) return;
            Notify(destination, currentHead, Hook.Enter);
            return;
        }
        Notify(destination, nextHead, Hook.Enter);
    }

    void FinishTransition()
    {
        var left = current!;
        var leftHead = currentHead;
        current = next;
        currentHead = nextHead;
        next = null;
        transitionElapsed = transitionDuration = 0f;
        Notify(left, leftHead, Hook.Exit);
    }

    AnimatorTransition? FindTransition(double fromNormalized, double toNormalized)
    {
        foreach (var transition in controller!.anyStateTransitions)
        {
            if (transition.Destination == current && !transition.CanTransitionToSelf) continue;
            if (Holds(transition, fromNormalized, toNormalized)) return transition;
        }
        foreach (var transition in current!.transitions)
            if (Holds(transition, fromNormalized, toNormalized)) return transition;
        return null;
    }

    bool Holds(AnimatorTransition transition, double fromNormalized, double toNormalized)
    {
        if (transition.ExitTime is { } exit)
        {
            bool reached = current!.Clip.IsLooping && exit < 1f
                ? Math.Floor(toNormalized - exit) > Math.Floor(fromNormalized - exit)
                : toNormalized >= exit;
            if (!reached) return false;
        }
        foreach (var condition in transition.conditions)
        {
            float value = values[condition.Parameter.Index];
            bool holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Equals => (int)value == (int)condition.Threshold,
                AnimatorConditionMode.NotEqual => (int)value != (int)condition.Threshold,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                _ => value < condition.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    void MoveRoot(float dt)
    {
        var (velocity, turnRate) = RootMotionOf(current!);
        if (next is not null)
        {
            float w = TransitionProgress;
            var (nextVelocity, nextTurn) = RootMotionOf(next);
            velocity = Vector3.Lerp(velocity, nextVelocity, w);
            turnRate = MathX.LerpUnclamped(turnRate, nextTurn, w);
        }
        DeltaPosition = Transform.TransformDirection(velocity * dt);
        DeltaRotation = turnRate == 0f ? Quaternion.Identity : MathX.AngleAxis(turnRate * dt, Vector3.UnitY);
        if (!ApplyRootMotion) return;
        if (DeltaPosition != Vector3.Zero) Transform.Position += DeltaPosition;
        if (turnRate != 0f) Transform.Rotation = DeltaRotation * Transform.Rotation;
    }

    (Vector3 Velocity, float TurnRate) RootMotionOf(AnimatorState state)
    {
        var clip = state.Clip;
        // A clip that has stopped at its end no longer moves the root.
        bool moving = clip.IsLooping || currentHead.Elapsed < clip.Length || state != current;
        float rate = StateRate(state);
        return moving ? (clip.RootVelocity * rate, clip.RootTurnRate * rate) : (Vector3.Zero, 0f);
    }

    void PoseClips()
    {
        current!.Clip.Pose?.Invoke(Transform, currentHead.SampleTime(current.Clip, LoopMode(current)));
        if (next is not null) next.Clip.Pose?.Invoke(Transform, nextHead.SampleTime(next.Clip, LoopMode(next)));
    }

    static WrapMode LoopMode(AnimatorState state) => state.Clip.WrapMode == WrapMode.ClampForever ? WrapMode.Once : state.Clip.WrapMode;

    float StateRate(AnimatorState state)
    {
        float rate = state.Speed;
        if (state.SpeedParameterInfo is { } p) rate *= values[p.Index];
        return rate;
    }

    float RateOf(AnimatorState? state) => state is null ? 0f : StateRate(state) * Speed;

    enum Hook { Enter, Update, Exit }

    void Notify(AnimatorState state, ClipPlayhead head, Hook hook)
    {
        int from = behaviourStart[state.Index], to = behaviourStart[state.Index + 1];
        if (from == to) return;
        var info = new AnimatorStateInfo(state, head.Elapsed, RateOf(state));
        int bound = generation;
        for (int i = from; i < to && !Interrupted(bound); i++)
        {
            var behaviour = behaviours[i];
            try
            {
                switch (hook)
                {
                    case Hook.Enter: behaviour.OnStateEnter(this, info); break;
                    case Hook.Update: behaviour.OnStateUpdate(this, info); break;
                    default: behaviour.OnStateExit(this, info); break;
                }
            }
            catch (Exception error)
            {
                GameObject.World.ReportError($"{behaviour.GetType().Name}.OnState{hook} on state \"{state.Name}\" of {this} failed", error);
            }
        }
    }

    AnimatorParameter? Lookup(string name, AnimatorParameterType type, bool acceptTrigger = false)
    {
        if (controller is null)
        {
            Warn("", name, $"has no controller for parameter \"{name}\"");
            return null;
        }
        var parameter = controller.FindParameter(name);
        if (parameter is null)
        {
            Warn(controller.Name, name, $"has no parameter \"{name}\" in controller {controller.Name}");
            return null;
        }
        if (parameter.Type != type && !(acceptTrigger && parameter.Type == AnimatorParameterType.Trigger))
        {
            Warn(controller.Name, name, $"was used as a {type} for parameter \"{name}\", a {parameter.Type} of controller {controller.Name}");
            return null;
        }
        return parameter;
    }

    void Warn(string controllerName, string name, string message)
    {
        if (Reported.Add((controllerName, name))) Log.Warning($"Animator of \"{GameObject.Name}\" {message}; ignored.");
    }
}
