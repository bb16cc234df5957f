/*
 * Checks the queue that carries work from other threads to the main thread. Each test posts
 * callbacks to the dispatcher of a headless world and then steps frames by hand, since posted work
 * waits until a frame drains the queue. The tests cover order within a frame, posting during a
 * drain, and what a throwing callback does in a strict and in a lenient world.
 */
namespace Chromabrawl.Engine.Tests.Threading;

public class MainThreadDispatcherTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class FirstUpdate : Component
    {
        public readonly List<string> Log = [];
        protected internal override void Update() => Log.Add("Update");
    }

    [Fact]
    public void Callbacks_from_other_threads_run_on_the_main_thread_before_components_in_the_next_frame()
    {
        var probe = new GameObject("probe").AddComponent<FirstUpdate>();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var dispatcher = host.World.Dispatcher;

        var worker = new Thread(() => dispatcher.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            probe.Log.Add("callback");
        }));
        worker.Start();
        // Once the worker has been joined the post is complete, so one pending callback and an
        // untouched ranOn prove that Post only queues.
        worker.Join();
        Assert.Equal(1, dispatcher.Pending);
        Assert.Equal(-1, ranOn);

        host.RunFrames(1);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(["callback", "Update"], probe.Log);
        Assert.Equal(0, dispatcher.Pending);
    }

    [Fact]
    public void A_callback_posted_while_draining_waits_for_the_next_frame()
    {
        var dispatcher = host.World.Dispatcher;
        var frames = new List<int>();
        dispatcher.Post(() =>
        {
            frames.Add(Time.FrameCount);
            // Runs in frame 2. A drain that also took new arrivals would record 1 twice, and a
            // callback that reposts itself would hold up the frame forever.
            dispatcher.Post(() => frames.Add(Time.FrameCount));
        });
        host.RunFrames(2);
        Assert.Equal([1, 2], frames);
    }

    [Fact]
    public void A_failing_callback_fails_loudly_in_a_strict_world_and_is_logged_in_the_game()
    {
        var dispatcher = host.World.Dispatcher;
        dispatcher.Post(() => throw new InvalidDataException("bad callback"));
        // The callback's InvalidDataException surfaces as an InvalidOperationException;
        // Assert.Throws accepts that exact type only.
        Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));

        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            host.World.FailLoudly = false;
            bool later = false;
            dispatcher.Post(() => throw new InvalidDataException("bad callback"));
            // Queued behind the failing callback to prove that one failure does not cost the next
            // its turn.
            dispatcher.Post(() => later = true);
            host.RunFrames(1);
            Assert.True(later);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("bad callback"));
        }
        finally
        {
            // Sinks are registered statically, so this one would otherwise outlive the test.
            Log.RemoveSink(log);
        }
        Assert.Throws<ArgumentNullException>(() => dispatcher.Post(null!));
    }
}
