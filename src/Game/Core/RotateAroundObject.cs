using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>Camera and prop aid: looks at <see cref="target"/> (plus <see cref="offset"/>) and circles it about the up axis at <see cref="speed"/> degrees a second.</summary>
public sealed class RotateAroundObject : Component
{
    public GameObject? target;
    public float speed = 30f;
    public Vector3 offset;

    protected override void Update()
    {
        if (!target.IsAlive()) return;
        var centre = target.Transform.Position;
        Transform.LookAt(centre + offset);
        Transform.RotateAround(centre, Vector3.UnitY, speed * Time.DeltaTime);
    }
}
