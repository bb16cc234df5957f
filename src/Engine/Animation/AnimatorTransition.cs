namespace Chromabrawl.Engine;

/// <summary>
/// An edge of a controller's state graph, declared fluently:
/// <c>idle.AddTransition(walk).WhenEqual("AnimState", 1).WithDuration(0.1f)</c>. It fires when all its
/// conditions hold and, with an exit time, once the source state's normalized time reaches it (on a looping
/// clip an exit time below 1 is a point passed on every loop). Triggers it reads are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    internal readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? Source { get; }
    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public float? ExitTime { get; private set; }

    /// <summary>Seconds the blend from source to destination takes (0: a cut).</summary>
    public float Duration { get; private set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; private set; }

    /// <summary>For transitions from any state: may it restart the state it leads to? Off by default, so a held bool does not restart it every step.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition WhenTrue(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f, AnimatorParameterType.Bool);
    public AnimatorTransition WhenFalse(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0f, AnimatorParameterType.Bool);
    public AnimatorTransition WhenTriggered(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f, AnimatorParameterType.Trigger);
    public AnimatorTransition WhenEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equals, value, AnimatorParameterType.Int);
    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value, AnimatorParameterType.Int);

    /// <summary>An int or float parameter above a threshold.</summary>
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold, null);

    /// <summary>An int or float parameter below a threshold.</summary>
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold, null);

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        if (float.IsNaN(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "Exit time must be 0 or more.");
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Transition duration must be 0 or more.");
        Duration = seconds;
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedTime)
    {
        Offset = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    AnimatorTransition Add(string name, AnimatorConditionMode mode, float threshold, AnimatorParameterType? required)
    {
        var parameter = controller.FindParameter(name)
            ?? throw new ArgumentException($"Controller \"{controller.Name}\" has no parameter \"{name}\" for a transition to \"{Destination.Name}\".", nameof(name));
        bool fits = required is { } type
            ? parameter.Type == type || (type == AnimatorParameterType.Bool && parameter.Type == AnimatorParameterType.Trigger)
            : parameter.Type is AnimatorParameterType.Int or AnimatorParameterType.Float;
        if (!fits) throw new ArgumentException($"Parameter \"{name}\" of controller \"{controller.Name}\" is a {parameter.Type}; it cannot be tested with {mode}.", nameof(name));
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
