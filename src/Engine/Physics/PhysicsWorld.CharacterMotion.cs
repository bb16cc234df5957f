using System.Numerics;

namespace Chromabrawl.Engine;

// Character controllers: collide-and-slide of a capsule against the world.
public sealed partial class PhysicsWorld
{
    /// <summary>Moves a character's capsule with collide-and-slide; returns the position reached.</summary>
    internal Vector3 SlideCharacter(CharacterController controller, Vector3 position, Vector3 motion, bool horizontal, ref CollisionFlags flags, out bool landed)
    {
        landed = false;
        float skin = controller.SkinWidth;
        float cosSlope = MathF.Cos(controller.SlopeLimit * MathX.Deg2Rad);
        var baseShape = controller.shape;
        var basePosition = controller.Transform.Position;
        for (int iteration = 0; iteration < MaxSlideIterations; iteration++)
        {
            float length = motion.Length();
            if (length < 1e-5f) break;
            var direction = motion / length;
            var shape = baseShape.Translated(position - basePosition);
            var hit = default(SweepHit);
            if (!Sweep(controller, shape, null, direction, length + skin, ref hit))
            {
                position += motion;
                break;
            }
            float advance = MathF.Max(0f, hit.Distance - skin);
            position += direction * advance;
            flags |= FlagFor(shape, hit.Point, hit.Normal);
            var rest = motion - direction * advance;
            var normal = hit.Normal;
            bool walkable = normal.Y >= cosSlope;
            if (!horizontal && walkable)
            {
                landed = true;
                break;
            }
            if (horizontal && !walkable)
            {
                // Walls and steep slopes are not climbed: slide as if the surface were vertical.
                var flat = new Vector3(normal.X, 0f, normal.Z);
                normal = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : normal;
            }
            float into = Vector3.Dot(rest, normal);
            if (into < 0f) rest -= normal * into;
            motion = rest;
        }
        return position;
    }

    /// <summary>How far a character's capsule can rise before its head meets something.</summary>
    internal float FreeDistance(CharacterController controller, Vector3 direction, float distance)
    {
        var hit = default(SweepHit);
        if (!Sweep(controller, controller.shape, null, direction, distance + controller.SkinWidth, ref hit)) return distance;
        return MathF.Max(0f, hit.Distance - controller.SkinWidth);
    }

    /// <summary>Below and Above need a contact on the end caps facing up or down; everything else touches the sides.</summary>
    static CollisionFlags FlagFor(in WorldShape capsule, Vector3 point, Vector3 normal)
    {
        float low = MathF.Min(capsule.A.Y, capsule.B.Y), high = MathF.Max(capsule.A.Y, capsule.B.Y);
        if (normal.Y > 1e-3f && point.Y <= low + 1e-3f) return CollisionFlags.Below;
        if (normal.Y < -1e-3f && point.Y >= high - 1e-3f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }
}
