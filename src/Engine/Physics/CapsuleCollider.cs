using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A capsule around <see cref="Center"/>: <see cref="Height"/> end to end along the local axis
/// <see cref="Direction"/> (0 X, 1 Y, 2 Z), <see cref="Radius"/> wide. The height scales with that axis of the
/// lossy scale, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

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

    public int Direction
    {
        get => direction;
        set
        {
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Direction is 0 (X), 1 (Y) or 2 (Z).");
            direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape() => Build(Transform, center, radius, height, direction);

    internal static WorldShape Build(Transform t, Vector3 center, float radius, float height, int axis)
    {
        var scale = Vector3.Abs(t.LossyScale);
        float axisScale = axis switch { 0 => scale.X, 1 => scale.Y, _ => scale.Z };
        float sideScale = axis switch { 0 => MathF.Max(scale.Y, scale.Z), 1 => MathF.Max(scale.X, scale.Z), _ => MathF.Max(scale.X, scale.Y) };
        float r = radius * sideScale;
        float halfSegment = MathF.Max(0f, height * axisScale * 0.5f - r);
        var localAxis = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var worldAxis = Vector3.Transform(localAxis, t.Rotation);
        var c = t.TransformPoint(center);
        return WorldShape.Capsule(c - worldAxis * halfSegment, c + worldAxis * halfSegment, r);
    }
}
