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

    /// <summary>
    /// The point the view aims at, in the looked-at object's own axes: above it and ahead of it, so the hero stands
    /// low beside the middle of the view and what it faces stays clear of its head.
    /// </summary>
    public Vector3 Aim = new(0f, 1.4f, 3f);

    /// <summary>How quickly the view closes on its place, per second.</summary>
    public float Damping = 6f;

    protected override void LateUpdate()
    {
        if (!View.IsAlive() || !Follow.IsAlive()) return;
        var wanted = Follow.Position + Vector3.Transform(Offset, Follow.Rotation);
        float t = 1f - MathF.Exp(-Damping * Time.DeltaTime);
        View.Position = Vector3.Lerp(View.Position, wanted, t);
        if (LookAt.IsAlive()) View.LookAt(LookAt.Position + Vector3.Transform(Aim, LookAt.Rotation));
    }
}
