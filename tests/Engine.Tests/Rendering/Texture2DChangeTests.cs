/*
 * Checks how a texture reports the area changed since an earlier version. A caller keeps Version,
 * later passes it to ChangedSince, and gets x, y, width and height of the area, or four zeros when
 * nothing changed. The last test paints a decal onto a plane and checks the reported rectangle
 * against a byte comparison of the paint layer.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Rendering;

public class Texture2DChangeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Changes_since_a_version_are_the_union_of_the_rectangles_marked_after_it()
    {
        var texture = new Texture2D(64, 32);
        int start = texture.Version;
        Assert.Equal((0, 0, 0, 0), texture.ChangedSince(start));

        texture.MarkChanged(10, 4, 5, 3);
        int afterFirst = texture.Version;
        texture.SetPixel(40, 20, Color.Red);

        // The marks cover x 10 to 14 and y 4 to 6, then the single texel (40, 20). The union is 41
        // - 10 = 31 wide and 21 - 4 = 17 high.
        Assert.Equal((10, 4, 31, 17), texture.ChangedSince(start));
        Assert.Equal((40, 20, 1, 1), texture.ChangedSince(afterFirst));
        Assert.Equal((0, 0, 0, 0), texture.ChangedSince(texture.Version));
    }

    [Theory]
    [InlineData(-5, -5, 10, 10, 0, 0, 5, 5)]      // clipped at the top-left corner
    [InlineData(60, 30, 10, 10, 60, 30, 4, 2)]    // clipped at the bottom-right corner
    [InlineData(100, 100, 4, 4, 0, 0, 0, 0)]      // wholly outside: nothing to send
    public void A_marked_rectangle_is_clipped_to_the_image(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var texture = new Texture2D(64, 32);
        int before = texture.Version;
        texture.MarkChanged(x, y, w, h);
        Assert.Equal((ex, ey, ew, eh), texture.ChangedSince(before));
    }

    [Fact]
    public void A_whole_change_or_a_version_too_old_to_remember_means_the_whole_image()
    {
        var texture = new Texture2D(16, 16);
        int before = texture.Version;
        texture.MarkChanged(1, 1, 1, 1);
        // Fill marks the whole image, which swallows the one-texel mark before it.
        texture.Fill(Color.Clear);
        Assert.Equal((0, 0, 16, 16), texture.ChangedSince(before));

        int old = texture.Version;
        // The union of these marks is one texel. Getting the whole image shows that the history no
        // longer reaches back to the old version, and the answer then errs on the large side.
        for (int i = 0; i < 20; i++) texture.SetPixel(3, 3, Color.White);
        Assert.Equal((0, 0, 16, 16), texture.ChangedSince(old));
        Assert.Equal((0, 0, 16, 16), texture.ChangedSince(-1));
    }

    [Fact]
    public void A_paint_stamp_marks_a_rectangle_holding_every_texel_it_changed_and_little_more()
    {
        var go = new GameObject("floor");
        go.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        var layer = renderer.GetOrCreatePaintLayer().Texture;
        // The baseline has to be a copy, because a reference to the array would also show what the
        // stamp writes into it.
        var before = (byte[])layer.Pixels.Clone();
        int version = layer.Version;
        var decal = new Texture2D(4, 4, "decal");
        decal.Fill(Color.White);

        Assert.True(TexturePainter.Project(decal, go, new Vector3(1f, 2f, -1f), MathX.LookRotation(-Vector3.UnitY), new PaintSize(1f)));

        var (x, y, w, h) = layer.ChangedSince(version);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int i = 0; i < before.Length; i += 4)
        {
            if (before.AsSpan(i, 4).SequenceEqual(layer.Pixels.AsSpan(i, 4))) continue;
            // Texels are stored row by row: in a layer 64 wide, byte 264 belongs to texel 66, at x
            // 2, y 1.
            int px = i / 4 % layer.Width, py = i / 4 / layer.Width;
            minX = Math.Min(minX, px); maxX = Math.Max(maxX, px);
            minY = Math.Min(minY, py); maxY = Math.Max(maxY, py);
        }
        Assert.True(maxX >= 0, "the stamp changed no texel");
        // The match is exact, so even a margin of one texel around the stamp fails.
        Assert.Equal((minX, minY, maxX - minX + 1, maxY - minY + 1), (x, y, w, h));
        Assert.True(w * h < layer.Width * layer.Height / 4);
    }
}
