/*
 * Compares the camera's conversions between pixels, rays and world points with one another and
 * with its view and projection matrices. Each test builds its cameras through MakeCamera, which
 * sets a 1280 by 720 screen on the host's world, so the pixel numbers written in the tests depend
 * on that size. The draw order test reads its result from the render world instead. xUnit creates
 * a new instance, and with it a new host, for every test case and disposes it afterwards.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Rendering;

public class CameraProjectionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    Camera MakeCamera(Vector3 position, Vector3 euler, ViewportRect? viewport = null)
    {
        host.World.ScreenSize = new Size2(1280, 720);
        var go = new GameObject("camera");
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        // Without a viewport argument the camera keeps its default, which the tests with literal
        // pixels expect to cover the whole screen.
        if (viewport is { } v) camera.Viewport = v;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f)]
    [InlineData(30f, 120f, 0f, 1f, 1f)]
    [InlineData(-10f, 270f, 15f, 0.5f, 0.5f)]
    public void The_centre_pixel_looks_along_forward(float pitch, float yaw, float roll, float w, float h)
    {
        // An x of 1 - w pushes a smaller viewport against the right edge: w = 0.5 starts it at
        // 0.5. The centre must therefore come from PixelRect, not from the screen size.
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(pitch, yaw, roll), new ViewportRect(1f - w, 0f, w, h));
        var rect = camera.PixelRect;
        var ray = camera.ScreenPointToRay(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));

        Assert.True(Vector3.Distance(camera.Transform.Forward, ray.Direction) < 1e-4f);
        // Rays start on the near plane, not at the camera's position.
        Assert.True(Vector3.Distance(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, ray.Origin) < 1e-4f);
    }

    [Fact]
    public void Screen_axes_follow_the_conventions()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // +X is on the right of the screen and +Y is up (smaller pixel y).
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        Assert.True(right.X > 640f);
        Assert.Equal(360f, right.Y, 1e-3f);
        Assert.True(up.Y < 360f);
        // The Z of a screen point is its depth along forward in world units, so a point behind the
        // camera gets a negative one.
        Assert.Equal(5f, right.Z, 1e-4f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -5f)).Z < 0f);
        // The top edge of the screen is half the vertical field of view above forward.
        var top = camera.ScreenPointToRay(new Vector2(640f, 0f));
        Assert.Equal(camera.FieldOfView / 2f, MathX.Angle(Vector3.UnitZ, top.Direction), 1e-2f);
    }

    [Theory]
    [InlineData(100f, 50f, 4f)]
    [InlineData(1200f, 700f, 25f)]
    [InlineData(640f, 360f, 0.5f)]
    public void Screen_and_world_points_round_trip(float x, float y, float depth)
    {
        // This viewport spans x 320 to 960, so pixels 100 and 1200 lie outside it and still have
        // to convert without clamping.
        var camera = MakeCamera(new Vector3(-4f, 3f, 2f), new Vector3(20f, 200f, 0f), new ViewportRect(0.25f, 0.1f, 0.5f, 0.8f));
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(depth, back.Z, 1e-3f);

        // The ray through the pixel passes through that world point.
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
    }

    [Fact]
    public void View_and_projection_matrices_agree_with_world_to_screen()
    {
        var camera = MakeCamera(new Vector3(2f, 1f, -6f), new Vector3(10f, 30f, 0f));
        var point = new Vector3(3f, 2f, 4f);
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first in
        // the product.
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = camera.WorldToScreenPoint(point);
        Assert.Equal((ndc.X + 1f) * 0.5f * 1280f, screen.X, 0.01f);
        // Pixel y grows downwards, hence the flip: an ndc.Y of 1 gives pixel 0.
        Assert.Equal((1f - ndc.Y) * 0.5f * 720f, screen.Y, 0.01f);
        Assert.InRange(ndc.Z, -1f, 1f);

        var nearClip = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        // The near plane has to land on -1, which fixes the clip depth range at -1 to 1 rather
        // than 0 to 1.
        Assert.Equal(-1f, nearClip.Z / nearClip.W, 1e-3f);
    }

    [Fact]
    public void Cameras_draw_in_depth_order()
    {
        var a = MakeCamera(Vector3.Zero, Vector3.Zero);
        a.Depth = 2f;
        var b = MakeCamera(Vector3.Zero, Vector3.Zero);
        b.Depth = -1f;
        var c = MakeCamera(Vector3.Zero, Vector3.Zero);
        c.Depth = 2f;
        var order = new List<Camera>();
        RenderWorld.Of(host.World).GetCamerasInDrawOrder(order);
        // Lower depth draws first, and the tie at 2 between a and c keeps the order of creation.
        Assert.Equal([b, a, c], order);
    }
}
