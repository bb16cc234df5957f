namespace Chromabrawl.Engine;

/// <summary>
/// A world-wide service stepped by the frame loop (physics, navigation, animation, audio...). Override the
/// hooks it needs; systems run in the order they were added.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Each fixed step, before FixedUpdate (physics integration).</summary>
    protected internal virtual void BeforeFixedUpdate() { }

    /// <summary>Each fixed step, after FixedUpdate (contacts and triggers).</summary>
    protected internal virtual void AfterFixedUpdate() { }

    /// <summary>Each frame, after Update and its routines.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>Each frame, after LateUpdate, before drawing.</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>When the world shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
