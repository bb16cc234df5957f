/*
 * Creates the template that throws are copied from and runs each copy from start to burst. Start
 * launches the Fuse routine, which waits, damages scenery around the grenade's position at that
 * moment, leaves a separate blast object behind and destroys the grenade. The thrower sets
 * velocity and silent on the copy after creating it.
 */
using System.Collections;
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Kit;

/// <summary>
/// A thrown grenade: a small bouncing body that bursts after <see cref="fuseTime"/> seconds, damaging the
/// breakable scenery within <see cref="radius"/> (less with distance), with a flash of particles and a blast.
/// </summary>
public sealed class KitThrownGrenade : Component
{
    public float fuseTime = 2.5f;
    public float radius = 4f;
    public float damage = 60f;
    /// <summary>
    /// Read only at the burst, so a thrower can still set it after the copy is created.
    /// </summary>
    public bool silent;
    public AudioClip? explosionSound = KitSounds.Explosion;

    static readonly Material Look = new("kit grenade", new Color(0.25f, 0.35f, 0.2f));

    /// <summary>A grenade template built from primitives; copies of it are thrown.</summary>
    public static GameObject CreateTemplate(string name = "Thrown Grenade")
    {
        var grenade = GameObject.CreateTemplate(name);
        grenade.Transform.LocalScale = new Vector3(0.18f);
        grenade.AddComponent<MeshRenderer>().Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        grenade.GetComponent<MeshRenderer>()!.Material = Look;
        grenade.AddComponent<SphereCollider>();
        var body = grenade.AddComponent<Rigidbody>();
        body.Bounciness = 0.3f;
        body.Drag = 0.2f;
        grenade.AddComponent<KitThrownGrenade>();
        return grenade;
    }

    protected override void Start() => StartRoutine(Fuse());

    IEnumerator Fuse()
    {
        yield return new WaitSeconds(fuseTime);
        var centre = Transform.Position;
        foreach (var collider in Physics.OverlapSphere(centre, radius))
        {
            if (collider.GetComponent<KitBreakable>() is not { } breakable) continue;
            float distance = Vector3.Distance(collider.Transform.Position, centre);
            // Damage falls linearly from the centre, measured to the collider's transform position
            // rather than its nearest surface. With damage 60 and radius 4, a distance of 1 gives
            // 45 and a distance of 3 gives 15; an object that overlaps the sphere but has its
            // position beyond the radius takes 0.
            breakable.ApplyDamage(damage * MathX.Clamp01(1f - distance / radius));
        }
        // The flash needs its own object because the grenade is destroyed below; the one second
        // before the blast goes outlasts the 0.5 second particles.
        var blast = new GameObject("Grenade Blast");
        blast.Transform.Position = centre;
        var flash = blast.AddComponent<ParticleEmitter>();
        flash.Looping = false;
        flash.PlayOnAwake = false;
        flash.StartLifetime = 0.5f;
        flash.StartSpeed = 6f;
        flash.StartSize = 0.5f;
        flash.StartColor = new Color(1f, 0.6f, 0.1f);
        flash.Shape = EmitterShape.Sphere;
        flash.Emit(40);
        if (!silent && explosionSound is not null) AudioSource.PlayClipAtPoint(explosionSound, centre);
        Destroy(blast, 1f);
        Destroy(GameObject);
    }
}
