/*
 * Checks the third-person camera's place, its turning and its zoom through a hero in a combat
 * world. Mouse input is queued on the host and takes effect when frames are run, so each test runs
 * frames before it reads the view.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class ViewTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_camera_sits_behind_the_shoulder_and_a_wall_behind_pulls_it_in()
    {
        var hero = world.Hero();
        var open = hero.Camera.Transform.Position;
        Assert.True(open.Z < -hero.View.distance + 0.1f);
        Assert.True(open.X > 0.3f);
        Assert.True(Input.CursorLocked);

        var wall = new GameObject("Wall");
        // The wall is 0.4 deep around z -1.5, so its near face is at z -1.3. The camera has to end
        // up in front of that face, yet still behind the hero.
        wall.Transform.Position = new Vector3(0f, 1.5f, -1.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.4f);
        world.Host.RunFrames(2);

        Assert.InRange(hero.Camera.Transform.Position.Z, -1.3f, -0.5f);
    }

    [Fact]
    public void Looking_turns_the_view_and_the_pitch_stops_at_its_limits()
    {
        var hero = world.Hero();

        // The movement is far larger than the pitch range, so the exact match shows a clamp and
        // not a lucky turn.
        world.Host.Input.MoveMouseBy(new Vector2(0f, -5000f));
        world.Host.RunFrames(1);
        Assert.Equal(hero.View.pitchMin, hero.View.pitch);

        world.Host.Input.MoveMouseBy(new Vector2(200f, 10000f));
        world.Host.RunFrames(3);
        Assert.Equal(hero.View.pitchMax, hero.View.pitch);
        Assert.True(hero.View.yaw > 10f);
        // The hero's body turns with the view; the comparison is rounded to whole degrees.
        Assert.Equal(hero.View.yaw, hero.Root.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void Zoom_narrows_the_view_from_the_default_field_of_view_while_held()
    {
        var hero = world.Hero();
        // The default is changed first, so the zoomed angle must be worked out from this value and
        // not from a fixed one.
        hero.Ironsights.defaultFov = 45f;
        world.Host.RunSeconds(0.5f);
        Assert.Equal(45f, hero.Camera.FieldOfView);

        world.Host.Input.Press(MouseButton.Right);
        world.Host.RunSeconds(0.5f);
        Assert.True(hero.Ironsights.zoomed);
        Assert.Equal(45f * hero.Ironsights.zoomFactor, hero.Camera.FieldOfView, 3);
    }
}
