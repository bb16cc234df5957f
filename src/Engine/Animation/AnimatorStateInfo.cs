namespace Chromabrawl.Engine;

/// <summary>
/// A snapshot of an animator state as it plays: its name and tag, its clip's length, and normalized time
/// (clip time over length; it passes 1 and keeps counting on a looping clip, 2.5 meaning half-way through the third pass).
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, double elapsed, float speed)
    {
        State = state;
        NormalizedTime = state is null ? 0f : (float)(elapsed / state.Clip.Length);
        Speed = speed;
    }

    internal AnimatorState? State { get; }
    public string Name => State?.Name ?? "";
    public string Tag => State?.Tag ?? "";
    public float NormalizedTime { get; }
    public float Length => State?.Clip.Length ?? 0f;
    public bool Loop => State?.Clip.IsLooping ?? false;

    /// <summary>The rate the state plays at: state speed times animator speed (times its speed parameter).</summary>
    public float Speed { get; }

    public bool IsName(string name) => State is not null && State.Name == name;
    public bool IsTag(string tag) => State is not null && State.Tag == tag;
}
