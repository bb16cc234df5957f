namespace Chromabrawl.Engine;

/// <summary>
/// A call by method name at a time of a clip, made on every component of the animated object that has a
/// method of that name (with no parameter, or with one when <see cref="Argument"/> is given).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        if (float.IsNaN(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "An event time must be 0 or more.");
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
        Argument = argument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }
    public string FunctionName { get; }

    /// <summary>Passed to a one-parameter method (an int, float, string or any object); null calls the method without one.</summary>
    public object? Argument { get; }
}
