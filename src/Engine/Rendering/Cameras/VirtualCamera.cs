using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A camera placement that a <see cref="CameraBrain"/> puts its real camera on while this is the live
/// virtual camera of highest <see cref="Priority"/> (ties: the one enabled last). It follows a target at an
/// offset and turns to look at another (either may be missing: then its own transform holds), easing
/// towards them with the dampings (seconds; 0 snaps). While live, it moves its own transform too.
/// </summary>
public sealed class VirtualCamera : Component
{
    bool stateValid;
    int updatedFrame = -1;

    public int Priority { get; set; } = 10;
    public Transform? Follow { get; set; }
    public Vector3 FollowOffset { get; set; } = new(0f, 2f, -5f);
    public FollowSpace OffsetSpace { get; set; } = FollowSpace.TargetYaw;
    public Transform? LookAt { get; set; }

    /// <summary>Added to the look-at target's position (in world axes), e.g. to aim at a head, not the feet.</summary>
    public Vector3 LookAtOffset { get; set; }

    /// <summary>Time constant in seconds of the position easing; 0 follows exactly.</summary>
    public float PositionDamping { get; set; }

    /// <summary>Time constant in seconds of the rotation easing; 0 turns at once.</summary>
    public float RotationDamping { get; set; }

    public float FieldOfView { get; set; } = 60f;

    internal int ActivationOrder { get; private set; }

    /// <summary>Where this camera currently puts the real camera.</summary>
    public Vector3 StatePosition { get; private set; }
    public Quaternion StateRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Makes the next update jump straight to the targets instead of easing from the last placement.</summary>
    public void Snap() => stateValid = false;

    internal void UpdateState(float dt, int frame)
    {
        if (updatedFrame == frame) return;
        updatedFrame = frame;
        var position = DesiredPosition();
        bool snap = !stateValid;
        if (!snap) position = Vector3.Lerp(StatePosition, position, Ease(PositionDamping, dt));
        var rotation = DesiredRotation(position);
        if (!snap) rotation = Quaternion.Slerp(StateRotation, rotation, Ease(RotationDamping, dt));
        StatePosition = position;
        StateRotation = Quaternion.Normalize(rotation);
        stateValid = true;
        Transform.SetPositionAndRotation(StatePosition, StateRotation);
    }

    static float Ease(float damping, float dt) => damping <= 0f ? 1f : 1f - MathF.Exp(-dt / damping);

    Vector3 DesiredPosition()
    {
        if (!Follow.IsAlive()) return Transform.Position;
        var offset = OffsetSpace switch
        {
            FollowSpace.Target => Vector3.Transform(FollowOffset, Follow.Rotation),
            FollowSpace.TargetYaw => Vector3.Transform(FollowOffset, Heading(Follow.Forward)),
            _ => FollowOffset,
        };
        return Follow.Position + offset;
    }

    Quaternion DesiredRotation(Vector3 from)
    {
        if (!LookAt.IsAlive()) return Transform.Rotation;
        var direction = LookAt.Position + LookAtOffset - from;
        return direction.LengthSquared() > 1e-10f ? MathX.LookRotation(direction) : Transform.Rotation;
    }

    static Quaternion Heading(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-10f ? MathX.LookRotation(flat) : Quaternion.Identity;
    }

    protected internal override void OnEnable()
    {
        var system = CameraBrainSystem.Of(GameObject.World);
        ActivationOrder = system.NextActivation();
        stateValid = false;
        system.virtualCameras.Add(this);
    }

    protected internal override void OnDisable() => CameraBrainSystem.Of(GameObject.World).virtualCameras.Remove(this);
}
