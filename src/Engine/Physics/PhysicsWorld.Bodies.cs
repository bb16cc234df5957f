/*
 * Moves the rigidbodies once per fixed step, one after another in list order. Kinematic bodies go
 * straight to their requested pose; dynamic ones integrate velocity first, then sweep the
 * resulting displacement through SweepBody. Each hit in the sweep is recorded with TouchSolid for
 * the later contact events, and Respond changes the velocities of both sides. Both paths use up
 * the forces and move requests gathered since the last step and finish with SyncBody, once the
 * transform is written.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

// The fixed step's bodies: kinematic moves, integration of dynamic ones, and their response to what they meet.
public sealed partial class PhysicsWorld
{
    /// <summary>Integrates and sweeps every body (after FixedUpdate, so moves asked for there happen in the same step).</summary>
    void MoveBodies()
    {
        // Must run before the loop, since SweepBody walks body.colliders.
        CollectBodyColliders();
        float dt = World.Time.FixedDeltaTime;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic) MoveKinematic(body);
            else MoveDynamic(body, dt);
        }
    }

    static void MoveKinematic(Rigidbody body)
    {
        var t = body.Transform;
        if (body.hasMovePosition) t.Position = body.movePosition;
        if (body.hasMoveRotation) t.Rotation = body.moveRotation;
        body.hasMovePosition = body.hasMoveRotation = false;
        // Forces do not act on a kinematic body; clearing them keeps them from piling up and
        // striking all at once if it later becomes dynamic.
        body.force = body.acceleration = body.torque = Vector3.Zero;
        body.physics!.SyncBody(body);
    }

    void MoveDynamic(Rigidbody body, float dt)
    {
        var t = body.Transform;
        var constraints = body.Constraints;
        var v = body.Velocity;
        if (body.UseGravity) v += Gravity * dt;
        // Only the force is divided by mass. Force 10, mass 2, acceleration 1 and dt 0.02 add (5 +
        // 1) * 0.02 = 0.12.
        v += (body.force / body.Mass + body.acceleration) * dt;
        // Dividing by 1 + drag * dt keeps the factor above 0 and at most 1 for any drag from zero
        // up, so strong drag slows a body but cannot reverse it. Drag 5 at dt 0.02 gives about
        // 0.909.
        v *= 1f / (1f + body.Drag * dt);
        v = Freeze(v, constraints, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
        var w = (body.AngularVelocity + body.torque * dt) * (1f / (1f + body.AngularDrag * dt));
        w = Freeze(w, constraints, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);
        body.force = body.acceleration = body.torque = Vector3.Zero;

        var start = t.Position;
        var displacement = v * dt;
        // A requested position is added to the velocity's own displacement, so it is swept against
        // obstacles too and does not turn into velocity.
        if (body.hasMovePosition) displacement += body.movePosition - start;
        // The velocity is already frozen, but the requested move may still point along a locked
        // axis.
        displacement = Freeze(displacement, constraints, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
        body.hasMovePosition = false;

        var moved = body.DetectCollisions ? SweepBody(body, displacement, ref v) : displacement;

        var rotation = t.Rotation;
        if (body.hasMoveRotation) rotation = body.moveRotation;
        else if (w.LengthSquared() > 1e-12f)
        {
            float speed = w.Length();
            // The turn is multiplied on the left, so it acts about world axes. Normalising stops
            // rounding errors from building up over many steps.
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * rotation);
        }
        body.hasMoveRotation = false;
        t.SetPositionAndRotation(start + moved, rotation);
        body.Velocity = v;
        body.AngularVelocity = w;
        SyncBody(body);
    }

    static Vector3 Freeze(Vector3 v, RigidbodyConstraints c, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        if (c == RigidbodyConstraints.None) return v;
        if ((c & x) != 0) v.X = 0f;
        if ((c & y) != 0) v.Y = 0f;
        if ((c & z) != 0) v.Z = 0f;
        return v;
    }

    /// <summary>Sweeps a body's solid colliders along its displacement, responding to each contact; returns the distance moved.</summary>
    Vector3 SweepBody(Rigidbody body, Vector3 displacement, ref Vector3 v)
    {
        var moved = Vector3.Zero;
        var remaining = displacement;
        for (int iteration = 0; iteration < MaxSlideIterations; iteration++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) break;
            var direction = remaining / length;
            var best = default(SweepHit);
            bool found = false;
            foreach (var c in body.colliders)
            {
                if (c.IsTrigger || !IsRegistered(c)) continue;
                var hit = default(SweepHit);
                // The transform is written only after the sweep, so the stored shape still stands
                // at the starting pose and must be shifted by what was covered so far.
                var shape = c.shape.Translated(moved);
                // The best distance so far becomes the limit for the next collider, so only a
                // nearer hit can replace it.
                if (Sweep(c, shape, body, direction, found ? best.Distance : length, ref hit) && (!found || hit.Distance < best.Distance))
                {
                    best = hit;
                    found = true;
                }
            }
            if (!found)
            {
                moved += remaining;
                break;
            }
            // Stops StopGap short of the surface; a hit closer than that gives no advance rather
            // than a step back.
            float advance = MathF.Max(0f, best.Distance - StopGap);
            moved += direction * advance;
            var otherBody = best.Other!.AttachedRigidbody;
            var otherVelocity = otherBody?.Velocity ?? Vector3.Zero;
            // Recorded before Respond alters v, so handlers see the velocity of the approach.
            TouchSolid(best.Mover!, best.Other, best.Point, best.Normal, v - otherVelocity);
            Respond(body, otherBody, best.Normal, ref v);
            var rest = remaining - direction * advance;
            float into = Vector3.Dot(rest, best.Normal);
            // Removes the part that runs into the surface, so the rest slides along it. Rest
            // (1,-1,0) on normal (0,1,0) becomes (1,0,0).
            if (into < 0f) rest -= best.Normal * into;
            remaining = rest;
        }
        return moved;
    }

    void Respond(Rigidbody body, Rigidbody? other, Vector3 normal, ref Vector3 v)
    {
        var otherVelocity = other?.Velocity ?? Vector3.Zero;
        float closing = Vector3.Dot(v - otherVelocity, normal);
        // The normal points towards this body, so a negative value means approach; resting or
        // parting pairs need no response.
        if (closing >= 0f) return;
        float bounce = -closing > BounceThreshold ? Math.Clamp(body.Bounciness, 0f, 1f) : 0f;
        if (other is not null && !other.IsKinematic)
        {
            float inverseA = 1f / body.Mass, inverseB = 1f / other.Mass;
            // Shares the change by inverse mass. With masses 1 and 3, closing -4 and no bounce,
            // the impulse is 3: this body gains 3 along the normal, the other loses 1, and the
            // closing speed becomes 0.
            float impulse = -(1f + bounce) * closing / (inverseA + inverseB);
            v += normal * (impulse * inverseA);
            other.Velocity -= normal * (impulse * inverseB);
        }
        else
        {
            // A static or kinematic partner takes no push, so this body absorbs it all: closing -4
            // with bounce 0.5 leaves it parting at 2.
            v -= normal * ((1f + bounce) * closing);
        }
    }
}
