/*
 * Runs the engine sandbox scene without a window and watches its two actors frame by frame: a
 * figure that patrols between obstacles, and a launcher that fires paint balls by itself for a
 * while and afterwards on input. The constructor boots the world, loads the scene and looks up
 * both actors, so every test starts at the scene's first moments. Tests that need the launcher
 * quiet must first run past its automatic fire.
 */
using System.Numerics;
using Chromabrawl.Engine;
using Chromabrawl.Kit;

namespace Chromabrawl.Game.Tests.Content;

public class EngineSandboxSceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SandboxLauncher launcher;
    readonly GameObject walker;

    public EngineSandboxSceneTests()
    {
        GameBoot.Boot(host.World);
        host.LoadScene(EngineSandboxScene.Name);
        launcher = host.World.FindFirst<SandboxLauncher>()!;
        walker = host.World.FindFirst<SandboxPatrol>()!.GameObject;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_figure_walks_its_patrol_round_the_obstacles_in_its_walk_cycle()
    {
        var patrol = walker.GetComponent<SandboxPatrol>()!;
        var poser = walker.GetComponent<ProceduralPoser>()!;
        var start = walker.Transform.Position;
        // The floor is left out because the figure walks on it; what remains under "Arena" must
        // never contain the figure.
        var obstacles = host.World.FindAll<BoxCollider>()
            .Where(c => c.Transform.IsChildOf(host.World.Objects.First(o => o.Name == "Arena").Transform) && c.GameObject.Name != "Floor")
            .ToArray();
        bool walked = false;
        float farthest = 0f;
        // At 60 frames a second this is 14 seconds, or 840 frames, checked one at a time so that a
        // brief pass through an obstacle is caught.
        for (int frame = 0; frame < 60 * 14; frame++)
        {
            host.RunFrames(1);
            var at = walker.Transform.Position;
            farthest = MathF.Max(farthest, Vector3.Distance(at, start));
            walked |= poser.CurrentPose == Pose.Walk;
            var chest = at + new Vector3(0f, 0.5f, 0f);
            Assert.DoesNotContain(obstacles, o => o.Bounds.Contains(chest));
        }

        Assert.True(walked);
        Assert.True(farthest > 8f, $"farthest {farthest}");
        Assert.True(patrol.Reached >= 2, $"reached {patrol.Reached}");
        Assert.True(walker.GetComponent<NavigationAgent>()!.IsOnNavMesh);
    }

    [Fact]
    public void Without_input_it_fires_for_a_few_seconds_and_the_balls_paint_what_they_hit()
    {
        bool burst = false, heard = false;
        // The condition returns false every time, so RunUntil serves as a per-frame sampler and
        // runs to its frame limit: bursts and sounds are short and could be over by the end.
        host.RunUntil(() =>
        {
            burst |= launcher.Balls.Any(b => b.Burst.ParticleCount > 0);
            heard |= launcher.Balls.Any(b => b.Sound.IsPlaying);
            return false;
        }, maxFrames: (int)(60 * (launcher.AutoFireSeconds + 1.5f)));

        // The cast drops a part interval: 3 s at 0.4 s apart would give 7 shots, not 7.5.
        int expected = (int)(launcher.AutoFireSeconds / launcher.AutoFireInterval);
        Assert.Equal(expected, launcher.Fired);
        Assert.True(burst && heard);
        Assert.True(launcher.Splats > 0);
        Assert.Contains(RenderWorld.Of(host.World).Renderers, HasPaint);
        var hit = launcher.Balls.Where(b => b.Hits > 0).ToArray();
        Assert.Contains(hit, b => b.Sticks);
        Assert.Contains(hit, b => !b.Sticks);
        Assert.All(hit.Where(b => b.Sticks), b => Assert.True(b.Stuck && b.Body.IsKinematic && b.Body.Velocity == Vector3.Zero));

        // Two more seconds without input must add no shot, which shows that the automatic fire has
        // ended.
        host.RunSeconds(2f);
        Assert.Equal(expected, launcher.Fired);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("space")]
    [InlineData("fire")]
    public void A_shot_on_input_lands_where_the_pointer_points(string how)
    {
        // Waits out the automatic fire, so that the one extra shot counted below can come from the
        // input alone.
        host.RunSeconds(launcher.AutoFireSeconds + 0.1f);
        int fired = launcher.Fired;
        var pointer = new Vector2(700f, 450f);
        host.Input.MovePointer(pointer);
        var ray = Camera.Main!.ScreenPointToRay(pointer);
        // The aim point is taken before the shot, while no new ball is in the way of the ray.
        Assert.True(Physics.Raycast(ray.Origin, ray.Direction, out var aim, 200f));
        switch (how)
        {
            case "mouse": host.Input.Click(MouseButton.Left); break;
            case "space": host.Input.Tap(Key.Space); break;
            default: host.Input.Tap(Key.LeftControl); break;
        }
        host.RunFrames(1);

        Assert.Equal(fired + 1, launcher.Fired);
        // An age under 0.05 s, about three frames, singles out the ball just fired from older ones
        // still active.
        var ball = launcher.Balls.Single(b => b.GameObject.ActiveSelf && b.Age < 0.05f);
        Assert.True(host.RunUntil(() => ball.Hits > 0, 120));
        Assert.True(Vector3.Distance(ball.Transform.Position, aim.Point) < 0.6f, $"landed {Vector3.Distance(ball.Transform.Position, aim.Point)} m off");
    }

    /// <summary>
    /// Looks at the fourth value of every four-value pixel; one above zero means that paint has
    /// landed. A renderer without a paint layer counts as unpainted.
    /// </summary>
    static bool HasPaint(MeshRenderer renderer)
    {
        if (renderer.PaintLayer is not { } layer) return false;
        var pixels = layer.Texture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] > 0) return true;
        return false;
    }
}
