using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A named stretch of animation time: a length in seconds, a wrap mode, events at clip times, optional root
/// motion (a steady velocity and turn rate in the object's own space, used when the animator applies root
/// motion) and an optional pose function for clips whose look is code. Clips are shared data: many animators
/// may play one clip, so never keep per-object state in one.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
        : this(name, length, loop ? WrapMode.Loop : WrapMode.Once) { }

    public AnimationClip(string name, float length, WrapMode wrapMode)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (float.IsNaN(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip \"{name}\" needs a positive length.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; set; }
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Root velocity in the object's local space, units per second at speed 1.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>Root turn about the up axis, degrees per second at speed 1.</summary>
    public float RootTurnRate { get; set; }

    /// <summary>Poses the animated object at a clip time in seconds (null: the clip only keeps time and fires events).</summary>
    public Action<Transform, float>? Pose { get; set; }

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        if (time > Length) throw new ArgumentOutOfRangeException(nameof(time), time, $"Event \"{functionName}\" lies past the end of clip \"{Name}\" ({Length} s).");
        var added = new AnimationEvent(time, functionName, argument);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, added);
        return this;
    }

    public override string ToString() => Name;
}
