/*
 * Checks MeshRaycast against primitive meshes whose hit distance, normal and texture coordinates
 * can be worked out by hand. Make places a renderer with the given pose and mesh, and each test
 * then sends a ray at it and reads the hit. The cases cover hits on moved, turned, scaled and
 * mirrored shapes, misses, and the uv found at the hit point.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Paint;

public class MeshRaycastTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static MeshRenderer Make(PrimitiveShape shape, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var go = new GameObject(shape.ToString());
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        return renderer;
    }

    /// <summary>
    /// Attribute arguments must be constants, which a Vector3 is not, so the rows hold text. It
    /// needs three numbers with single spaces between them.
    /// </summary>
    static Vector3 V(string xyz)
    {
        var parts = xyz.Split(' ');
        return new Vector3(float.Parse(parts[0]), float.Parse(parts[1]), float.Parse(parts[2]));
    }

    /// <summary>
    /// In the second row a sphere of radius 0.5 scaled by 4 reaches 2 above its centre at y = 2, so
    /// a ray from y = 5 travels 1. In the third row the ray starts 4.2426 from the centre and meets
    /// the turned face 0.5 before it, at 3.7426, although its direction (1, 0, 1) is not of unit
    /// length.
    /// </summary>
    [Theory]
    // shape, position, euler, scale, ray origin, ray direction, distance, normal
    [InlineData(PrimitiveShape.Sphere, "0 0 0", "0 0 0", "1 1 1", "0 0 -5", "0 0 1", 4.5f, "0 0 -1")]
    [InlineData(PrimitiveShape.Sphere, "1 2 3", "0 0 0", "4 4 4", "1 5 3", "0 -1 0", 1f, "0 1 0")]
    [InlineData(PrimitiveShape.Cube, "0 0 0", "0 45 0", "1 1 1", "-3 0 -3", "1 0 1", 3.7426f, "-0.7071 0 -0.7071")]
    [InlineData(PrimitiveShape.Cube, "0 0 0", "0 0 0", "4 1 2", "0 5 0", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData(PrimitiveShape.Cube, "0 0 0", "0 0 0", "-1 1 1", "-3 0 0", "1 0 0", 2.5f, "-1 0 0")]
    [InlineData(PrimitiveShape.Plane, "0 -1 0", "0 0 0", "2 1 2", "3 4 3", "0 -1 0", 5f, "0 1 0")]
    public void Hits_the_nearest_front_face_in_world_units(PrimitiveShape shape, string position, string euler, string scale,
        string origin, string direction, float distance, string normal)
    {
        var renderer = Make(shape, V(position), V(euler), V(scale));
        var ray = new Ray(V(origin), V(direction));

        Assert.True(MeshRaycast.Raycast(renderer, ray, 100f, out var hit));
        // The tolerance leaves room for the sphere, whose flat triangles lie slightly inside the
        // true surface.
        Assert.Equal(distance, hit.Distance, 0.02f);
        Assert.True(Vector3.Distance(ray.GetPoint(hit.Distance), hit.Point) < 1e-4f);
        Assert.True(Vector3.Distance(V(normal), hit.Normal) < 0.05f, $"normal {hit.Normal}");
        Assert.Equal(1f, hit.Barycentric.X + hit.Barycentric.Y + hit.Barycentric.Z, 1e-4f);
        Assert.Same(renderer, hit.Renderer);
    }

    [Theory]
    [InlineData(0, 0, -5, 0, 0, -1, 100)] // pointing away
    [InlineData(0, 0, -5, 0, 0, 1, 3)]    // too short
    [InlineData(0, 0, 0, 0, 0, 1, 100)]   // from inside: only back faces ahead
    [InlineData(2, 0, -5, 0, 0, 1, 100)]  // beside it
    public void Misses_when_no_front_face_is_ahead_within_reach(float ox, float oy, float oz, float dx, float dy, float dz, float reach)
    {
        // The cube reaches from -0.5 to 0.5, so from z = -5 its front face is 4.5 away and a reach
        // of 3 ends before it.
        var renderer = Make(PrimitiveShape.Cube, Vector3.Zero, Vector3.Zero, Vector3.One);
        Assert.False(MeshRaycast.Raycast(renderer, new Ray(new(ox, oy, oz), new(dx, dy, dz)), reach, out _));
    }

    [Fact]
    public void Texture_coordinate_follows_the_mesh_layout()
    {
        var plane = Make(PrimitiveShape.Plane, Vector3.Zero, Vector3.Zero, Vector3.One);
        // The plane's uv runs 0..1 along +X and 1..0 along +Z over its 10 m.
        Assert.True(MeshRaycast.Raycast(plane, new Ray(new(2.5f, 1f, -2.5f), -Vector3.UnitY), 10f, out var hit));
        // With 10 m across and the centre at 0.5, x = 2.5 gives u = 0.5 + 0.25. v falls along +Z,
        // so z = -2.5 also gives 0.5 + 0.25.
        Assert.Equal(0.75f, hit.TextureCoord.X, 1e-4f);
        Assert.Equal(0.75f, hit.TextureCoord.Y, 1e-4f);
        // On a plane the paint layout is the same as the mesh's own uv.
        Assert.Equal(hit.TextureCoord, hit.PaintTextureCoord);
    }
}
