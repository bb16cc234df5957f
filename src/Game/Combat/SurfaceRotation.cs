using System.Numerics;

namespace Chromabrawl.Game.Combat;

/// <summary>Turns effects onto surfaces: the shortest rotation that carries the up axis onto a surface normal.</summary>
public static class SurfaceRotation
{
    public static Quaternion UpAlong(Vector3 normal)
    {
        float length = normal.Length();
        if (!(length > 1e-6f)) return Quaternion.Identity;
        var n = normal / length;
        float cos = n.Y;
        if (cos > 0.999999f) return Quaternion.Identity;
        if (cos < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // Half-angle form: axis up x n, scalar 1 + cos, then normalised.
        var axis = Vector3.Cross(Vector3.UnitY, n);
        return Quaternion.Normalize(new Quaternion(axis.X, axis.Y, axis.Z, 1f + cos));
    }
}
