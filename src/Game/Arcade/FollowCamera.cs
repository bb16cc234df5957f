using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Arcade;

/// <summary>
/// A virtual camera: while switched on it places the scene's view (<see cref="View"/>, the main camera) at
/// <see cref="Offset"/> in the frame of <see cref="Follow"/> and turns it towards <see cref="LookAt"/>, eased so
/// the hero's turns do not jerk the view.
/// </summary>
public sealed class FollowCamera : Component
{
    public Transform? Follow;
    public Transform? LookAt;
    public Transform? View;

    /// <summary>Behind, above and beside the followed object, in its own axes.</summary>
    public Vector3 Offset = new(0.9f, 2.1f, -3.4f);

    /// <summary>Height above the looked-at object's origin that the view aims at.</summary>
    public float AimHeight = 1.4f;

    /// <summary>How quickly the view closes on its place, per second.</summary>
    public float Damping = 6f;

    protected override void LateUpdate()
    {
        if (!View.IsAlive() || !Follow.IsAlive()) return;
        var wanted = Follow.Position + Vector3.Transform(Offset, Follow.Rotation);
        float t = 1f - MathF.Exp(-Damping * Time.DeltaTime);
        View.Position = Vector3.Lerp(View.Position, wanted, t);
        if (LookAt.IsAlive()) View.LookAt(LookAt.Position + new Vector3(0f, AimHeight, 0f));
    }
}
