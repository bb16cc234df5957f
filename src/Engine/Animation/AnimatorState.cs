namespace Chromabrawl.Engine;

/// <summary>A node of a controller's state graph: a clip played at a speed, its outgoing transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    readonly AnimatorController controller;
    internal readonly List<AnimatorTransition> transitions = [];
    internal readonly List<Func<StateBehaviour>> behaviourFactories = [];

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip, int index)
    {
        this.controller = controller;
        Name = name;
        Clip = clip;
        Index = index;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public string Tag { get; set; } = "";
    internal int Index { get; }

    /// <summary>Multiplies the clip's rate.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that further multiplies the rate (walk cycles paced by movement speed); null for none.</summary>
    public string? SpeedParameter
    {
        get => SpeedParameterInfo?.Name;
        set
        {
            if (value is null) { SpeedParameterInfo = null; return; }
            var parameter = controller.FindParameter(value);
            if (parameter is null || parameter.Type != AnimatorParameterType.Float)
                throw new ArgumentException($"Controller \"{controller.Name}\" has no float parameter \"{value}\" to pace state \"{Name}\".", nameof(value));
            SpeedParameterInfo = parameter;
        }
    }

    internal AnimatorParameter? SpeedParameterInfo { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        controller.CheckOwn(destination);
        var transition = new AnimatorTransition(controller, this, destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Attaches a behaviour; every animator bound to the controller makes its own instance.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateBehaviour, new() => AddBehaviour(static () => new T());

    public AnimatorState AddBehaviour(Func<StateBehaviour> factory)
    {
        behaviourFactories.Add(factory);
        controller.BehaviourCount++;
        return this;
    }

    public override string ToString() => Name;
}
