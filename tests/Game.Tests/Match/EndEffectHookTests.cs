/*
 * Checks the small hooks that end-of-match animations call: the two-banner goal effect, the
 * particle and camera-shake effects, and the shared flag reference. Each test builds bare objects
 * in the current world, calls the hook directly and reads the resulting state, running the host
 * only where a delay matters.
 */
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Match;

public class EndEffectHookTests : IDisposable
{
    readonly GameWorld game = new();

    /// <summary>
    /// The tests create objects with new GameObject, which names no world, so this one must be
    /// current first.
    /// </summary>
    public EndEffectHookTests() => game.World.MakeCurrent();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The controller has one looping state and no transition that would use up the trigger, so a
    /// fired trigger can still be read with GetBool later.
    /// </summary>
    static Animator Banner(string name, string trigger)
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        var controller = new AnimatorController(name).AddTrigger(trigger);
        controller.AddState("Wait", 1f, loop: true);
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void The_goal_effect_fires_its_second_banner_after_the_delay()
    {
        var goal = new GameObject("Goal").AddComponent<GoalFxManager>();
        goal.GoalFx1 = Banner("First", GoalFxManager.FirstTrigger);
        goal.GoalFx2 = Banner("Second", GoalFxManager.SecondTrigger);

        goal.GOAL();
        game.Host.RunFrames(1);
        Assert.True(goal.GoalFx1.GetBool(GoalFxManager.FirstTrigger));
        // One frame plus 2.9 seconds is still too early for the second banner; 0.2 seconds more is
        // enough, which puts the delay at about three seconds.
        game.Host.RunSeconds(2.9f);
        Assert.False(goal.GoalFx2.GetBool(GoalFxManager.SecondTrigger));
        game.Host.RunSeconds(0.2f);
        Assert.True(goal.GoalFx2.GetBool(GoalFxManager.SecondTrigger));
        Assert.True(goal.myCo!.IsDone);
    }

    [Fact]
    public void The_effect_hooks_play_and_stop_every_particle_effect_and_shake_the_camera()
    {
        var camera = new GameObject("Camera").AddComponent<CameraShake>();
        var fx = new GameObject("Effect").AddComponent<MyGoalFX>();
        // The null in the middle checks that an empty slot is passed over. The emitters are
        // stopped first so that PlayEffects is what makes them emit.
        fx.VFx = [new GameObject("Sparks").AddComponent<ParticleEmitter>(), null, new GameObject("Stars").AddComponent<ParticleEmitter>()];
        foreach (var effect in fx.VFx) effect?.Stop();

        fx.PlayEffects();
        Assert.All(fx.VFx.OfType<ParticleEmitter>(), e => Assert.True(e.IsEmitting));
        fx.StopEffects();
        Assert.All(fx.VFx.OfType<ParticleEmitter>(), e => Assert.False(e.IsEmitting));

        fx.Shake();
        Assert.Equal(MyGoalFX.ShakePower, camera.shakeAmount);
        Assert.Equal(MyGoalFX.ShakeDuration, camera.shakeTimer);
    }

    [Fact]
    public void A_flag_is_the_shared_one_from_its_wake_and_again_each_time_it_is_switched_on()
    {
        var first = new GameObject("Flag A").AddComponent<FlagScript>();
        Assert.Same(first, FlagScript.share);
        var second = new GameObject("Flag B").AddComponent<FlagScript>();
        Assert.Same(second, FlagScript.share);

        // Waking the second flag took the shared reference; switching the first off and on takes
        // it back without a new object.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);

        Assert.Same(first, FlagScript.share);
    }
}
