namespace Chromabrawl.Engine;

/// <summary>
/// Steps every enabled <see cref="Animator"/> and <see cref="LegacyAnimation"/> once a frame, after Update
/// and its routines and before LateUpdate (so LateUpdate code, such as a procedural poser, sees this
/// frame's animation state). Scaled time by default, so time scale 0 freezes animation; components set to
/// unscaled time keep playing. Components join and leave as they are enabled and disabled.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    internal readonly SteppedList<Animator> animators = new();
    internal readonly SteppedList<LegacyAnimation> legacies = new();

    public static AnimationSystem Of(World world) => world.GetOrAddSystem<AnimationSystem>();

    protected internal override void AfterUpdate()
    {
        var time = World.Time;
        animators.BeginWalk();
        try
        {
            for (int i = 0; i < animators.Count; i++)
            {
                var animator = animators[i];
                if (animator is null) continue;
                float delta = animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
                Run(animator, static (a, d) => a.Step(d), delta);
            }
        }
        finally
        {
            animators.EndWalk();
        }
        legacies.BeginWalk();
        try
        {
            for (int i = 0; i < legacies.Count; i++)
            {
                var legacy = legacies[i];
                if (legacy is null) continue;
                float delta = legacy.UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
                Run(legacy, static (l, d) => l.Step(d), delta);
            }
        }
        finally
        {
            legacies.EndWalk();
        }
    }

    void Run<T>(T component, Action<T, float> step, float delta) where T : Component
    {
        try
        {
            step(component, delta);
        }
        catch (Exception error)
        {
            World.ReportError($"Animation of {component} failed", error);
        }
    }
}
