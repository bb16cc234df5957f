using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;

namespace Chromabrawl.Engine.Raylib.Tests.Rendering;

public class CameraMatricesTests
{
    const float Near = 0.3f, Far = 100f;

    static Vector4 Clip(Vector3 eulerDegrees, Vector3 worldPoint)
    {
        var view = CameraMatrices.View(Vector3.Zero, MathX.Euler(eulerDegrees));
        var projection = CameraMatrices.Projection(60f, 16f / 9f, Near, Far);
        return Vector4.Transform(new Vector4(worldPoint, 1f), view * projection);
    }

    // A camera at the origin turned by (pitch, yaw, roll); where a point lands on screen (signs of NDC x, y).
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 5f, 1, 0)]     // looking +Z, +X is on the right, not mirrored
    [InlineData(0f, 0f, -1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 0f, 0f, 1f, 5f, 0, 1)]     // +Y is up
    [InlineData(0f, 90f, 5f, 0f, -1f, 1, 0)]   // yawed to face +X, -Z is on the right
    [InlineData(0f, 180f, 1f, 0f, -5f, -1, 0)] // facing -Z, +X is on the left
    [InlineData(90f, 0f, 0f, -5f, 1f, 0, 1)]   // pitched to look down, +Z is the top of the screen
    [InlineData(90f, 0f, 1f, -5f, 0f, 1, 0)]
    public void Points_land_on_the_side_of_the_screen_a_left_handed_camera_sees_them(
        float pitch, float yaw, float x, float y, float z, int expectedX, int expectedY)
    {
        var clip = Clip(new Vector3(pitch, yaw, 0f), new Vector3(x, y, z));
        Assert.True(clip.W > 0f, "the point should be in front of the camera");
        Assert.Equal(expectedX, Math.Sign(MathF.Round(clip.X / clip.W, 4)));
        Assert.Equal(expectedY, Math.Sign(MathF.Round(clip.Y / clip.W, 4)));
    }

    [Fact]
    public void Depth_spans_minus_one_at_the_near_plane_to_one_at_the_far_plane_and_behind_is_rejected()
    {
        var near = Clip(Vector3.Zero, new Vector3(0f, 0f, Near));
        var far = Clip(Vector3.Zero, new Vector3(0f, 0f, Far));
        var middle = Clip(Vector3.Zero, new Vector3(0f, 0f, 10f));
        var behind = Clip(Vector3.Zero, new Vector3(0f, 0f, -10f));
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
        Assert.InRange(middle.Z / middle.W, -1f, 1f);
        Assert.True(behind.W < 0f);
    }

    [Fact]
    public void The_view_follows_the_camera_position()
    {
        var view = CameraMatrices.View(new Vector3(10f, 2f, -4f), Quaternion.Identity);
        var eyeSpace = Vector3.Transform(new Vector3(11f, 2f, 1f), view);
        // One to the right and five ahead; OpenGL eye space looks down -Z.
        Assert.Equal(1f, eyeSpace.X, 4);
        Assert.Equal(0f, eyeSpace.Y, 4);
        Assert.Equal(-5f, eyeSpace.Z, 4);
    }
}
