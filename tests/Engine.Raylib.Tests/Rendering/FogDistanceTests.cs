/*
 * Checks that the fog distance the surface shader works out from a pixel equals the true distance
 * from the eye. ShaderDistance repeats the shader's arithmetic on the CPU, fed with the ray that
 * SceneLook.FogRayOf derives from the projection and the viewport. The test places a point in
 * camera space, projects it to a pixel and a clip w as GL would, and compares the result with the
 * plain distance.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Engine.Raylib.Tests.Rendering;

public sealed class FogDistanceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // The surface shader's distance: the pixel's view ray at depth 1, lengthened by the clip w (1 / gl_FragCoord.w).
    static float ShaderDistance(Vector4 fogRay, Vector2 fragCoord, float clipW)
    {
        // The scale and offset give the ray's x and y where its z is 1. For a ray of (0.75, 0) at
        // depth 8 the length is 1.25 and the distance 10.
        var ray = fragCoord * new Vector2(fogRay.X, fogRay.Y) + new Vector2(fogRay.Z, fogRay.W);
        return MathF.Sqrt(Vector2.Dot(ray, ray) + 1f) * clipW;
    }

    [Theory]
    [InlineData(60f, 0f, 0f, 1f, 1f, 3f, 1f, 20f)]
    [InlineData(60f, 0f, 0f, 1f, 1f, -9f, -4f, 30f)]
    [InlineData(90f, 0f, 0f, 1f, 1f, 12f, 6f, 14f)]
    [InlineData(45f, 0.5f, 0.25f, 0.5f, 0.75f, -2f, 2f, 9f)]
    public void The_distance_worked_out_from_a_pixel_is_the_distance_from_the_eye(
        float fieldOfView, float viewportX, float viewportY, float viewportWidth, float viewportHeight, float x, float y, float z)
    {
        var screen = new Size2(1280, 720);
        host.World.ScreenSize = screen;
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Viewport = new ViewportRect(viewportX, viewportY, viewportWidth, viewportHeight);
        camera.Transform.Position = new Vector3(4f, 7f, -12f);
        camera.Transform.Rotation = MathX.Euler(25f, -40f, 0f);
        var viewport = RaylibRenderer.FramebufferRect(camera.PixelRect, screen, screen.Width, screen.Height);
        var fogRay = SceneLook.FogRayOf(camera.ProjectionMatrix, viewport);

        // A point in front of the camera, where GL puts it: its pixel (from the bottom left) and its clip w.
        var world = camera.Transform.Position + Vector3.Transform(new Vector3(x, y, z), camera.Transform.Rotation);
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        // The viewport's origin has to be added, as gl_FragCoord counts from the framebuffer's
        // corner: in the last case, 640 wide from x 640, an NDC x of 0 is pixel 960.
        var fragCoord = new Vector2(viewport.X + (ndc.X + 1f) * 0.5f * viewport.Width, viewport.Y + (ndc.Y + 1f) * 0.5f * viewport.Height);

        float expected = Vector3.Distance(world, camera.Transform.Position);
        Assert.Equal(expected, ShaderDistance(fogRay, fragCoord, clip.W), expected * 1e-4f);
    }
}
