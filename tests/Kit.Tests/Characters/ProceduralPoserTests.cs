/*
 * Checks how the poser moves the joints of a primitive figure. It can be led in two ways: Figure
 * builds one whose Animator states choose the pose, while the later tests have no Animator and set
 * Pose and AimPitch directly. After some frames the tests read joint rotations, the height of the
 * hips or the direction of the barrel, with wide limits, so they check what is seen and not exact
 * angles.
 */
using System.Numerics;

namespace Chromabrawl.Kit.Tests.Characters;

public class ProceduralPoserTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    (Animator Animator, PrimitiveRig Rig) Figure()
    {
        // AnimState 1 leads from Idle to Walk, and 5 leads to Death from any state. The tests
        // steer the figure by this number alone.
        var c = new AnimatorController("Hero").AddInt("AnimState");
        var idle = c.AddState("Idle", 1f, loop: true);
        var walk = c.AddState("Walk", 1f, loop: true);
        var dead = c.AddState("Death", 1f, loop: false);
        idle.AddTransition(walk).WhenEqual("AnimState", 1).WithDuration(0.1f);
        c.AddAnyStateTransition(dead).WhenEqual("AnimState", 5);
        var go = PrimitiveCharacterBuilder.Build("hero", CharacterLook.Default);
        var animator = go.AddComponent<Animator>();
        animator.RuntimeAnimatorController = c;
        go.AddComponent<ProceduralPoser>();
        return (animator, go.GetComponent<PrimitiveRig>()!);
    }

    /// <summary>The widest swing of a joint away from its rest rotation over a second.</summary>
    float WidestSwing(PrimitiveRig rig, RigBone bone)
    {
        // The angle has no sign, so a leg swinging 20 degrees to each side gives 20, not 40. Sixty
        // frames count as the second.
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            widest = MathF.Max(widest, MathX.Angle(rig.RestRotation(bone), rig[bone]!.LocalRotation));
        }
        return widest;
    }

    [Fact]
    public void The_builder_makes_a_figure_with_every_joint()
    {
        var (_, rig) = Figure();
        Assert.True(rig.IsComplete);
        // The gun hangs below the right arm, so it follows when the arm aims.
        Assert.True(rig[RigBone.Gun]!.IsChildOf(rig[RigBone.ArmR]!));
    }

    [Fact]
    public void Walking_swings_the_legs_where_idling_keeps_them_still()
    {
        var (animator, rig) = Figure();
        // Idle is measured first on the same figure, as the base for the walk.
        Assert.True(WidestSwing(rig, RigBone.LegL) < 2f);

        animator.SetInteger("AnimState", 1);
        // Outlasts the 0.1 s blend from Idle, so the full walk is measured.
        host.RunSeconds(0.3f);
        Assert.True(WidestSwing(rig, RigBone.LegL) > 15f);
        Assert.True(WidestSwing(rig, RigBone.ArmR) > 10f);
    }

    [Fact]
    public void A_death_state_lays_the_body_on_the_ground()
    {
        var (animator, rig) = Figure();
        host.RunFrames(2);
        animator.SetInteger("AnimState", 5);
        // The Death clip lasts 1 s and does not loop, so by now the figure holds its last pose.
        host.RunSeconds(1.5f);

        var hips = rig[RigBone.Hips]!;
        Assert.True(hips.Position.Y < 0.3f);
        // A dot product under 0.2 puts the body's up axis within about 12 degrees of level.
        Assert.True(MathF.Abs(Vector3.Dot(hips.Up, Vector3.UnitY)) < 0.2f);
    }

    /// <summary>
    /// The last number is the height of the hips: 0.95 standing, lower in a crouch and near the
    /// ground after a fall. An empty gun text means the barrel is not checked.
    /// </summary>
    [Theory]
    [InlineData(Pose.Idle, "down", 0.95f)]
    [InlineData(Pose.Aim, "ahead", 0.95f)]
    [InlineData(Pose.Fire, "ahead", 0.95f)]
    [InlineData(Pose.Crouch, "ahead", 0.81f)]
    [InlineData(Pose.DeathFall, "", 0.15f)]
    public void Held_poses_point_the_gun_and_carry_the_hips_as_a_player_would_see(Pose pose, string gun, float hipsHeight)
    {
        var go = PrimitiveCharacterBuilder.Build("hero", CharacterLook.Default);
        var poser = go.AddComponent<ProceduralPoser>();
        poser.Pose = pose;
        // Gives the figure time to settle from its rest pose into the held one.
        host.RunSeconds(1.5f);
        var rig = go.GetComponent<PrimitiveRig>()!;

        var barrel = rig[RigBone.Gun]!.Forward;
        // Below -0.9 means within about 26 degrees of straight down.
        if (gun == "down") Assert.True(barrel.Y < -0.9f, $"barrel {barrel}");
        if (gun == "ahead") Assert.True(barrel.Z > 0.9f && MathF.Abs(barrel.Y) < 0.35f, $"barrel {barrel}");
        Assert.Equal(hipsHeight, rig[RigBone.Hips]!.Position.Y, 0.06f);
    }

    [Theory]
    [InlineData(Pose.Aim, 30f)]
    [InlineData(Pose.Fire, -25f)]
    [InlineData(Pose.Aim, 80f)]
    public void The_aim_pitch_raises_or_lowers_the_gun_by_as_many_degrees_within_sixty(Pose pose, float pitch)
    {
        var go = PrimitiveCharacterBuilder.Build("hero", CharacterLook.Default);
        var poser = go.AddComponent<ProceduralPoser>();
        poser.Pose = pose;
        poser.AimPitch = pitch;
        host.RunSeconds(1.5f);

        var barrel = go.GetComponent<PrimitiveRig>()![RigBone.Gun]!.Forward;
        // Forward has length one, so the arcsine of its Y is the elevation; a Y of 0.5 gives 30
        // degrees.
        float elevation = MathF.Asin(barrel.Y) * 180f / MathF.PI;
        // A pitch of 80 is held at 60. The 8 is a tolerance in degrees.
        Assert.Equal(Math.Clamp(pitch, -60f, 60f), elevation, 8f);
    }
}
