using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>Where a ray met a renderer's mesh, in world space.</summary>
public struct MeshHit
{
    public MeshRenderer Renderer;
    public Vector3 Point;

    /// <summary>The vertex normals interpolated at the hit, in world space, unit length.</summary>
    public Vector3 Normal;

    /// <summary>The triangle's own normal in world space, unit length.</summary>
    public Vector3 FaceNormal;

    public float Distance;
    public int TriangleIndex;

    /// <summary>Weights of the triangle's three corners at the hit (they add up to 1).</summary>
    public Vector3 Barycentric;

    /// <summary>The mesh's texture coordinate at the hit.</summary>
    public Vector2 TextureCoord;

    /// <summary>The paint layer's texture coordinate at the hit.</summary>
    public Vector2 PaintTextureCoord;
}
