using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Steps the world's effects once a frame after LateUpdate (so they see where everything ended up):
/// particle emitters age, move and emit on scaled time; trails record where their objects went. Also
/// lists the billboards for drawing. Holds nothing per frame: particle arrays belong to their emitters.
/// </summary>
public sealed class ParticleSystemWorld : WorldSystem
{
    internal readonly List<ParticleEmitter> emitters = [];
    internal readonly List<TrailRenderer> trails = [];
    internal readonly List<Billboard> billboards = [];
    uint seeds;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;
    public IReadOnlyList<TrailRenderer> Trails => trails;
    public IReadOnlyList<Billboard> Billboards => billboards;

    /// <summary>Acceleration that <see cref="ParticleEmitter.GravityModifier"/> scales, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public static ParticleSystemWorld Of(World world) => world.GetOrAddSystem<ParticleSystemWorld>();

    internal uint NextSeed() => SeededRandom.Hash(++seeds);

    protected internal override void AfterLateUpdate()
    {
        float dt = World.Time.DeltaTime;
        float now = World.Time.Time;
        for (int i = 0; i < emitters.Count; i++) emitters[i].Step(dt, Gravity);
        for (int i = 0; i < trails.Count; i++) trails[i].Record(now);
    }
}
