using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A CPU particle effect: emits particles from a shape (bursts at set cycle times and a steady rate), and
/// ages, moves and fades them each frame in <see cref="ParticleSystemWorld"/>. A cycle lasts
/// <see cref="Duration"/> seconds of scaled time and repeats when <see cref="Looping"/>. Particles live in a
/// pooled array of <see cref="MaxParticles"/>; past that, new ones are dropped. The emitter's scale does
/// not affect particles. Random choices come from a seeded generator, so a run repeats exactly.
/// </summary>
public sealed class ParticleEmitter : Component
{
    Particle[]? particles;
    int count;
    float cycleTime;
    double rateAccumulator;
    bool emitting;
    bool seeded;
    SeededRandom random;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;

    /// <summary>Start emitting when the emitter is enabled (and is not already running).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start size over a particle's life (0 at birth, 1 at death).</summary>
    public Curve SizeOverLifetime { get; set; } = Curve.Constant(1f);

    /// <summary>Multiplies the start colour over a particle's life (0 at birth, 1 at death).</summary>
    public Gradient ColorOverLifetime { get; set; } = Gradient.Constant(Color.White);

    /// <summary>Share of the world's gravity pulling on particles (0: none).</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    public float Radius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Drawn on each particle (null: a soft round dot).</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Seed of the random choices; 0 takes the next seed of the world, still the same each run.</summary>
    public uint Seed { get; set; }

    public bool IsEmitting => emitting;
    public int ParticleCount => count;

    /// <summary>Emitting, or still showing particles (false once a stopped effect has faded out).</summary>
    public bool IsSystemAlive => emitting || count > 0;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles is null ? default : particles.AsSpan(0, count);

    /// <summary>Where a particle position in simulation space is in the world.</summary>
    public Vector3 ToWorld(Vector3 position) =>
        SimulationSpace == SimulationSpace.World ? position : Transform.Position + Vector3.Transform(position, Transform.Rotation);

    /// <summary>Starts a new cycle from its beginning; particles already alive go on.</summary>
    public void Play()
    {
        EnsureReady();
        emitting = true;
        cycleTime = 0f;
        rateAccumulator = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureReady();
        for (int i = 0; i < amount; i++) Spawn();
    }

    protected internal override void OnEnable()
    {
        ParticleSystemWorld.Of(GameObject.World).emitters.Add(this);
        if (PlayOnAwake && !IsSystemAlive) Play();
    }

    protected internal override void OnDisable() => ParticleSystemWorld.Of(GameObject.World).emitters.Remove(this);

    void EnsureReady()
    {
        if (particles is null || particles.Length != Math.Max(MaxParticles, 0))
        {
            var grown = new Particle[Math.Max(MaxParticles, 0)];
            count = Math.Min(count, grown.Length);
            if (particles is not null) Array.Copy(particles, grown, count);
            particles = grown;
        }
        if (!seeded)
        {
            seeded = true;
            random = new SeededRandom(Seed != 0 ? Seed : ParticleSystemWorld.Of(GameObject.World).NextSeed());
        }
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds: ages and moves particles, then emits.</summary>
    internal void Step(float dt, Vector3 gravity)
    {
        if (particles is null || dt <= 0f) return;
        var pull = gravity * GravityModifier * dt;
        if (SimulationSpace == SimulationSpace.Local) pull = Vector3.Transform(pull, Quaternion.Conjugate(Transform.Rotation));
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            Evaluate(ref p);
            i++;
        }
        if (emitting) EmitOver(dt);
    }

    void EmitOver(float dt)
    {
        float emittedFor = dt;
        float start = cycleTime, end = cycleTime + dt;
        while (true)
        {
            float segmentEnd = MathF.Min(end, Duration);
            foreach (var burst in Bursts)
                if (burst.Time >= start && burst.Time < segmentEnd)
                    for (int i = 0; i < burst.Count; i++) Spawn();
            if (end < Duration)
            {
                cycleTime = end;
                break;
            }
            if (!Looping || Duration <= 0f)
            {
                emittedFor -= end - Duration;
                cycleTime = Duration;
                emitting = false;
                break;
            }
            start = 0f;
            end -= Duration;
        }
        rateAccumulator += RateOverTime * (double)MathF.Max(emittedFor, 0f);
        // A little slack keeps 1/60 s steps of a whole rate from losing the last particle to rounding.
        int due = (int)Math.Floor(rateAccumulator + 1e-6);
        rateAccumulator = Math.Max(rateAccumulator - due, 0);
        for (int i = 0; i < due; i++) Spawn();
    }

    void Spawn()
    {
        if (particles is null || count >= particles.Length) return;
        Vector3 position, direction;
        switch (Shape)
        {
            case EmitterShape.Sphere:
                direction = RandomDirection();
                position = direction * Radius * MathF.Cbrt(random.NextFloat());
                break;
            case EmitterShape.Cone:
            {
                float around = random.Range(0f, MathF.Tau);
                float r = Radius * MathF.Sqrt(random.NextFloat());
                position = new Vector3(MathF.Cos(around) * r, MathF.Sin(around) * r, 0f);
                // Uniform over the cap of directions within the cone angle.
                float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathX.Deg2Rad);
                float cos = 1f - random.NextFloat() * (1f - cosMax);
                float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                float spin = random.Range(0f, MathF.Tau);
                direction = new Vector3(MathF.Cos(spin) * sin, MathF.Sin(spin) * sin, cos);
                break;
            }
            default:
                position = Vector3.Zero;
                direction = RandomDirection();
                break;
        }
        float speed = StartSpeed.Pick(ref random);
        var p = new Particle
        {
            Position = position,
            Velocity = direction * speed,
            Lifetime = MathF.Max(StartLifetime.Pick(ref random), 1e-4f),
            StartSize = StartSize.Pick(ref random),
        };
        if (SimulationSpace == SimulationSpace.World)
        {
            var rotation = Transform.Rotation;
            p.Position = Transform.Position + Vector3.Transform(p.Position, rotation);
            p.Velocity = Vector3.Transform(p.Velocity, rotation);
        }
        Evaluate(ref p);
        particles[count++] = p;
    }

    void Evaluate(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.Size = p.StartSize * SizeOverLifetime.Evaluate(t);
        p.Color = StartColor * ColorOverLifetime.Evaluate(t);
    }

    Vector3 RandomDirection()
    {
        float z = random.Range(-1f, 1f);
        float around = random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(around) * r, MathF.Sin(around) * r, z);
    }
}
