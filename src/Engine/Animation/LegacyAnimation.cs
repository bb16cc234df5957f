namespace Chromabrawl.Engine;

/// <summary>
/// Plays clips by name, one at a time, without a state graph: Play("star0"), IsPlaying("star0"). A clip that
/// plays Once stops and rewinds at its end; ClampForever holds its end and still counts as playing; Loop and
/// PingPong go on until stopped. Events fire as with the animator. With <see cref="PlayAutomatically"/> the
/// default <see cref="Clip"/> starts when the component is enabled. Stepped by the <see cref="AnimationSystem"/>.
/// </summary>
public sealed class LegacyAnimation : Component
{
    readonly List<LegacyAnimationState> states = [];

    /// <summary>The default clip, played by <see cref="Play()"/> and automatically.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public IReadOnlyList<LegacyAnimationState> States => states;
    public int ClipCount => states.Count;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var state in states)
                if (state.IsPlaying) return true;
            return false;
        }
    }

    public LegacyAnimationState? this[string name] => Find(name);

    /// <summary>Adds a clip under its own name or another; a name already taken is replaced.</summary>
    public LegacyAnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        states.RemoveAll(s => s.Name == name);
        var state = new LegacyAnimationState(name, clip);
        states.Add(state);
        Clip ??= clip;
        return state;
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    public bool IsPlayingClip(string name) => Find(name)?.IsPlaying ?? false;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Clip is not null && Play(StateFor(Clip).Name);

    /// <summary>Plays a clip by name and stops the others; a clip already playing goes on. False (and a warning) for an unknown name.</summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            Log.Warning($"Animation of \"{GameObject.Name}\" has no clip \"{name}\"; nothing played.");
            return false;
        }
        foreach (var other in states)
            if (other != state) Halt(other);
        state.IsPlaying = true;
        return true;
    }

    public void Stop()
    {
        foreach (var state in states) Halt(state);
    }

    public void Stop(string name)
    {
        if (Find(name) is { } state) Halt(state);
    }

    public void Rewind(string name)
    {
        if (Find(name) is { } state) state.head.Elapsed = 0;
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Of(GameObject.World).legacies.Add(this);
        if (PlayAutomatically && Clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Of(GameObject.World).legacies.Remove(this);
        Stop();
    }

    internal void Step(float delta)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (!state.IsPlaying) continue;
            var clip = state.Clip;
            var wrap = state.WrapMode;
            state.head.Advance(delta * state.Speed, clip, wrap, GameObject);
            if (!this.IsAlive() || !state.IsPlaying) return;
            clip.Pose?.Invoke(Transform, state.head.SampleTime(clip, wrap));
            if (wrap == WrapMode.Once && state.head.Elapsed >= clip.Length) Halt(state);
        }
    }

    void Halt(LegacyAnimationState state)
    {
        state.IsPlaying = false;
        state.head.Elapsed = 0;
    }

    LegacyAnimationState? Find(string name)
    {
        foreach (var state in states)
            if (state.Name == name) return state;
        return null;
    }

    LegacyAnimationState StateFor(AnimationClip clip)
    {
        foreach (var state in states)
            if (state.Clip == clip) return state;
        return AddClip(clip);
    }
}
