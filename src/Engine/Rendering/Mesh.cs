using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>The primitive shapes the engine builds meshes for.</summary>
public enum PrimitiveShape { Cube, Sphere, Capsule, Cylinder, Plane, Quad }

/// <summary>
/// Triangle geometry held on the CPU: positions, normals, texture coordinates and indices. Triangles are
/// wound so that (b - a) x (c - a) points out of the front face. The primitives match the usual sizes:
/// a unit cube, a sphere of diameter 1, capsule and cylinder 2 high and 1 wide, a 10 x 10 plane facing up,
/// a unit quad facing -Z. Meshes are shared; a renderer never edits its mesh.
/// <see cref="PaintUvs"/> address the paint layer: unlike <see cref="Uvs"/> (which may repeat the texture on
/// every face, as the cube's do) no two triangles share paint texture space, so a stamp on one face stays there.
/// </summary>
public sealed class Mesh
{
    static readonly Dictionary<PrimitiveShape, Mesh> Primitives = [];

    MeshBvh? bvh;

    /// <param name="paintUvs">Texture coordinates of the paint layer; null uses <paramref name="uvs"/>.</param>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Vector2[]? paintUvs = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (paintUvs is not null && paintUvs.Length != positions.Length))
            throw new ArgumentException($"Mesh {name}: positions, normals and uvs must have the same length.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh {name}: index count must be a multiple of 3.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        PaintUvs = paintUvs ?? uvs;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = positions.Length > 0 ? min : Vector3.Zero;
        BoundsMax = positions.Length > 0 ? max : Vector3.Zero;
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }

    /// <summary>Where each vertex lies in the paint layer (the same array as <see cref="Uvs"/> when they agree).</summary>
    public Vector2[] PaintUvs { get; }
    public int[] Indices { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public int TriangleCount => Indices.Length / 3;
    public PrimitiveShape? Shape { get; private init; }

    /// <summary>The bounding volume hierarchy of the triangles, built on first use.</summary>
    internal MeshBvh Bvh => Volatile.Read(ref bvh) ?? BuildBvh();

    MeshBvh BuildBvh()
    {
        var built = new MeshBvh(this);
        return Interlocked.CompareExchange(ref bvh, built, null) ?? built;
    }

    /// <summary>The shared mesh of a primitive shape.</summary>
    public static Mesh Primitive(PrimitiveShape shape)
    {
        lock (Primitives)
        {
            if (!Primitives.TryGetValue(shape, out var mesh))
                Primitives[shape] = mesh = Build(shape);
            return mesh;
        }
    }

    static Mesh Build(PrimitiveShape shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case PrimitiveShape.Cube: b.AddBox(Vector3.One); break;
            case PrimitiveShape.Plane: b.AddGrid(10f, 10); break;
            case PrimitiveShape.Quad: b.AddQuad(); break;
            case PrimitiveShape.Sphere: b.AddLathe(0.5f, 0f, 0f, 24, 16); break;
            case PrimitiveShape.Capsule: b.AddLathe(0.5f, 0.5f, 0.5f, 24, 8); break;
            case PrimitiveShape.Cylinder: b.AddCylinder(0.5f, 1f, 24); break;
        }
        var mesh = b.ToMesh(shape.ToString());
        return new Mesh(mesh.Name, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Indices, mesh.PaintUvs) { Shape = shape };
    }
}
