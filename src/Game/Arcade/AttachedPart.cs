using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// An outfit part that must stay a direct child of its opponent (the dresser switches parts by child number) yet
/// move with a joint of the figure: after the animation it takes the joint's place and turn, plus its offset.
/// </summary>
public sealed class AttachedPart : Component
{
    public Transform? joint;
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (!joint.IsAlive()) return;
        Transform.Rotation = joint.Rotation;
        Transform.Position = joint.Position + Vector3.Transform(offset, joint.Rotation);
    }
}
