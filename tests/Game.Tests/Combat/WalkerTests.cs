/*
 * Moves the hero's capsule with keyboard input and checks speed, direction, collision and jumping.
 * Keys stay pressed on the host while seconds are run, and the results are read from the root's
 * position and the walker's grounded flag.
 */
using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Tests.Combat;

public class WalkerTests : IDisposable
{
    readonly CombatWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 5f)]
    public void The_capsule_walks_or_sprints_along_the_view_on_the_floor(bool sprint, float speed)
    {
        // The speed stat is the sprint speed; walking gives 3 m/s, which is 0.6 of it.
        var hero = world.Hero(speed: 5f);
        var start = hero.Root.Transform.Position;

        world.Host.Input.Press(Key.W);
        if (sprint) world.Host.Input.Press(Key.LeftShift);
        world.Host.RunSeconds(2f);

        var moved = hero.Root.Transform.Position - start;
        Assert.True(hero.Walker.grounded);
        Assert.InRange(hero.Root.Transform.Position.Y, 0f, hero.Walker.Controller!.SkinWidth + 0.01f);
        // Two seconds of walking would ideally cover 6 m, and 4.8 to 6.15 m is accepted, which
        // leaves room for getting up to speed.
        Assert.InRange(moved.Z, speed * 1.6f, speed * 2.05f);
        Assert.Equal(sprint, GameConstants.IsRunning);
    }

    [Fact]
    public void Movement_follows_the_camera_yaw_and_a_wall_stops_it()
    {
        var hero = world.Hero(speed: 5f);
        // A yaw of 90 degrees turns forward from +Z to +X, where the wall stands.
        hero.View.yaw = 90f;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(4f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 6f);

        world.Host.Input.Press(Key.W);
        // Three seconds would carry the hero about 9 m, well past the wall if nothing stopped it.
        world.Host.RunSeconds(3f);

        var position = hero.Root.Transform.Position;
        // The wall's face is at x 3.5 and the capsule's radius 0.4.
        Assert.InRange(position.X, 2.9f, 3.1f);
        Assert.Equal(0f, position.Z, 1);
    }

    [Fact]
    public void Jumping_leaves_the_ground_and_lands_again()
    {
        var hero = world.Hero();

        world.Host.Input.Tap(Key.Space);
        // At 0.2 s the hero is still in the air; the later run leaves ample time to land.
        world.Host.RunSeconds(0.2f);
        Assert.False(hero.Walker.grounded);
        Assert.True(hero.Root.Transform.Position.Y > 0.3f);

        world.Host.RunSeconds(1.5f);
        Assert.True(hero.Walker.grounded);
        Assert.InRange(hero.Root.Transform.Position.Y, 0f, hero.Walker.Controller!.SkinWidth + 0.01f);
    }
}
