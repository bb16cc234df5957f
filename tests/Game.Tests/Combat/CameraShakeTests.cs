/*
 * Checks CameraShake on a bare camera object placed at Rest, by running frames and reading its
 * local position. The constructor builds the camera after the GameWorld field has been
 * initialised, so the object belongs to that world. ShakeCamera takes the strength first and the
 * duration in seconds second.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class CameraShakeTests : IDisposable
{
    static readonly Vector3 Rest = new(1f, 2f, -3f);

    readonly GameWorld game = new();
    readonly CameraShake shake;

    public CameraShakeTests()
    {
        var camera = new GameObject("Camera");
        camera.Transform.LocalPosition = Rest;
        shake = camera.AddComponent<CameraShake>();
    }

    public void Dispose() => game.Dispose();

    Vector3 Position => shake.Transform.LocalPosition;

    [Fact]
    public void A_shake_offsets_the_camera_within_its_strength_and_puts_it_back_where_it_stood()
    {
        Assert.Same(shake, CameraShake.myCameraShake);
        shake.ShakeCamera(0.3f, 0.1f);
        var offsets = new List<Vector3>();
        for (int frame = 0; frame < 6; frame++)
        {
            game.Host.RunFrames(1);
            offsets.Add(Position - Rest);
        }
        // Without this, a camera that never moved would pass the limits below.
        Assert.Contains(offsets, o => o != Vector3.Zero);
        // At strength 0.3 the sideways limit is 0.09, three tenths of it, and the vertical limit
        // is the full 0.3. The small margin absorbs float rounding.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 0.09f + 1e-5f && MathF.Abs(o.Y) <= 0.3f + 1e-5f && o.Z == 0f, $"offset {o}"));

        game.Host.RunSeconds(0.5f);
        Assert.Equal(Rest, Position);
    }

    [Fact]
    public void A_shake_started_during_a_shake_still_returns_to_the_first_rest_position()
    {
        shake.ShakeCamera(0.5f, 0.1f);
        game.Host.RunFrames(2);
        Assert.NotEqual(Rest, Position);
        // The camera is displaced at this moment, so taking its current position as the rest would
        // leave it off for good.
        shake.ShakeCamera(0.5f, 0.1f);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(Rest, Position);
    }

    [Fact]
    public void Between_shakes_the_camera_may_be_moved_and_the_next_shake_rests_there()
    {
        shake.ShakeCamera(0.3f, 0.05f);
        game.Host.RunSeconds(0.2f);
        var moved = new Vector3(5f, 1f, 0f);
        shake.Transform.LocalPosition = moved;
        game.Host.RunFrames(3);
        Assert.Equal(moved, Position);

        shake.ShakeCamera(0.3f, 0.05f);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(moved, Position);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(-0.5f)]
    [InlineData(0f)]
    public void A_fresh_shake_or_one_without_duration_never_moves_the_camera(float? duration)
    {
        // Null stands for a shake that was never started.
        if (duration is { } seconds) shake.ShakeCamera(0.3f, seconds);
        for (int frame = 0; frame < 10; frame++)
        {
            game.Host.RunFrames(1);
            Assert.Equal(Rest, Position);
        }
    }

    [Fact]
    public void Switched_off_mid_shake_the_camera_goes_back_to_rest()
    {
        shake.ShakeCamera(0.5f, 1f);
        game.Host.RunFrames(2);
        // The one-second shake is still running and no frame follows, so the return to rest must
        // happen during the switch-off itself.
        shake.Enabled = false;
        Assert.Equal(Rest, Position);
    }
}
