using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Casts rays against the triangles a <see cref="MeshRenderer"/> draws (front faces only), through the
/// mesh's bounding volume hierarchy. The ray is taken into the renderer's local space, so any scale,
/// rotation or mirroring of the object works; distances stay in world units.
/// </summary>
public static class MeshRaycast
{
    public static bool Raycast(MeshRenderer renderer, Ray ray, float maxDistance, out MeshHit hit)
    {
        hit = default;
        var mesh = renderer.Mesh;
        if (mesh.TriangleCount == 0) return false;
        var toWorld = renderer.Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        // With an unnormalised local direction the ray parameter is the same in both spaces: world distance.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!mesh.Bvh.Raycast(origin, direction, maxDistance, out int triangle, out float t, out float u, out float v)) return false;

        int i0 = mesh.Indices[triangle * 3], i1 = mesh.Indices[triangle * 3 + 1], i2 = mesh.Indices[triangle * 3 + 2];
        float w = 1f - u - v;
        var normalMatrix = Matrix4x4.Transpose(toLocal);
        var a = mesh.Positions[i0];
        var face = Vector3.Cross(mesh.Positions[i1] - a, mesh.Positions[i2] - a);
        var smooth = mesh.Normals[i0] * w + mesh.Normals[i1] * u + mesh.Normals[i2] * v;
        hit = new MeshHit
        {
            Renderer = renderer,
            Point = ray.GetPoint(t),
            Distance = t,
            TriangleIndex = triangle,
            Barycentric = new Vector3(w, u, v),
            FaceNormal = SafeNormalize(Vector3.TransformNormal(face, normalMatrix)),
            Normal = SafeNormalize(Vector3.TransformNormal(smooth, normalMatrix)),
            TextureCoord = mesh.Uvs[i0] * w + mesh.Uvs[i1] * u + mesh.Uvs[i2] * v,
            PaintTextureCoord = mesh.PaintUvs[i0] * w + mesh.PaintUvs[i1] * u + mesh.PaintUvs[i2] * v,
        };
        return true;
    }

    static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
