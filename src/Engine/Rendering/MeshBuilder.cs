using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// Builds meshes from simple pieces; triangles are turned to face along their vertex normals. Pieces whose
/// texture coordinates repeat (box faces, cylinder caps) also lay out paint coordinates in an atlas, so each
/// face owns its own part of a paint layer; a small gutter between parts keeps smooth sampling from bleeding.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector2> paintUvs = [];
    readonly List<int> indices = [];
    bool distinctPaintUvs;

    /// <summary>Share of a paint atlas cell left empty on each side.</summary>
    const float AtlasGutter = 0.02f;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, uv);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Vector2 paintUv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        paintUvs.Add(paintUv);
        if (paintUv != uv) distinctPaintUvs = true;
        return positions.Count - 1;
    }

    // Maps 0..1 coordinates into one cell of a paint atlas of the given columns and rows, inside its gutter.
    static Vector2 AtlasCell(Vector2 uv, int column, int row, int columns, int rows)
    {
        float w = 1f / columns, h = 1f / rows;
        float gw = w * AtlasGutter, gh = h * AtlasGutter;
        return new Vector2(column * w + gw + uv.X * (w - 2f * gw), row * h + gh + uv.Y * (h - 2f * gh));
    }

    /// <summary>Adds a triangle, swapping two corners if needed so its front faces along its normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(facing, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// A box centred on the origin; each face maps the whole texture, and takes one cell of a 3 x 2 paint
    /// atlas (faces +X, -X, +Y on the top row, -Y, +Z, -Z below).
    /// </summary>
    public void AddBox(Vector3 size)
    {
        var h = size / 2f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int face = 0; face < axes.Length; face++)
        {
            var n = axes[face];
            int column = face % 3, row = face / 3;
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var centre = n * h;
            var hu = u * h;
            var hv = v * h;
            int i0 = AddVertex(centre - hu - hv, n, new Vector2(0, 1), AtlasCell(new Vector2(0, 1), column, row, 3, 2));
            int i1 = AddVertex(centre + hu - hv, n, new Vector2(1, 1), AtlasCell(new Vector2(1, 1), column, row, 3, 2));
            int i2 = AddVertex(centre + hu + hv, n, new Vector2(1, 0), AtlasCell(new Vector2(1, 0), column, row, 3, 2));
            int i3 = AddVertex(centre - hu + hv, n, new Vector2(0, 0), AtlasCell(new Vector2(0, 0), column, row, 3, 2));
            AddQuad(i0, i1, i2, i3);
        }
    }

    /// <summary>A square grid on the XZ plane facing up.</summary>
    public void AddGrid(float size, int segments)
    {
        int start = positions.Count;
        for (int z = 0; z <= segments; z++)
            for (int x = 0; x <= segments; x++)
            {
                float fx = x / (float)segments, fz = z / (float)segments;
                AddVertex(new Vector3((fx - 0.5f) * size, 0f, (fz - 0.5f) * size), Vector3.UnitY, new Vector2(fx, 1f - fz));
            }
        int row = segments + 1;
        for (int z = 0; z < segments; z++)
            for (int x = 0; x < segments; x++)
            {
                int i = start + z * row + x;
                AddQuad(i, i + 1, i + row + 1, i + row);
            }
    }

    /// <summary>A unit quad on the XY plane facing -Z.</summary>
    public void AddQuad()
    {
        var n = -Vector3.UnitZ;
        int a = AddVertex(new(-0.5f, -0.5f, 0), n, new(0, 1));
        int b = AddVertex(new(0.5f, -0.5f, 0), n, new(1, 1));
        int c = AddVertex(new(0.5f, 0.5f, 0), n, new(1, 0));
        int d = AddVertex(new(-0.5f, 0.5f, 0), n, new(0, 0));
        AddQuad(a, b, c, d);
    }

    /// <summary>
    /// A sphere of <paramref name="radius"/> split at the equator, its halves moved up by <paramref name="top"/>
    /// and down by <paramref name="bottom"/> (a capsule when they are apart).
    /// </summary>
    public void AddLathe(float radius, float top, float bottom, int slices, int ringsPerHalf)
    {
        int start = positions.Count;
        float totalHeight = 2f * radius + top + bottom;
        var ringOffsets = new List<(float Offset, float Angle)>();
        for (int r = 0; r <= ringsPerHalf; r++) ringOffsets.Add((top, MathF.PI / 2f * (1f - r / (float)ringsPerHalf)));
        for (int r = 0; r <= ringsPerHalf; r++) ringOffsets.Add((-bottom, -MathF.PI / 2f * (r / (float)ringsPerHalf)));
        foreach (var (offset, latitude) in ringOffsets)
        {
            float y = MathF.Sin(latitude) * radius + offset;
            float ringRadius = MathF.Cos(latitude) * radius;
            for (int s = 0; s <= slices; s++)
            {
                float longitude = s / (float)slices * MathF.Tau;
                var dir = new Vector3(MathF.Cos(longitude), 0f, MathF.Sin(longitude));
                var normal = Vector3.Normalize(dir * MathF.Cos(latitude) + Vector3.UnitY * MathF.Sin(latitude));
                AddVertex(new Vector3(dir.X * ringRadius, y, dir.Z * ringRadius), normal,
                    new Vector2(s / (float)slices, (radius + top - y) / totalHeight));
            }
        }
        int row = slices + 1;
        int ringCount = ringOffsets.Count;
        for (int r = 0; r < ringCount - 1; r++)
            for (int s = 0; s < slices; s++)
            {
                int i = start + r * row + s;
                if (positions[i] == positions[i + row] && positions[i + 1] == positions[i + row + 1]) continue;
                AddQuad(i, i + 1, i + row + 1, i + row);
            }
    }

    /// <summary>
    /// A capped cylinder standing on the Y axis, <paramref name="halfHeight"/> up and down. Its paint atlas
    /// gives the side the top half and each cap a quarter below.
    /// </summary>
    public void AddCylinder(float radius, float halfHeight, int slices)
    {
        int start = positions.Count;
        for (int s = 0; s <= slices; s++)
        {
            float a = s / (float)slices * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var top = new Vector2(s / (float)slices, 0f);
            var bottom = new Vector2(s / (float)slices, 1f);
            AddVertex(dir * radius + Vector3.UnitY * halfHeight, dir, top, AtlasCell(top, 0, 0, 1, 2));
            AddVertex(dir * radius - Vector3.UnitY * halfHeight, dir, bottom, AtlasCell(bottom, 0, 0, 1, 2));
        }
        for (int s = 0; s < slices; s++)
        {
            int i = start + s * 2;
            AddQuad(i, i + 2, i + 3, i + 1);
        }
        for (int cap = 0; cap < 2; cap++)
        {
            float side = cap == 0 ? 1f : -1f;
            var n = Vector3.UnitY * side;
            var middle = new Vector2(0.5f, 0.5f);
            int centre = AddVertex(n * halfHeight, n, middle, AtlasCell(middle, cap, 1, 2, 2));
            int first = positions.Count;
            for (int s = 0; s <= slices; s++)
            {
                float a = s / (float)slices * MathF.Tau;
                var uv = new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f);
                AddVertex(new Vector3(MathF.Cos(a) * radius, side * halfHeight, MathF.Sin(a) * radius), n, uv, AtlasCell(uv, cap, 1, 2, 2));
            }
            for (int s = 0; s < slices; s++) AddTriangle(centre, first + s, first + s + 1);
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), distinctPaintUvs ? paintUvs.ToArray() : null);
}
