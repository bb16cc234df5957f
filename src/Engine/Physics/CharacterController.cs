using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/> against solid colliders: it slides along walls, climbs
/// ledges up to <see cref="StepOffset"/> high and slopes up to <see cref="SlopeLimit"/> degrees, and keeps
/// <see cref="SkinWidth"/> of air between itself and what it touches. It pushes nothing and has no gravity:
/// the caller adds gravity to the motion. As a collider it is solid to casts and bodies, and it counts as a
/// moving side for trigger contacts. Colliders on its own object and below are not collided with.
/// </summary>
public sealed class CharacterController : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); ShapeChanged(); }
    }

    public float SlopeLimit { get; set; } = 45f;
    public float StepOffset { get; set; } = 0.3f;
    public float SkinWidth { get; set; } = 0.08f;
    public float MinMoveDistance { get; set; } = 0.001f;

    public bool IsGrounded { get; private set; }
    public CollisionFlags Flags { get; private set; }

    /// <summary>Velocity of the last move (its displacement over the frame or fixed step it ran in).</summary>
    public Vector3 Velocity { get; private set; }

    Vector3 TryMove(Vector3 start, Vector3 sideways, float vertical, float lift, out CollisionFlags flags, out bool landed)
    {
        flags = CollisionFlags.None;
        var position = start + new Vector3(0f, lift, 0f);
        position = physics!.SlideCharacter(this, position, sideways, horizontal: true, ref flags, out _);
        return physics.SlideCharacter(this, position, new Vector3(0f, vertical - lift, 0f), horizontal: false, ref flags, out landed);
    }

    internal override WorldShape ComputeShape() => CapsuleCollider.Build(Transform, center, radius, height, 1);

    /// <summary>
    /// Moves by <paramref name="motion"/>: up by the step offset (when grounded and moving sideways), sideways
    /// with sliding, then down by the lift plus any downward motion. Returns where it touched.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (physics is null || motion.Length() < MinMoveDistance) return CollisionFlags.None;
        physics.PrepareQuery();
        var t = Transform;
        var start = t.Position;
        var sideways = new Vector3(motion.X, 0f, motion.Z);
        float lift = 0f;
        if (IsGrounded && StepOffset > 0f && sideways.LengthSquared() > 1e-10f)
            lift = physics.FreeDistance(this, Vector3.UnitY, StepOffset);
        var position = TryMove(start, sideways, motion.Y, lift, out var flags, out bool landed);
        // A step is taken only onto walkable ground; otherwise the lift would ratchet the capsule up edges.
        if (lift > 0f && !landed) position = TryMove(start, sideways, motion.Y, 0f, out flags, out _);
        t.Position = position;
        physics.SyncCollider(this);
        float dt = GameObject.World.Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }
}
