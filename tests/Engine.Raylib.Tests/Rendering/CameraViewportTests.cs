/*
 * Checks how RaylibRenderer.FramebufferRect turns a camera's pixel rectangle, whose rows count
 * down from the top of the screen, into a framebuffer rectangle whose rows count up from the
 * bottom. The Framebuffer helper sets the world's screen size before it reads PixelRect, as the
 * rectangle depends on it. Its scale makes the framebuffer larger than the screen, as on a
 * high-density display.
 */
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Engine.Raylib.Tests.Rendering;

public sealed class CameraViewportTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    (int X, int Y, int Width, int Height) Framebuffer(ViewportRect viewport, Size2 screen, int scale = 1)
    {
        host.World.ScreenSize = screen;
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Viewport = viewport;
        return RaylibRenderer.FramebufferRect(camera.PixelRect, screen, screen.Width * scale, screen.Height * scale);
    }

    [Fact]
    public void A_full_screen_camera_covers_the_framebuffer()
    {
        Assert.Equal((0, 0, 1280, 720), Framebuffer(ViewportRect.Full, new Size2(1280, 720)));
        Assert.Equal((0, 0, 2560, 1440), Framebuffer(ViewportRect.Full, new Size2(1280, 720), scale: 2));
    }

    [Fact]
    public void The_top_left_corner_of_the_screen_is_the_top_of_the_framebuffer()
    {
        // GL counts rows from the bottom: a camera in the top quarter starts three quarters up.
        Assert.Equal((0, 540, 640, 180), Framebuffer(new ViewportRect(0f, 0f, 0.5f, 0.25f), new Size2(1280, 720)));
    }

    [Theory]
    [InlineData(1279, 719)]
    [InlineData(1001, 333)]
    [InlineData(7, 5)]
    public void Cameras_splitting_an_odd_sized_screen_tile_it_without_gap_or_overlap(int width, int height)
    {
        var screen = new Size2(width, height);
        // A third of 1279 is 426.33 pixels, so the edges fall inside a pixel. Neighbours must
        // round a shared edge the same way, or a gap or an overlap one pixel wide appears.
        var left = Framebuffer(new ViewportRect(0f, 0f, 1f / 3f, 1f), screen);
        var middle = Framebuffer(new ViewportRect(1f / 3f, 0f, 1f / 3f, 0.5f), screen);
        var lower = Framebuffer(new ViewportRect(1f / 3f, 0.5f, 1f / 3f, 0.5f), screen);
        var right = Framebuffer(new ViewportRect(2f / 3f, 0f, 1f / 3f, 1f), screen);
        Assert.Equal(left.X + left.Width, middle.X);
        Assert.Equal(middle.X + middle.Width, right.X);
        Assert.Equal(width, right.X + right.Width);
        // Rows count upwards here, so the camera at viewport y 0.5 starts at row 0 and the one
        // above it begins where that ends.
        Assert.Equal(lower.Y + lower.Height, middle.Y);
        Assert.Equal(0, lower.Y);
        Assert.Equal(height, middle.Y + middle.Height);
    }
}
