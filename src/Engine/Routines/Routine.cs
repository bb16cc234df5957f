using System.Collections;

namespace Chromabrawl.Engine;

/// <summary>A running routine's handle: stop it with <see cref="Component.StopRoutine(Routine)"/> or yield it to wait for it.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        top = body;
    }

    internal Component Owner { get; }
    internal string? Name { get; }
    internal IEnumerator top;
    internal Stack<IEnumerator>? callers;
    internal RoutineWait wait;
    internal double wakeAt;
    internal Func<bool>? condition;
    internal bool resumeWhen;
    internal Routine? awaited;
    internal SceneLoadOperation? awaitedLoad;
    internal int lastResumeFrame = -1;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum RoutineWait { NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, FixedStep, Condition, Routine, SceneLoad }
