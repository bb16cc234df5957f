/*
 * Checks how rigid bodies move, collide, bounce and obey their settings. Each test builds a scene
 * with PhysicsScene, steps the host by frames or seconds, and compares the outcome with values
 * worked out from simple mechanics. Physics advances in fixed steps of 0.02 s while frames last
 * 1/60 s, so a change that waits for a step needs enough frames to reach one. Pellet supplies the
 * case of a body driven by position instead of velocity.
 */
using System.Numerics;
using P = Chromabrawl.Engine.Physics;

namespace Chromabrawl.Engine.Tests.Physics;

public class RigidbodyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Moves its body by position each fixed step, as a pellet does, and stops at its first contact.</summary>
    sealed class Pellet : Component, ICollisionHandler
    {
        public float Speed = 100f;
        public int Contacts;
        public ContactPoint First;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            // With Speed at 0 the body is left alone, which serves both a stopped pellet and one
            // driven by its velocity.
            if (Speed != 0f) body.MovePosition(body.Position + Vector3.UnitZ * Speed * Time.DeltaTime);
        }

        public void OnCollisionEnter(Collision collision)
        {
            // Counts each enter but keeps the contact of the first, so a second hit shows in the
            // count without hiding where the first was.
            if (Contacts++ == 0) First = collision.GetContact(0);
            Speed = 0f;
            // Kinematic from here on, so the collision response can't push it away from where it
            // stopped.
            GetComponent<Rigidbody>()!.IsKinematic = true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_small_body_stops_at_a_thin_wall(bool movedByPosition)
    {
        // At 100 m/s a step covers 2 m, twenty times the wall's thickness, so checking only the
        // end positions would miss it.
        var wall = PhysicsScene.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 0.1f));
        var body = PhysicsScene.Ball("pellet", Vector3.Zero, 0.05f, movedByPosition ? Vector3.Zero : new Vector3(0, 0, 100));
        var pellet = body.GameObject.AddComponent<Pellet>();
        // Must happen before the first fixed step, or the pellet would also be moved by position.
        if (!movedByPosition) pellet.Speed = 0f;
        var recorder = wall.GameObject.AddComponent<ContactRecorder>();

        host.RunSeconds(0.5f);

        // The near face is at 10 - 0.05 = 9.95; less the ball's radius that leaves 9.9. It may
        // stop up to 1 cm short but not sink in.
        Assert.InRange(body.Position.Z, 9.89f, 9.9f);
        Assert.Equal("CollisionEnter:pellet", recorder.Events[0]);
        if (movedByPosition)
        {
            Assert.Equal(1, pellet.Contacts);
            Assert.True(Vector3.Distance(new Vector3(0, 0, 9.95f), pellet.First.Point) < 1e-3f);
            Assert.True(Vector3.Distance(-Vector3.UnitZ, pellet.First.Normal) < 1e-3f);
        }
        else
        {
            Assert.Equal(0f, body.Velocity.Z, 3);
        }
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_mass_and_step(ForceMode mode, float expected)
    {
        // With mass 2 and one step of 0.02 s, Force gives 10 / 2 * 0.02 = 0.1 and Acceleration 10
        // * 0.02 = 0.2. Impulse drops the time, 10 / 2 = 5, and VelocityChange drops the mass too.
        var body = PhysicsScene.Ball("ball", Vector3.Zero, 0.5f, Vector3.Zero);
        body.Mass = 2f;
        body.AddForce(new Vector3(10, 0, 0), mode);
        host.RunFrames(2); // 1/60 s frames: the first fixed step (0.02 s) runs in the second frame
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void A_dropped_body_comes_to_rest_on_the_floor_and_stays_in_contact()
    {
        var floor = PhysicsScene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var body = PhysicsScene.Ball("ball", new Vector3(0, 2, 0), 0.5f, Vector3.Zero, gravity: true);
        var recorder = body.GameObject.AddComponent<ContactRecorder>();

        host.RunSeconds(2f);

        Assert.InRange(body.Position.Y, 0.49f, 0.51f);
        // Folding to a single Enter and Stay shows that the resting contact was never lost and
        // made again.
        Assert.Equal(["CollisionEnter:floor", "CollisionStay:floor"], recorder.Folded());
        Assert.True(Vector3.Distance(Vector3.UnitY, recorder.LastContact.Normal) < 1e-3f);
        Assert.Same(floor, recorder.LastContact.OtherCollider);
    }

    [Fact]
    public void A_bouncy_body_bounces_and_a_dead_one_does_not()
    {
        PhysicsScene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var bouncy = PhysicsScene.Ball("bouncy", new Vector3(0, 5, 0), 0.5f, Vector3.Zero, gravity: true);
        var dead = PhysicsScene.Ball("dead", new Vector3(3, 5, 0), 0.5f, Vector3.Zero, gravity: true);
        bouncy.Bounciness = 1f;

        // After a 4.5 m fall the ball lands at about 9.4 m/s, so more than 5 m/s upwards takes a
        // real bounce. The fall lasts just under 1 s of the 2 s allowed.
        Assert.True(host.RunUntil(() => bouncy.Velocity.Y > 5f, 120));
        // Both balls fall from the same height, so the dead one has landed too by the time the
        // bouncy one rises.
        Assert.True(dead.Position.Y < 0.52f && dead.Velocity.Y <= 0f);
    }

    [Theory]
    [InlineData(1f, 0f, 4f)]
    [InlineData(0f, 2f, 2f)]
    public void Two_bodies_exchange_momentum(float bounciness, float expectedA, float expectedB)
    {
        var a = PhysicsScene.Ball("a", Vector3.Zero, 0.5f, new Vector3(4, 0, 0));
        var b = PhysicsScene.Ball("b", new Vector3(3, 0, 0), 0.5f, Vector3.Zero);
        // One bouncy side is enough. The masses are equal, so a full bounce hands the 4 m/s over
        // to b, while without bounce both go on at the shared 2 m/s.
        a.Bounciness = bounciness;
        host.RunSeconds(1f);
        Assert.Equal(expectedA, a.Velocity.X, 3);
        Assert.Equal(expectedB, b.Velocity.X, 3);
        // The radii add up to 1 m; closer than that would mean the balls overlap, bar 1 mm of
        // tolerance.
        Assert.True(b.Position.X - a.Position.X >= 0.999f);
    }

    [Fact]
    public void A_kinematic_body_goes_where_it_is_sent_and_ignores_gravity()
    {
        var body = PhysicsScene.Ball("lift", Vector3.Zero, 0.5f, Vector3.Zero, gravity: true);
        body.IsKinematic = true;
        // Takes effect in a fixed step; the three frames below last 0.05 s, enough for two.
        body.MovePosition(new Vector3(0, 3, 0));
        body.MoveRotation(MathX.Euler(0, 90, 0));
        host.RunFrames(3);
        Assert.Equal(new Vector3(0, 3, 0), body.Position);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 2);
        // The cast must find the body at its new height, so the collider has followed it.
        Assert.True(P.Raycast(new Vector3(0, 3, -5), Vector3.UnitZ, out var hit));
        Assert.Same(body, hit.Rigidbody);
    }

    [Theory]
    [InlineData("pair")]
    [InlineData("layers")]
    public void Ignored_collisions_let_a_body_fall_through(string how)
    {
        var floor = PhysicsScene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var body = PhysicsScene.Ball("ball", new Vector3(0, 1, 0), 0.5f, Vector3.Zero, gravity: true);
        var recorder = body.GameObject.AddComponent<ContactRecorder>();
        if (how == "pair") P.IgnoreCollision(body.GetComponent<Collider>()!, floor);
        else
        {
            // Moves only the ball to layer 9; the floor stays on 0, the other layer of the ignored
            // pair.
            body.GameObject.Layer = 9;
            P.IgnoreLayerCollision(9, 0);
        }

        host.RunSeconds(1f);

        // A free fall of 1 s drops about 4.9 m, well below the floor's underside at y = -1.
        Assert.True(body.Position.Y < -1f);
        // An ignored pair must also stay silent, not merely fail to push.
        Assert.Empty(recorder.Events);
        // Casts are not affected by the collision matrix.
        Assert.True(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(floor, hit.Collider);
    }

    [Fact]
    public void Constraints_freeze_axes()
    {
        var body = PhysicsScene.Ball("ball", Vector3.Zero, 0.5f, new Vector3(1, 0, 1), gravity: true);
        // X is left free as a control: it should move 1 m, while gravity, the Z velocity and the
        // spin each work against a frozen axis.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        body.AngularVelocity = new Vector3(0, 5, 0);
        host.RunSeconds(1f);
        Assert.Equal(1f, body.Position.X, 1);
        // Compared without tolerance, as a frozen axis must not drift at all.
        Assert.Equal(0f, body.Position.Y);
        Assert.Equal(0f, body.Position.Z);
        Assert.Equal(Quaternion.Identity, body.Rotation);
    }

    [Fact]
    public void A_copy_of_a_live_body_registers_on_its_own()
    {
        var original = PhysicsScene.Ball("ball", Vector3.Zero, 0.5f, Vector3.Zero);
        original.IsKinematic = true;
        var copy = EngineObject.Instantiate(original.GameObject, new Vector3(0, 0, 5), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // Seen from z = 10 the copy at z = 5 stands in front of the original, so hitting it shows
        // that it has a collider of its own.
        Assert.True(P.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hit));
        Assert.Same(copy, hit.Rigidbody);
        // Removed at once because the next cast runs without a frame between; the copy must not
        // vanish along with the original.
        EngineObject.DestroyImmediate(original.GameObject);
        Assert.True(P.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out hit));
        Assert.Same(copy, hit.Rigidbody);
        copy.MovePosition(new Vector3(0, 0, 3));
        host.RunFrames(2);
        Assert.True(P.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out hit));
        // The copy's near side is at 3 + 0.5, which is 6.5 from the ray's start.
        Assert.Equal(6.5f, hit.Distance, 3);
    }
}
