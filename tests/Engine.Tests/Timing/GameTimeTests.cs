/*
 * Checks how the world's clock turns frame times into scaled time, unscaled time and fixed steps
 * of 0.02 s. Most tests build a host with a chosen frame time through Probe, run frames, and
 * compare what a component saw in its callbacks with the static Time values read from outside. The
 * static Time and host.World.Time act on the same clock, so a scale set through either shows in
 * both.
 */
namespace Chromabrawl.Engine.Tests.Timing;

public class GameTimeTests : IDisposable
{
    HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class StepProbe : Component
    {
        public int FixedSteps;
        public float DeltaInFixed, TimeInFixed;
        public readonly List<float> UpdateDeltas = [];

        /// <summary>
        /// Overwritten on each step, so after a run these hold what the last fixed step read.
        /// </summary>
        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            DeltaInFixed = Time.DeltaTime;
            TimeInFixed = Time.Now;
        }

        protected internal override void Update() => UpdateDeltas.Add(Time.DeltaTime);
    }

    StepProbe Probe(float frameTime)
    {
        // The host made by the field initializer has the default frame time, so it is disposed and
        // replaced before the probe object is created; the object then belongs to the new world.
        host.Dispose();
        host = new HeadlessHost(frameTime: frameTime);
        return new GameObject("probe").AddComponent<StepProbe>();
    }

    /// <summary>
    /// Steps are whole multiples of 0.02 s in the time gone by: 3 frames of 1/60 s make 0.05 s, so
    /// 2 steps with 0.01 s carried over. The 6000-frame case would expose drift in that remainder.
    /// The stalled frame counts as 0.333 s, which holds 16 steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 3, 2)]
    [InlineData(1f / 60f, 6, 5)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 60f, 6000, 5000)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.01f, 10, 5)]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(0.1f, 10, 50)]
    [InlineData(1f, 1, 16)]   // a stalled frame advances by at most a third of a second
    public void Fixed_steps_keep_pace_with_frame_time(float frameTime, int frames, int expectedSteps)
    {
        var probe = Probe(frameTime);
        host.RunFrames(frames);
        Assert.Equal(expectedSteps, probe.FixedSteps);
        Assert.Equal(frames, host.World.Time.FrameCount);
    }

    [Fact]
    public void Inside_a_fixed_step_delta_and_time_read_the_fixed_clock()
    {
        var probe = Probe(1f / 60f);
        host.RunFrames(60);
        Assert.Equal(0.02f, probe.DeltaInFixed);
        // The 50th step of 0.02 s brings the fixed clock to 1 s.
        Assert.Equal(1f, probe.TimeInFixed, 1e-4f);
        Assert.Equal(1f / 60f, probe.UpdateDeltas[^1], 1e-6f);
        Assert.Equal(1f, Time.Now, 1e-4f);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_time_and_fixed_steps_while_unscaled_time_goes_on()
    {
        var probe = Probe(1f / 60f);
        host.RunSeconds(1f);
        host.World.Time.TimeScale = 0f;
        int steps = probe.FixedSteps;
        // Taken after the scale is set and compared without tolerance below, so even a tiny
        // advance of scaled time fails the test.
        float scaled = Time.Now;

        host.RunSeconds(1f);

        Assert.Equal(steps, probe.FixedSteps);
        Assert.Equal(scaled, Time.Now);
        Assert.Equal(0f, probe.UpdateDeltas[^1]);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(2f, Time.UnscaledTime, 1e-3f);
        Assert.Equal(2f, Time.RealtimeSinceStartup, 1e-3f);
        // 60 frames before the pause and 60 during it: frames are counted even when scaled time
        // stands still.
        Assert.Equal(120, Time.FrameCount);
    }

    [Fact]
    public void Double_time_scale_doubles_scaled_time_and_fixed_steps()
    {
        var probe = Probe(1f / 60f);
        Time.TimeScale = 2f;
        host.RunSeconds(1f);
        // One real second at double scale is 2 s of scaled time, and 2 / 0.02 = 100; the step
        // length stays the same while the number of steps grows.
        Assert.Equal(100, probe.FixedSteps);
        Assert.Equal(2f, Time.Now, 1e-3f);
        Assert.Equal(1f, Time.UnscaledTime, 1e-3f);
    }

    /// <summary>
    /// NaN has its own case because it compares false with everything, so a bare "less than zero"
    /// test would let it in.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_time_scale_is_refused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => host.World.Time.TimeScale = scale);

    [Fact]
    public void Time_since_level_load_restarts_when_a_single_scene_loads()
    {
        host.World.Scenes.Register("arena", _ => { });
        host.World.Scenes.Register("overlay", _ => { });
        host.RunSeconds(1f);
        host.LoadScene("arena");
        host.RunSeconds(0.5f);
        // An additive load leaves the level clock running, so it still reads the 0.5 s since
        // "arena" loaded, while Time.Now keeps the full 1.5 s.
        host.World.Scenes.LoadScene("overlay", SceneLoadMode.Additive);
        Assert.Equal(0.5f, Time.TimeSinceLevelLoad, 1e-3f);
        Assert.Equal(1.5f, Time.Now, 1e-3f);
    }
}
