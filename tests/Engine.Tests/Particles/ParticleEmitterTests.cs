/*
 * Checks how many particles a ParticleEmitter creates, how they age, move and change, and how
 * playback is controlled. Make configures an emitter on a template and returns the one on an
 * instantiated copy, and the host then runs frames or seconds to advance it. Tests read the live
 * particles through ParticleCount and Particles, and often use a single burst with the rate at
 * zero so that the expected number is exact.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Particles;

public class ParticleEmitterTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The settings are made on the template before it is instantiated, so the copy has them from
    /// its first frame.
    /// </summary>
    static ParticleEmitter Make(Action<ParticleEmitter> setup)
    {
        var template = GameObject.CreateTemplate("effect");
        var emitter = template.AddComponent<ParticleEmitter>();
        setup(emitter);
        return EngineObject.Instantiate(template).GetComponent<ParticleEmitter>()!;
    }

    /// <summary>
    /// In the fourth row cycles start at 0, 1 and 2 seconds within the 2.5 second run, so 3 * 30 =
    /// 90. In the last row one cycle gives 5 from the burst and 20 * 1 from the rate.
    /// </summary>
    [Theory]
    // rate, bursts at 0 s, duration, looping, seconds run, expected count
    [InlineData(10f, 0, 5f, true, 1f, 10)]
    [InlineData(10f, 0, 5f, true, 2.5f, 25)]
    [InlineData(0f, 30, 5f, true, 1f, 30)]
    [InlineData(0f, 30, 1f, true, 2.5f, 90)]   // the burst repeats at each cycle
    [InlineData(0f, 30, 1f, false, 2.5f, 30)]  // once when not looping
    [InlineData(20f, 5, 1f, false, 3f, 25)]    // the rate stops with the cycle
    public void Emits_the_burst_and_rate_counts(float rate, int burst, float duration, bool looping, float seconds, int expected)
    {
        var emitter = Make(e =>
        {
            e.RateOverTime = rate;
            if (burst > 0) e.Bursts.Add(new ParticleBurst(0f, burst));
            e.Duration = duration;
            e.Looping = looping;
            // No particle can die within the run, so the live count equals the number emitted.
            e.StartLifetime = 100f;
        });
        host.RunSeconds(seconds);
        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_the_stopped_effect_ends()
    {
        var emitter = Make(e =>
        {
            e.RateOverTime = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 20));
            e.StartLifetime = new FloatRange(0.5f, 1f);
            e.Looping = false;
            e.Duration = 0.1f;
        });
        // At 0.4 s all are younger than the shortest lifetime, at 0.8 s some but not all should
        // have died, and at 1.1 s all are past the longest.
        host.RunSeconds(0.4f);
        Assert.Equal(20, emitter.ParticleCount);
        foreach (var p in emitter.Particles) Assert.InRange(p.Lifetime, 0.5f, 1f);
        host.RunSeconds(0.4f);
        Assert.InRange(emitter.ParticleCount, 1, 19);
        // Emission ended after 0.1 s, but the system counts as alive while particles remain.
        Assert.True(emitter.IsSystemAlive);
        host.RunSeconds(0.3f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsSystemAlive);
    }

    [Fact]
    public void Colour_and_size_over_life_are_applied_at_mid_life()
    {
        var emitter = Make(e =>
        {
            e.RateOverTime = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 1));
            e.StartLifetime = 2f;
            e.StartSize = 2f;
            e.StartColor = new Color(1f, 1f, 1f, 0.5f);
            e.SizeOverLifetime = Curve.Linear(1f, 0f);
            e.ColorOverLifetime = new Gradient((0f, Color.Red), (0.5f, Color.Green), (1f, Color.Blue));
        });
        // One second of a two second life is an age of 0.5: the size curve halves the start size
        // of 2 to 1, the gradient gives green, and its alpha of 1 times the start alpha gives 0.5.
        host.RunSeconds(1f);
        var p = Assert.Single(emitter.Particles.ToArray());
        Assert.Equal(0.5f, p.NormalizedAge, 0.02f);
        Assert.Equal(1f, p.Size, 0.05f);
        Assert.Equal(0f, p.Color.R, 0.05f);
        Assert.Equal(1f, p.Color.G, 0.05f);
        Assert.Equal(0.5f, p.Color.A, 0.01f);
    }

    [Theory]
    [InlineData(EmitterShape.Point, 0f)]
    [InlineData(EmitterShape.Sphere, 0f)]
    [InlineData(EmitterShape.Cone, 25f)]
    public void Shapes_send_particles_where_they_should(EmitterShape shape, float coneAngle)
    {
        var emitter = Make(e =>
        {
            e.Shape = shape;
            e.Radius = 0.5f;
            e.ConeAngle = coneAngle;
            e.RateOverTime = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 200));
            e.StartSpeed = 1f;
        });
        // One frame emits the burst, and the particles still stand where they were born, so their
        // positions show the shape itself.
        host.RunFrames(1);
        foreach (var p in emitter.Particles)
        {
            Assert.Equal(1f, p.Velocity.Length(), 1e-3f);
            if (shape == EmitterShape.Point) Assert.True(p.Position.Length() < 1e-5f);
            if (shape == EmitterShape.Sphere) Assert.True(p.Position.Length() <= 0.5f + 1e-4f);
            // The cone opens along +Z, and its angle is measured from that axis to the edge.
            if (shape == EmitterShape.Cone) Assert.True(MathX.Angle(Vector3.UnitZ, p.Velocity) <= coneAngle + 0.01f);
        }
    }

    [Fact]
    public void Gravity_pulls_and_world_space_particles_stay_behind_a_moving_emitter()
    {
        ParticleEmitter MakeAt(SimulationSpace space) => Make(e =>
        {
            e.SimulationSpace = space;
            e.Shape = EmitterShape.Point;
            e.StartSpeed = 0f;
            e.GravityModifier = 1f;
            e.RateOverTime = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });
        var world = MakeAt(SimulationSpace.World);
        var local = MakeAt(SimulationSpace.Local);
        // The particle has to be born at the origin before the emitters move, or both would start
        // at x = 5 and the two spaces could not be told apart.
        host.RunFrames(1);
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        host.RunSeconds(1f);

        // Stored positions are in the emitter's simulation space, so ToWorld is needed before the
        // two can be compared.
        var w = world.ToWorld(world.Particles[0].Position);
        var l = local.ToWorld(local.Particles[0].Position);
        Assert.Equal(0f, w.X, 1e-4f);
        Assert.Equal(5f, l.X, 1e-4f);
        // Fallen about g t^2 / 2 over one second.
        Assert.Equal(-4.9f, w.Y, 0.2f);
        // Gravity acts the same in both spaces; only the sideways move tells them apart.
        Assert.Equal(w.Y, l.Y, 1e-4f);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_particles()
    {
        // Each run removes its emitter at once, so the next one starts without it. The rate is
        // left at its default, which has to yield particles within half a second, since two empty
        // arrays would be equal and fail the last check.
        Vector3[] Run(uint seed)
        {
            var emitter = Make(e =>
            {
                e.Seed = seed;
                e.Shape = EmitterShape.Sphere;
                e.StartSpeed = new FloatRange(1f, 3f);
            });
            host.RunSeconds(0.5f);
            var positions = emitter.Particles.ToArray().Select(p => p.Position).ToArray();
            EngineObject.DestroyImmediate(emitter.GameObject);
            return positions;
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Stop_ends_emission_and_Play_restarts_the_cycle()
    {
        var emitter = Make(e => e.RateOverTime = 10f);
        host.RunSeconds(0.5f);
        // Stopping ends emission but leaves the living particles, so the count holds over the next
        // half second; only clear removes them.
        emitter.Stop();
        int count = emitter.ParticleCount;
        host.RunSeconds(0.5f);
        Assert.Equal(count, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
        emitter.Play();
        host.RunSeconds(1f);
        // A full second at 10 per second gives 10 again, so nothing is carried over from before
        // the stop.
        Assert.Equal(10, emitter.ParticleCount);
    }
}
