/*
 * Checks how a CameraBrain drives a real camera from virtual ones. The tests put a brain and a
 * Camera on one object, add virtual cameras with priorities and run frames, in which the brain
 * picks the active virtual camera of highest priority and applies its position, direction and
 * field of view. Results can be read after a frame has run, not straight after a change.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Engine.Tests.Rendering;

public class VirtualCameraTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static VirtualCamera MakeVirtual(string name, Vector3 position, int priority, float fov = 60f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var virtualCamera = go.AddComponent<VirtualCamera>();
        virtualCamera.Priority = priority;
        virtualCamera.FieldOfView = fov;
        return virtualCamera;
    }

    (Camera Camera, CameraBrain Brain) MakeBrain(float blend)
    {
        var go = new GameObject("main");
        var camera = go.AddComponent<Camera>();
        // The tests do not link the brain to the camera in any other way than by putting both on
        // this object.
        var brain = go.AddComponent<CameraBrain>();
        brain.BlendTime = blend;
        return (camera, brain);
    }

    [Fact]
    public void Follows_and_looks_at_its_targets()
    {
        var (camera, _) = MakeBrain(1f);
        var hero = new GameObject("hero");
        hero.Transform.Position = new Vector3(3f, 0f, 3f);
        hero.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // FollowOffset keeps its default. The expected position is 5 behind and 2 above the hero,
        // turned by the hero's yaw of 90 degrees; an offset in world space would give (3, 2, -2)
        // instead.
        var follow = MakeVirtual("behind", Vector3.Zero, 10);
        follow.Follow = hero.Transform;
        follow.LookAt = hero.Transform;
        follow.LookAtOffset = new Vector3(0f, 1f, 0f);

        // The blend time is 1 s, yet one frame is enough, because the first virtual camera is
        // taken without a blend.
        host.RunFrames(1);

        // Facing +X, "behind and above" is toward -X.
        Assert.True(Vector3.Distance(new Vector3(-2f, 2f, 3f), camera.Transform.Position) < 1e-4f);
        var toHead = Vector3.Normalize(new Vector3(3f, 1f, 3f) - camera.Transform.Position);
        Assert.True(Vector3.Distance(toHead, camera.Transform.Forward) < 1e-4f);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void A_change_of_camera_blends_to_the_new_one_over_the_blend_time(bool ignoreTimeScale, float timeScale)
    {
        var (camera, brain) = MakeBrain(1f);
        brain.IgnoreTimeScale = ignoreTimeScale;
        MakeVirtual("wide", new Vector3(0f, 0f, 0f), 10, 60f);
        // This frame makes the wide camera live, so the later switch has something to blend from.
        host.RunFrames(1);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);

        host.World.Time.TimeScale = timeScale;
        var close = MakeVirtual("close", new Vector3(10f, 0f, 0f), 20, 30f);
        // At a time scale of 0.5 a blend of 1 s takes 2 s of running. A brain that ignores the
        // scale needs 1 s even at scale 0, where the division would give infinity.
        float blendSeconds = ignoreTimeScale ? 1f : 1f / timeScale;
        host.RunSeconds(blendSeconds / 2f);
        Assert.True(brain.IsBlending);
        Assert.Same(close, brain.ActiveVirtualCamera);
        // Eased in and out: half way through the time is half way along.
        Assert.Equal(5f, camera.Transform.Position.X, 0.3f);

        host.RunSeconds(blendSeconds / 2f);
        Assert.False(brain.IsBlending);
        Assert.Equal(10f, camera.Transform.Position.X, 1e-4f);
        // The field of view goes with the position, from 60 to 30.
        Assert.Equal(30f, camera.FieldOfView, 1e-4f);
    }

    [Fact]
    public void Disabling_the_live_camera_hands_over_to_the_next_priority()
    {
        var (camera, brain) = MakeBrain(0f);
        var low = MakeVirtual("low", new Vector3(1f, 0f, 0f), 5);
        var high = MakeVirtual("high", new Vector3(2f, 0f, 0f), 50);
        host.RunFrames(1);
        Assert.Same(high, brain.ActiveVirtualCamera);

        // With a blend time of 0 the handover is a cut, complete after the next frame.
        high.GameObject.SetActive(false);
        host.RunFrames(1);
        Assert.Same(low, brain.ActiveVirtualCamera);
        Assert.Equal(1f, camera.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Position_damping_eases_towards_a_moving_target()
    {
        var (camera, _) = MakeBrain(0f);
        var target = new GameObject("target");
        var virtualCamera = MakeVirtual("follow", Vector3.Zero, 10);
        virtualCamera.Follow = target.Transform;
        virtualCamera.OffsetSpace = FollowSpace.World;
        virtualCamera.FollowOffset = Vector3.Zero;
        virtualCamera.PositionDamping = 0.5f;
        // Settles the camera on the target first, so the damping measured below starts from rest
        // at the origin.
        host.RunFrames(1);

        target.Transform.Position = new Vector3(10f, 0f, 0f);
        host.RunSeconds(0.5f);
        // One time constant covers about 63 % of the way.
        Assert.Equal(6.3f, camera.Transform.Position.X, 0.2f);
        // This makes 11 time constants in all and leaves about 0.0002 of the 10 units, well inside
        // the tolerance.
        host.RunSeconds(5f);
        Assert.Equal(10f, camera.Transform.Position.X, 0.01f);
    }
}
