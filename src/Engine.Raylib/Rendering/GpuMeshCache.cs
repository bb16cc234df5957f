using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Our meshes on the GPU: each <see cref="Mesh"/> is uploaded the first time it is drawn and kept by
/// reference (meshes never change after they are built). Texture coordinates go in raylib's first channel,
/// paint coordinates (<see cref="Mesh.PaintUvs"/>) in its second. Entries not drawn for a while are unloaded by
/// <see cref="Sweep"/>, so meshes of finished levels do not pile up in video memory.
/// </summary>
sealed class GpuMeshCache : IDisposable
{
    sealed class Entry
    {
        public Rl.Mesh Gpu;
        public bool FlatFaces;
        public int LastUsed;
    }

    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> expired = [];

    public int Count => entries.Count;

    public Rl.Mesh Get(Mesh mesh, int frame) => Entered(mesh, frame).Gpu;

    /// <summary>The mesh on the GPU and whether its faces are flat (see <see cref="HasFlatFaces"/>).</summary>
    public (Rl.Mesh Gpu, bool FlatFaces) GetWithShape(Mesh mesh, int frame)
    {
        var entry = Entered(mesh, frame);
        return (entry.Gpu, entry.FlatFaces);
    }

    /// <summary>
    /// Whether every triangle's three vertex normals are the same (boxes, planes): such a mesh's light is the same
    /// across each face, so it can be worked out once per vertex instead of per pixel.
    /// </summary>
    internal static bool HasFlatFaces(Mesh mesh)
    {
        var indices = mesh.Indices;
        var normals = mesh.Normals;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var n = normals[indices[i]];
            if (normals[indices[i + 1]] != n || normals[indices[i + 2]] != n) return false;
        }
        return true;
    }

    Entry Entered(Mesh mesh, int frame)
    {
        if (!entries.TryGetValue(mesh, out var entry))
            entries[mesh] = entry = new Entry { Gpu = Upload(mesh), FlatFaces = HasFlatFaces(mesh) };
        entry.LastUsed = frame;
        return entry;
    }

    public void Sweep(int frame, int maxIdleFrames)
    {
        foreach (var (mesh, entry) in entries)
            if (frame - entry.LastUsed > maxIdleFrames) expired.Add(mesh);
        foreach (var mesh in expired)
        {
            UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadMesh(entry.Gpu);
        entries.Clear();
    }

    // raylib indexes with 16 bits; a bigger mesh goes up as a plain triangle list.
    static unsafe Rl.Mesh Upload(Mesh mesh)
    {
        bool indexed = mesh.Positions.Length <= ushort.MaxValue + 1;
        int vertexCount = indexed ? mesh.Positions.Length : mesh.Indices.Length;
        var gpu = new Rl.Mesh(vertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocTexCoords2();
        var positions = gpu.VerticesAs<System.Numerics.Vector3>();
        var normals = gpu.NormalsAs<System.Numerics.Vector3>();
        var uvs = gpu.TexCoordsAs<System.Numerics.Vector2>();
        var paintUvs = gpu.TexCoords2As<System.Numerics.Vector2>();
        if (indexed)
        {
            mesh.Positions.CopyTo(positions);
            mesh.Normals.CopyTo(normals);
            mesh.Uvs.CopyTo(uvs);
            mesh.PaintUvs.CopyTo(paintUvs);
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        }
        else
        {
            for (int i = 0; i < mesh.Indices.Length; i++)
            {
                int v = mesh.Indices[i];
                positions[i] = mesh.Positions[v];
                normals[i] = mesh.Normals[v];
                uvs[i] = mesh.Uvs[v];
                paintUvs[i] = mesh.PaintUvs[v];
            }
        }
        UploadMesh(ref gpu, false);
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    // The GPU holds the vertices now. The indices stay: DrawMesh draws indexed only while they are set.
    // UnloadMesh tolerates the null pointers left behind.
    static unsafe void FreeCpuCopy(ref Rl.Mesh gpu)
    {
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.TexCoords);
        MemFree(gpu.TexCoords2);
        gpu.Vertices = gpu.Normals = gpu.TexCoords = gpu.TexCoords2 = null;
    }
}
