namespace Chromabrawl.Engine;

/// <summary>One clip of a <see cref="LegacyAnimation"/> as it plays there: its time, speed, wrap mode and whether it plays.</summary>
[CopiedWithTemplate]
public sealed class LegacyAnimationState
{
    internal ClipPlayhead head;

    internal LegacyAnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public float Speed { get; set; } = 1f;
    public WrapMode WrapMode { get; set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds played since the start, not wrapped (a looping clip's time keeps growing).</summary>
    public float Time
    {
        get => (float)head.Elapsed;
        set => head.Elapsed = Math.Max(0f, value);
    }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    public override string ToString() => Name;
}
