using Chromabrawl.Engine;

namespace Chromabrawl.Game.Content.Guns;

/// <summary>
/// The kit's impact effect of the hero's shots, a template for <see cref="Kit.KitGun.impactEffect"/>: a puff of
/// dust and a few sparks thrown off the struck surface (the gun turns the effect's +Z onto the hit's normal).
/// It marks where the camera ray landed; the paint is the pellet's.
/// </summary>
public static class ShotImpact
{
    public const string Name = "Shot Impact";

    public static GameObject CreateTemplate()
    {
        var root = GameObject.CreateTemplate(Name);

        var dust = root.AddComponent<ParticleEmitter>();
        OneBurst(dust, count: 10);
        dust.ConeAngle = 55f;
        dust.Radius = 0.05f;
        dust.StartLifetime = new FloatRange(0.35f, 0.6f);
        dust.StartSpeed = new FloatRange(0.6f, 1.6f);
        dust.StartSize = new FloatRange(0.14f, 0.3f);
        dust.StartColor = new Color(0.92f, 0.9f, 0.85f, 0.9f);
        dust.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        dust.SizeOverLifetime = Curve.Linear(0.6f, 1.4f);
        dust.GravityModifier = -0.05f;

        var sparks = new GameObject("Sparks", root.Transform).AddComponent<ParticleEmitter>();
        OneBurst(sparks, count: 6);
        sparks.ConeAngle = 40f;
        sparks.Radius = 0.02f;
        sparks.StartLifetime = new FloatRange(0.15f, 0.3f);
        sparks.StartSpeed = new FloatRange(3f, 6f);
        sparks.StartSize = new FloatRange(0.04f, 0.08f);
        sparks.StartColor = new Color(1f, 0.85f, 0.4f);
        sparks.GravityModifier = 1f;
        return root;
    }

    static void OneBurst(ParticleEmitter emitter, int count)
    {
        emitter.Looping = false;
        emitter.Duration = 0.5f;
        emitter.RateOverTime = 0f;
        emitter.Bursts = [new ParticleBurst(0f, count)];
        emitter.Shape = EmitterShape.Cone;
        emitter.SimulationSpace = SimulationSpace.World;
        emitter.MaxParticles = count;
    }
}
