/*
 * Checks which objects hear about trigger and collision contacts, in what order, and what happens
 * when a collider vanishes or a handler changes the world. Each test places colliders, adds
 * ContactRecorder or a small handler to their objects, runs the host for some time and reads back
 * what was recorded. Bodies move without gravity, so positions follow from speed and time.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Physics;

public class ContactEventTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_body_moving_through_a_trigger_gets_enter_stay_exit_on_both_sides()
    {
        var zone = PhysicsScene.Box("zone", new Vector3(0, 0, 5), new Vector3(2, 2, 2), trigger: true);
        var body = PhysicsScene.Ball("runner", Vector3.Zero, 0.25f, new Vector3(0, 0, 5));
        var zoneEvents = zone.GameObject.AddComponent<ContactRecorder>();
        var bodyEvents = body.GameObject.AddComponent<ContactRecorder>();

        host.RunSeconds(2.5f);

        Assert.Equal(["TriggerEnter:runner", "TriggerStay:runner", "TriggerExit:runner"], zoneEvents.Folded());
        Assert.Equal(["TriggerEnter:zone", "TriggerStay:zone", "TriggerExit:zone"], bodyEvents.Folded());
        // 2.5 m of overlap (zone 2 m deep plus the ball's 0.5 m) at 5 m/s is about 25 steps of 0.02 s.
        Assert.InRange(zoneEvents.Events.Count(e => e.StartsWith("TriggerStay")), 22, 26);
        // 5 m/s for 2.5 s is 12.5 m, so the trigger has not slowed the body.
        Assert.InRange(body.Position.Z, 12.4f, 12.6f);
    }

    [Fact]
    public void Disabled_handlers_get_nothing_and_the_rigidbody_object_hears_for_its_child_colliders()
    {
        PhysicsScene.Box("zone", new Vector3(0, 0, 2), new Vector3(2, 2, 2), trigger: true);
        var root = new GameObject("root");
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 5);
        // The child has the collider but no body of its own, so its contacts belong to the root's
        // Rigidbody and both objects are told.
        var child = new GameObject("child", root.Transform);
        child.AddComponent<SphereCollider>().Radius = 0.25f;
        var rootEvents = root.AddComponent<ContactRecorder>();
        var childEvents = child.AddComponent<ContactRecorder>();
        // Sits beside childEvents on the same object, so Enabled is the only difference between
        // the one that hears and the one that doesn't.
        var silenced = child.AddComponent<ContactRecorder>();
        silenced.Enabled = false;

        // The ball reaches the zone's face at z = 1 after 0.15 s and is still inside at 2.5 m when
        // time is up.
        host.RunSeconds(0.5f);

        Assert.Equal("TriggerEnter:zone", rootEvents.Events[0]);
        Assert.Equal("TriggerEnter:zone", childEvents.Events[0]);
        Assert.Empty(silenced.Events);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    public void A_collider_that_goes_away_inside_a_trigger_ends_its_pair_without_exit(string how)
    {
        var zone = PhysicsScene.Box("zone", new Vector3(0, 0, 0), new Vector3(4, 4, 4), trigger: true);
        // Starts at rest inside the zone: overlap alone, with no movement across the border, must
        // raise the enter.
        var body = PhysicsScene.Ball("visitor", Vector3.Zero, 0.25f, Vector3.Zero);
        var zoneEvents = zone.GameObject.AddComponent<ContactRecorder>();
        host.RunSeconds(0.1f);
        Assert.Equal("TriggerEnter:visitor", zoneEvents.Events[0]);

        if (how == "destroy") EngineObject.Destroy(body.GameObject);
        else body.GetComponent<SphereCollider>()!.Enabled = false;
        host.RunSeconds(0.1f);
        zoneEvents.Events.Clear();
        host.RunSeconds(0.2f);

        Assert.Empty(zoneEvents.Events);
        if (how == "disable")
        {
            // Switched on again, it is a new contact.
            body.GetComponent<SphereCollider>()!.Enabled = true;
            host.RunSeconds(0.1f);
            Assert.Equal("TriggerEnter:visitor", zoneEvents.Events[0]);
        }
    }

    [Fact]
    public void Two_static_colliders_never_report_contacts()
    {
        // The two shapes overlap fully, but neither object has a Rigidbody, and a pair needs one
        // to report.
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        PhysicsScene.Sphere("rock", Vector3.Zero, 0.5f);
        var events = zone.GameObject.AddComponent<ContactRecorder>();
        host.RunSeconds(0.2f);
        Assert.Empty(events.Events);
    }

    [Fact]
    public void A_handler_that_destroys_the_other_object_stops_its_own_delivery()
    {
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        zone.GameObject.AddComponent<Eater>();
        var body = PhysicsScene.Ball("snack", Vector3.Zero, 0.25f, Vector3.Zero);
        var events = body.GameObject.AddComponent<ContactRecorder>();
        host.RunSeconds(0.1f);
        // The C# reference outlives the destroyed object, so life is asked for with IsAlive rather
        // than a null test.
        Assert.False(body.IsAlive());
        // The zone's handler runs first and destroys the ball at once, so the ball's recorder must
        // not be called for the same contact.
        Assert.Empty(events.Events);
    }

    /// <summary>
    /// Destroys whatever enters in the middle of event delivery; DestroyImmediate matters here,
    /// since a delayed destroy would let the other side still hear its enter.
    /// </summary>
    sealed class Eater : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => DestroyImmediate(other.GameObject);
    }

    /// <summary>
    /// Paints the object it hits from inside the collision callback and keeps the result for the
    /// test to read.
    /// </summary>
    sealed class Painter : Component, ICollisionHandler
    {
        public bool Painted;

        public void OnCollisionEnter(Collision collision)
        {
            var contact = collision.GetContact(0);
            TexturePainter.SetNextColor(Color.Red);
            // The contact normal points from the surface back to this body, so its negative aims
            // the projection into the surface.
            Painted = TexturePainter.Project(ProceduralTextures.SoftDot(16), collision.GameObject, contact.Point,
                MathX.LookRotation(-contact.Normal), new PaintSize(0.5f));
        }
    }

    [Fact]
    public void A_collision_handler_may_wake_a_world_system_for_the_first_time()
    {
        // The wall's face is at z = 2.5, so the ball touches it after (2.5 - 0.25) / 10 = 0.225 s.
        // Nothing before that uses TexturePainter, so its first use falls inside the physics
        // callback.
        var wall = PhysicsScene.Box("wall", new Vector3(0, 0, 3), new Vector3(4, 4, 1));
        wall.GameObject.AddComponent<MeshRenderer>();
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, 0.25f, new Vector3(0, 0, 10));
        var painter = ball.GameObject.AddComponent<Painter>();

        host.RunSeconds(0.5f);

        Assert.True(painter.Painted);
    }
}
