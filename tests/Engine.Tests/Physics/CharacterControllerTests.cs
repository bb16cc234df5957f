/*
 * Walks a CharacterController around a floor and checks landing, wall sliding, steps, slopes and
 * triggers. The constructor puts the floor's top at y = 0 and the hero just above it; most tests
 * let it settle with a standing Walk, then walk it at an obstacle. Walk pairs each Move with one
 * host frame and keeps the falling speed itself, as Move is handed a finished displacement.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Physics;

public class CharacterControllerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly CharacterController controller;

    public CharacterControllerTests()
    {
        PhysicsScene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var go = new GameObject("hero");
        go.Transform.Position = new Vector3(0, 1.1f, 0);
        controller = go.AddComponent<CharacterController>();
        controller.Center = Vector3.Zero;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Moves like a player would each frame: a walking velocity plus gravity the caller keeps.</summary>
    void Walk(Vector3 velocity, int frames)
    {
        float fall = 0f;
        for (int i = 0; i < frames; i++)
        {
            // On the ground a steady -1 m/s keeps pressing the hero down, so the next Move meets
            // the floor again; in the air the speed grows by 9.81 / 60 = 0.1635 m/s each frame.
            fall = controller.IsGrounded ? -1f : fall - 9.81f / 60f;
            controller.Move((velocity + new Vector3(0, fall, 0)) / 60f);
            host.RunFrames(1);
        }
    }

    [Fact]
    public void It_lands_and_is_grounded_a_skin_above_the_floor()
    {
        Walk(Vector3.Zero, 30);
        Assert.True(controller.IsGrounded);
        Assert.Equal(CollisionFlags.Below, controller.Flags);
        // The centre stands 1 m above the feet, so resting height is 1 plus at most the skin and a
        // small margin.
        Assert.InRange(controller.Transform.Position.Y, 1.0f, 1.0f + controller.SkinWidth + 0.01f);
    }

    [Fact]
    public void It_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        PhysicsScene.Box("wall", new Vector3(0, 1, 3), new Vector3(40, 2, 1));
        Walk(Vector3.Zero, 10);
        Walk(new Vector3(2, 0, 2), 120);
        var p = controller.Transform.Position;
        // The wall's face is at z = 2.5 and the hero's radius is 0.5, so its centre must stop just
        // short of 2. Sideways, 2 m/s for 2 s gives 4 m, and the next check allows little loss.
        Assert.InRange(p.Z, 2.5f - 0.5f - controller.SkinWidth - 0.02f, 2.0f);
        Assert.True(p.X > 3.5f, $"slid only to x = {p.X}");
        Assert.True((controller.Flags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void It_steps_up_ledges_up_to_the_step_offset(float ledge, bool climbs)
    {
        PhysicsScene.Box("ledge", new Vector3(0, ledge / 2f, 4), new Vector3(4, ledge, 4));
        Walk(Vector3.Zero, 10);
        Walk(new Vector3(0, 0, 3), 90);
        var p = controller.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3f, $"stopped at z = {p.Z}");
            Assert.InRange(p.Y, 1f + ledge, 1f + ledge + 0.1f);
            Assert.True(controller.IsGrounded);
        }
        else
        {
            // The ledge's front is at z = 2, so a blocked hero stops by 1.5; a climbing one has 3
            // m/s for 1.5 s to pass 3.
            Assert.InRange(p.Z, 1f, 1.5f);
            Assert.InRange(p.Y, 1f, 1.1f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void It_climbs_slopes_up_to_the_slope_limit(float angle, bool climbs)
    {
        // A long ramp rising along +Z, its lower edge just ahead of the hero.
        var ramp = PhysicsScene.Box("ramp", new Vector3(0, 0, 6), new Vector3(4, 0.2f, 10), euler: new Vector3(-angle, 0, 0));
        // The centre lies half the ramp's length up the slope from (0, 0, 1.5), which keeps the
        // lower end there at either angle. At 30 degrees that is y = 2.5, z = 5.83.
        ramp.Transform.Position = new Vector3(0, 5f * MathF.Sin(angle * MathX.Deg2Rad), 1.5f + 5f * MathF.Cos(angle * MathX.Deg2Rad));
        Walk(Vector3.Zero, 10);
        Walk(new Vector3(0, 0, 3), 60);
        Assert.Equal(climbs, controller.Transform.Position.Y > 1.5f);
    }

    [Fact]
    public void A_trigger_sees_the_controller_come_and_go()
    {
        var zone = PhysicsScene.Box("zone", new Vector3(0, 1, 3), new Vector3(2, 2, 1), trigger: true);
        var events = zone.GameObject.AddComponent<ContactRecorder>();
        Walk(Vector3.Zero, 10);
        // Covers 6 m, enough to enter and leave the zone between z = 2.5 and 3.5.
        Walk(new Vector3(0, 0, 4), 90);
        Assert.True(controller.Transform.Position.Z > 5f, "triggers do not block");
        Assert.Equal(["TriggerEnter:hero", "TriggerStay:hero", "TriggerExit:hero"], events.Folded());
    }
}
