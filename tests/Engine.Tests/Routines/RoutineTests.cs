/*
 * Checks when routines, iterators driven by a component, resume, nest, stop and fail. Starting a
 * routine runs it at once up to its first yield, and later frames resume it. Runner supplies the
 * iterators and notes events in Log and loop passes in Steps, which tests compare after running
 * frames. The constructor already runs one frame, so tests that compare the log clear it first.
 */
using System.Collections;

namespace Chromabrawl.Engine.Tests.Routines;

public class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Runner runner;

    public RoutineTests()
    {
        // Matches the fixed step to the host's frame, so that one frame holds exactly one
        // FixedUpdate, as the phase test expects.
        host.World.Time.FixedDeltaTime = 1f / 60f;
        runner = new GameObject("runner").AddComponent<Runner>();
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    sealed class Runner : Component
    {
        public readonly List<string> Log = [];
        public int Steps;

        protected internal override void FixedUpdate() => Log.Add("FixedUpdate");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
        void Ping() => Log.Add("invoke");

        /// <summary>
        /// Yields whatever it is given, so one iterator serves every kind of wait; null means the
        /// next frame.
        /// </summary>
        public IEnumerator Once(object? wait, string label)
        {
            yield return wait;
            Log.Add(label);
        }

        public IEnumerator Forever(object? wait)
        {
            while (true)
            {
                // Counted before the yield, so the start itself gives 1 and every resume adds 1.
                Steps++;
                yield return wait;
            }
        }

        /// <summary>
        /// Started by name with its argument. For 3 it counts at the start and on two resumes, and
        /// a third resume ends it.
        /// </summary>
        IEnumerator Counted(int times)
        {
            for (int i = 0; i < times; i++)
            {
                Steps++;
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Log.Add("outer start");
            // Yields the bare iterator, without starting it as a routine of its own.
            yield return Inner();
            Log.Add("outer end");
        }

        IEnumerator Inner()
        {
            Log.Add("inner start");
            yield return null;
            Log.Add("inner end");
        }

        public IEnumerator Failing()
        {
            // Puts the exception in a later frame instead of inside StartRoutine.
            yield return null;
            throw new InvalidDataException("boom");
        }
    }

    int Frame => host.World.Time.FrameCount;

    [Fact]
    public void Each_wait_resumes_in_its_own_phase_of_the_frame()
    {
        runner.Log.Clear();
        runner.StartRoutine(runner.Once(Wait.FixedStep, "after fixed"));
        runner.StartRoutine(runner.Once(null, "next frame"));
        runner.StartRoutine(runner.Once(Wait.EndOfFrame, "end of frame"));
        runner.Invoke("Ping", 0f);
        host.RunFrames(1);
        // The order follows the phases, not the requests: the end-of-frame routine was started
        // before the Invoke but resumes after it.
        Assert.Equal(["FixedUpdate", "after fixed", "Update", "next frame", "invoke", "LateUpdate", "end of frame"], runner.Log);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Scaled_waits_stop_with_time_while_unscaled_waits_go_on(float timeScale, bool scaledResumes)
    {
        runner.Log.Clear();
        host.World.Time.TimeScale = timeScale;
        runner.StartRoutine(runner.Once(new WaitSeconds(0.5f), "scaled"));
        runner.StartRoutine(runner.Once(new WaitRealSeconds(0.5f), "unscaled"));
        runner.StartRoutine(runner.Once(Wait.FixedStep, "fixed"));
        host.RunSeconds(1f);
        Assert.Equal(scaledResumes, runner.Log.Contains("scaled"));
        // Fixed steps follow scaled time, so at scale 0 this wait is held just like the scaled
        // one.
        Assert.Equal(scaledResumes, runner.Log.Contains("fixed"));
        Assert.Contains("unscaled", runner.Log);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0f)]
    public void A_routine_resumes_at_most_once_per_frame(float seconds)
    {
        runner.StartRoutine(runner.Forever(new WaitSeconds(seconds)));
        Assert.Equal(1, runner.Steps);
        host.RunFrames(10);
        // One step at the start plus one in each of 10 frames. A wait of 0.01 s is shorter than a
        // frame, yet does not allow a second resume in it.
        Assert.Equal(11, runner.Steps);
    }

    [Fact]
    public void A_routine_started_mid_frame_waits_for_the_next_frame_to_resume()
    {
        var started = new GameObject("starter").AddComponent<Starter>();
        started.Target = runner;
        host.RunFrames(1);
        // The first part ran inside the starter's Update; a resume later in the same frame would
        // make this 2.
        Assert.Equal(1, runner.Steps);
        host.RunFrames(1);
        Assert.Equal(2, runner.Steps);
    }

    sealed class Starter : Component
    {
        public Runner? Target;
        bool done;

        protected internal override void Update()
        {
            if (done) return;
            done = true;
            Target!.StartRoutine(Target.Forever(null));
        }
    }

    [Fact]
    public void WaitSeconds_resumes_on_the_first_frame_its_time_has_passed()
    {
        // The constructor has already run a frame, so the expected frame is counted from here: 0.5
        // s is 30 frames.
        int start = Frame;
        int resumedAt = -1;
        runner.StartRoutine(Track());
        host.RunSeconds(1f);
        Assert.Equal(start + 30, resumedAt);

        IEnumerator Track()
        {
            yield return new WaitSeconds(0.5f);
            resumedAt = Frame;
        }
    }

    [Fact]
    public void Conditions_are_checked_once_per_frame()
    {
        bool open = false;
        int checks = 0;
        runner.Log.Clear();
        runner.StartRoutine(runner.Once(new WaitUntil(() => { checks++; return open; }), "until"));
        runner.StartRoutine(runner.Once(new WaitWhile(() => !open), "while"));
        host.RunFrames(5);
        // Five checks in five frames also show that StartRoutine does not test the condition
        // itself.
        Assert.Equal(5, checks);
        Assert.DoesNotContain(runner.Log, l => l is "until" or "while");
        open = true;
        host.RunFrames(1);
        Assert.Equal(["until", "while"], runner.Log.Where(l => l is "until" or "while"));
    }

    [Fact]
    public void A_nested_routine_runs_inline_and_its_caller_continues_after_it()
    {
        runner.Log.Clear();
        runner.StartRoutine(runner.Outer());
        // No frame has run yet: the nested iterator is entered during the start, up to its own
        // first yield.
        Assert.Equal(["outer start", "inner start"], runner.Log);
        host.RunFrames(1);
        // Both ends fall in one frame, so returning to the caller costs no extra frame.
        Assert.Equal(["outer start", "inner start", "Update", "inner end", "outer end"], runner.Log.Where(l => l != "FixedUpdate" && l != "LateUpdate"));
    }

    [Fact]
    public void Yielding_another_routine_waits_until_it_is_done()
    {
        var inner = runner.StartRoutine("Counted", 3);
        bool after = false;
        runner.StartRoutine(Await());
        // Counted still has its last pass pending after two frames and ends in the third. The
        // second pair of frames leaves the waiting routine one more in which to resume.
        host.RunFrames(2);
        Assert.False(after);
        host.RunFrames(2);
        Assert.True(inner.IsDone);
        Assert.True(after);

        IEnumerator Await()
        {
            yield return inner;
            after = true;
        }
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_and_all_at_once()
    {
        var byHandle = runner.StartRoutine(runner.Forever(null));
        var byName = runner.StartRoutine("Counted", 100);
        var other = runner.StartRoutine("Counted", 100);
        runner.StopRoutine(byHandle);
        host.RunFrames(1);
        Assert.Equal(5, runner.Steps);  // 3 first steps, then one each for the two counted

        runner.StopRoutine("Counted");
        Assert.True(byName.IsDone && other.IsDone && byHandle.IsDone);
        var last = runner.StartRoutine(runner.Forever(null));
        runner.StopAllRoutines();
        host.RunFrames(2);
        // The 5 from before plus the first step of the last routine, which was stopped before any
        // frame could resume it.
        Assert.Equal(6, runner.Steps);
        Assert.True(last.IsDone);
        // Stopping null has to do nothing. The cast chooses between the overloads for a handle and
        // a name.
        runner.StopRoutine((Routine?)null);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_routines_but_switching_off_the_component_does_not()
    {
        var routine = runner.StartRoutine(runner.Forever(null));
        runner.Enabled = false;
        host.RunFrames(1);
        // The routine resumed although the component is switched off.
        Assert.Equal(2, runner.Steps);

        runner.GameObject.SetActive(false);
        // It ends within the SetActive call, without a frame in between, and waking the object
        // does not bring it back.
        Assert.True(routine.IsDone);
        runner.GameObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(2, runner.Steps);

        var child = new GameObject("child", runner.Transform).AddComponent<Runner>();
        var childRoutine = child.StartRoutine(child.Forever(null));
        // The child is not switched off itself; its routine ends because its parent goes inactive.
        runner.GameObject.SetActive(false);
        Assert.True(childRoutine.IsDone);

        runner.GameObject.SetActive(true);
        var again = runner.StartRoutine(runner.Forever(null));
        EngineObject.Destroy(runner.GameObject);
        host.RunFrames(2);
        Assert.True(again.IsDone);
        // Finished routines must also leave the world's list, or it would grow as objects come and
        // go.
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void A_routine_on_a_sleeping_object_does_not_start()
    {
        runner.GameObject.SetActive(false);
        var routine = runner.StartRoutine(runner.Forever(null));
        // The caller still gets a handle, already done, and the zero steps show that not even the
        // first part ran.
        Assert.True(routine.IsDone);
        Assert.Equal(0, runner.Steps);
    }

    [Fact]
    public void Unknown_routine_names_and_failing_routines_fail_loudly()
    {
        Assert.Throws<MissingMethodException>(() => runner.StartRoutine("NoSuchRoutine"));
        // The method exists, but a name that does not lead to an iterator is treated as missing.
        Assert.Throws<MissingMethodException>(() => runner.StartRoutine("Ping"));  // not a routine
        var failing = runner.StartRoutine(runner.Failing());
        // The frame rethrows the routine's exception wrapped in another, with the original as its
        // inner one.
        var error = Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));
        Assert.IsType<InvalidDataException>(error.InnerException);
        Assert.True(failing.IsDone);
    }

    [Fact]
    public void A_wait_object_can_be_yielded_again_and_again()
    {
        var quarter = new WaitSeconds(0.25f);
        runner.StartRoutine(runner.Forever(quarter));
        host.RunSeconds(1.01f);
        // One step at the start and one each at 0.25, 0.5, 0.75 and 1 s. If the shared wait kept
        // its first deadline, later yields would pass every frame and the count would be far
        // higher.
        Assert.Equal(5, runner.Steps);
    }
}
