/*
 * Checks the Animator's state machine by stepping a headless world and looking at the current
 * state, the parameters and the calls it makes. Most tests build an AnimatorController, hand it to
 * Spawn, set parameters and run frames, since transitions are taken as the world steps and not
 * inside the setters. Journal records the state hooks and Shooter the clip events. Opponent is the
 * shared controller, and its journals write to the hooks list, so that list shows the order of
 * calls across states.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes to the list it is given. Journals that share one list show the order between states,
    /// while one made with an empty list is read back through GetBehaviour.
    /// </summary>
    sealed class Journal(List<string> calls) : StateBehaviour
    {
        public readonly List<string> Calls = calls;
        /// <summary>
        /// Counted and kept out of Calls, as the number of updates depends on the frames run and
        /// would drown the enter and exit entries.
        /// </summary>
        public int Updates;
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => Calls.Add("enter " + stateInfo.Name);
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) => Updates++;
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => Calls.Add("exit " + stateInfo.Name);
    }

    /// <summary>
    /// Target for clip events, which find these methods by name on the animator's own object;
    /// renaming one breaks the event that names it.
    /// </summary>
    sealed class Shooter : Component
    {
        public readonly List<float> Shots = [];
        public readonly List<int> Arguments = [];
        public void _fire() => Shots.Add(Engine.Time.Now);
        public void Mark(int value) => Arguments.Add(value);
    }

    readonly List<string> hooks = [];

    /// <summary>Idle (1 s loop) and Attack (0.5 s, once; back to Idle at its end), Dead from any state.</summary>
    AnimatorController Opponent()
    {
        var c = new AnimatorController("Opponent").AddTrigger("Attack").AddBool("Dead").AddInt("AnimState").AddFloat("Speed");
        var idle = c.AddState("Idle", 1f, loop: true);
        var attack = c.AddState("Attack", 0.5f, loop: false);
        var dead = c.AddState("Dead", 1f, loop: false);
        idle.AddTransition(attack).WhenTriggered("Attack");
        // Exit time is a share of the clip and not seconds: 1 means the end of the half-second
        // Attack.
        attack.AddTransition(idle).WithExitTime(1f);
        // Dead is a bool and is not consumed as a trigger is, so the condition goes on holding
        // after the transition.
        c.AddAnyStateTransition(dead).WhenTrue("Dead");
        attack.AddBehaviour(() => new Journal(hooks));
        dead.AddBehaviour(() => new Journal(hooks));
        return c;
    }

    Animator Spawn(AnimatorController controller)
    {
        var go = new GameObject("opponent");
        var animator = go.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        var animator = Spawn(Opponent());
        host.RunFrames(2);
        animator.SetTrigger("Attack");
        // Setting the trigger twice before a frame must still give one attack. Were a second one
        // left pending, the two seconds below would be long enough for it to add another enter and
        // exit to the hooks.
        animator.SetTrigger("Attack");
        host.RunFrames(1);
        Assert.True(animator.CurrentStateInfo.IsName("Attack"));

        host.RunSeconds(2f);
        Assert.True(animator.CurrentStateInfo.IsName("Idle"));
        Assert.Equal(["enter Attack", "exit Attack"], hooks);
    }

    [Fact]
    public void An_event_at_half_a_second_of_a_looping_clip_calls_its_method_once_per_loop()
    {
        var clip = new AnimationClip("Fire", 1f, loop: true).AddEvent(0.5f, "_fire").AddEvent(0.75f, "Mark", 7);
        var controller = new AnimatorController("Gunner");
        controller.AddState("Fire", clip);
        var animator = Spawn(controller);
        var shooter = animator.GameObject.AddComponent<Shooter>();

        // The events fall at 0.5, 1.5 and 2.5 seconds and at 0.75, 1.75 and 2.75, and the run
        // stops before the next at 3.5, so each method is called three times.
        host.RunSeconds(3.25f);

        Assert.Equal(3, shooter.Shots.Count);
        // Taking the loop number off each time brings all shots back to the first loop. An event
        // fires on the first frame at or past its time, so the range allows a little more than one
        // frame of 1/60 second.
        Assert.All(shooter.Shots.Select((t, loop) => t - loop), t => Assert.InRange(t, 0.5f, 0.52f));
        Assert.Equal([7, 7, 7], shooter.Arguments);
    }

    [Fact]
    public void State_hooks_run_enter_at_blend_start_update_while_in_the_state_and_exit_at_blend_end()
    {
        var c = new AnimatorController("Walker").AddBool("Moving");
        var idle = c.AddState("Idle", 1f, loop: true);
        var walk = c.AddState("Walk", 1f, loop: true);
        idle.AddTransition(walk).WhenTrue("Moving").WithDuration(0.25f);
        // Only Idle has a journal, so entering Walk leaves no entry in the list.
        idle.AddBehaviour(() => new Journal([]));
        var animator = Spawn(c);
        var journal = animator.GetBehaviour<Journal>()!;

        host.RunFrames(3);
        Assert.Equal(["enter Idle"], journal.Calls);
        Assert.True(journal.Updates >= 2);

        animator.SetBool("Moving", true);
        // One frame starts the quarter-second blend. Until it ends Idle remains the current state
        // and Walk is the next one.
        host.RunFrames(1);
        Assert.True(animator.IsInTransition);
        Assert.True(animator.NextStateInfo.IsName("Walk"));
        Assert.True(animator.CurrentStateInfo.IsName("Idle"));

        // Runs past the 0.25 second blend, after which Walk becomes current and Idle gets its exit
        // call.
        host.RunSeconds(0.3f);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.CurrentStateInfo.IsName("Walk"));
        Assert.Equal(["enter Idle", "exit Idle"], journal.Calls);
    }

    [Fact]
    public void An_any_state_transition_leaves_whatever_plays_and_does_not_restart_its_target()
    {
        var animator = Spawn(Opponent());
        host.RunFrames(1);
        animator.SetTrigger("Attack");
        host.RunFrames(5);
        Assert.True(animator.CurrentStateInfo.IsName("Attack"));

        animator.SetBool("Dead", true);
        // Dead stays true for the whole second. If the any-state transition could lead from Dead
        // to itself, it would start again and add further entries to the hooks.
        host.RunSeconds(1f);

        Assert.True(animator.CurrentStateInfo.IsName("Dead"));
        Assert.Equal(["enter Attack", "exit Attack", "enter Dead"], hooks);
    }

    [Fact]
    public void A_new_controller_starts_in_its_default_state_with_its_own_parameter_defaults()
    {
        var animator = Spawn(Opponent());
        // A value other than either controller's default, so the 1 read below proves that it was
        // not carried over by name.
        animator.SetInteger("AnimState", 3);
        host.RunFrames(2);

        var cheer = new AnimatorController("Cheer").AddInt("AnimState", 1);
        cheer.AddState("Wave", 2f, loop: true);
        // Wave is added first, so starting in Jump shows that DefaultState decides and not the
        // order of adding.
        cheer.DefaultState = cheer.AddState("Jump", 1f, loop: true);
        cheer.DefaultState.AddBehaviour(() => new Journal([]));
        animator.RuntimeAnimatorController = cheer;
        host.RunFrames(1);

        Assert.True(animator.CurrentStateInfo.IsName("Jump"));
        Assert.Equal(1, animator.GetInteger("AnimState"));
        Assert.Equal(["enter Jump"], animator.GetBehaviour<Journal>()!.Calls);
        // Jump lasts one second, so a single frame brings it to about 0.017; a time carried over
        // from the old controller's two frames would exceed the range.
        Assert.InRange(animator.CurrentStateInfo.NormalizedTime, 0f, 0.02f);
    }

    [Fact]
    public void Copies_of_a_template_keep_their_own_parameters_and_behaviours()
    {
        var template = GameObject.CreateTemplate("opponent");
        var original = template.AddComponent<Animator>();
        original.RuntimeAnimatorController = Opponent();
        // Set before the copies are made, so both start with 2; the later change to one copy must
        // reach neither the other copy nor the template.
        original.SetInteger("AnimState", 2);
        var one = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        var two = EngineObject.Instantiate(template).GetComponent<Animator>()!;

        one.SetInteger("AnimState", 4);
        one.SetTrigger("Attack");
        host.RunFrames(2);

        Assert.Equal(2, two.GetInteger("AnimState"));
        Assert.Equal(2, original.GetInteger("AnimState"));
        Assert.True(one.CurrentStateInfo.IsName("Attack"));
        Assert.True(two.CurrentStateInfo.IsName("Idle"));
        // AddBehaviour takes a factory and not an instance, which is what lets each animator have
        // a Journal of its own.
        Assert.NotSame(one.GetBehaviour<Journal>(), two.GetBehaviour<Journal>());
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, false)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, true)]
    public void Time_scale_zero_freezes_a_scaled_animator_only(AnimatorUpdateMode mode, bool advances)
    {
        var animator = Spawn(Opponent());
        animator.UpdateMode = mode;
        host.RunFrames(1);
        float before = animator.CurrentStateInfo.NormalizedTime;
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(0.5f);
        // Idle lasts one second, so half a second of unscaled time adds about 0.5 to the
        // normalised time. The margin of 0.4 leaves room for frame rounding, and the loop does not
        // wrap within the run because the time counts on from near 0.
        Assert.Equal(advances, animator.CurrentStateInfo.NormalizedTime > before + 0.4f);
    }

    [Theory]
    [InlineData("AnimState", AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData("AnimState", AnimatorConditionMode.Equals, 1f, 2f, false)]
    [InlineData("AnimState", AnimatorConditionMode.NotEqual, 1f, 2f, true)]
    [InlineData("AnimState", AnimatorConditionMode.Greater, 3f, 2f, true)]
    [InlineData("AnimState", AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData("AnimState", AnimatorConditionMode.Less, 1f, 2f, true)]
    [InlineData("Speed", AnimatorConditionMode.Greater, 0.6f, 0.5f, true)]
    [InlineData("Speed", AnimatorConditionMode.Less, 0.6f, 0.5f, false)]
    [InlineData("Speed", AnimatorConditionMode.Less, 0.4f, 0.5f, true)]
    public void Int_and_float_conditions_compare_with_their_threshold(string parameter, AnimatorConditionMode mode, float value, float threshold, bool fires)
    {
        var c = new AnimatorController("Compare").AddInt("AnimState").AddFloat("Speed");
        var from = c.AddState("From", 1f, loop: true);
        var to = c.AddState("To", 1f, loop: true);
        var t = from.AddTransition(to);
        // The condition methods change the transition itself, so the result is discarded; the
        // switch is an expression only to pick one call. Equality takes an int threshold, hence
        // the casts.
        _ = mode switch
        {
            AnimatorConditionMode.Equals => t.WhenEqual(parameter, (int)threshold),
            AnimatorConditionMode.NotEqual => t.WhenNotEqual(parameter, (int)threshold),
            AnimatorConditionMode.Greater => t.WhenGreater(parameter, threshold),
            _ => t.WhenLess(parameter, threshold),
        };
        var animator = Spawn(c);
        // The setter must match the declared type, as a mismatch only logs a warning and leaves
        // the value as it was.
        if (parameter == "Speed") animator.SetFloat(parameter, value);
        else animator.SetInteger(parameter, (int)value);
        host.RunFrames(2);
        Assert.Equal(fires, animator.CurrentStateInfo.IsName("To"));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_warned_about_once_and_never_throw()
    {
        var log = new MemoryLogSink();
        // The log's sinks are shared by the whole process, so the finally block has to remove this
        // one even when an assertion fails.
        Log.AddSink(log);
        try
        {
            var animator = Spawn(Opponent());
            for (int i = 0; i < 3; i++)
            {
                animator.SetBool("Clap", true);
                // Dead is declared as a bool, so the float is refused and GetBool below still
                // reads false.
                animator.SetFloat("Dead", 1f);
            }
            Assert.False(animator.GetBool("Clap"));
            Assert.False(animator.GetBool("Dead"));
            // Three rounds of calls leave one line for each name, so a mistake repeated every
            // frame does not flood the log.
            Assert.Single(log.Lines, l => l.Message.Contains("\"Clap\""));
            Assert.Single(log.Lines, l => l.Message.Contains("\"Dead\""));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void An_event_no_component_answers_fails_loudly_in_a_strict_world()
    {
        var controller = new AnimatorController("Broken");
        controller.AddState("Fire", new AnimationClip("Fire", 0.2f, loop: true).AddEvent(0.1f, "NoSuchMethod"));
        Spawn(controller);
        // The event at 0.1 seconds lies within the run, and the failure comes out of RunSeconds,
        // not out of building the controller.
        Assert.ThrowsAny<Exception>(() => host.RunSeconds(0.2f));
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void Root_motion_moves_the_object_only_when_applied(bool apply, float expectedZ)
    {
        var controller = new AnimatorController("Mover");
        controller.AddState("Walk", new AnimationClip("Walk", 1f, loop: true) { RootVelocity = new Vector3(0f, 0f, 2f) });
        var animator = Spawn(controller);
        animator.ApplyRootMotion = apply;
        host.RunSeconds(1f);
        // Two units a second for one second gives 2; the tolerance is wider than one frame's step
        // of 0.033.
        Assert.Equal(expectedZ, animator.Transform.Position.Z, 0.05f);
        // Holds in both cases: the step of the last frame, 2/60, is reported even when it is not
        // applied to the object.
        Assert.Equal(2f / 60f, animator.DeltaPosition.Z, 0.001f);
    }

    [Fact]
    public void Declaring_a_condition_on_an_unknown_or_mistyped_parameter_throws()
    {
        var c = new AnimatorController("Bad").AddBool("Dead");
        var a = c.AddState("A", 1f, loop: true);
        var b = c.AddState("B", 1f, loop: true);
        // A wrong parameter name or type throws while the controller is being built, whereas the
        // Animator's setters only warn at run time.
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).WhenTrue("Missing"));
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).WhenGreater("Dead", 1f));
    }
}
