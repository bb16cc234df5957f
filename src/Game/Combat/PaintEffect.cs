using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Splashes paint particles on scenery where a pellet without a target landed: <see cref="paintwithParticles"/>
/// finds the surface along the effect's own forward axis (it sits on the hero's aim), averages that surface's
/// normal with what a thin sphere cast along the pointer's screen ray meets, and creates a copy of
/// <see cref="ImpactParticles"/> there, its up axis along that normal and its particles in the pellet's colour.
/// Reach it through <see cref="instance"/>.
/// </summary>
public sealed class PaintEffect : Component
{
    public const float SurfaceReach = 1500f;
    public const float ProbeRadius = 0.25f;
    public const float ProbeBeyond = 2f;

    /// <summary>The effect created last; absent once destroyed.</summary>
    public static PaintEffect? instance => Live<PaintEffect>.Current;

    public GameObject? ImpactParticles;

    readonly RaycastHit[] probeHits = new RaycastHit[32];
    PelletPool? splashes;

    protected override void Awake() => Live<PaintEffect>.Current = this;

    public void paintwithParticles(Color paint)
    {
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var screenRay = camera.ScreenPointToRay(Input.MousePosition);

        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var surface, SurfaceReach)) return;
        var struck = surface.Collider.GameObject;
        if (struck.CompareTag(Painter.FleshTag) || struck.CompareTag(ProjectileMoveScript.BodyTag)) return;

        var point = surface.Point;
        float distance = Vector3.Distance(camera.Transform.Position, point);
        int count = Physics.SphereCastNonAlloc(screenRay.Origin, ProbeRadius, screenRay.Direction, probeHits, distance + ProbeBeyond);
        var normal = surface.Normal;
        for (int i = 0; i < count; i++) normal += probeHits[i].Normal;
        normal /= count + 1;

        if (!ImpactParticles.IsAlive()) return;
        if (splashes?.Template != ImpactParticles) splashes = new PelletPool(ImpactParticles);
        var splash = splashes.Take(point, SurfaceRotation.UpAlong(normal));
        foreach (var emitter in splash.GetComponentsInChildren<ParticleEmitter>()) emitter.StartColor = paint;
    }
}
