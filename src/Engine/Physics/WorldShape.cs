/*
 * Builds world-space shapes through one factory per kind, each of which also computes the
 * axis-aligned bounds up front. Kind decides which fields carry the size: HalfExtents with
 * Rotation for a box, A, B and Radius for the round kinds. The fields are public and nothing
 * recomputes Bounds when one changes, so move a shape through Translated, which keeps centre,
 * segment and bounds in step.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A collider's shape resolved into world space: an oriented box, a sphere, or a capsule (a segment with a
/// radius). Spheres are capsules whose segment has no length, which lets sweeps treat both alike.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Quaternion InverseRotation;
    public Vector3 HalfExtents;
    public Vector3 A, B;
    public float Radius;
    public Bounds Bounds;

    /// <summary>
    /// Expects a unit quaternion, since the conjugate equals the inverse only then. Radius stays 0,
    /// and A and B collapse onto the centre.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            InverseRotation = Quaternion.Conjugate(rotation),
            HalfExtents = halfExtents,
            A = center,
            B = center,
        };
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Each world axis sums the absolute reach of the three rotated box axes, whose directions
        // are the matrix rows. Half extents (2, 1, 1) turned 90 degrees about Z give (1, 2, 1).
        var extents = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        shape.Bounds = Bounds.FromCenterExtents(center, extents);
        return shape;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Rotation = Quaternion.Identity,
        InverseRotation = Quaternion.Identity,
        A = center,
        B = center,
        Radius = radius,
        Bounds = Bounds.FromCenterExtents(center, new Vector3(radius)),
    };

    /// <summary>
    /// Rotation stays identity because the segment from A to B already holds the orientation.
    /// </summary>
    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (a + b) * 0.5f,
        Rotation = Quaternion.Identity,
        InverseRotation = Quaternion.Identity,
        A = a,
        B = b,
        Radius = radius,
        Bounds = new Bounds(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)),
    };

    public readonly WorldShape Translated(Vector3 offset)
    {
        // Copies the struct, so the shape it is called on stays unchanged; rotation, half extents
        // and radius carry over as they are.
        var moved = this;
        moved.Center += offset;
        moved.A += offset;
        moved.B += offset;
        moved.Bounds = new Bounds(Bounds.Min + offset, Bounds.Max + offset);
        return moved;
    }

    /// <summary>Radius of a sphere around the centre that holds the whole shape.</summary>
    public readonly float BoundingRadius => Kind switch
    {
        ShapeKind.Box => HalfExtents.Length(),
        ShapeKind.Sphere => Radius,
        _ => Vector3.Distance(A, B) * 0.5f + Radius,
    };
}
