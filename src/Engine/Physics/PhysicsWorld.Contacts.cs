/*
 * Tracks which collider pairs touch and turns that into events for their components. Sweeps report
 * solid hits through TouchSolid, FindTriggerOverlaps reports trigger pairs through Touch, and
 * KeepRestingContacts renews solid pairs that stayed close; each stamps the pair with the current
 * step. DeliverEvents must run after them in the same step, because it compares that stamp with
 * the step number to choose enter, stay or exit. The list pairs and the dictionary pairLookup hold
 * the same pairs, and ended ones go back to pairPool for reuse.
 */
using System.Numerics;

namespace Chromabrawl.Engine;

// Trigger overlaps and solid contacts found during the fixed step, and their enter / stay / exit events.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// At least one side of a trigger pair must be a character or belong to a body; two colliders
    /// with neither raise no trigger events.
    /// </summary>
    bool IsActiveSide(Collider c) => c is CharacterController || c.AttachedRigidbody is not null;

    void FindTriggerOverlaps()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            var self = movers[i];
            if (!IsActiveSide(self)) continue;
            CollectCandidates(self.shape.Bounds);
            var ownBody = self.AttachedRigidbody;
            foreach (var other in candidates)
            {
                // Two solid colliders are left to the sweeps; a pair counts here when either side
                // is a trigger.
                if (other == self || (!self.IsTrigger && !other.IsTrigger)) continue;
                // Colliders of one body do not trigger each other.
                if (ownBody is not null && other.AttachedRigidbody == ownBody) continue;
                // Two active sides meet twice; the earlier registration speaks for the pair.
                if (other.registration < self.registration && IsActiveSide(other)) continue;
                if (!CanCollide(self, other) || !ShapeMath.Overlaps(self.shape, other.shape)) continue;
                Touch(self, other, trigger: true);
            }
        }
    }

    /// <summary>Solid pairs that were touching and still lie within the contact offset stay in contact.</summary>
    void KeepRestingContacts()
    {
        foreach (var pair in pairs)
        {
            if (pair.IsTrigger || pair.TouchedStep == step || !pair.StillRegistered) continue;
            // Sweeps stop StopGap short of a surface, so a resting body does not quite overlap
            // what it lies on. The margin bridges that gap; without it, a step with no new hit
            // would raise an exit and the next hit another enter.
            if (ShapeMath.Overlaps(pair.A.shape, pair.B.shape, ContactOffset + StopGap)) pair.TouchedStep = step;
        }
    }

    void Touch(Collider a, Collider b, bool trigger)
    {
        var pair = PairFor(a, b, trigger);
        pair.TouchedStep = step;
    }

    void TouchSolid(Collider mover, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var pair = PairFor(mover, other, trigger: false);
        pair.TouchedStep = step;
        // PairFor orders the sides by registration, so the mover may be either one. The normal
        // points towards the mover and the velocity is the mover's, so both are negated for the
        // other side. A second hit of the same pair in one step overwrites the first.
        bool moverIsA = pair.A == mover;
        var forMover = new ContactPoint(point, normal, mover, other, 0f);
        var forOther = new ContactPoint(point, -normal, other, mover, 0f);
        (moverIsA ? pair.SeenByA : pair.SeenByB).Set(other, forMover, relativeVelocity);
        (moverIsA ? pair.SeenByB : pair.SeenByA).Set(mover, forOther, -relativeVelocity);
    }

    ContactPair PairFor(Collider a, Collider b, bool trigger)
    {
        // Ordering the sides gives one key for both call orders: registrations (9, 5) and (5, 9)
        // both look up (5, 9).
        if (a.registration > b.registration) (a, b) = (b, a);
        var key = new PairKey(a.registration, b.registration);
        if (pairLookup.TryGetValue(key, out var pair)) return pair;
        pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
        pair.A = a;
        pair.B = b;
        pair.RegistrationA = a.registration;
        pair.RegistrationB = b.registration;
        pair.IsTrigger = trigger;
        pair.Entered = false;
        // Not touched yet; Touch and TouchSolid stamp the current step as soon as they get the
        // pair.
        pair.TouchedStep = -1;
        if (!trigger)
        {
            // A pooled pair still holds the contact of its previous colliders, so both views are
            // reset to the new ones. Trigger handlers receive only a collider, so trigger pairs
            // skip this.
            var none = new ContactPoint(b.shape.Center, Vector3.UnitY, a, b, 0f);
            pair.SeenByA.Set(b, none, Vector3.Zero);
            pair.SeenByB.Set(a, new ContactPoint(a.shape.Center, Vector3.UnitY, b, a, 0f), Vector3.Zero);
        }
        pairLookup.Add(key, pair);
        pairs.Add(pair);
        return pair;
    }

    void DeliverEvents()
    {
        // The count is fixed before any handler runs: pairs that handlers add are not visited in
        // this pass, but the compaction below keeps them.
        int count = pairs.Count;
        for (int i = 0; i < count; i++)
        {
            var pair = pairs[i];
            // A pair ends without an exit event when a collider's registration has changed, or
            // when a change of IsTrigger means it no longer matches the kind it was created as.
            if (!pair.StillRegistered || pair.IsTrigger != (pair.A.IsTrigger || pair.B.IsTrigger))
            {
                pair.Ended = true;
                continue;
            }
            ContactEvent kind;
            if (pair.TouchedStep == step)
            {
                kind = pair.Entered ? ContactEvent.Stay : ContactEvent.Enter;
                pair.Entered = true;
            }
            else
            {
                kind = ContactEvent.Exit;
                pair.Ended = true;
            }
            Deliver(pair, pair.A, pair.B, pair.SeenByA, kind);
            // Handlers of the first side may have removed a collider, in which case the second
            // side is not told.
            if (pair.StillRegistered) Deliver(pair, pair.B, pair.A, pair.SeenByB, kind);
        }
        // Closes the holes in place and keeps the order: with the middle one of three pairs ended,
        // the third moves to index 1 and the last slot is cut off.
        int write = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.Ended)
            {
                // Uses the stored numbers, since those on the colliders may have changed since the
                // pair was added.
                pairLookup.Remove(new PairKey(pair.RegistrationA, pair.RegistrationB));
                pair.Ended = false;
                pair.A = pair.B = null!;
                pairPool.Push(pair);
                continue;
            }
            pairs[write++] = pair;
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }

    void Deliver(ContactPair pair, Collider self, Collider other, Collision collision, ContactEvent kind)
    {
        var go = self.GameObject;
        DeliverTo(go, pair, other, collision, kind);
        var body = self.AttachedRigidbody;
        // The body's object is told as well, but only when it differs from the collider's own, so
        // no component hears the same event twice.
        if (body is not null && body.GameObject != go && pair.StillRegistered) DeliverTo(body.GameObject, pair, other, collision, kind);
    }

    void DeliverTo(GameObject go, ContactPair pair, Collider other, Collision collision, ContactEvent kind)
    {
        var components = go.components;
        // Walks by index and rereads the count, because handlers may add components during the
        // loop and a foreach over a changed list would throw.
        for (int i = 0; i < components.Count; i++)
        {
            // Checked before each component, so delivery stops as soon as one handler unregisters
            // either collider.
            if (!pair.StillRegistered) return;
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                if (pair.IsTrigger && component is ITriggerHandler triggers)
                {
                    if (kind == ContactEvent.Enter) triggers.OnTriggerEnter(other);
                    else if (kind == ContactEvent.Stay) triggers.OnTriggerStay(other);
                    else triggers.OnTriggerExit(other);
                }
                else if (!pair.IsTrigger && component is ICollisionHandler solids)
                {
                    if (kind == ContactEvent.Enter) solids.OnCollisionEnter(collision);
                    else if (kind == ContactEvent.Stay) solids.OnCollisionStay(collision);
                    else solids.OnCollisionExit(collision);
                }
            }
            catch (Exception error)
            {
                // A failing handler is reported and the loop goes on, so the remaining components
                // still get their event.
                World.ReportError($"{(pair.IsTrigger ? "Trigger" : "Collision")} {kind} of {component} failed", error);
            }
        }
    }

    enum ContactEvent { Enter, Stay, Exit }

    readonly record struct PairKey(long A, long B);

    sealed class ContactPair
    {
        public Collider A = null!, B = null!;
        public long RegistrationA, RegistrationB;
        public bool IsTrigger, Entered, Ended;
        public int TouchedStep;
        public readonly Collision SeenByA = new(), SeenByB = new();

        /// <summary>
        /// Compares the numbers copied at creation with the current ones, so a collider registered
        /// anew under another number does not pass for the old contact. A pooled pair has a null A
        /// and gives false.
        /// </summary>
        public bool StillRegistered => A is not null && A.registration == RegistrationA && B.registration == RegistrationB;
    }
}
