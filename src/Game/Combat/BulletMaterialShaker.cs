using Chromabrawl.Engine;

namespace Chromabrawl.Game.Combat;

/// <summary>
/// Gives a pellet its paint as it is created: a particle pellet (one with an emitter) takes the second of
/// <see cref="bulletMatrialss"/>, any other pellet a random one of them but the last for its mesh. Its trail
/// (<see cref="particleTrail"/>) and the splat it leaves follow the same paint, so a pellet never leaves a mark
/// of another colour than its own.
/// </summary>
public sealed class BulletMaterialShaker : Component
{
    public Material[] bulletMatrialss = [];
    public TrailRenderer? particleTrail;
    public Material?[] temp = new Material?[1];

    protected override void Awake()
    {
        if (bulletMatrialss.Length == 0) return;
        var emitter = GetComponent<ParticleEmitter>();
        // Every entry but the last for a mesh; a single entry is the only one there is.
        var paint = emitter is not null
            ? bulletMatrialss[Math.Min(1, bulletMatrialss.Length - 1)]
            : bulletMatrialss[Platform.Of(GameObject.World).Random.Next(Math.Max(1, bulletMatrialss.Length - 1))];
        temp[0] = paint;
        if (emitter is not null) emitter.StartColor = paint.Color;
        else if (GetComponent<MeshRenderer>() is { } mesh) mesh.Material = paint;
        if (particleTrail is not null)
        {
            particleTrail.StartColor = paint.Color;
            particleTrail.EndColor = paint.Color.WithAlpha(0f);
        }
        if (GetComponent<ProjectileMoveScript>() is { } flight) flight.paintColor = paint.Color;
    }
}
