/*
 * Checks that TexturePainter projects a decal from a position and rotation onto the renderers of a
 * target object, writing into a paint layer that belongs to each renderer. A test sets the colour
 * first where it matters, calls Project, and then looks at the texture behind PaintTexture. To
 * find the texel under a world point, it casts a ray with MeshRaycast and passes the hit's
 * PaintTextureCoord to Texel. Other tests count the painted texels and compare the area with the
 * size of the decal.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Paint;

public class TexturePainterTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The decal is opaque white, so the paint takes exactly the colour given to SetNextColor.
    /// </summary>
    static Texture2D Solid(int size = 8)
    {
        var texture = new Texture2D(size, size, "solid");
        texture.Fill(Color.White);
        return texture;
    }

    static MeshRenderer Make(PrimitiveShape shape, Vector3 scale, string name = "target")
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        return renderer;
    }

    /// <summary>
    /// Pixels holds four bytes for each texel with alpha last, so the loop starts at 3 and steps by
    /// 4. A texel with any alpha above zero counts as painted.
    /// </summary>
    static int CountPainted(Texture2D texture)
    {
        int count = 0;
        for (int i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] > 0) count++;
        return count;
    }

    /// <summary>
    /// The cast cuts off the fraction, so a uv of exactly 1 would give an index one past the last
    /// texel. The callers use points well inside a face.
    /// </summary>
    static (int X, int Y) Texel(Texture2D texture, Vector2 uv) => ((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));

    [Fact]
    public void A_decal_on_a_cube_face_paints_that_face_in_its_colour_and_nowhere_else()
    {
        var cube = Make(PrimitiveShape.Cube, Vector3.One);
        TexturePainter.SetNextColor(Color.Red);
        int version = -1;

        // The identity rotation looks along +Z, so from z = -3 the decal meets the -Z face at z =
        // -0.5.
        bool painted = TexturePainter.Project(Solid(), cube.GameObject, new Vector3(0f, 0f, -3f), Quaternion.Identity, new PaintSize(0.5f));

        Assert.True(painted);
        var layer = cube.PaintTexture!;
        Assert.Same(cube.PaintLayer!.Texture, layer);
        Assert.NotEqual(version, layer.Version);
        // This ray runs along the projector's own axis and so finds the texel at the middle of the
        // decal.
        Assert.True(MeshRaycast.Raycast(cube, new Ray(new(0f, 0f, -3f), Vector3.UnitZ), 10f, out var hit));
        var (cx, cy) = Texel(layer, hit.PaintTextureCoord);
        Assert.Equal(Color.Red, layer.GetPixel(cx, cy));

        // The -Z face owns the bottom-right cell of the 3 x 2 atlas; nothing outside it changed.
        for (int y = 0; y < layer.Height; y++)
            for (int x = 0; x < layer.Width; x++)
            {
                // The cell is the last third of the columns and the second half of the rows, rows
                // being counted from the top. Multiplying before dividing keeps the integer result
                // from being cut to zero.
                bool inCell = x >= layer.Width * 2 / 3 && y >= layer.Height / 2;
                if (!inCell) Assert.Equal(0, layer.Pixels[(y * layer.Width + x) * 4 + 3]);
            }

        // The painted patch covers a quarter of the face (0.5 m of a 1 m face), in texels of that face's cell.
        float faceTexels = layer.Width / 3f * 0.96f * (layer.Height / 2f * 0.96f);
        // On a 300 x 200 layer, for example, the face would span 96 x 96 = 9216 texels and the
        // decal about 2304 of them. The 15 percent either way is for texels on the edge.
        Assert.InRange(CountPainted(layer), faceTexels * 0.25f * 0.85f, faceTexels * 0.25f * 1.15f);
    }

    [Fact]
    public void The_decal_keeps_its_orientation_from_the_projector()
    {
        var cube = Make(PrimitiveShape.Cube, Vector3.One);
        // Smoothing is off so that the four colours do not blend into each other around the
        // middle.
        var decal = new Texture2D(2, 2, "quadrants") { Smooth = false };
        decal.SetPixel(0, 0, Color.Red);   // top left
        decal.SetPixel(1, 0, Color.Green); // top right
        decal.SetPixel(0, 1, Color.Blue);  // bottom left
        decal.SetPixel(1, 1, Color.White); // bottom right
        // Project onto the +X face from the +X side, turned so the projector looks along -X.
        var rotation = MathX.LookRotation(-Vector3.UnitX);
        var projector = new Vector3(3f, 0f, 0f);
        Assert.True(TexturePainter.Project(decal, cube.GameObject, projector, rotation, new PaintSize(0.8f)));

        // The probes are laid out in the projector's own right and up directions, which is what
        // ties each quadrant to the orientation of the decal. At size 0.8 the decal reaches 0.4
        // from its centre, so offsets of 0.2 fall in the middle of the quadrants.
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var layer = cube.PaintTexture!;
        (Vector3 Offset, Color Expected)[] probes =
        [
            (-right * 0.2f + up * 0.2f, Color.Red),
            (right * 0.2f + up * 0.2f, Color.Green),
            (-right * 0.2f - up * 0.2f, Color.Blue),
            (right * 0.2f - up * 0.2f, Color.White),
        ];
        foreach (var (offset, expected) in probes)
        {
            Assert.True(MeshRaycast.Raycast(cube, new Ray(projector + offset, -Vector3.UnitX), 10f, out var hit));
            var (x, y) = Texel(layer, hit.PaintTextureCoord);
            var got = layer.GetPixel(x, y);
            Assert.True(MathF.Abs(got.R - expected.R) + MathF.Abs(got.G - expected.G) + MathF.Abs(got.B - expected.B) < 0.1f, $"{offset}: {got}");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Cube, 3f, 0.5f, 3f)]
    [InlineData(PrimitiveShape.Plane, 4f, 1f, 4f)]
    [InlineData(PrimitiveShape.Plane, 0.4f, 1f, 0.4f)]
    public void A_decal_covers_the_same_world_area_whatever_the_surface_size(PrimitiveShape shape, float sx, float sy, float sz)
    {
        var target = Make(shape, new Vector3(sx, sy, sz));
        var top = shape == PrimitiveShape.Cube ? sy / 2f : 0f;
        // Y is parallel to a view straight down and cannot serve as its up direction, so Z is
        // given instead.
        var down = MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        Assert.True(TexturePainter.Project(Solid(), target.GameObject, new Vector3(0f, top + 2f, 0f), down, new PaintSize(1f)));

        var layer = target.PaintTexture!;
        // World area of one texel on the top surface: the surface over the texels its uv cell spans.
        float cellU = shape == PrimitiveShape.Cube ? 0.96f / 3f : 1f;
        float cellV = shape == PrimitiveShape.Cube ? 0.96f / 2f : 1f;
        // The plane mesh is 10 m wide before scaling, so a scale of 0.4 still leaves 4 m, enough
        // for the 1 m decal.
        float surfaceX = shape == PrimitiveShape.Cube ? sx : 10f * sx;
        float surfaceZ = shape == PrimitiveShape.Cube ? sz : 10f * sz;
        float texelArea = surfaceX / (cellU * layer.Width) * (surfaceZ / (cellV * layer.Height));
        // Edge texels are all or nothing: allow up to half a texel ring around the 1 m square.
        float tolerance = 0.03f + 2f * MathF.Sqrt(texelArea);
        Assert.InRange(CountPainted(layer) * texelArea, 1f - tolerance, 1f + tolerance);
    }

    [Fact]
    public void Nothing_is_painted_when_the_projector_misses_or_faces_away()
    {
        var cube = Make(PrimitiveShape.Cube, Vector3.One);
        // The decal covers x from 2.75 to 3.25 here and the cube ends at 0.5. The next call is in
        // line with the cube but looks away from it.
        Assert.False(TexturePainter.Project(Solid(), cube.GameObject, new Vector3(3f, 0f, -3f), Quaternion.Identity, new PaintSize(0.5f)));
        Assert.False(TexturePainter.Project(Solid(), cube.GameObject, new Vector3(0f, 0f, -3f), MathX.LookRotation(-Vector3.UnitZ), new PaintSize(0.5f)));
        // A failed projection must not create a layer, so a null here covers both calls.
        Assert.Null(cube.PaintLayer);
        Assert.Null(cube.PaintTexture);
    }

    [Fact]
    public void A_projector_on_the_surface_paints_the_children_of_the_target()
    {
        // The root has no renderer of its own, so paint can only land if Project searches its
        // children.
        var root = new GameObject("crate");
        var child = new GameObject("body", root.Transform);
        var body = child.AddComponent<MeshRenderer>();
        child.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);

        // The contact point itself, as pellets report it.
        Assert.True(TexturePainter.Project(Solid(), root, new Vector3(0f, 0.5f, -0.5f), Quaternion.Identity, PaintSize.FromScale(1f)));
        Assert.True(CountPainted(body.PaintTexture!) > 0);
    }

    [Fact]
    public void Stamps_blend_over_earlier_paint_and_a_copy_keeps_its_own_paint()
    {
        var cube = Make(PrimitiveShape.Cube, Vector3.One);
        var from = new Vector3(0f, 0f, -3f);
        TexturePainter.SetNextColor(Color.Blue);
        TexturePainter.Project(Solid(), cube.GameObject, from, Quaternion.Identity, new PaintSize(0.5f));
        // The copy is taken between the two stamps, so it should hold the first one only.
        var copy = EngineObject.Instantiate(cube.GameObject).GetComponent<MeshRenderer>()!;

        // Half-transparent red over opaque blue leaves half of each colour, and the alpha stays at
        // 0.5 + 1 * 0.5 = 1.
        TexturePainter.SetNextColor(Color.Red.WithAlpha(0.5f));
        TexturePainter.Project(Solid(), cube.GameObject, from, Quaternion.Identity, new PaintSize(0.5f));

        Assert.True(MeshRaycast.Raycast(cube, new Ray(from, Vector3.UnitZ), 10f, out var hit));
        var (x, y) = Texel(cube.PaintTexture!, hit.PaintTextureCoord);
        var mixed = cube.PaintTexture!.GetPixel(x, y);
        Assert.Equal(0.5f, mixed.R, 0.02f);
        Assert.Equal(0.5f, mixed.B, 0.02f);
        Assert.Equal(1f, mixed.A, 0.01f);
        Assert.NotSame(cube.PaintTexture, copy.PaintTexture);
        Assert.Equal(Color.Blue, copy.PaintTexture!.GetPixel(x, y));
    }
}
