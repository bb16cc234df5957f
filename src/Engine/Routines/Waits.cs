namespace Chromabrawl.Engine;

/// <summary>
/// What a routine may yield. null: the next frame. <see cref="WaitSeconds"/>: scaled seconds (stops at time
/// scale 0). <see cref="WaitRealSeconds"/>: unscaled seconds. <see cref="Wait.EndOfFrame"/>: after this
/// frame has been drawn. <see cref="Wait.FixedStep"/>: after the next fixed step's FixedUpdate.
/// <see cref="WaitUntil"/> / <see cref="WaitWhile"/>: a condition checked once per frame. An IEnumerator:
/// runs as a nested routine and resumes the caller when done. A <see cref="Routine"/> or a
/// <see cref="SceneLoadOperation"/>: resumes once it is done. Waits hold no state, so one may be yielded
/// again and again.
/// </summary>
public static class Wait
{
    public static readonly object? NextFrame = null;
    public static readonly WaitEndOfFrame EndOfFrame = new();
    public static readonly WaitFixedStep FixedStep = new();
}

public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitEndOfFrame;

public sealed class WaitFixedStep;

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
