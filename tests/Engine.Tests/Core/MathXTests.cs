/*
 * Pins down the rotation conventions of MathX that other code has to agree with: the order of
 * quaternion products, the signs and order of Euler angles, and what forward and up mean. The
 * tests turn unit vectors or compare rotations by the angle between them, with tolerances for
 * float error. Angles are in degrees, forward is +Z and up is +Y.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Core;

public class MathXTests
{
    const float Tolerance = 1e-4f;

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by angle, not by component, because q and -q differ in every nonzero component yet
    /// turn a vector the same way.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Assert.True(MathX.Angle(expected, actual) < degrees, $"expected {expected}, got {actual} ({MathX.Angle(expected, actual)} deg apart)");

    [Fact]
    public void Quaternion_product_applies_the_right_hand_rotation_first()
    {
        var yaw = MathX.Euler(0, 90, 0);
        var pitch = MathX.Euler(90, 0, 0);
        var v = new Vector3(0.3f, -0.2f, 1f);
        // The left side pitches first and yaws second. The vector has three different nonzero
        // components, so the opposite order would land elsewhere.
        AssertClose(Vector3.Transform(Vector3.Transform(v, pitch), yaw), Vector3.Transform(v, yaw * pitch));
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right turns forward to +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]    // positive pitch looks down
    [InlineData(0, 0, 90, 0, 0, 1)]     // roll leaves forward alone
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_a_camera_would(float x, float y, float z, float fx, float fy, float fz) =>
        AssertClose(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, MathX.Euler(x, y, z)));

    [Fact]
    public void Euler_applies_roll_then_pitch_then_yaw()
    {
        // The right-hand factor acts first, so this product rolls by 70, then pitches by 25, then
        // yaws by 40.
        var composed = MathX.Euler(0, 40, 0) * MathX.Euler(25, 0, 0) * MathX.Euler(0, 0, 70);
        AssertSameRotation(composed, MathX.Euler(25, 40, 70));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 275, 5)]
    [InlineData(80, 190, 300)]
    [InlineData(300, 45, 120)]
    [InlineData(89.9f, 30, 0)]
    public void Euler_round_trips_to_the_same_angles_inside_the_pitch_range(float x, float y, float z)
    {
        var angles = MathX.ToEuler(MathX.Euler(x, y, z));
        // DeltaAngle makes 359.99 and 0 count as neighbours. Pitches such as 350 and 300 stand for
        // -10 and -60, so they lie inside the range of -90 to 90.
        Assert.Equal(0f, MathX.DeltaAngle(x, angles.X), 0.05f);
        Assert.Equal(0f, MathX.DeltaAngle(y, angles.Y), 0.05f);
        Assert.Equal(0f, MathX.DeltaAngle(z, angles.Z), 0.05f);
    }

    [Theory]
    [InlineData(120, 10, 20)]   // pitch past vertical comes back as another triple
    [InlineData(90, 30, 0)]     // gimbal lock
    [InlineData(-90, 200, 40)]
    [InlineData(270, 0, 15)]
    public void Euler_round_trips_to_the_same_rotation_everywhere(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var angles = MathX.ToEuler(q);
        // The triples themselves may differ: 120, 10, 20 is the same rotation as 60, 190, 200.
        // Only the rotation rebuilt from the angles can be compared.
        AssertSameRotation(q, MathX.Euler(angles));
        foreach (var a in new[] { angles.X, angles.Y, angles.Z }) Assert.InRange(a, 0f, 360f - 1e-6f);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 1)]
    [InlineData(-2, 0.5f, -3)]
    [InlineData(0, 1, 0)]      // straight up: up hint is parallel, a fallback is used
    [InlineData(0, -5, 0)]
    public void LookRotation_points_forward_along_the_direction_and_stays_upright(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var q = MathX.LookRotation(direction, Vector3.UnitY);
        AssertClose(direction, Vector3.Transform(Vector3.UnitZ, q));
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        Assert.Equal(0f, Vector3.Dot(right, direction), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(up, direction), 1e-4f);
        // Near the vertical the up hint gives no usable heading, so being upright is tested only
        // for the other directions.
        if (MathF.Abs(direction.Y) < 0.99f)
        {
            Assert.Equal(0f, right.Y, 1e-4f);  // no roll
            Assert.True(up.Y > 0f);
        }
    }

    [Fact]
    public void LookRotation_matches_the_euler_yaw_and_pitch_of_the_same_direction()
    {
        // Roll is 0 because a forward direction carries no roll; with any other value the two
        // rotations could not match.
        var fromEuler = MathX.Euler(30, 60, 0);
        var look = MathX.LookRotation(Vector3.Transform(Vector3.UnitZ, fromEuler), Vector3.UnitY);
        AssertSameRotation(fromEuler, look);
    }

    /// <summary>
    /// 350 to 10 is +20 rather than -340, a half turn comes back as +180, and whole turns such as
    /// -720 vanish.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 20)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(-720, 0, 0)]
    public void DeltaAngle_is_the_signed_shortest_turn(float from, float to, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(from, to), 1e-3f);

    [Fact]
    public void RotateTowards_steps_by_at_most_the_given_angle_and_lands_on_the_target()
    {
        var from = Quaternion.Identity;
        var to = MathX.Euler(0, 90, 0);
        // The target is 90 degrees away: a step of 30 is taken in full, while a step of 120 must
        // stop at the target instead of overshooting.
        Assert.Equal(30f, MathX.Angle(from, MathX.RotateTowards(from, to, 30f)), 0.01f);
        AssertSameRotation(to, MathX.RotateTowards(from, to, 120f), 1e-3f);
    }
}
