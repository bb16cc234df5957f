namespace Chromabrawl.Engine;

/// <summary>
/// A character's animation graph declared in code: parameters, states (each a clip), transitions between
/// them or from any state, and behaviours on states. Declare parameters first, then states and transitions;
/// the first state added is the default one unless <see cref="DefaultState"/> says otherwise. A controller is
/// shared data: every <see cref="Animator"/> bound to it keeps its own parameter values and play state.
/// Mistakes in a declaration (an unknown parameter, a condition of the wrong type) throw at once.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = [];
    readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);
    readonly List<AnimatorState> states = [];
    readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> anyStateTransitions = [];
    AnimatorState? defaultState;

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;
    internal int BehaviourCount { get; set; }

    public AnimatorState DefaultState
    {
        get => defaultState ?? throw new InvalidOperationException($"Controller \"{Name}\" has no states.");
        set
        {
            CheckOwn(value);
            defaultState = value;
        }
    }

    internal bool HasStates => states.Count > 0;

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parametersByName.ContainsKey(name)) throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{name}\".", nameof(name));
        var parameter = new AnimatorParameter(name, type, parameters.Count, value);
        parameters.Add(parameter);
        parametersByName.Add(name, parameter);
        return this;
    }

    public AnimatorParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (statesByName.ContainsKey(name)) throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(this, name, clip, states.Count);
        states.Add(state);
        statesByName.Add(name, state);
        defaultState ??= state;
        return state;
    }

    /// <summary>A state declared with its own clip of the same name.</summary>
    public AnimatorState AddState(string name, float length, bool loop) => AddState(name, new AnimationClip(name, length, loop));

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    /// <summary>A transition taken from whatever state plays (checked before the state's own transitions).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwn(destination);
        var transition = new AnimatorTransition(this, null, destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    internal void CheckOwn(AnimatorState state)
    {
        if (!states.Contains(state)) throw new ArgumentException($"State \"{state.Name}\" belongs to another controller than \"{Name}\".", nameof(state));
    }

    public override string ToString() => Name;
}
