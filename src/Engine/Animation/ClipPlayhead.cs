namespace Chromabrawl.Engine;

/// <summary>
/// Unwrapped play time of one clip on one object, and the events it passes as it advances. Shared by the
/// animator's states and the legacy player so both wrap and fire events the same way: an event at time t
/// fires once per pass when the playhead moves from before t to after it (an event at the very end of a
/// clip that stops fires when the end is reached).
/// </summary>
internal struct ClipPlayhead
{
    static readonly HashSet<(string Object, string Clip, string Method)> Reported = [];

    /// <summary>Clip seconds played since the start, without wrapping.</summary>
    public double Elapsed;

    public readonly float SampleTime(AnimationClip clip, WrapMode wrap)
    {
        double length = clip.Length;
        return wrap switch
        {
            WrapMode.Loop => (float)(Elapsed - Math.Floor(Elapsed / length) * length),
            WrapMode.PingPong => (float)PingPong(Elapsed, length),
            _ => (float)Math.Min(Elapsed, length),
        };
    }

    /// <summary>Moves on by <paramref name="clipSeconds"/> (negative counts as 0) and fires the events passed, on <paramref name="receiver"/>.</summary>
    public void Advance(double clipSeconds, AnimationClip clip, WrapMode wrap, GameObject? receiver)
    {
        double from = Elapsed;
        double to = from + Math.Max(0.0, clipSeconds);
        Elapsed = to;
        if (receiver is null || clip.Events.Count == 0 || to <= from) return;
        double length = clip.Length;
        switch (wrap)
        {
            case WrapMode.Loop:
                for (double cycle = Math.Floor(from / length); cycle * length < to; cycle++)
                {
                    double start = cycle * length;
                    FireForward(clip, receiver, Math.Max(from - start, 0.0), Math.Min(to - start, length), includeEnd: false);
                    if (!receiver.IsAlive()) return;
                }
                break;
            case WrapMode.PingPong:
                for (double cycle = Math.Floor(from / length); cycle * length < to; cycle++)
                {
                    double start = cycle * length;
                    double a = Math.Max(from - start, 0.0), b = Math.Min(to - start, length);
                    if ((long)cycle % 2 == 0) FireForward(clip, receiver, a, b, includeEnd: false);
                    else FireBackward(clip, receiver, length - b, length - a);
                    if (!receiver.IsAlive()) return;
                }
                break;
            default:
                if (from >= length) return;
                FireForward(clip, receiver, from, Math.Min(to, length), includeEnd: to >= length);
                break;
        }
    }

    static void FireForward(AnimationClip clip, GameObject receiver, double from, double to, bool includeEnd)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count && receiver.IsAlive(); i++)
        {
            double t = events[i].Time;
            if (t >= from && (t < to || (includeEnd && t >= clip.Length))) Dispatch(clip, receiver, events[i]);
        }
    }

    static void FireBackward(AnimationClip clip, GameObject receiver, double low, double high)
    {
        var events = clip.Events;
        for (int i = events.Count - 1; i >= 0 && receiver.IsAlive(); i--)
        {
            double t = events[i].Time;
            if (t > low && t <= high) Dispatch(clip, receiver, events[i]);
        }
    }

    static double PingPong(double t, double length)
    {
        double cycle = t - Math.Floor(t / (2 * length)) * 2 * length;
        return length - Math.Abs(cycle - length);
    }

    /// <summary>Calls the event's method on every game component of the object that has it; none having it fails loudly.</summary>
    internal static void Dispatch(AnimationClip clip, GameObject receiver, AnimationEvent animationEvent)
    {
        bool found = false;
        var components = receiver.components;
        string name = animationEvent.FunctionName;
        bool hasArgument = animationEvent.Argument is not null;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Only game behaviours receive events; engine components are not script targets.
            if (component.destroyed || component.GetType().Assembly == typeof(Component).Assembly) continue;
            var type = component.GetType();
            var method = hasArgument ? MethodBinder.Find(type, name, 1) : MethodBinder.Find(type, name) ?? MethodBinder.Find(type, name, 1);
            if (method is null) continue;
            found = true;
            try
            {
                var parameters = method.GetParameters();
                object?[]? arguments = parameters.Length == 0 ? null
                    : [animationEvent.Argument ?? (parameters[0].ParameterType.IsValueType ? Activator.CreateInstance(parameters[0].ParameterType) : null)];
                method.Invoke(component, arguments);
            }
            catch (System.Reflection.TargetInvocationException error) when (error.InnerException is not null)
            {
                receiver.World.ReportError($"Event \"{name}\" of clip \"{clip.Name}\" on {component} failed", error.InnerException);
            }
            catch (ArgumentException error)
            {
                receiver.World.ReportError($"Event \"{name}\" of clip \"{clip.Name}\" cannot pass its argument to {component}", error);
            }
        }
        if (found) return;
        string message = $"No component of \"{receiver.Name}\" has a method \"{name}\" for an event of clip \"{clip.Name}\".";
        if (receiver.World.FailLoudly) throw new MissingMethodException(message);
        if (Reported.Add((receiver.Name, clip.Name, name))) Log.Error(message);
    }
}
