/*
 * Checks calls that a component schedules by method name, once or repeatedly, and their
 * cancelling. Tests schedule on Caller, whose methods note their name and frame number, then run
 * the host and compare the notes. The constructor builds the host and the caller; UseFrameTime
 * replaces both, so it has to come before anything is scheduled. Expected frame numbers otherwise
 * rest on the host's default of 60 frames per second.
 */
namespace Chromabrawl.Engine.Tests.Routines;

public class InvokeTests : IDisposable
{
    HeadlessHost host = new();
    Caller caller;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host's world already exists when
    /// this object is made.
    /// </summary>
    public InvokeTests() => caller = new GameObject("caller").AddComponent<Caller>();

    public void Dispose() => host.Dispose();

    sealed class Caller : Component
    {
        public readonly List<(string Name, int Frame)> Calls = [];
        public bool DestroySelfOnTick;

        /// <summary>
        /// Reached by its name in a string, so a rename compiles but breaks the tests at run time.
        /// </summary>
        void Ping() => Calls.Add(("Ping", Time.FrameCount));

        void Tick()
        {
            Calls.Add(("Tick", Time.FrameCount));
            // Destroys the owner while its own scheduled call is still running, which the
            // scheduler has to survive.
            if (DestroySelfOnTick) DestroyImmediate(GameObject);
        }

        int Spawn()
        {
            Calls.Add(("Spawn", Time.FrameCount));
            return Calls.Count;
        }

        void StopTicking()
        {
            Calls.Add(("StopTicking", Time.FrameCount));
            CancelInvoke("Tick");
        }

        public int Count(string name) => Calls.Count(c => c.Name == name);
    }

    void UseFrameTime(float frameTime)
    {
        // The old caller belongs to the world that goes away here, so a new one is made after the
        // new host is in place.
        host.Dispose();
        host = new HeadlessHost(frameTime: frameTime);
        caller = new GameObject("caller").AddComponent<Caller>();
    }

    [Fact]
    public void A_zero_delay_runs_once_on_the_next_frame()
    {
        host.RunFrames(3);
        caller.Invoke("Ping", 0f);
        Assert.True(caller.IsInvoking("Ping"));
        host.RunFrames(3);
        // Three frames had passed before the request, so the call lands in frame 4 and does not
        // repeat.
        Assert.Equal([("Ping", 4)], caller.Calls);
        Assert.False(caller.IsInvoking("Ping"));
    }

    [Fact]
    public void A_call_scheduled_during_a_frame_runs_no_earlier_than_the_next()
    {
        var scheduler = new GameObject("scheduler").AddComponent<Scheduler>();
        scheduler.Target = caller;
        // The request is made in the Update of frame 1. A call run within that same frame would be
        // noted as frame 1 instead of 2.
        host.RunFrames(2);
        Assert.Equal([("Ping", 2)], caller.Calls);
    }

    sealed class Scheduler : Component
    {
        public Caller? Target;
        bool done;

        protected internal override void Update()
        {
            // Keeps later frames from scheduling the call again.
            if (done) return;
            done = true;
            Target!.Invoke("Ping", 0f);
        }
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(1f, 60)]
    public void A_delayed_call_runs_on_the_first_frame_its_scaled_delay_has_passed(float delay, int frame)
    {
        caller.Invoke("Ping", delay);
        host.RunSeconds(2f);
        Assert.Equal([("Ping", frame)], caller.Calls);
    }

    [Theory]
    [InlineData(0.125f, 0.125f, 8)]
    [InlineData(0f, 0.25f, 5)]
    [InlineData(0.5f, 0.25f, 3)]
    [InlineData(2f, 0.25f, 0)]
    public void A_repeating_call_keeps_its_cadence(float delay, float rate, int expectedInOneSecond)
    {
        // A step of 1/64 s and these delays are exact in binary, so calls due on a boundary are
        // not lost to rounding. A delay of 0 and a rate of 0.25 give calls at 0, 0.25, 0.5, 0.75
        // and 1 s, which makes 5.
        UseFrameTime(1f / 64f);
        caller.InvokeRepeating("Tick", delay, rate);
        host.RunSeconds(1f);
        Assert.Equal(expectedInOneSecond, caller.Count("Tick"));
        Assert.True(caller.IsInvoking("Tick"));
    }

    [Fact]
    public void A_long_frame_catches_up_missed_calls_a_few_at_a_time_then_resumes_the_cadence()
    {
        UseFrameTime(0.25f);
        caller.InvokeRepeating("Tick", 0.0625f, 0.0625f);
        host.RunFrames(1);
        // A frame of 0.25 s holds 0.25 / 0.0625 = 4 due calls, and all of them run in it.
        Assert.Equal(4, caller.Count("Tick"));

        caller.CancelInvoke();
        caller.Calls.Clear();
        caller.InvokeRepeating("Tick", 0.01f, 0.01f);  // 25 calls due per frame
        host.RunFrames(2);
        // 16 calls in two frames means 8 per frame although 25 fall due, so catching up is capped.
        Assert.Equal(16, caller.Count("Tick"));
        Assert.Equal(2, caller.Calls.Select(c => c.Frame).Distinct().Count());
    }

    [Fact]
    public void Scaled_time_at_zero_holds_delayed_calls()
    {
        caller.Invoke("Ping", 0.5f);
        caller.InvokeRepeating("Tick", 0.1f, 0.1f);
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(2f);
        Assert.Empty(caller.Calls);
        host.World.Time.TimeScale = 1f;
        // Brings scaled time to 0.55 s: the single call at 0.5 has run, as have the repeats from
        // 0.1 to 0.5. The extra 0.05 s keeps the count clear of rounding.
        host.RunSeconds(0.55f);
        Assert.Equal(1, caller.Count("Ping"));
        Assert.Equal(5, caller.Count("Tick"));
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_other_calls_and_without_a_name_cancels_all()
    {
        caller.InvokeRepeating("Tick", 0f, 0.1f);
        caller.Invoke("Ping", 0.5f);
        caller.CancelInvoke("Tick");
        Assert.False(caller.IsInvoking("Tick"));
        Assert.True(caller.IsInvoking());
        host.RunSeconds(1f);
        Assert.Equal([("Ping", 30)], caller.Calls);

        caller.InvokeRepeating("Tick", 0f, 0.1f);
        caller.Invoke("Ping", 0.5f);
        caller.CancelInvoke();
        Assert.False(caller.IsInvoking());
        host.RunSeconds(1f);
        // The one entry is the earlier call from frame 30; the second request was cancelled before
        // it could run.
        Assert.Single(caller.Calls);
    }

    [Fact]
    public void A_call_can_cancel_its_own_repetition()
    {
        caller.InvokeRepeating("Tick", 0f, 0.1f);
        caller.Invoke("StopTicking", 0.25f);
        host.RunSeconds(1f);
        // Ticks run at 0, 0.1 and 0.2 s, and the cancel at 0.25 s comes before the fourth.
        Assert.Equal(3, caller.Count("Tick"));
    }

    [Fact]
    public void Destroying_the_owner_ends_its_calls()
    {
        caller.DestroySelfOnTick = true;
        caller.InvokeRepeating("Tick", 0f, 0.1f);
        host.RunSeconds(1f);
        Assert.Equal(1, caller.Count("Tick"));
        Assert.False(caller.IsAlive());
    }

    [Fact]
    public void An_unknown_name_throws_in_a_strict_world_and_is_logged_once_in_the_game()
    {
        // The name is looked up when the call is scheduled, so the error comes from Invoke itself
        // and not from a later frame.
        Assert.Throws<MissingMethodException>(() => caller.Invoke("Pnig", 0f));
        Assert.Throws<MissingMethodException>(() => caller.InvokeRepeating("Pnig", 0f, 1f));

        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            host.World.FailLoudly = false;
            caller.Invoke("Tcik", 0f);
            caller.Invoke("Tcik", 0f);
            Assert.False(caller.IsInvoking());
            Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"Tcik\""));
        }
        finally
        {
            // Sinks are registered on the static Log, so a failed assertion must not leave this
            // one behind for other tests.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void A_method_that_returns_a_value_can_be_called_by_name_and_its_result_dropped()
    {
        caller.InvokeRepeating("Spawn", 0f, 0.5f);
        host.RunSeconds(1f);
        Assert.Equal(3, caller.Count("Spawn"));  // at 0, 0.5 and 1 s
    }
}
