using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A light body for the colliders on its object and below. Dynamic bodies gain gravity, forces and drag each
/// fixed step (right after FixedUpdate) and move by a swept test of their colliders, so fast bodies stop at what
/// they meet instead of passing through it: spheres and capsules sweep exactly, boxes as their bounding
/// sphere. On contact a body stops, slides along the surface or bounces by <see cref="Bounciness"/> (above a
/// small speed); two dynamic bodies exchange momentum by their masses. Rotation is integrated but not swept.
/// Kinematic bodies move only where <see cref="MovePosition"/> and <see cref="MoveRotation"/> send them and
/// push nothing. <see cref="Position"/> and <see cref="Rotation"/> teleport; use MovePosition to move a
/// dynamic body without tunnelling (the move is applied, swept, at the end of the current fixed step).
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    internal int slot = -1;
    internal PhysicsWorld? physics;
    internal readonly List<Collider> colliders = [];
    internal Vector3 force, acceleration, torque;
    internal bool hasMovePosition, hasMoveRotation;
    internal Vector3 movePosition;
    internal Quaternion moveRotation = Quaternion.Identity;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be above 0.");
            mass = value;
        }
    }

    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public bool DetectCollisions { get; set; } = true;
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>0 stops dead on contact, 1 keeps all its speed away from the surface.</summary>
    public float Bounciness { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            hasMovePosition = false;
            physics?.SyncBody(this);
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            hasMoveRotation = false;
            physics?.SyncBody(this);
        }
    }

    /// <summary>Moves the body to a position at the end of the fixed step (swept for a dynamic body).</summary>
    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        hasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = Quaternion.Normalize(rotation);
        hasMoveRotation = true;
    }

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: force += value; break;
            case ForceMode.Acceleration: acceleration += value; break;
            case ForceMode.Impulse: Velocity += value / mass; break;
            case ForceMode.VelocityChange: Velocity += value; break;
        }
    }

    /// <summary>Turns the body; a unit sphere-like inertia (the mass) stands in for a real tensor.</summary>
    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: torque += value / mass; break;
            case ForceMode.Acceleration: torque += value; break;
            case ForceMode.Impulse: AngularVelocity += value / mass; break;
            case ForceMode.VelocityChange: AngularVelocity += value; break;
        }
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(GameObject.World).Register(this);
    protected internal override void OnDisable() => physics?.Unregister(this);
}
